namespace Truffeline.Content;

/// <summary>The places along the worktop, whose top is y = 0, in the order the chocolate passes them.</summary>
public static class Stations
{
    public const float Spacing = 14;

    public static readonly Vector3 Dig = new(-2 * Spacing, 0, 0);
    public static readonly Vector3 Melt = new(-Spacing, 0, 0);

    /// <summary>Dipping or molding. It is the origin because the tools used here measure in world space.</summary>
    public static readonly Vector3 Work = Vector3.Zero;

    /// <summary>Room for a last step that needs a place of its own.</summary>
    public static readonly Vector3 Side = new(Spacing, 0, 0);

    /// <summary>Where the finished confection is shown, out of sight of the worktop.</summary>
    public static readonly Vector3 Stand = new(Spacing, 30, 0);

    public static readonly Vector3[] OnWorktop = [Dig, Melt, Work, Side];
}
