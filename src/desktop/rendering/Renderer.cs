using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using Texture = Truffeline.Platform.Texture;

namespace Truffeline.Desktop;

/// <summary>Draws what a runtime shows. Whatever it holds in the driver goes with the OpenGL context.</summary>
internal sealed class Renderer
{
    private const int PicturesToKeepAside = 60;

    // Far less than the copies' idle time, and a scene that stands still need not find its copies in every picture.
    private const int FramesBetweenKeepingCopies = GameTime.FramesPerSecond;

    // What the interface has covered for fewer pictures than this is taken to be moving, and is drawn under.
    private const int PicturesCoveredStill = 2;

    private readonly DrawList list = new();
    private readonly DrawQueue queue = new();
    private readonly DetailLevels details = new();
    private readonly ConditionalWeakTable<CameraTexture, LastView> lastViews = [];
    private readonly ConditionalWeakTable<Camera, LastView> lastOnDisplay = [];
    private readonly ChangedOverlay overDisplay = new();
    private readonly ChangedPart changedOnDisplay = new();
    private readonly InterfaceCover coverOnDisplay;
    private readonly List<PixelBox> covered = [];
    private readonly List<PixelBox> uncovered = [];
    private readonly List<(PixelBox Box, long Since)> coveredSince = [];
    private IReadOnlyList<PixelBox> coveredNow = [];

    // About as many as the screens of a stage show between them.
    private readonly TakenPictures taken = new(64);
    private readonly List<(ModelPicture, GpuTexture, Unpacking)> restoring = [];
    private readonly HashSet<Mesh> readForStills = [];
    private readonly List<SketchedStill> sketched = [];
    private readonly KeptStills? stills;
    private readonly HashSet<Texture> newTextures = [];
    private readonly GpuAssets assets;
    private readonly MeshPainter meshes;
    private readonly CanvasPainter canvases;
    private readonly ShadowMap shadows;
    private readonly FilteredTarget display;
    private readonly IDrawTarget aside;
    private readonly ShaderWarmUp warmUp;
    private readonly Action draw;
    private CameraTexture picture = new(0, 0);
    private int picturesWithoutAside;
    private long pictures;
    private long copiesKept = -FramesBetweenKeepingCopies;
    private int viewsOnDisplay = -1;

    /// <param name="stillsFolder">Where model pictures are kept between launches; none are, without it.</param>
    public Renderer(GL gl, string? stillsFolder = null)
    {
        stills = stillsFolder is null ? null : new KeptStills(stillsFolder);
        assets = new GpuAssets(gl);
        meshes = new MeshPainter(gl, assets);
        canvases = new CanvasPainter(gl, assets);
        shadows = new ShadowMap(gl);
        coverOnDisplay = new InterfaceCover(assets);
        (display, aside) = (new FilteredTarget(gl), new SmoothTarget(gl));
        warmUp = new ShaderWarmUp(gl, meshes, assets);
        draw = Draw;
        gl.DepthFunc(GLEnum.Lequal);
        gl.BlendFunc(GLEnum.One, GLEnum.OneMinusSrcAlpha);
    }

    /// <summary>How many meshes and textures the driver holds copies of.</summary>
    public int AssetCount => assets.Count;

    /// <summary>The texture that holds the last picture drawn.</summary>
    public uint Picture => assets.Of(picture).Handle;

    /// <summary>
    /// Whether a picture in which a few things changed, in the scene on the display or drawn over it, is drawn again only
    /// where they did.
    /// </summary>
    public bool DrawsInPart { get; set; } = true;

    /// <summary>Whether the scenes on the display are left undrawn where the interface over them paints every pixel.</summary>
    public bool LeavesCovered { get; set; } = true;

    /// <summary>What the last picture drew.</summary>
    public PictureCounts Counts => meshes.Counts;

    /// <summary>
    /// Has the driver compile, off the display, one more of the shaders that the first screen after the title card draws
    /// with; answers whether any is left.
    /// </summary>
    public bool WarmUpNext()
    {
        warmUp.DrawNext();
        return !warmUp.IsDone;
    }

    /// <summary>Lets go of what the warm-up holds, whatever it has left undrawn.</summary>
    public void EndWarmUp() => warmUp.Dispose();

