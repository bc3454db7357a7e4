namespace Truffeline.Content;

/// <summary>What one level adds to the store.</summary>
/// <param name="Focus">Where the camera looks while it appears.</param>
/// <param name="Width">How much of the room the camera takes in there.</param>
internal sealed record StoreLevel(int Cost, Vector3 Focus, float Width, Node[] Pieces);
