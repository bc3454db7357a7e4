/*
 * Holds the named colours that meshes are tinted with, so changing an entry recolours whatever
 * reads it, such as the stick, spoon and jar lid that share Wood.
 */
namespace Truffeline.Content;

/// <summary>The game's colours.</summary>
public static class Palette
{
    public static readonly Color Dark = Color.Hex(0x43241A);
    public static readonly Color Milk = Color.Hex(0x7B4A2D);
    /// <summary>
    /// A warm tone, not the neutral Color.White that the paper cups and the cloth start from.
    /// </summary>
    public static readonly Color White = Color.Hex(0xF6E7C8);
    public static readonly Color Ruby = Color.Hex(0xD9587B);
    public static readonly Color Mint = Color.Hex(0x8FD6B8);
    /// <summary>
    /// Separate from the colour of Materials.Gold, which has its own value.
    /// </summary>
    public static readonly Color Gold = Color.Hex(0xE8B84E);
    public static readonly Color Cream = Color.Hex(0xFFF6EA);
    public static readonly Color Blush = Color.Hex(0xF7C9CF);
    public static readonly Color Caramel = Color.Hex(0xBC7F42);
    public static readonly Color Blueberry = Color.Hex(0x6FA8E0);
    public static readonly Color Lavender = Color.Hex(0xA580D2);
    public static readonly Color Lemon = Color.Hex(0xF7D65C);
    public static readonly Color Pink = Color.Hex(0xF590B2);
    public static readonly Color Pistachio = Color.Hex(0x8CC866);
    public static readonly Color Wood = Color.Hex(0xE2B87F);
    public static readonly Color Steel = Color.Hex(0xD5DAE2);
}
