/*
 * Builds the order sheet, its buttons and the TitlePhase that runs them. The phase is given the
 * one that follows it, so that one has to be built first. The widgets are made before the phase,
 * which takes them through its TitleUI, and the clicks are wired last.
 */
namespace Truffeline.Content;

/// <summary>The presentation of an order, and the sheet on which the player accepts it.</summary>
public static class TitleStation
{
    public static TitlePhase Add(StageBuilder stage, PhaseState next)
    {
        var node = stage.Root.AddChild("Title", Stations.Work);
        var screen = stage.AddScreen(node);
        var sheet = screen.AddCard("Order sheet", Anchor.Center, new(0, -130), new(880, 800));
        sheet.AddRibbon(stage.Recipe.IsVip ? "VIP order" : "New order", Anchor.Top, new(0, -10), width: 720);
        var portrait = sheet.AddPicture("Portrait", Art.Portraits[0], Anchor.Top, new(0, -250), new(290));
        sheet.AddBody("I'd like this, please!", Anchor.Top, new(0, -445), new(760, 80), size: 50);
        // Left empty here; the row layout centres whatever icons are put in, overlapping them by
        // 20.
        var icons = sheet.AddPicture("Items", Art.Well, Anchor.Bottom, new(0, 170), new(760, 230)).Node;
        icons.Add(new RowLayout { Align = Anchor.Center, Spacing = -20 });

        // A VIP order shows the advertisement icon on the same Start button, and both kinds go to
        // the same handler.
        var startIcon = stage.Recipe.IsVip ? Art.PlayAd : Art.Check;
        var start = screen.AddCandyButton("Start", Candy.Green, Anchor.Bottom, new(0, 310), new(460, 160), "Start", startIcon);
        var refuse = screen.AddCandyButton("Refuse", Candy.Cream, Anchor.Bottom, new(0, 140), new(380, 120), "No thanks");
        var room = sheet.AddRoundButton("Shop", Candy.Purple, Art.Shop, Anchor.TopRight, new(-110, -210));
        // The sheet's position before it appears is one whole canvas height down, so it follows
        // the canvas if that is resized.
        var phase = node.Add(new TitlePhase
        {
            nextPhase = next,
            cameraPos = node.AddViewpoint(new(0, 0, 1), width: 8, pitch: 35),
            waitsForStart = true,
            uI = screen.Add(new TitleUI
            {
                orderSheet = sheet,
                chara = CustomerCorner.AddFace(portrait),
                iconList = CustomerCorner.AddIconList(screen, iconSize: 200),
                iconField = icons,
                beforeAppearPos = new(0, -Canvas.Size.Y, 0),
                startButton = start.Emphasized(),
                refuseButton = refuse.Node,
                roomButton = room.Node,
            }),
        });
        // The handlers are the phase's own methods, so they can only be attached once it exists.
        start.Clicked += phase.StartButton;
        refuse.Clicked += phase.RefuseVip;
        room.Clicked += room.Node.Add(new StoreLoadButton()).Push;
        stage.Phases.titlePhase = phase;
        return phase;
    }
}
