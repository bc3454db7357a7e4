/*
 * Builds the patisserie: the places first, then the screens, then the cases, which need both the
 * shelf and the canvas. ShowcaseManager is added last because it is handed the finished screens,
 * cases and shelf, the shop front's viewpoint and the work positions on the counter.
 */
namespace Truffeline.Content;

/// <summary>The patisserie: its front, the counter with the case on show, the shelf of all cases, and their screens.</summary>
public static class ShowcaseScene
{
    public static void Build(Scene scene)
    {
        var root = scene.Add("Showcase");
        var canvas = scene.Add("Showcase interface").AddCanvas("Screens", CanvasOrder.Showcase);
        var counter = scene.Add(Counter.Build());
        var front = ShopFront.Add(scene.Add("Shop front", ShopFront.Place));
        var shelf = Shelf.Add(scene.Add("Shelf", Shelf.Place));

        var ui = canvas.Add(new ShowcaseUI
        {
            menu = MenuScreen.Add(canvas),
            orderSheetUI = OrderSheet.Add(canvas),
            boxList = ShelfScreen.Add(canvas),
            result = CaseResultScreen.Add(canvas),
        });
        // The spread runs the Select at once, so the cases exist before the manager gets them.
        // setNum is the zero-based position, which keeps cases[i] matched to Campaign.Cases[i].
        List<Case> cases = [.. Campaign.Cases.Select((plan, setNum) => DisplayCase.Add(shelf, canvas, plan, setNum))];
        RewardScreen.Add(scene.Add("Rewards", RewardScreen.Place), canvas);
        canvas.AddCoinCounter();
        DebugPanel.AddToShowcase(canvas.Parent!, counter);

        root.Add(new AfterShowMakeObj());
        // Before and Next lie 10 units to either side of the counter's origin, and each shop door
        // is listed under the side it gives way to.
        root.Add(new ShowcaseManager
        {
            uI = ui,
            waitTime = 0,
            cases = cases,
            boxList = shelf,
            showcaseCameraPos = front.Viewpoint,
            workPos = counter.Add(new WorkPos
            {
                mainPos = counter.AddChild("Main"),
                beforePos = counter.AddChild("Before", new(-10, 0, 0)),
                nextPos = counter.AddChild("Next", new(10, 0, 0)),
                avoidDistance = 4,
                avoidTime = 0.6f,
                backObjAvoidToLeft = [front.LeftDoor],
                backObjAvoidToRight = [front.RightDoor],
            }),
        });
    }
}
