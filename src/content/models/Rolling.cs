namespace Truffeline.Content;

/// <summary>How a round item is rolled through a tray of topping, rather than sprinkled.</summary>
/// <param name="Tip">Degrees by which it is tipped, its coated end towards the player.</param>
/// <param name="Height">How high its middle is above the topping when it is pressed in.</param>
internal sealed record Rolling(float Tip, float Height);
