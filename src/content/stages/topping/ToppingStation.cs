using Kestrow;

namespace Truffeline.Content;

/// <summary>Where a dipped item gets its topping: under a shaker or, if it is round enough to roll, in a tray.</summary>
public static class ToppingStation
{
    internal const float TravelSeconds = 0.7f;

    public static ToppingPhase Add(StageBuilder stage, PhaseState next, DipTargetManager items)
    {
        var node = stage.Root.AddChild("Topping", Stations.Side);
        node.Add(new ToppingPhaseUI());

        // What carries the item has to stay on when the steps are switched off.
        var table = stage.Root.AddChild("Topping table", Stations.Side);
        var offer = ItemStrip.Offer(stage.Recipe.Topping, ItemKind.Topping);
        var phase = node.Add(new ToppingPhase
        {
            nextPhase = next,
            toppingTarget = items.Node,
            topping = ShakerStep.Add(stage, node, table, items, offer),
            dipTopping = RollingTray.Add(stage, node, table, items, offer),
        });
        stage.Phases.toppingPhase = phase;
        return phase;
    }

    /// <summary>Whether picking a topping raises the bonus: the ordered one does, and so does a special one.</summary>
    internal static bool IsSpecial(StageBuilder stage, SkinItem topping) =>
        topping == stage.Recipe.Topping || Catalogue.Of(topping).Source == ItemSource.Special;

    internal static ItemStrip AddStrip(StageBuilder stage, Node screen, IReadOnlyList<SkinItem> offer) =>
        ItemStrip.Add(screen, "Pick a topping", offer, stage.Recipe.Topping);
}