    /// <summary>Sizes the runtime's display and draws it into <see cref="Picture"/>, which it leaves bound to draw on and read from.</summary>
    public void Draw(Runtime runtime, int width, int height)
    {
        if ((picture.Width, picture.Height) != (width, height))
        {
            assets.Free(picture);
            picture = new CameraTexture(width, height);
            display.Resize(width, height);
            viewsOnDisplay = -1;
            changedOnDisplay.Forget();
            covered.Clear();
        }

        meshes.Counts.Reset();
        runtime.Run(draw);
    }

    private void Draw()
    {
        // Stills and camera textures are drawn now and then, and the samples for one cost megabytes in between.
        if (++picturesWithoutAside == PicturesToKeepAside)
        {
            aside.Resize(0, 0);
        }

        Display.Resize(display.Width, display.Height);
        assets.Frame = GameTime.Frame;
        pictures++;
        list.Collect();
        PaintNewSprites();
        TakeModelPictures();
        foreach (var view in list.Views)
        {
            if (view.Camera.Target is { } texture && !IsUpToDate(texture, view))
            {
                UseAside(texture);
                DrawScene(aside, view, Lens.Of(view.Camera), view.Camera.Background ?? Color.Clear);
                aside.CopyTo(assets.Of(texture));
            }
        }

        FindCover();
        var isSameScene = DrawDisplay();

        // A screen that stands still, a menu say, costs nothing more than showing it again.
        var changedOver = overDisplay.Find(list.Canvases, new Vector2(display.Width, display.Height));
        var (isSameOverlay, holdsLast) = (changedOver.IsEmpty, assets.Holds(picture));
        if (isSameScene && isSameOverlay && holdsLast)
        {
            KeepTexturesOverDisplay();
            display.ShowAgain(assets.Of(picture));
        }
        else if (isSameOverlay && holdsLast && display.CopyPartTo(assets.Of(picture)) is { } redrawn)
        {
            // What is drawn over the display is as it was, and is drawn again only over the parts of the scenes that changed.
            DrawOverDisplay(redrawn);
            display.EndParts();
        }
        else
        {
            // The interface has smooth edges of its own, so it is drawn after those of the scenes are softened; where neither
            // changed, the picture keeps the last one's.
            var copied = display.CopyTo(assets.Of(picture), DrawsInPart && holdsLast ? changedOver : null);
            DrawOverDisplay(copied == PixelBox.Whole(new Vector2(display.Width, display.Height)) ? null : copied);
        }

        assets.FreeIdle();

        // The scenes that were drawn may be unloaded before the next picture, and should not outlive that.
        list.Clear();
    }

    /// <summary>
    /// Finds what the interface covers now, and what the display's scenes were last left undrawn under that it covers no
    /// more: that must be drawn before it shows.
    /// </summary>
    private void FindCover()
    {
        coveredNow = LeavesCovered ? coverOnDisplay.Find(list.Canvases, new Vector2(display.Width, display.Height)) : [];

        // Since when each rectangle has stood where it is, in the order found.
        foreach (var box in coveredNow)
        {
            var since = pictures;
            foreach (var (known, from) in coveredSince)
            {
                since = known == box ? Math.Min(since, from) : since;
            }

            coveredSince.Add((box, since));
        }

        coveredSince.RemoveRange(0, coveredSince.Count - coveredNow.Count);
        uncovered.Clear();
        foreach (var box in covered)
        {
            if (!coveredNow.Contains(box))
            {
                uncovered.Add(box);
            }
        }
    }

    /// <summary>
    /// Has the display leave its scenes undrawn under what the interface covers: in a picture drawn whole, where it covers
    /// now and has for some pictures, since what it moves would be drawn again as soon as it does; in part, only
    /// where the scenes were left undrawn already and still are covered, since elsewhere the last picture is kept.
    /// </summary>
    private void UseCover(PictureParts? part)
    {
        if (part is not null)
        {
            for (var place = covered.Count - 1; place >= 0; place--)
            {
                if (!coveredNow.Contains(covered[place]))
                {
                    covered.RemoveAt(place);
                }
            }
        }
        else
        {
            covered.Clear();
            foreach (var (box, since) in coveredSince)
            {
                if (pictures - since >= PicturesCoveredStill)
                {
                    covered.Add(box);
                }
            }
        }

        uncovered.Clear();
        display.Cover = covered;
        var area = 0L;
        foreach (var box in covered)
        {
            area += box.Area;
        }

        meshes.Counts.Cover(area);
    }

