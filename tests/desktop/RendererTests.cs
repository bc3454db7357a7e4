/*
 * Draws small scenes into pictures of 100 by 100 pixels and checks chosen pixels, the counts of
 * work done and the number of assets held. A test builds its scene in the sandbox through Show and
 * AddCamera, and the photographer draws the sandbox's runtime. Each AssertShows takes a new
 * picture, so the number and order of those calls matter wherever a test is about what is kept,
 * freed or drawn again. Tests that change a canvas call box.Step before the next picture, while
 * changes to a card are seen without it.
 */
using Truffeline.Platform.Modelling;

namespace Truffeline.Tests;

/// <summary>The camera looks along +z from 10 units away, where a unit is 10 pixels. The origin is pixel (50, 50).</summary>
[Collection(DrawingFactAttribute.OneContextAtATime)]
public sealed class RendererTests : IDisposable
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Green = new(0, 1, 0);
    private static readonly Color Blue = new(0, 0, 1);
    /// <summary>
    /// A card covers 20 by 20 pixels at the origin's depth. This mesh and the Flat material are
    /// shared by the tests, so a test that edits geometry or needs another look gives its view a
    /// mesh or material of its own.
    /// </summary>
    private static readonly Mesh Card = new(() => Meshes.Quad(2, 2));
    private static readonly Material Flat = new() { IsLit = false };

    private readonly Sandbox box = new();
    private readonly Photographer photographer = new(100, 100);
    private readonly Camera camera;

    /// <summary>
    /// AddCamera needs the sandbox, which a field initializer could not reach, so the camera is set
    /// here, after the initializers have run. It sees layer 0 alone; tests put things on other
    /// layers to hide them from it.
    /// </summary>
    public RendererTests() => camera = AddCamera(new Camera { IsMain = true, Layers = LayerSet.Of(0) });

    [DrawingFact]
    public void CopiesOfAMeshKeepTheirOwnPlacesAndTints()
    {
        Show(Red, new(-3, 3, 0));
        Show(Green, new(3, 3, 0));
        // A negative scale turns the winding of the triangles round, yet the card must still count
        // as seen from the front. The red card below is truly turned away and must vanish, while
        // the double-sided green one, turned the same way, must stay.
        Show(Blue, new(3, -3, 0)).Node.LocalScale = new(-1, 1, 1);
        Show(Red, new(-3, -3, 0)).Node.Angles = new(0, 180, 0);
        Show(Green, Vector3.Zero, new Material { IsLit = false, IsDoubleSided = true }).Node.Angles = new(0, 180, 0);

        AssertShows((20, 80, Red), (80, 80, Green), (80, 20, Blue), (20, 20, Color.Black), (50, 50, Green));
    }

    [DrawingFact]
    public void SeeThroughThingsBlendFromFarToNearAndStayBehindSolidOnes()
    {
        // The nearer card is added first, so blending in the order of adding would give the wrong
        // mix. From far to near, green at half over black gives (0, 0.5, 0), and red at half over
        // that gives (0.5, 0.25, 0).
        Show(Red with { A = 0.5f }, new(0, 0, -1));
        Show(Green with { A = 0.5f }, Vector3.Zero);
        // At 8 units from the camera this card spans pixels 55 to 80. It is solid and nearest, so
        // at pixel 58, where it overlaps both see-through cards, they must not tint it.
        Show(Blue, new(1.4f, 0, -2));
        Show(Red, new(-3, 0, 0));
        Show(Green, new(-3, 0, -0.1f), new Material { IsLit = false, Blending = Blending.Additive });

        AssertShows((47, 50, new Color(0.5f, 0.25f, 0)), (58, 50, Blue), (20, 50, new Color(1, 1, 0)));
    }

    [DrawingFact]
    public void TheStepsAlongAnEdgeAreSoftenedWhileFlatColourStaysAsItIs()
    {
        // Tilted by 10 degrees, the edges cut across rows and columns of pixels, which leaves
        // partly covered pixels along them. An upright card has edges that fall between pixels and
        // would have nothing to soften.
        Show(Red, Vector3.Zero).Node.Angles = new(0, 0, 10);

        var pixels = photographer.Take(box.Runtime).Pixels;
        var softened = 0;
        for (var y = 35; y < 65; y++)
        {
            for (var x = 35; x < 65; x++)
            {
                // A red between the two limits is neither background nor full card, so it marks a
                // softened pixel. The four edges are about 20 pixels long each; far more than 200
                // such pixels would mean that the flat inside was blurred too.
                softened += pixels[y * 100 + x].R is > 40 and < 215 ? 1 : 0;
            }
        }

        Assert.InRange(softened, 30, 200);
        AssertShows((50, 50, Red), (45, 55, Red), (50, 20, Color.Black));
    }

    [DrawingFact]
    public void WithoutPerspectiveFarThingsKeepTheirPlaceAndSize()
    {
        camera.ParallelHalfHeight = 5;
        Show(Red, new(3, 3, 20));

        // Half a height of 5 units keeps 10 pixels to a unit at any depth, so the card spans 70 to
        // 90. With perspective, at 30 units away, it would shrink to about 57 to 63 and cover
        // pixel 60, which must be black here.
        AssertShows((73, 73, Red), (87, 87, Red), (60, 60, Color.Black));
        // The third number is the distance along the view: from z -10 to z 20 is 30.
        Assert.Equal(new Vector3(80, 80, 30), camera.WorldToScreen(new(3, 3, 20)));
    }

    [DrawingFact]
    public void AClipPlaneCutsOnlyItsOwnMesh()
    {
        // The side where the normal times the point, plus the distance, is positive is kept: here
        // x above 0, which is the pixels right of 50.
        Show(Red, new(0, 2, 0)).ClipPlane = new Plane(Vector3.UnitX, 0);
        Show(Red, new(0, -2, 0));

        AssertShows((45, 70, Color.Black), (55, 70, Red), (45, 30, Red));
    }

    [DrawingFact]
    public void EachMeshIsClippedByItsOwnPlaneOrNoneInEveryPicture()
    {
        var topLeft = Show(Red, new(-3, 3, 0));
        var topRight = Show(Green, new(3, 3, 0));
        (topLeft.ClipPlane, topRight.ClipPlane) = (new Plane(Vector3.UnitX, 3), null);
        // With the normal turned round, -x - 3 must be positive, so x below -3 stays: pixel 15 is
        // at x -3.5 and shows, pixel 25 is at -2.5 and is cut.
        Show(Blue, new(-3, -3, 0)).ClipPlane = new Plane(-Vector3.UnitX, -3);
        Show(Red, new(3, -3, 0)).ClipPlane = new Plane(Vector3.UnitX, -3);
        AssertShows(
            (15, 80, Color.Black), (25, 80, Red), (75, 80, Green), (85, 80, Green),
            (15, 20, Blue), (25, 20, Color.Black), (75, 20, Color.Black), (85, 20, Red));

        (topLeft.ClipPlane, topRight.ClipPlane) = (null, new Plane(-Vector3.UnitX, 3));
        // The two upper cards have swapped roles, one losing its plane and the other gaining one,
        // while the lower two keep theirs. A plane left over from the last picture, or from the
        // mesh drawn before, would show here.
        AssertShows((15, 80, Red), (25, 80, Red), (75, 80, Green), (85, 80, Color.Black), (15, 20, Blue), (85, 20, Red));
    }

    [DrawingFact]
    public void ALongMeshShowsEveryPartThatAnyOfItsCopiesBringsIntoSight()
    {
        // Quads in a row, 0.05 wide, a colour for each 256 of them; the view is 10 wide, from -5 to 5.
        var strip = new MeshData();
        Pixel[] colours = [new(255, 0, 0, 255), new(0, 255, 0, 255), new(0, 0, 255, 255), new(255, 255, 0, 255)];
        for (var quad = 0; quad < 1024; quad++)
        {
            var colour = colours[quad / 256];
            var (left, right) = (quad * 0.05f, (quad + 1) * 0.05f);
            // Adding a vertex returns its index and changes the strip, so ToArray runs the query
            // once and holds the four indices for both triangles.
            var corners = new[] { new Vector3(left, -1, 0), new(right, -1, 0), new(right, 1, 0), new(left, 1, 0) }
                .Select(corner => strip.AddVertex(new Vertex(corner, -Vector3.UnitZ, default, colour))).ToArray();
            strip.AddTriangle(corners[0], corners[1], corners[2]);
            strip.AddTriangle(corners[0], corners[2], corners[3]);
        }

        var mesh = new Mesh(strip);
        var twoSided = new Material { IsLit = false, IsDoubleSided = true };
        // Each colour is 256 * 0.05 = 12.8 units long, so this shift puts the meeting of red and
        // green at x 0. The view then holds roughly quads 156 to 356 of the 1024.
        Show(Color.White, new(-12.8f, 0, 0), twoSided).Mesh = mesh;
        AssertShows((5, 50, Red), (45, 50, Red), (55, 50, Green), (95, 50, Green));

        // Three colours to the left, this copy brings roughly quads 668 to 868 into sight, where
        // blue meets yellow. The two copies need separate stretches of one mesh, and neither may
        // lose its own to the other.
        Show(Color.White, new(-38.4f, 3, 0), twoSided).Mesh = mesh;
        AssertShows((5, 50, Red), (95, 50, Green), (5, 80, Blue), (45, 80, Blue), (55, 80, new Color(1, 1, 0)), (95, 80, new Color(1, 1, 0)));
    }

    [DrawingFact]
    public void ChangesToMeshesAndTexturesAreShown()
    {
        var view = Show(Color.White, Vector3.Zero);
        (view.Mesh, view.Texture) = (new Mesh(Meshes.Quad(2, 2)), new Texture(1, 4, [Red, Red, Blue, Blue]));
        // The texture's first pixels are its lowest, so the red pair shows at the bottom of the
        // card.
        AssertShows((50, 43, Red), (50, 57, Blue), (80, 43, Color.Black));

        view.Mesh.Data.Append(Meshes.Quad(2, 2).Moved(3, 0, 0));
        view.Mesh.MarkChanged();
        view.Texture.Pixels.AsSpan(0, 2).Fill(Green);
        view.Texture.MarkChanged();
        // One spot proves both changes: pixel 80 lies on the quad just appended, and its lower
        // half must have the newly filled green.
        AssertShows((80, 43, Green));
    }

    [DrawingFact]
    public void ALaterCameraDrawsOverTheFirstAndAnotherFillsATexture()
    {
        var film = new CameraTexture(32, 32);
        // Without a background, this camera leaves the first one's picture standing and draws over
        // it. The camera after it fills the film instead, which the white card at the left then
        // shows.
        AddCamera(new Camera { Order = 1, Layers = LayerSet.Of(1), Background = null });
        AddCamera(new Camera { Order = 2, Layers = LayerSet.Of(2), Background = Blue, Target = film });
        Show(Red, Vector3.Zero);
        // At z 2 this card is behind the red one and overlaps it at pixel 56, where green is
        // expected: a later camera's things are not hidden by what an earlier one drew.
        Show(Green, new(1, 0, 2)).Node.Layer = 1;
        Show(Color.White, new(-3, 0, 0)).Texture = film;

        AssertShows((43, 50, Red), (56, 50, Green), (20, 50, Blue));

        // The texture is kept while nothing in it changes, and no longer.
        var filmed = Show(Green, Vector3.Zero);
        (filmed.Node.Layer, filmed.Node.LocalScale) = (2, new(5));
        AssertShows((20, 50, Green));
        AssertShows((20, 50, Green));
        // Moved out of the film camera's sight, the card leaves the blue background, although
        // nothing that the main camera sees directly has changed.
        filmed.Node.LocalPosition = new(50, 0, 0);
        AssertShows((20, 50, Blue));

        // Long after its samples were let go, the texture is filmed afresh.
        for (var i = 0; i < 100; i++)
        {
            photographer.Draw(box.Runtime);
        }

        filmed.Node.LocalPosition = Vector3.Zero;
        AssertShows((20, 50, Green), (43, 50, Red));
    }

    [DrawingFact]
    public void ACanvasIsClippedAndHiddenByWhatIsNearerToItsCamera()
    {
        // The canvas stands 11 units from the camera, at z 1: behind the red card at z 0 and in
        // front of the green one at z 2.
        var canvas = box.Node().AddCanvas("Backdrop");
        (canvas.Get<Canvas>().Camera, canvas.Get<Canvas>().Distance) = (camera, 11);
        var window = canvas.AddRect("Window", Anchor.Center, Vector2.Zero, new(1080, 960));
        window.Add(new Clip());
        // The paint is twice as tall as the window that clips it, so black at (50, 90) shows that
        // the part outside the window was cut off.
        window.AddRect("Paint", Anchor.Center, Vector2.Zero, new(1080, 1920)).Add(new Picture { Color = Blue });
        Show(Red, new(-3, 0, 0));
        Show(Green, new(3, 0, 2));
        box.Step();

        AssertShows((20, 50, Red), (75, 50, Blue), (50, 90, Color.Black));
    }

    [DrawingFact]
    public void AStillSceneIsKeptUntilAnythingInItChangesEvenACanvasThatStandsInIt()
    {
        var canvas = box.Node().AddCanvas("Sign");
        (canvas.Get<Canvas>().Camera, canvas.Get<Canvas>().Distance) = (camera, 11);
        var paint = canvas.AddRect("Paint", Anchor.Center, Vector2.Zero, new(1080, 1920)).Add(new Picture { Color = Blue });
        var card = Show(Red, new(-3, 0, 0));
        box.Step();
        // Repeating the same check makes sure that a picture which is kept looks like the one that
        // was drawn.
        for (var picture = 0; picture < 3; picture++)
        {
            AssertShows((20, 50, Red), (75, 50, Blue));
        }

        // This canvas has a camera and a place in the scene, so its colour must undo the keeping
        // just as the card's tint does below.
        paint.Color = Green;
        box.Step();
        AssertShows((20, 50, Red), (75, 50, Green));

        card.Tint = Blue;
        AssertShows((20, 50, Blue), (75, 50, Green));
    }

    [DrawingFact]
    public void APictureInWhichNothingChangedIsShownAgainWithoutDrawingItUntilAnyOfItChanges()
    {
        // No camera is given to this canvas, so it lies over the scene and can change without the
        // scene being drawn again.
        var paint = box.Node().AddCanvas("Menu").AddRect("Paint", Anchor.Center, Vector2.Zero, new(540, 1920))
            .Add(new Picture { Color = Blue });
        var card = Show(Red, new(-3, 0, 0));
        box.Step();
        AssertShows((15, 50, Red), (50, 50, Blue));
        Assert.True(photographer.Counts.Quads > 0);

        for (var picture = 0; picture < 3; picture++)
        {
            AssertShows((15, 50, Red), (50, 50, Blue));
            // Neither the interface's quads nor the scene's draw calls may be counted for a
            // picture that is shown again.
            Assert.Equal((0, 0), (photographer.Counts.Quads, photographer.Counts.Calls));
        }

        paint.Color = Green;
        box.Step();
        AssertShows((15, 50, Red), (50, 50, Green));
        // The new paint shows although no draw call was made for the scene, so the scene under it
        // was taken from what was kept.
        Assert.Equal(0, photographer.Counts.Calls);

        card.Tint = Green;
        AssertShows((15, 50, Green), (50, 50, Green));
        // A change in the scene alone brings the interface's quads back too, since they lie over a
        // scene that is new.
        Assert.True(photographer.Counts.Quads > 0);
    }

    [DrawingFact]
    public void ASceneThatStandsStillUnderAChangingInterfaceKeepsItsSoftenedEdgesPixelForPixel()
    {
        var paint = box.Node().AddCanvas("Badge").AddRect("Paint", Anchor.Center, Vector2.Zero, new(108, 192))
            .Add(new Picture { Color = Blue });
        var card = Show(Red, Vector3.Zero);
        Pixel[] before = [];

        // The second time, the scene changes just after standing still, which keeps its softened picture aside at once.
        foreach (var tilt in (float[])[10, 20])
        {
            card.Node.Angles = new(0, 0, tilt);
            box.Step();
            var first = photographer.Take(box.Runtime).Pixels;
            // The first time round this compares with an empty array and passes; the second time
            // it makes sure that the new tilt can be seen, so that a stale scene cannot pass for a
            // kept one.
            Assert.NotEqual(before, first);
            before = first;
            // The list ends with blue, the colour the badge starts with, so each colour differs
            // from the one before it and the interface changes every time.
            foreach (var color in (Color[])[Green, Red, Blue])
            {
                paint.Color = color;
                box.Step();
                var again = photographer.Take(box.Runtime).Pixels;
                Assert.Equal(0, photographer.Counts.Calls);
                AssertShows((50, 50, color));
                // The remainder by 100 is the column. Columns 44 to 56, around the badge, are left
                // out, since its colour is meant to change; all others must match exactly,
                // softened edges included.
                Assert.DoesNotContain(Enumerable.Range(0, again.Length), i => again[i] != first[i] && Math.Abs(i % 100 - 50) > 6);
            }
        }
    }

    [DrawingFact]
    public void MaterialsDrawnByOneShaderInTurnEachShowTheirOwnColours()
    {
        // Each call makes a material of its own. The two red ones are added on either side of the
        // green, so colours left set from the material drawn before would show on a later card.
        Material Marble(Color color) => new() { IsLit = false, Marble = [color] };
        Show(Color.White, new(-3, 0, 0), Marble(Red));
        Show(Color.White, Vector3.Zero, Marble(Green));
        Show(Color.White, new(3, 0, 0), Marble(Red));
        Show(Color.White, new(0, 3, 0), Marble(Blue));

        AssertShows((20, 50, Red), (50, 50, Green), (80, 50, Red), (50, 80, Blue));
    }

    [DrawingFact]
    public void AMarblesStripesMeetWithoutABlur()
    {
        var marble = new Material { IsLit = false, Marble = [Red, Blue], MarbleScale = 0.8f };
        // Eight times its size, the card is 16 units wide and fills the view, so no background
        // pixels are counted as blur.
        Show(Color.White, Vector3.Zero, marble).Node.LocalScale = new(8);

        var pixels = photographer.Take(box.Runtime).Pixels;
        var (meetings, between) = (0, 0);
        for (var y = 2; y < 98; y += 4)
        {
            var last = 0;
            for (var x = 2; x < 98; x++)
            {
                var (red, blue) = (pixels[y * 100 + x].R, pixels[y * 100 + x].B);
                // 1 stands for clear red, -1 for clear blue and 0 for anything between.
                var side = red > 230 && blue < 25 ? 1 : blue > 230 && red < 25 ? -1 : 0;
                between += side == 0 ? 1 : 0;
                meetings += side != 0 && side == -last ? 1 : 0;
                // The last clear side is remembered across blurred pixels, so a change through
                // them counts as one meeting: 1, 0, 0, -1 adds two to between and one to meetings.
                last = side == 0 ? last : side;
            }
        }

        // The lower limit keeps a marble of one colour from passing. On average at most four
        // blurred pixels are then allowed for each meeting.
        Assert.InRange(meetings, 4, 100);
        Assert.InRange(between, 0, meetings * 4);
    }

    // Shown smaller than it was taken, a picture shows its smaller copies.
    [DrawingFact]
    public void AModelPictureFramesItsModelOnAClearGround()
    {
        camera.Background = Blue;
        var icon = box.Node().AddCanvas("Icon").AddStretch("Icon", inset: 0).Add(new Picture());
        // The icon fills 100 pixels, so the first size is stretched and the second is shrunk.
        foreach (var size in (ReadOnlySpan<int>)[64, 400])
        {
            icon.Sprite = Sprite.FromTexture(new ModelPicture(size, () =>
            {
                // The ball is far from the origin and small, so it reaches the edges of the icon
                // only if the still is framed on the model itself. Blue in the corner is the
                // camera's background seen through the clear ground.
                var ball = new Node { LocalPosition = new(40, -7, 3) };
                ball.Add(new MeshView(new Mesh(Meshes.Sphere(0.1f, 24)), Flat) { Tint = Red });
                return ball;
            }));
            box.Step();

            AssertShows((8, 50, Red), (92, 50, Red), (50, 8, Red), (50, 92, Red), (8, 8, Blue));
        }
    }

    // An icon's copy is freed while it goes unshown, but its model is not built and drawn again when it comes back.
    [DrawingFact]
    public void AModelPictureShownAgainAfterItsCopyWasFreedIsAsItWasTakenWithoutBeingTakenAgain()
    {
        camera.Background = Blue;
        var builds = 0;
        var icon = box.Node().AddCanvas("Icon").AddStretch("Icon", inset: 0).Add(new Picture());
        var sprite = Sprite.FromTexture(new ModelPicture(64, () =>
        {
            builds++;
            var ball = new Node { LocalPosition = new(40, -7, 3) };
            ball.Add(new MeshView(new Mesh(Meshes.Sphere(0.1f, 24)), new Material()) { Tint = Red });
            return ball;
        }));
        icon.Sprite = sprite;
        photographer.Draw(box.Runtime);
        var shown = photographer.AssetCount;
        var first = photographer.Take(box.Runtime).Pixels;

        icon.Enabled = false;
        box.Wait(30);
        // The count is read after another draw, since the renderer lets go of what has gone unused
        // while it draws.
        photographer.Draw(box.Runtime);
        Assert.True(photographer.AssetCount < shown);

        icon.Enabled = true;
        var again = photographer.Take(box.Runtime).Pixels;
        // One build in all, together with equal pixels, shows that the copy came back from what
        // was kept of the still and not from the model.
        Assert.Equal(1, builds);
        Assert.Equal(first, again);
    }

    [DrawingFact]
    public void AFloorShowsItsOwnColourExceptWhereAShadowFallsToTheRight()
    {
        var sand = new Color(0.8f, 0.7f, 0.6f);
        LookDownOnAFloor(sand);
        var ball = Show(Red, new(0, 3, 0), new Material());
        ball.Mesh = new Mesh(Meshes.Sphere(1, 24));
        AssertShows((30, 53, sand), (50, 10, sand));
        // The sand's own green is 0.7, so the shadow must leave between 57 and 80 percent of it:
        // darker than the floor, yet not black.
        Assert.InRange(photographer.Take(box.Runtime).Pixels[53 * 100 + 70].G / 255f, 0.4f, 0.56f);

        // Without its shadow, the same spot must return to the floor's own colour, which ties the
        // darkness to the ball.
        ball.CastsShadow = false;
        AssertShows((70, 53, sand));
    }

    [DrawingFact]
    public void AShadowFollowsItsCasterFromOnePictureToTheNext()
    {
        LookDownOnAFloor(Color.White);

        // Out of sight, the ball leaves the camera's view, and with it where the shadows are aimed, as it was.
        var ball = Show(Red, new(-5, 9, 0), new Material());
        ball.Mesh = new Mesh(Meshes.Sphere(1, 24));
        AssertShaded(true);

        ball.Node.Position = new(-9, 9, 0);
        AssertShaded(false);
        ball.Node.Position = new(-5, 9, 0);
        AssertShaded(true);

        ball.Mesh.Data.Clear();
        // The node stays at x -5 while its triangles move by -4, which puts the ball where it
        // stood at -9. The shadow must go although no node moved, so the change of the mesh has to
        // reach the shadow map.
        ball.Mesh.Data.Append(Meshes.Sphere(1, 24).Moved(-4, 0, 0));
        ball.Mesh.MarkChanged();
        AssertShaded(false);

        void AssertShaded(bool isShaded) =>
            Assert.Equal(isShaded, photographer.Take(box.Runtime).Pixels[61 * 100 + 60].G / 255f < 0.75f);
    }

    [DrawingFact]
    public void CastersThatDifferOnlyInColourOrTextureShareADrawIntoTheShadowMap()
    {
        LookDownOnAFloor(Color.White);
        // The balls share one mesh, without which they could not share a draw.
        var sphere = new Mesh(Meshes.Sphere(1, 12));
        Material[] looks =
        [
            new() { Color = Red }, new() { Color = Blue, Gloss = 0.8f },
            new() { Texture = new Texture(1, 1, [new Pixel(0, 255, 0, 255)]) }, new() { IsDoubleSided = true },
        ];
        for (var i = 0; i < looks.Length; i++)
        {
            Show(Color.White, new(i * 2.5f - 3.75f, 1, 0), looks[i]).Mesh = sphere;
        }

        photographer.Take(box.Runtime);

        // The floor, the balls drawn one side up, and the one drawn both sides up.
        Assert.Equal(3, photographer.Counts.ShadowCalls);
        // In view the four looks differ, so each ball takes a call of its own, and the floor makes
        // five.
        Assert.Equal(5, photographer.Counts.Calls);
    }

    [DrawingFact]
    public void ShadowsKeptFromPictureToPictureMatchThoseOfAFirstPicture()
    {
        LookDownOnAFloor(Color.White);

        // Enough triangles to be worth keeping aside, which a textured mesh keeps however small it is seen.
        var sphere = new Mesh(Meshes.Sphere(1, 48));
        var painted = new Material { Texture = new Texture(1, 1, [new Pixel(255, 255, 255, 255)]) };
        var standing = Enumerable.Range(0, 4).Select(i =>
        {
            var ball = Show(Red, new(i * 2.5f - 3.75f, 1, 1), painted);
            ball.Mesh = sphere;
            return ball;
        }).ToList();
        var moving = Show(Blue, new(-4, 3, -1), painted);
        moving.Mesh = sphere;

        // Out of sight, the moving ball leaves the map aimed where it was.
        // The map is drawn whole, then in parts over what stood still, then again when something that stood still moves or
        // goes: the ball that moves, how far one that stood still has moved, and whether another is still there.
        (float Moving, float Moved, bool IsThere)[] states =
            [(-6, 0, true), (-5.5f, 0, true), (-5, 0, true), (-5, 1, true), (-4.5f, 1, true), (-4.5f, 1, false), (-4, 1, false)];
        // ToList takes the seven pictures here, one after another, so that each can build on the
        // map left by the one before. The loop below then takes each state again with a fresh map
        // to compare with.
        var kept = states.Select(state => Take(state)).ToList();

        // Aimed elsewhere for a picture, the map holds nothing to keep when it comes back.
        for (var i = 0; i < states.Length; i++)
        {
            camera.Node.Position += new Vector3(0.5f, 0, 0);
            photographer.Take(box.Runtime);
            // Half a unit is exact in binary, so the camera returns to precisely where it was,
            // which the comparison of whole pictures needs.
            camera.Node.Position -= new Vector3(0.5f, 0, 0);
            Assert.Equal(kept[i], Take(states[i]));
        }

        Pixel[] Take((float Moving, float Moved, bool IsThere) state)
        {
            moving.Node.Position = new(state.Moving, 9, 0);
            // The x of -1.25 is where this ball was first placed (1 * 2.5 - 3.75), so the state
            // changes its z alone.
            standing[1].Node.Position = new(-1.25f, 1, 1 + state.Moved);
            standing[2].Enabled = state.IsThere;
            box.Step();
            return photographer.Take(box.Runtime).Pixels;
        }
    }

    // The map keeps its scale while what it covers fits, so that the edges of shadows do not crawl as the camera moves;
    // a still taken in between must not change it.
    [DrawingFact]
    public void AStillTakenBetweenTwoPicturesOfASceneLeavesItsShadowsAsTheyWere()
    {
        Show(Color.White, Vector3.Zero, new Material()).Mesh = new Mesh(Meshes.Grid(40, 40, 1, 1));
        var ball = Show(Red, new(0, 2, 0), new Material());
        ball.Mesh = new Mesh(Meshes.Sphere(1, 24));
        var icon = box.Node().AddCanvas("Icon").AddStretch("Icon", inset: 40).Add(new Picture());
        foreach (var nearer in (ReadOnlySpan<float>)[0.95f, 0.9f, 0.85f, 0.8f])
        {
            icon.Enabled = false;
            // Each round starts from the full distance, which gives the shadow map its scale, and
            // then moves nearer, where that scale still fits. A still that reset it would give
            // other shadow edges afterwards.
            Place(1);
            photographer.Take(box.Runtime);
            Place(nearer);
            var before = photographer.Take(box.Runtime).Pixels;

            // A new still is made in each round, as one already taken would not be drawn again.
            // Its bead is much smaller than the scene, so it calls for a quite different shadow
            // map.
            icon.Sprite = Sprite.FromTexture(new ModelPicture(16, () =>
            {
                var bead = new Node();
                bead.Add(new MeshView(new Mesh(Meshes.Sphere(0.1f, 12)), new Material()) { Tint = Blue });
                return bead;
            }));
            icon.Enabled = true;
            photographer.Take(box.Runtime);
            icon.Enabled = false;

            // A scene that has not changed is not drawn again, so it is changed and changed back.
            ball.Tint = Green;
            photographer.Take(box.Runtime);
            ball.Tint = Red;
            Assert.Equal(before, photographer.Take(box.Runtime).Pixels);
        }

        void Place(float distance)
        {
            camera.Node.Position = new Vector3(0, 7, -7) * distance;
            camera.Node.Face(Vector3.Zero);
            box.Step();
        }
    }

    [DrawingFact]
    public void AChangedMeshSeenSmallIsDrawnCoarserOnceItHasStoppedChanging()
    {
        var ball = Show(Red, Vector3.Zero);
        ball.Mesh = new Mesh(Meshes.Sphere(0.5f, 24));
        ball.Mesh.MarkChanged();
        var fine = ball.Mesh.IndexCount / 3;
        // ToList draws the four pictures at once and in order. The first two use all the
        // triangles, the third must use at most half, and the fourth must stay at the coarser
        // choice.
        var drawn = Enumerable.Range(0, 4).Select(_ => Drawn()).ToList();
        Assert.Equal([fine, fine], drawn[..2]);
        Assert.InRange(drawn[2], 1, fine / 2);
        Assert.Equal(drawn[2], drawn[3]);

        ball.Mesh.Data.Append(Meshes.Sphere(0.2f, 24).Moved(0.5f, 0, 0));
        ball.Mesh.MarkChanged();
        // The very next picture after a change must hold all the triangles, the appended ones too,
        // and not the coarser form made from the old shape.
        Assert.Equal(ball.Mesh.IndexCount / 3, Drawn());

        // It moves a little each time, so that every picture is drawn anew.
        int Drawn()
        {
            ball.Node.Position += new Vector3(0.01f, 0, 0);
            box.Step();
            photographer.Draw(box.Runtime);
            return photographer.Counts.Triangles;
        }
    }

    [DrawingFact]
    public void AFineMeshSeenSmallKeepsItsOutlineAndSlotsWithoutHoles()
    {
        // Both balls are in one mesh with a slot for each paint. They span about pixels 15 to 45
        // and 55 to 85, with a gap around 50 that must stay black.
        var balls = Meshes.Slots(Meshes.Sphere(1.5f, 64).Moved(-2, 0, 0), Meshes.Sphere(1.5f, 64).Moved(2, 0, 0));
        Material[] paints = [new() { IsLit = false, Color = Red }, new() { IsLit = false, Color = Blue }];
        box.Node().Add(new MeshView(new Mesh(balls), paints));

        // These 18 by 18 spots reach at most about 13 pixels from the ball's middle, inside its
        // radius of 15, so a black one among them is a hole.
        AssertShows([.. from x in Enumerable.Range(21, 18) from y in Enumerable.Range(41, 18) select (x, y, Red)]);
        AssertShows((58, 50, Blue), (83, 50, Blue), (50, 50, Color.Black), (88, 50, Color.Black));
    }

    [DrawingFact]
    public void ABeadAFewPixelsAcrossIsDrawnWithAFewDozenTrianglesAndStillFillsItsPlace()
    {
        var bead = new Mesh(() => Meshes.Sphere(0.25f, 24));
        box.Node().Add(new MeshView(bead, Flat) { Tint = Red });

        var pixels = photographer.Take(box.Runtime).Pixels;
        var covered = Enumerable.Range(40, 20).Sum(y => Enumerable.Range(40, 20).Count(x => pixels[y * 100 + x].R > 128));
        Assert.InRange(photographer.Counts.Triangles, 8, bead.IndexCount / 3 / 8);
        // A radius of 2.5 pixels covers about 20 pixels. Those at least half red are counted, with
        // room either way for the rougher outline.
        Assert.InRange(covered, 13, 28);
        AssertShows((50, 50, Red), (46, 50, Color.Black), (54, 50, Color.Black), (50, 46, Color.Black));
    }

    [DrawingFact]
    public void WhatOnlyTheDriverNeedsIsLetGoOnceItHoldsACopyAndIsMadeAgainWhenRead()
    {
        var (drawnBuilds, keptBuilds, paints) = (0, 0, 0);
        var drawn = Show(Color.White, Vector3.Zero);
        // This mesh is marked as only drawn and the one below is not; both count their builds, so
        // the difference between them shows in the numbers.
        drawn.Mesh = new Mesh(() =>
        {
            drawnBuilds++;
            return Meshes.Quad(2, 2);
        })
        {
            IsOnlyDrawn = true,
        };
        drawn.Texture = new Texture(1, 2, () =>
        {
            paints++;
            return [Red, Blue];
        });
        var kept = Show(Green, new(3, 0, 0));
        kept.Mesh = new Mesh(() =>
        {
            keptBuilds++;
            return Meshes.Quad(2, 2);
        });
        AssertShows((50, 43, Red), (50, 57, Blue), (80, 50, Green));

        drawn.Node.Position = new(-1, 0, 0);
        AssertShows((40, 43, Red), (40, 57, Blue));
        Assert.Equal(6, kept.Mesh.Data.Indices.Count);
        // Drawing again and reading the kept mesh have cost nothing: each maker has run once.
        Assert.Equal((1, 1, 1), (drawnBuilds, keptBuilds, paints));

        Assert.Equal(6, drawn.Mesh.Data.Indices.Count);
        Assert.Equal([Red, Blue], drawn.Texture.Pixels.Select(pixel => (Color)pixel));
        // Reading the drawn mesh and its texture ran their makers a second time, so their data had
        // been let go; the kept mesh still stands at one build.
        Assert.Equal((2, 1, 2), (drawnBuilds, keptBuilds, paints));
    }

    // Framing a still reads the triangles of every mesh in it, though the driver may hold them already.
    [DrawingFact]
    public void AStillOfAMeshOnShowLetsGoAgainOfTheTrianglesThatItRead()
    {
        var builds = 0;
        var ball = new Mesh(() =>
        {
            builds++;
            return Meshes.Sphere(0.5f, 12);
        })
        {
            IsOnlyDrawn = true,
        };
        Show(Red, Vector3.Zero).Mesh = ball;
        photographer.Draw(box.Runtime);
        var icon = box.Node().AddCanvas("Icon").AddStretch("Icon", inset: 0).Add(new Picture());
        icon.Sprite = Sprite.FromTexture(new ModelPicture(32, () =>
        {
            var model = new Node();
            model.Add(new MeshView(ball, new Material()) { Tint = Red });
            return model;
        }));
        photographer.Draw(box.Runtime);
        // The first build was for the driver and the second for framing the still, as the
        // triangles had been let go in between.
        Assert.Equal(2, builds);

        Assert.Equal(ball.IndexCount, ball.Data.Indices.Count);
        // Reading the triangles needs a third build, which shows that those read for the still
        // were not held on to.
        Assert.Equal(3, builds);
    }

    [DrawingFact]
    public void ATextureOfCoverageAloneShowsAsTheSameWhiteTexture()
    {
        var coverage = new CoverageTexture(1, 2);
        // The lower pixel is fully covered, and the other is expected to let the green card behind
        // show through. The second card takes its pixels from the same coverage, so both must look
        // alike.
        coverage.Coverage[0] = 255;
        var seeThrough = new Material { IsLit = false, Blending = Blending.Alpha };
        Show(Color.White, new(-2, 0, 0), seeThrough).Texture = coverage;
        Show(Color.White, new(2, 0, 0), seeThrough).Texture = new Texture(1, 2, coverage.Pixels);
        Show(Green, new(-2, 0, 2));
        Show(Green, new(2, 0, 2));
        foreach (var x in (int[])[30, 70])
        {
            AssertShows((x, 43, Color.White), (x, 57, Green));
        }
    }

    [DrawingFact]
    public void WhatIsNoLongerShownIsFreedAndComesBackWhenItIs()
    {
        photographer.Draw(box.Runtime);
        var atFirst = photographer.AssetCount;
        var view = Show(Color.White, Vector3.Zero);
        view.Texture = new Texture(1, 1, [Red]);
        photographer.Draw(box.Runtime);
        // The two are the card's mesh and its texture.
        Assert.Equal(atFirst + 2, photographer.AssetCount);

        view.Node.Position = new(30, 0, 0);
        // A caster out of sight can still throw a shadow into view, which would keep its mesh in
        // use. The view itself lives on, so what is freed here is freed for want of use.
        view.CastsShadow = false;
        box.Wait(30);
        photographer.Draw(box.Runtime);
        Assert.Equal(atFirst, photographer.AssetCount);

        view.Node.Position = Vector3.Zero;
        AssertShows((50, 50, Red));
    }

    [DrawingFact]
    public void WhatNothingElseHoldsIsFreedAtTheNextPicture()
    {
        photographer.Draw(box.Runtime);
        var atFirst = photographer.AssetCount;
        // The mesh and texture are made in a method of their own, so that no local variable here
        // can keep them alive through the collection.
        var (mesh, texture) = ShowOnceAndDestroy();

        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(mesh.TryGetTarget(out _));
        Assert.False(texture.TryGetTarget(out _));
        // Unlike the test before, nothing waits: one picture after the collection must be enough
        // to free both.
        photographer.Draw(box.Runtime);
        Assert.Equal(atFirst, photographer.AssetCount);
    }

    public void Dispose()
    {
        photographer.Dispose();
        box.Dispose();
    }

    private Camera AddCamera(Camera added)
    {
        // Half the view's height over the distance is 0.5, so at 10 units the view is 10 units
        // high, which gives 10 pixels to a unit. Any field of view set by the caller is replaced.
        added.FieldOfView = float.RadiansToDegrees(2 * MathF.Atan(0.5f));
        return box.Node().AddChild("Eye", new(0, 0, -10)).Add(added);
    }

    private (WeakReference<Mesh>, WeakReference<Texture>) ShowOnceAndDestroy()
    {
        // The shared card would never be collected, so it is replaced before the first draw, which
        // also keeps it out of the count of assets.
        var view = Show(Color.White, Vector3.Zero);
        (view.Mesh, view.Texture) = (new Mesh(Meshes.Quad(2, 2)), new Texture(1, 1, [Red]));
        photographer.Draw(box.Runtime);
        view.Node.Destroy();
        box.Step();
        return (new(view.Mesh), new(view.Texture));
    }

    // A lit floor seen from above and in front, for shadows to fall on.
    private void LookDownOnAFloor(Color color)
    {
        camera.Node.Position = new(0, 7, -7);
        camera.Node.Face(Vector3.Zero);
        Show(color, Vector3.Zero, new Material()).Mesh = new Mesh(Meshes.Grid(40, 40, 1, 1));
    }

    /// <summary>
    /// The view is returned so that a test can change its mesh, texture or node before anything is
    /// drawn.
    /// </summary>
    private MeshView Show(Color tint, Vector3 position, Material? material = null) =>
        box.Node().AddChild("Card", position).Add(new MeshView(Card, material ?? Flat) { Tint = tint });

    private void AssertShows(params (int X, int Y, Color Color)[] spots)
    {
        var pixels = photographer.Take(box.Runtime).Pixels;
        foreach (var (x, y, expected) in spots)
        {
            // Rows run from the bottom up, so the pixel at (20, 80) is number 8020 and lies in the
            // upper left.
            Color seen = pixels[y * 100 + x];
            // The distance is taken over all four channels from 0 to 1: a single channel may be
            // off by 12 of 255 (0.047) but not by 13 (0.051).
            Assert.True(Vector4.Distance(seen.ToVector(), expected.ToVector()) < 0.05f, $"({x}, {y}) is {seen}, not {expected}.");
        }
    }
}
