namespace Truffeline.Content;

/// <summary>The print of one transfer sheet.</summary>
/// <param name="Draw">Draws one tile of it.</param>
internal sealed record SheetPattern(Action<PatternPen> Draw)
{
    /// <summary>Whether it is special enough to sparkle as it is pressed on.</summary>
    public bool Sparkles { get; init; }
}
