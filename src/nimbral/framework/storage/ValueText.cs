/*
 * Turns values into culture-independent text, with JSON for whatever is neither a string nor a
 * primitive, and parses simple values back.
 */
using System.Globalization;

namespace DavodEdiraz.Storages;

/// <summary>Values as the texts under which they are stored, whatever the culture.</summary>
internal static class ValueText
{
    public static string Of([RecordType] object? value) => value switch
    {
        float number => number.ToString("G7", CultureInfo.InvariantCulture),
        double number => number.ToString("G15", CultureInfo.InvariantCulture),
        string text => text,
        _ when value?.GetType().IsPrimitive == true => Convert.ToString(value, CultureInfo.InvariantCulture)!,
        _ => RecordJson.Write(value),
    };

    /// <summary>
    /// Null or malformed text gives the default instead of an exception: "1.5" parses as a float
    /// but yields the default for an int.
    /// </summary>
    public static T Parse<T>(string? text, T defaultValue)
        where T : IParsable<T> => T.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : defaultValue;
}
