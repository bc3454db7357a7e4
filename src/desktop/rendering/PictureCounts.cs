namespace Truffeline.Desktop;

/// <summary>How much a picture asked the driver to draw: the work that falls on the thread that draws.</summary>
public sealed class PictureCounts
{
    /// <summary>Draw calls for surfaces, in every scene and camera texture of the picture.</summary>
    public int Calls { get; private set; }

    public int Triangles { get; private set; }

    /// <summary>Draw calls into the shadow map.</summary>
    public int ShadowCalls { get; private set; }

    public int ShadowTriangles { get; private set; }

    /// <summary>Quads of canvases sent, in scenes or over the display.</summary>
    public int Quads { get; private set; }

    /// <summary>Pixels of the display that the interface covers wholly, left undrawn and unsoftened under it.</summary>
    public long Covered { get; private set; }

    public void Add(int triangles, bool isShadow)
    {
        if (isShadow)
        {
            (ShadowCalls, ShadowTriangles) = (ShadowCalls + 1, ShadowTriangles + triangles);
        }
        else
        {
            (Calls, Triangles) = (Calls + 1, Triangles + triangles);
        }
    }

    public void AddQuads(int quads) => Quads += quads;

    public void Cover(long pixels) => Covered = pixels;

    public void Reset() => (Calls, Triangles, ShadowCalls, ShadowTriangles, Quads, Covered) = (0, 0, 0, 0, 0, 0);
}