    private void DrawOverDisplay(PixelBox? only)
    {
        canvases.Only = only;
        foreach (var canvas in list.Canvases)
        {
            if (canvas.Camera is null)
            {
                meshes.Counts.AddQuads(canvases.Draw(canvas, new Vector2(display.Width, display.Height)));
            }
        }

        canvases.Only = null;
    }

    private bool IsUpToDate(CameraTexture texture, View view) =>
        lastViews.GetOrCreateValue(texture).Repeats(view, list.Canvases) && assets.Holds(texture);

    /// <summary>Answers whether the display already held the picture of its scenes.</summary>
    private bool DrawDisplay()
    {
        Color? unpainted = Color.Black;

        // A camera that clears the display leaves nothing of those before it.
        var first = Math.Max(0, list.Views.FindLastIndex(static view => view.Camera is { Target: null, Background: not null }));
        var shown = CollectionsMarshal.AsSpan(list.Views)[first..];
        if (Repeats(shown) && uncovered.Count == 0)
        {
            KeepCopiesOf(shown);
            return true;
        }

        // Only a display that one camera draws is drawn again in part: those over it would need to be drawn in the parts
        // that the others changed too.
        var changes = DrawsInPart && viewsOnDisplay == 1 ? changedOnDisplay : null;
        if (changes is null)
        {
            changedOnDisplay.Forget();
        }

        var isDrawn = false;
        foreach (var view in shown)
        {
            if (view.Camera.Target is null)
            {
                isDrawn |= DrawScene(display, view, Lens.Of(view.Camera), view.Camera.Background ?? unpainted, changes);
                unpainted = null;
            }
        }

        // Nothing that changed showed.
        if (!isDrawn && changes is not null)
        {
            return true;
        }

        if (unpainted is not null)
        {
            UseCover(null);
            display.Clear(unpainted);
        }

        return false;
    }

    // Textures go when they are unused for a while, and these are still shown.
    private void KeepTexturesOverDisplay()
    {
        foreach (var canvas in list.Canvases)
        {
            if (canvas.Camera is null)
            {
                foreach (ref readonly var quad in CollectionsMarshal.AsSpan(canvas.Quads))
                {
                    assets.Of(quad.Texture);
                }
            }
        }
    }

    /// <summary>Whether every view on the display looks as it did in the last picture, which the display still holds.</summary>
    private bool Repeats(ReadOnlySpan<View> shown)
    {
        var (repeats, place) = (true, 0);
        foreach (var view in shown)
        {
            if (view.Camera.Target is null)
            {
                var last = lastOnDisplay.GetOrCreateValue(view.Camera);
                repeats &= last.Repeats(view, list.Canvases) & last.Shown == (pictures - 1, place);
                last.Shown = (pictures, place++);
            }
        }

        repeats &= place == viewsOnDisplay;
        viewsOnDisplay = place;
        return repeats;
    }

    // Copies that go unused for a while are freed, and a view that is not drawn again still needs its own.
    private void KeepCopiesOf(ReadOnlySpan<View> shown)
    {
        // A restarted runtime counts its frames from zero again.
        if (Math.Abs(assets.Frame - copiesKept) < FramesBetweenKeepingCopies)
        {
            return;
        }

        copiesKept = assets.Frame;
        foreach (var view in shown)
        {
            if (view.Camera.Target is null)
            {
                details.Apply(view.Meshes, Lens.Of(view.Camera), display.Height, pictures);
                foreach (ref readonly var draw in CollectionsMarshal.AsSpan(view.Meshes))
                {
                    assets.Of(draw.Mesh);
                    assets.Of(draw.Texture ?? draw.Material.Texture);
                }
            }
        }
    }

