using System.Globalization;
using System.Text.RegularExpressions;

namespace DavodEdiraz;

/// <summary>The framework's version and the engine versions it runs on.</summary>
public static partial class DavodEdirazVersion
{
    public const string Version = "1.0.0.0";
    public const string MinEngineVersion = "1.0.0";
    public const string MaxEngineVersion = MinEngineVersion;

    public static int CompareToCurrentEngineVersion(string target) =>
        CompareEngineVersions(typeof(Asset).Assembly.GetName().Version!.ToString(3), target);

    /// <summary>Compares as many components as <paramref name="lhs"/> has; a component reads like 62 or 62f1.</summary>
    public static int CompareEngineVersions(string lhs, string rhs)
    {
        var left = lhs.ToLowerInvariant().Split('.');
        var right = rhs.ToLowerInvariant().Split('.');
        for (var i = 0; i < left.Length; i++)
        {
            if (i >= right.Length)
            {
                return 1;
            }

            if (left[i] != right[i])
            {
                return CompareComponents(left[i], right[i]);
            }
        }

        return 0;
    }

    private static int CompareComponents(string left, string right)
    {
        if (int.TryParse(left, out var leftNumber) && int.TryParse(right, out var rightNumber))
        {
            return leftNumber.CompareTo(rightNumber);
        }

        var (a, b) = (Component().Match(left), Component().Match(right));
        var order = Number(a, "n1").CompareTo(Number(b, "n1"));
        if (order == 0)
        {
            order = string.CompareOrdinal(a.Groups["s"].Value, b.Groups["s"].Value);
        }

        return order != 0 ? order : Number(a, "n2").CompareTo(Number(b, "n2"));
    }

    private static int Number(Match match, string group) => int.Parse(match.Groups[group].Value, CultureInfo.InvariantCulture);

    [GeneratedRegex("(?<n1>[0-9].*?)(?<s>[a-z].*?)(?<n2>[0-9]?)")]
    private static partial Regex Component();
}
