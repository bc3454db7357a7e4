/*
 * Names the screen spots for a banner, BottomCenter being AdManager's default.
 */
namespace DavodEdiraz.Ads;

public enum AdPosition
{
    TopLeft = 0,
    TopCenter = 1,
    TopRight = 2,
    Centered = 3,
    BottomLeft = 4,
    BottomCenter = 5,
    BottomRight = 6,
}
