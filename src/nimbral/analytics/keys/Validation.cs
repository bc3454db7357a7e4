namespace DavodEdiraz.Analytics;

/// <summary>A cleaned name, and what had to be repaired to get it.</summary>
public sealed class Validation
{
    public readonly List<string> errors = [];
    public string validName = "";

    public bool HasError => errors.Count > 0;

    public override string ToString() => string.Join('\n', errors);
}
