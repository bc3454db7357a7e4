using System.Globalization;

namespace Truffeline.Platform.Services;

/// <summary>A remote value, which is always text. A text that is not of the type asked for reads as false or 0.</summary>
public readonly record struct RemoteValue(string Text)
{
    public bool Boolean => Text.Trim().ToLowerInvariant() is "true" or "1" or "yes" or "on";

    public long Integer => long.TryParse(Text, CultureInfo.InvariantCulture, out var number) ? number : 0;

    public double Number => double.TryParse(Text, CultureInfo.InvariantCulture, out var number) ? number : 0;
}
