namespace Truffeline.Content;

/// <summary>The interface's colours and its two kinds of lettering.</summary>
public static class Ink
{
    public static readonly Color Cocoa = Color.Hex(0x43241A);
    public static readonly Color Cream = Color.Hex(0xFFF6EA);
    public static readonly Color Gold = Color.Hex(0xFFD84D);
    public static readonly Color Berry = Color.Hex(0xE8477A);
    public static readonly Color Leaf = Color.Hex(0x5BD47C);
    public static readonly Color Stone = Color.Hex(0xB5A9A0);

    public static TextStyle Heading(float size) =>
        new(Font.Heading, size, Color.White) { Outline = Math.Max(4, size / 9), OutlineColor = Cocoa };

    public static TextStyle Body(float size) => new(Font.Body, size, Cocoa);

    /// <summary>Heavy lettering without an outline, for numbers and names on cream.</summary>
    public static TextStyle Strong(float size) => new(Font.Heading, size, Cocoa);
}
