namespace Truffeline.Content;

/// <summary>Shared finishes. The first three are white, for meshes that are painted in their vertices or tinted.</summary>
public static class Materials
{
    public static readonly Material Matte = new() { Name = "Matte", Gloss = 0.08f };
    public static readonly Material Satin = new() { Name = "Satin", Gloss = 0.4f };
    public static readonly Material Glazed = new() { Name = "Glazed", Gloss = 0.75f };
    public static readonly Material Gold = new() { Name = "Gold", Color = Color.Hex(0xFFCB4D), Gloss = 0.8f, Metal = 0.6f };
    public static readonly Material Silver = new() { Name = "Silver", Color = Color.Hex(0xE4E9F2), Gloss = 0.85f, Metal = 0.7f };
}
