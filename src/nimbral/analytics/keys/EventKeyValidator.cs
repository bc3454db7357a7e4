/*
 * Repairs a name in a fixed order: wrong characters first, then reserved prefixes, then an empty
 * or overlong name, and returns it with a list of the repairs. Cleaning can create a prefix or
 * empty the name, so it must come first; the cut comes last so that an added X counts towards the
 * limit. Calls share only tables that no method changes.
 */
using System.Buffers;
using System.Text;

namespace DavodEdiraz.Analytics;

/// <summary>Repairs event and parameter names so that every analytics service accepts them.</summary>
public static class EventKeyValidator
{
    public const int MaxLength = 40;

    private static readonly string[] prohibitedPrefixes = ["firebase_", "google_", "ga_", "engine_"];
    private static readonly SearchValues<char> replaceToUnderScore = SearchValues.Create(".-+ ");

    private static readonly SearchValues<char> validChars =
        SearchValues.Create("abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789_");

    public static Validation Validate(string name) => ValidateName(name);

    /// <summary>
    /// Returns the same result as Validate; a bad name is repaired and listed, not thrown.
    /// </summary>
    public static Validation ValidateWithoutAssertion(string name) => ValidateName(name);

    private static Validation ValidateName(string name)
    {
        var result = new Validation();
        name = CleanCharacters(name, result.errors);
        foreach (var prefix in prohibitedPrefixes)
        {
            // "ga.level" is ga_level by now and becomes Xga_level. The comparison is
            // case-sensitive, and the X stops later prefixes from matching.
            if (name.StartsWith(prefix, StringComparison.Ordinal))
            {
                name = "X" + name;
                result.errors.Add("Invalid prefix:" + prefix);
            }
        }

        if (name.Length == 0)
        {
            name = "Invalid";
            result.errors.Add("Name is empty");
        }
        else if (name.Length > MaxLength)
        {
            name = name[..MaxLength];
            result.errors.Add("Name is too long");
        }

        result.validName = name;
        return result;
    }

    private static string CleanCharacters(string name, List<string> errors)
    {
        var firstWrong = name.AsSpan().IndexOfAnyExcept(validChars);
        if (firstWrong < 0)
        {
            return name;
        }

        // The clean start is copied whole, and the result cannot outgrow the given length.
        // "ad-type (new)" ends as ad_type_new, because brackets are dropped and not replaced.
        var cleaned = new StringBuilder(name, 0, firstWrong, name.Length);
        foreach (var character in name.AsSpan(firstWrong))
        {
            if (validChars.Contains(character))
            {
                cleaned.Append(character);
                continue;
            }

            errors.Add("Wrong char:" + character);
            if (replaceToUnderScore.Contains(character))
            {
                cleaned.Append('_');
            }
        }

        return cleaned.ToString();
    }
}
