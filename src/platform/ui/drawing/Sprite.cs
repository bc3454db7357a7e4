namespace Truffeline.Platform;

/// <summary>A 2D picture. Nothing is loaded until it is needed, so a sprite may sit in a static field.</summary>
public abstract class Sprite : Asset
{
    /// <summary>The natural size, in canvas units.</summary>
    public abstract Vector2 Size { get; }

    /// <summary>The edges that keep their thickness when the sprite is stretched.</summary>
    public Insets Border { get; private init; }

    /// <param name="detail">How finely it is painted, as a share of the size it is shown at. Soft art that is shown larger
    /// than the display looks the same painted coarser and stretched, and costs a quarter as much at one half.</param>
    public static Sprite FromSvg(string name, Func<string> svg, Insets border = default, float detail = 1) =>
        new SvgSprite(svg) { Name = name, Border = border, Detail = detail };

    public static Sprite FromTexture(Texture texture, Insets border = default) =>
        FromTexture(texture.Name, () => texture, border);

    public static Sprite FromTexture(string name, Func<Texture> texture, Insets border = default) =>
        new TextureSprite(texture) { Name = name, Border = border };

    /// <summary>The sprite as a texture for the world. One made from a texture gives that, whatever the height.</summary>
    public abstract Texture ToTexture(int pixelsHigh = 256);

    /// <summary>Has the drawing read in the background, if it has not been yet.</summary>
    public virtual void Prepare()
    {
    }

    internal abstract Texture TextureFor(Vector2 pixels);

    private sealed class TextureSprite(Func<Texture> source) : Sprite
    {
        private readonly Lazy<Texture> texture = new(source);

        public override Vector2 Size => new(texture.Value.Width, texture.Value.Height);

        public override Texture ToTexture(int pixelsHigh = 256) => texture.Value;

        internal override Texture TextureFor(Vector2 pixels) => texture.Value;
    }
}
