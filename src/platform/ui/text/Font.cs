using System.Collections.Concurrent;
using SkiaSharp;

namespace Truffeline.Platform;

/// <summary>An embedded typeface. Characters it lacks are borrowed from the system's fonts.</summary>
public sealed class Font : Asset
{
    public static readonly Font Body = new("OpenSans-SemiBold");
    public static readonly Font Heading = new("OpenSans-ExtraBold");

    private const float MeasuringSize = 256;

    private readonly Lazy<SKTypeface> face;
    private readonly ConcurrentDictionary<int, Glyph> glyphs = new();
    private readonly List<SKTypeface> fallbacks = [];

    private Font(string name)
    {
        Name = name;
        face = new(() => SKTypeface.FromStream(typeof(Font).Assembly.GetManifestResourceStream($"{name}.ttf")));
    }

    /// <summary>For lettering that is painted into a texture.</summary>
    public SKTypeface Typeface => face.Value;

    /// <summary>Has the font opened in the background. The first one takes long, since it lists the system's fonts.</summary>
    public void Prepare() => Groundwork.Begin(() => _ = this['a']);

    internal Glyph this[int codePoint] => glyphs.GetOrAdd(codePoint, static (code, font) => font.Measure(code), this);

    private Glyph Measure(int codePoint)
    {
        var owner = Has(face.Value, codePoint) ? face.Value : FindFallback(codePoint) ?? face.Value;
        using var font = Glyph.Open(owner, MeasuringSize);
        var id = font.GetGlyph(codePoint);
        return new Glyph(owner, id, font.MeasureText([id]) / MeasuringSize);
    }

    private SKTypeface? FindFallback(int codePoint)
    {
        lock (fallbacks)
        {
            if (fallbacks.Find(known => Has(known, codePoint)) is { } known)
            {
                return known;
            }

            // Without fontconfig the system cannot match by character, so every family is tried in turn.
            var system = SKFontManager.Default;
            SKTypeface? found = system.MatchCharacter(null, SKFontStyle.Bold, null, codePoint) ?? system.FontFamilies
                .OrderByDescending(family => family.Contains("Sans"))
                .Select(family => system.MatchFamily(family, SKFontStyle.Bold))
                .FirstOrDefault(candidate => candidate is not null && Has(candidate, codePoint));
            if (found is not null)
            {
                fallbacks.Add(found);
            }

            return found;
        }
    }

    private static bool Has(SKTypeface typeface, int codePoint)
    {
        using var font = new SKFont(typeface);
        return font.ContainsGlyph(codePoint);
    }
}
