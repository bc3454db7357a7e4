using System.Globalization;

namespace Truffeline.Platform;

/// <summary>The rich-text tags in force: <c>&lt;b&gt;</c>, <c>&lt;color=#RRGGBB[AA]&gt;</c>, and their ends.</summary>
internal struct Markup
{
    private const string ColorTag = "<color=#";

    public bool Bold { get; private set; }

    public Color? Color { get; private set; }

    /// <summary>Takes in the tag that the text starts with and gives its length, or 0 if that is no tag.</summary>
    public int Read(ReadOnlySpan<char> text)
    {
        if (text[0] != '<')
        {
            return 0;
        }

        var tag = text[..(text.IndexOf('>') + 1)];
        if (tag is "<b>" or "</b>")
        {
            Bold = tag is "<b>";
        }
        else if (tag is "</color>")
        {
            Color = null;
        }
        else if (tag.StartsWith(ColorTag) && ParseColor(tag[ColorTag.Length..^1]) is { } color)
        {
            Color = color;
        }
        else
        {
            return 0;
        }

        return tag.Length;
    }

    private static Color? ParseColor(ReadOnlySpan<char> digits)
    {
        if (digits.Length is not (6 or 8) || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out uint value))
        {
            return null;
        }

        var rgba = digits.Length == 6 ? value << 8 | 0xFF : value;
        return Platform.Color.Hex((int)(rgba >> 8), (rgba & 0xFF) / 255f);
    }
}
