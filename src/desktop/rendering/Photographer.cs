using System.Diagnostics;
using Silk.NET.OpenGL;
using Texture = Truffeline.Platform.Texture;

namespace Truffeline.Desktop;

/// <summary>
/// Draws runtimes as the window would, without one. A runtime's display takes the size of the picture. Use one photographer
/// at a time, on the thread that made it.
/// </summary>
public sealed class Photographer : IDisposable
{
    private readonly GameWindow window = GameWindow.OpenUnseen();
    private readonly Renderer renderer;
    private readonly int width;
    private readonly int height;

    /// <param name="dataFolder">The game's data folder, to keep model pictures in between launches as the game does.</param>
    /// <exception cref="StartupException">There is no OpenGL 3.3.</exception>
    public Photographer(int width = 540, int height = 960, string? dataFolder = null)
    {
        (this.width, this.height) = (width, height);
        renderer = new Renderer(window.Gl, dataFolder is null ? null : Path.Join(dataFolder, KeptStills.FolderName));
    }

    /// <summary>The folder, in a data folder, of the model pictures kept between launches, which is no part of a save.</summary>
    public const string KeptPicturesFolder = KeptStills.FolderName;

    /// <inheritdoc cref="Renderer.AssetCount"/>
    public int AssetCount => renderer.AssetCount;

    /// <inheritdoc cref="Renderer.DrawsInPart"/>
    internal bool DrawsInPart
    {
        get => renderer.DrawsInPart;
        set => renderer.DrawsInPart = value;
    }

    /// <inheritdoc cref="Renderer.LeavesCovered"/>
    internal bool LeavesCovered
    {
        get => renderer.LeavesCovered;
        set => renderer.LeavesCovered = value;
    }

    /// <inheritdoc cref="Renderer.Counts"/>
    public PictureCounts Counts => renderer.Counts;

    /// <summary>How long the last picture took to hand to the driver, before waiting for it to be finished.</summary>
    public TimeSpan Handing { get; private set; }

    /// <summary>Has the driver compile, off the pictures, all that the warm-up of the title card's frames draws.</summary>
    internal void WarmUp()
    {
        while (renderer.WarmUpNext())
        {
        }
    }

    /// <summary>Draws a picture and waits until it is finished.</summary>
    public void Draw(Runtime runtime)
    {
        var start = Stopwatch.GetTimestamp();
        renderer.Draw(runtime, width, height);
        Handing = Stopwatch.GetElapsedTime(start);
        window.Gl.Finish();
    }

    public Texture Take(Runtime runtime)
    {
        Draw(runtime);
        return Read();
    }

    /// <summary>The picture last drawn, as it stands.</summary>
    internal Texture Read()
    {
        var pixels = new Pixel[width * height];
        window.Gl.ReadPixels(0, 0, (uint)width, (uint)height, GLEnum.Rgba, GLEnum.UnsignedByte, pixels.AsSpan());
        if (window.Gl.GetError() is not GLEnum.NoError and var error)
        {
            throw new InvalidOperationException($"OpenGL reports {error}.");
        }

        foreach (ref var pixel in pixels.AsSpan())
        {
            pixel = pixel with { A = byte.MaxValue };
        }

        return new Texture(width, height, pixels);
    }

    /// <summary>Writes a picture as a PNG file, making its folder if need be.</summary>
    public void Save(Runtime runtime, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, Take(runtime).ToPng());
    }

    public void Dispose() => window.Dispose();
}
