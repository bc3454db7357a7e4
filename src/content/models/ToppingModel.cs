namespace Truffeline.Content;

/// <summary>The painted chips of one topping. Each lies flat, its pivot a little below its top, 0.1 to 0.3 units long.</summary>
public sealed record ToppingModel(IReadOnlyList<Mesh> Variants, Material Material, IReadOnlyList<Color> Colors)
{
    /// <summary>The share of the chips that a rolled item presses into stay on it.</summary>
    public float StickingChance { get; init; } = 0.5f;

    /// <summary>Whether it glitters as it is sprinkled: metal does, and so may what only looks like ice.</summary>
    public bool Glitters { get; init; } = Material.Metal > 0;
}
