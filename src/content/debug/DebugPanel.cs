/*
 * Builds the developer's overlay for the main scene and for the showcase. Both entry points return
 * at once unless the build is a development one, and otherwise call AddPanel for the common rows
 * before they append their own. The panel stacks its rows vertically as they are added, so the
 * order of calls is the order on screen. The Dev button sits on the canvas beside the panel, which
 * keeps it in reach while the panel is hidden.
 */
using DavodEdiraz.Vibration;
using Kestrow;

namespace Truffeline.Content;

/// <summary>The developer's read-outs and short cuts, behind a small button. Only a development build has them.</summary>
internal static class DebugPanel
{
    private static readonly Vector2 RowSize = new(400, 84);

    public static void AddToMain(Node hud, MyUIManager ui, Node kitchen)
    {
        if (!Runtime.Current.Build.Development)
        {
            return;
        }

        var panel = AddPanel(hud, out var canvas);
        // Hands over the whole canvas, Dev button included, rather than the panel alone.
        ui.debug.Add(canvas);
        AddReadOut(panel).Add(new DebugStageID { uIManager = ui });
        AddButton(panel, "Skin menu", panel.Add(new OpenSkinMenu()).Open);

        var field = panel.AddPicture("Level field", Art.Well, Anchor.Center, Vector2.Zero, RowSize).Node;
        field.Add(new TextField { Label = field.AddLabel("Text", "", Ink.Body(40)), Text = "0", MaxLength = 4 });
        AddButton(panel, "Go to level", field.Add(new ChangeStage()).Change);

        // One gizmo goes on a node of its own at each worktop station. All the probes start
        // disabled, so the first press of the button below turns them on.
        Behaviour[] probes =
        [
            kitchen.Add(new DebugCollider { Enabled = false }),
            kitchen.Add(new DebugGetColliderBound { Enabled = false }),
            .. Stations.OnWorktop.Select(station => kitchen.AddChild("Station", station).Add(new Gizmo { Enabled = false })),
        ];
        // Each probe flips its own flag, so they switch together only while nothing else changes
        // one of them.
        AddButton(panel, "Probe worktop", () => Array.ForEach(probes, probe => probe.Enabled = !probe.Enabled));
    }

    /// <param name="counter">The first stored confection can be shown above it.</param>
    public static void AddToShowcase(Node screens, Node counter)
    {
        if (!Runtime.Current.Build.Development)
        {
            return;
        }

        var panel = AddPanel(screens, out _);
        var viewer = counter.AddChild("Model viewer", new(1, 5.5f, -4));
        // Starts hidden, so that the first press of the button shows it and the next hides it
        // again.
        viewer.Active = false;
        viewer.Add(new ModelLoaderTest());
        viewer.Add(new Gizmo());
        AddButton(panel, "View model", () => viewer.Active = !viewer.Active);
    }

    private static Node AddPanel(Node parent, out Node canvas)
    {
        canvas = parent.AddCanvas("Debug", CanvasOrder.Debug);
        canvas.Add(new FadeGroup());
        // The width is a row's 400 plus the layout's padding of 20 on either side, 440 in all. The
        // height starts at 0 and is left to FitContent.
        var panel = canvas.AddRect("Panel", Anchor.Left, new(130, 0), new(RowSize.X + 40, 0), pivot: Anchor.Left);
        panel.Add(new Picture { Sprite = Art.Plate, Color = Ink.Cocoa with { A = 0.8f }, BlocksTouches = true });
        panel.Add(new RowLayout { Vertical = true, Spacing = 8, Padding = new Insets(20), FitContent = true });
        panel.Add(new DebugUI());
        canvas.AddCandyButton("Debug", Candy.Grey, Anchor.Left, new(62, 0), new(116, 84), "Dev").Clicked +=
            () => panel.Active = !panel.Active;

        AddReadOut(panel).Add(new FPSCounter());
        AddReadOut(panel).Add(new ShowTouchDelta());
        AddReadOut(panel).Add(new ABTestTester { key = "is_enable_interior" });
        AddButton(panel, "Grant all items", panel.Add(new GetAllSkinButton()).GetAllSkin);
        // Both vibration buttons act on this one component and so share its state.
        var haptics = panel.Add(new HapticTester { vibrationType = VibrationManager.VibrationType.SelectionChange });
        AddButton(panel, "Vibrate once", haptics.Vibration);
        AddButton(panel, "Keep vibrating", haptics.SwitchContinuousVibration);
        return panel;
    }

    /// <summary>
    /// Returns the label's node, so that the caller can put the component that belongs to the
    /// read-out next to the label.
    /// </summary>
    private static Node AddReadOut(Node panel) =>
        panel.AddLabel("Read-out", "", Ink.Heading(36), Anchor.Center, Vector2.Zero, RowSize with { Y = 56 }).Node;

    private static void AddButton(Node panel, string caption, Action click) =>
        panel.AddCandyButton(caption, Candy.Cream, Anchor.Center, Vector2.Zero, RowSize, caption).Clicked += click;
}
