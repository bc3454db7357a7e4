namespace Truffeline.Platform;

public enum Blending
{
    Opaque,
    Alpha,
    Additive,
}

/// <summary>How a surface answers to light.</summary>
public sealed class Material : Asset
{
    public Color Color { get; init; } = Color.White;

    /// <summary>From 0, matte, to 1, wet.</summary>
    public float Gloss { get; init; }

    /// <summary>From 0 to 1: how far reflections take the surface's colour and replace its diffuse light.</summary>
    public float Metal { get; init; }

    /// <summary>Multiplies the colour.</summary>
    public Texture? Texture { get; init; }

    public Vector2 Tiling { get; init; } = Vector2.One;

    /// <summary>Two or three colours that swirl through the object in place of <see cref="Color"/>; or none.</summary>
    public IReadOnlyList<Color> Marble { get; init; } = [];

    /// <summary>How many of the marble's stripes fit in a unit of the mesh.</summary>
    public float MarbleScale { get; init; } = 2.2f;

    public bool IsLit { get; init; } = true;

    public bool IsDoubleSided { get; init; }

    public Blending Blending { get; init; }
}