    /// <summary>Answers whether it drew anything, which it does not when only what is not shown changed.</summary>
    private bool DrawScene(IDrawTarget target, View view, in Lens lens, Color? background, ChangedPart? changes = null)
    {
        var (projection, forward, lighting) = (lens.ViewProjection, lens.Through(Vector2.Zero), Lighting.For(lens));

        // A still has no camera and is drawn once, which costs less than making coarser copies for it.
        if (view.Camera is not null)
        {
            details.Apply(view.Meshes, lens, target.Height, pictures);
        }

        var viewPlane = new Plane(forward, -Vector3.Dot(forward, lens.Position));
        queue.Fill(view.Meshes, projection, viewPlane);
        PaintNewTextures();
        var worldToShadow = queue.Count > 0 ? shadows.Draw(meshes, view.Meshes, queue, lens, lighting.ToKey, view.Camera) : default;
        var shot = new Shot(projection, lens.Position, lighting, worldToShadow, shadows.Reach);
        var part = changes?.Find(
            view.Meshes,
            queue,
            lens,
            background,
            lighting.ToKey,
            worldToShadow,
            target.Size,
            list.Canvases,
            view.Camera!,
            FilteredTarget.SofteningReach,
            uncovered);
        if (part is { IsEmpty: true })
        {
            // The display keeps the last picture, which is copied out again; the copies it shows go when unused a while.
            for (var place = 0; place < queue.Count; place++)
            {
                assets.Of(queue[place].Batch.Mesh);
                assets.Of(queue[place].Batch.Texture);
            }

            queue.Clear();
            return false;
        }

        if (target == display)
        {
            UseCover(part);
        }

        if (part is not null)
        {
            display.DrawOnly(part);
            meshes.DrawOnly(part, projection, target.Size);
            canvases.Only = part.Bounds;
        }

        var cover = CoveringCanvas.Find(list.Canvases, queue, view.Camera, viewPlane);
        meshes.HideBeyond(viewPlane, cover?.Canvas.Distance * (1 + CoveringCanvas.Margin));

        // As the quad's corners carry it, in whole steps of a byte, which the clear gives as the quad would.
        target.Clear(cover is { IsCleared: true } cleared ? (Pixel)cleared.Canvas.Quads[cleared.Quad].Color : background);
        var drawn = 0;
        foreach (var canvas in list.Canvases)
        {
            if (canvas.Camera is not null && canvas.Camera == view.Camera)
            {
                var behind = Math.Max(drawn, queue.CountBehind(canvas.Distance));
                meshes.DrawSurfaces(queue, drawn, behind, shot);
                var first = cover is { IsCleared: true } c && c.Canvas == canvas ? c.Quad + 1 : 0;
                meshes.Counts.AddQuads(canvases.Draw(canvas, target.Size, lens.ProjectedDepth(canvas.Distance), first));
                drawn = behind;
            }
        }

        meshes.DrawSurfaces(queue, drawn, queue.Count, shot);
        meshes.DrawOnly(null, projection, target.Size);
        meshes.HideBeyond(viewPlane, null);
        canvases.Only = null;
        queue.Clear();
        return true;
    }

    private void UseAside(Texture texture)
    {
        aside.Resize(texture.Width, texture.Height);
        picturesWithoutAside = 0;
    }

    // A screen's first picture would otherwise wait for its sprites one after another.
    private void PaintNewSprites()
    {
        foreach (var canvas in list.Canvases)
        {
            foreach (ref readonly var quad in CollectionsMarshal.AsSpan(canvas.Quads))
            {
                if (quad.Texture is { FitsDisplay: true } sprite && !assets.Holds(sprite))
                {
                    newTextures.Add(sprite);
                }
            }
        }

        PaintAllNew();
    }

    // And a scene's, for the textures of its meshes, such as the portraits of the customers.
    private void PaintNewTextures()
    {
        for (var place = 0; place < queue.Count; place++)
        {
            // Pictures drawn here have no pixels to paint, and coverage is uploaded as it is.
            if (queue[place].Batch.Texture is { } texture
                && texture is not (ModelPicture or CameraTexture or CoverageTexture)
                && !assets.Holds(texture))
            {
                newTextures.Add(texture);
            }
        }

        PaintAllNew();
    }

    private void PaintAllNew()
    {
        if (newTextures.Count > 0)
        {
            assets.Stage([.. newTextures]);
            newTextures.Clear();
        }
    }

    private void TakeModelPictures()
    {
        CheckSketched();
        foreach (var view in list.Views)
        {
            TakeModelPictures(view);
        }

        foreach (var canvas in list.Canvases)
        {
            foreach (var quad in canvas.Quads)
            {
                TakeIfNew(quad.Texture);
            }
        }

        RestoreKept();
        LetGoOfReadForStills();
    }

    private void RestoreKept()
    {
        if (restoring.Count > 0)
        {
            TakenPictures.Restore(restoring);
            restoring.Clear();
        }
    }

    // Each is unpacked from the moment it is found, while the game's thread finds the others.
    private void Restore(ModelPicture still, GpuTexture copy, Task<PackedPixels> pixels) =>
        restoring.Add((still, copy, Unpacking.Begin(pixels, still.Width, still.Height)));

