namespace Truffeline.Desktop;

/// <summary>What a kept sketch stands for: the name of one picture, or none.</summary>
internal readonly record struct Sketch(string? Name)
{
    public static Sketch Unknown => default;

    /// <summary>It has stood for more than one picture, which only their triangles tell apart.</summary>
    public static Sketch Ambiguous => new("");

    public bool IsKnown => Name is not null;
}
