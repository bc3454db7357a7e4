/*
 * Sets up the pot, the strip of treats and one dippable item for each button on the strip, and
 * hands them to a DipPhase. The strip has to come first, since the items are made from its
 * buttons, and the pot before the manager, which needs its magnet. When the manager reports a
 * pick, that item alone is measured and has its coat prepared.
 */
namespace Truffeline.Content;

/// <summary>The pot, and the items that wait above it to be dipped.</summary>
public static class DipStation
{
    private const float ViewWidth = 6.8f;

    public static DipPhase Add(StageBuilder stage, PhaseState next)
    {
        var station = stage.Root.AddChild("Dip", Stations.Work);
        var screen = stage.AddScreen(station);
        var ordered = stage.Recipe.Base;
        var offer = ItemStrip.Offer(ordered, ItemKind.DipFood, ItemKind.DipFigure);
        var strip = ItemStrip.Add(screen, "Pick a treat", offer, ordered);
        var hint = screen.AddHoldHint(new(170, -330), stage.IsTutorial ? "Hold to dip!" : "");
        var pot = FonduePot.Add(stage, station, out var magnet);

        // The items go on to later stations, so they do not belong to this one.
        var items = stage.Root.AddChild("Dip items", Stations.Work + new Vector3(0, FonduePot.Level + DipItems.Hover, 0));
        // ToDictionary runs at once, so each item exists, inactive, before the manager is made. It
        // throws if two buttons carry the same item.
        var targets = strip.Buttons.ToDictionary(button => button.Item, button => DipItems.Add(stage, items, button));
        var manager = items.Add(new DipTargetManager
        {
            magnet = magnet,
            dipDrop = Drip.Add(stage, station, new(0, FonduePot.Level + 0.05f, 0)),
        });
        // An item's drip point has no position of its own until this runs, because finding it
        // means touching the item's meshes. The lookup relies on picks coming from this strip.
        manager.Picked += item => DipItems.Prepare(targets[item], DipModels.Of(item));

        var phase = station.Add(new DipPhase
        {
            nextPhase = next,
            cameraPos = station.AddViewpoint(new(0, 4, 0), ViewWidth, pitch: 29),
            dipTarget = manager,
            dipBowl = pot,
            dipPhaseUI = screen.Add(new DipPhaseUI { selector = strip.Selector, tutorial = hint }),
        });
        Clutter.SpreadCloth(station, new(7.6f, 8), z: 0.8f);
        Clutter.Sugar.Put(station, -3.9f, 5.6f, scale: 1.25f);
        Clutter.Jar.Put(station, 3.9f, 6.2f, turn: 15, scale: 1.25f);
        station.Add(new StationCloser(stage.Phases, phase));
        stage.Phases.dipPhase = phase;
        return phase;
    }
}
