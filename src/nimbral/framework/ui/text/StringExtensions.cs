/*
 * Offers string extensions that swap spaces: one converts unconditionally, the other leaves the
 * decision to LocalizationManager and the given language.
 */
namespace DavodEdiraz.UI;

public static class StringExtensions
{
    /// <summary>Turns every space into a no-break space.</summary>
    public static string ReplaceToAsianSpace(this string s) => s.Replace(' ', '\u00A0');

    public static string ReplaceSpaceIfAsianLanguage(this string s, string lang = "") =>
        LocalizationManager.Instance.ReplaceSpaceIfAsianLanguage(s, lang);
}
