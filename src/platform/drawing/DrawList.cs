namespace Truffeline.Platform;

/// <summary>Everything in one picture, for a renderer to draw. It is filled again for each picture, without allocating.</summary>
public sealed class DrawList
{
    private readonly Stack<View> spareViews = new();
    private readonly Stack<CanvasPass> spareCanvases = new();
    private readonly HashSet<Mesh> unbuilt = [];

    /// <summary>In the cameras' order.</summary>
    public List<View> Views { get; } = [];

    /// <summary>Back to front.</summary>
    public List<CanvasPass> Canvases { get; } = [];

    /// <summary>Replaces the list with what the current runtime shows now.</summary>
    public void Collect()
    {
        Recycle();
        var scenery = Runtime.Current.Get<Scenery>();
        var sighting = ++scenery.Sightings;
        BuildNewMeshes(scenery, sighting);
        foreach (var camera in scenery.Cameras)
        {
            var view = spareViews.TryPop(out var spare) ? spare : new View();
            view.Camera = camera;
            Views.Add(view);
            foreach (var drawable in scenery.Drawables)
            {
                if (drawable.MayShowTo(camera, sighting))
                {
                    drawable.Draw(view);
                }
            }
        }

        CanvasPainter.PaintAll(this);
    }

    /// <summary>Empties the list, which would otherwise keep whatever it showed alive until the next picture.</summary>
    public void Clear() => Recycle();

    internal CanvasPass AddCanvas(Camera? camera, float distance)
    {
        var pass = spareCanvases.TryPop(out var spare) ? spare : new CanvasPass();
        (pass.Camera, pass.Distance) = (camera, distance);
        Canvases.Add(pass);
        return pass;
    }

    private static bool IsSeen(Drawable drawable, List<Camera> cameras, long sighting)
    {
        foreach (var camera in cameras)
        {
            if (drawable.MayShowTo(camera, sighting))
            {
                return true;
            }
        }

        return false;
    }

    // A scene's first picture would otherwise wait for its meshes one after another.
    private void BuildNewMeshes(Scenery scenery, long sighting)
    {
        foreach (var drawable in scenery.Drawables)
        {
            if (drawable is MeshView { Mesh: { IsBuilt: false } mesh } && IsSeen(drawable, scenery.Cameras, sighting))
            {
                unbuilt.Add(mesh);
            }
        }

        if (unbuilt.Count > 0)
        {
            Parallel.ForEach(unbuilt.ToArray(), static mesh => _ = mesh.Data);
            unbuilt.Clear();
        }
    }

    // A spare that went on pointing at its camera would keep the camera's whole scene alive after it is unloaded.
    private void Recycle()
    {
        for (var i = Views.Count - 1; i >= 0; i--)
        {
            Views[i].Meshes.Clear();
            Views[i].Camera = null!;
            spareViews.Push(Views[i]);
        }

        for (var i = Canvases.Count - 1; i >= 0; i--)
        {
            Canvases[i].Quads.Clear();
            Canvases[i].Camera = null;
            spareCanvases.Push(Canvases[i]);
        }

        Views.Clear();
        Canvases.Clear();
    }
}
