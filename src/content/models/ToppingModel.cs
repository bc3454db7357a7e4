namespace Truffeline.Content;

/// <summary>The painted chips of one topping. Each lies flat about the origin, 0.1 to 0.3 units long.</summary>
public sealed record ToppingModel(IReadOnlyList<Mesh> Variants, Material Material, IReadOnlyList<Color> Colors);
