namespace Truffeline.Desktop;

/// <summary>A place to draw a scene, which is then copied into a texture of its size.</summary>
internal interface IDrawTarget
{
    int Width { get; }

    int Height { get; }

    Vector2 Size => new(Width, Height);

    void Resize(int width, int height);

    /// <summary>Binds the target and empties its depths and, given a colour, its picture.</summary>
    void Clear(Color? background);

    /// <summary>Copies the picture into a texture of its size, and leaves that bound for drawing and reading.</summary>
    void CopyTo(GpuTexture texture);
}
