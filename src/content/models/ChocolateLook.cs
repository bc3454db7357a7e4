namespace Truffeline.Content;

/// <summary>How a flavour or a marble looks.</summary>
/// <param name="Flavours">The plain chocolates that are swirled into a marble; none for a plain one.</param>
public sealed record ChocolateLook(Color Color, Material Set, Material Melted, IReadOnlyList<ChocolateLook> Flavours)
{
    public bool IsMarble => Flavours.Count > 0;
}
