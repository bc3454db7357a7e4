/*
 * Keeps a list of patterns, colours and callbacks and turns the matches in the label's text into
 * links. OnClick only stores an entry and invalidates; AddListeners does the matching against Text
 * when the base class calls it. RemoveListeners empties the list, so patterns must be registered
 * again afterwards.
 */
using System.Text.RegularExpressions;

namespace DavodEdiraz.UI;

/// <summary>A label in which every match of a pattern is a link. Registrations add up until they are removed.</summary>
public sealed class RegexHypertext : HypertextBase
{
    private readonly List<Entry> entries = [];

    public void OnClick(string? regexPattern, Action<string>? onClick) => OnClick(regexPattern, Color, onClick);

    public void OnClick(string? regexPattern, Color color, Action<string>? onClick)
    {
        if (!string.IsNullOrEmpty(regexPattern) && onClick is not null)
        {
            entries.Add(new Entry(regexPattern, color, onClick));
            Invalidate();
        }
    }

    public override void RemoveListeners()
    {
        base.RemoveListeners();
        entries.Clear();
    }

    protected override void AddListeners()
    {
        foreach (var (pattern, color, callback) in entries)
        {
            foreach (var match in Regex.EnumerateMatches(Text, pattern))
            {
                // This is the inherited overload that takes a range, not one of those above, so no
                // entry is added while the list is being enumerated.
                OnClick(match.Index, match.Length, color, callback);
            }
        }
    }

    internal readonly record struct Entry(string RegexPattern, Color Color, Action<string> Callback);
}
