namespace Truffeline.Platform;

/// <summary>
/// A white texture of which only the alpha tells, kept as a byte a pixel rather than four. Edit <see cref="Coverage"/>,
/// rows from the bottom up, and call <see cref="Texture.MarkChanged"/>; the pixels are made from it when first asked for.
/// </summary>
public sealed class CoverageTexture : Texture
{
    public CoverageTexture(int width, int height)
        : this(width, height, new byte[width * height])
    {
    }

    private CoverageTexture(int width, int height, byte[] coverage)
        : base(width, height, () => Array.ConvertAll(coverage, alpha => new Pixel(255, 255, 255, alpha)))
    {
        Coverage = coverage;
    }

    public byte[] Coverage { get; }
}
