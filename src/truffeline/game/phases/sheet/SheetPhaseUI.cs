/// <summary>The choice of patterns, and the hint that shows how to peel.</summary>
public sealed class SheetPhaseUI : SelectorPhaseUI;
