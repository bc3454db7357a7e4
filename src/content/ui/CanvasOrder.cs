/*
 * Ranks the canvases from Hud, the lowest, to Alert; a new one fits between any two neighbours
 * without renumbering, except TopDialogs and Alert.
 */
namespace Truffeline.Content;

/// <summary>How the game's canvases lie over one another.</summary>
public static class CanvasOrder
{
    public const int Hud = 10;
    public const int Stage = 20;
    public const int Result = 30;
    public const int Showcase = 40;
    public const int Store = 50;
    public const int Debug = 55;
    public const int ItemList = 60;
    public const int Banner = 80;
    public const int PreAd = 90;
    public const int TopDialogs = 95;
    public const int Alert = 96;
}