    private void TakeModelPictures(View view)
    {
        foreach (var mesh in view.Meshes)
        {
            TakeIfNew(mesh.Texture ?? mesh.Material.Texture);
        }
    }

    private void TakeIfNew(Texture? texture)
    {
        if (texture is not ModelPicture still || assets.Holds(still))
        {
            return;
        }

        // Pictures whose pixels are kept are given them together, once all that the picture shows is known, and the copy of
        // one that is drawn here is cleared first.
        var copy = assets.OfUnfilled(still);
        if (taken.Find(still) is { } pixels)
        {
            Restore(still, copy, pixels);
            return;
        }

        // A kept picture is found by its sketch first, which needs none of its meshes built: a launch that shows a shelf of
        // cases would otherwise wait for every confection in them.
        List<MeshView> parts = [.. still.BuildModel().AllBelow<MeshView>().Where(part => part.Enabled)];
        var sketch = stills is null ? null : StillDigest.SketchOf(still, parts);
        var recalled = sketch is null ? Sketch.Unknown : stills!.Recall(sketch);
        if (recalled.Name is { Length: > 0 } earlier && stills!.Load(earlier, still.Width, still.Height) is { } sketchedPixels)
        {
            taken.Keep(still, sketchedPixels);
            Restore(still, copy, Task.FromResult(sketchedPixels));
            sketched.Add(new SketchedStill(still, sketch!, earlier, parts));
            return;
        }

        // One after another, the meshes of a case's still would take as long as all of them take together.
        Mesh[] unbuilt = [.. parts.Select(part => part.Mesh).OfType<Mesh>().Where(mesh => !mesh.IsBuilt).Distinct()];
        Parallel.ForEach(unbuilt, static mesh => _ = mesh.Data);
        var view = new View();
        foreach (var part in parts)
        {
            part.Draw(view);
        }

        var name = stills is null ? null : StillDigest.Of(still, view.Meshes);
        if (sketch is not null && name is not null && recalled.Name != name && recalled != Sketch.Ambiguous)
        {
            // A sketch that stood for another picture stands for two, which only their triangles tell apart.
            _ = stills!.Note(sketch, recalled.IsKnown ? null : name);
        }

        if (name is not null && stills!.Load(name, still.Width, still.Height) is { } kept)
        {
            taken.Keep(still, kept);
            Restore(still, copy, Task.FromResult(kept));
            NoteReadForStill(view.Meshes);
            return;
        }

        // What this one shows, other pictures among it, must be there before it is drawn.
        copy.Clear(still);
        TakeModelPictures(view);
        RestoreKept();
        UseAside(still);
        DrawScene(aside, view, Lens.Framing(view.Meshes, Euler.ToRotation(still.ViewAngles)), Color.Clear);
        aside.CopyTo(copy);
        NoteReadForStill(view.Meshes);

        var drawn = new NativeBytes(still.Width * still.Height * 4);
        copy.MakeMipmaps(still.Width, still.Height, drawn.Span);
        var packing = taken.Keep(still, drawn);
        if (name is not null)
        {
            stills!.Keep(name, still.Width, still.Height, packing);
        }
    }

    // A still shown from its sketch's pixels that turn out not to be its own is taken again, in the same picture, and its
    // sketch is found no more: it stands for two pictures.
    private void CheckSketched()
    {
        for (var i = sketched.Count - 1; i >= 0; i--)
        {
            if (sketched[i].IsOwn() is not { } isOwn)
            {
                continue;
            }

            var done = sketched[i];
            sketched.RemoveAt(i);
            if (!isOwn)
            {
                _ = stills!.Note(done.Sketch, null);
                taken.Forget(done.Still);
                assets.Free(done.Still);

                // Views that show it are drawn again, though nothing else in them changed.
                done.Still.MarkChanged();
            }
        }
    }

    // A still's digest and its framing read the triangles of every mesh in it.
    private void NoteReadForStill(List<MeshDraw> draws)
    {
        foreach (var draw in draws)
        {
            if (draw.Mesh.IsOnlyDrawn)
            {
                readForStills.Add(draw.Mesh);
            }
        }
    }

    // Once every still of the picture is taken, so that the stills that share a mesh read it once between them, what only
    // the driver needs is let go again where it holds it.
    private void LetGoOfReadForStills()
    {
        foreach (var mesh in readForStills)
        {
            if (assets.Holds(mesh))
            {
                mesh.ForgetData();
            }
        }

        readForStills.Clear();
    }
}
