namespace Truffeline.Content;

/// <summary>The text files beside this one.</summary>
internal static class Texts
{
    /// <summary>The consent texts break their own lines: on an Asian device their spaces become no-break spaces.</summary>
    public static string Localization => Read("localization.tsv");

    public static string Reengagement => Read("reengagement.json");

    private static string Read(string name)
    {
        using var reader = new StreamReader(typeof(Texts).Assembly.GetManifestResourceStream($"texts/{name}")!);
        return reader.ReadToEnd();
    }
}
