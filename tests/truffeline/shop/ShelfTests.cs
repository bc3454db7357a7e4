/*
 * Plays the real showcase with finished cases and looks at its shelf: how it scrolls, which cases
 * it draws as stills, and how a case is viewed, emptied and brought back. Tests file confections
 * through ShowcaseBench, reload or relaunch, and then tap by button name or by a case's place on
 * the shelf. What is drawn is read from a DrawList, because a still is a texture and not a set of
 * live nodes.
 */
using Kestrow;
using Truffeline.Content;

namespace Truffeline.Tests;

public sealed class ShelfTests : ShowcaseBench
{
    private static float CameraHeight => Showcase.boxList.boxListCamera.Node.LocalPosition.Y;

    [Fact]
    public void AFinishedCampaignStartsOnTheShelfWhichDragsFromEndToEnd()
    {
        Complete(Campaign.Cases.Count);
        Relaunch();
        Assert.False(CanTap("Next order"));
        AwaitButton("Back to case");

        // Dragging towards a larger Y lowers the camera to its minimum, and the opposite drag
        // raises it to its maximum.
        DragAlongTheSide(from: 0.2f, to: 0.9f);
        Assert.Equal(Showcase.boxList.cameraMovePosYMin, CameraHeight, tolerance: 0.01f);
        DragAlongTheSide(from: 0.9f, to: 0.2f);
        Assert.Equal(Showcase.boxList.cameraMovePosYMax, CameraHeight, tolerance: 0.01f);

        Player.PlayUntil(() => !Scenes.IsLoaded(SceneNames.Showcase));
        // With all cases complete, the stage that starts is slot 0 of the last case, so for 10
        // cases it would be Stage9-0.
        Assert.Equal($"Stage{Campaign.Cases.Count - 1}-0", UserData.Instance.CurrentStageName);
    }

    [Fact]
    public void TheShelfShowsStillsOfTheCasesInSightAndNoOthers()
    {
        Complete(Campaign.Cases.Count);
        Relaunch();
        Step(2);

        // The shelf opens near the latest cases, so the last but one is in sight and case 2 is
        // not.
        var shown = MeshesInStills();
        Assert.Contains(VipModels.Of(Campaign.Cases[^2].Slots[0].Base).Whole, shown);
        Assert.DoesNotContain(VipModels.Of(Campaign.Cases[2].Slots[0].Base).Whole, shown);
    }

    [Fact]
    public void TheShelfShowsThePortraitsThatTheLaunchPaintsAhead()
    {
        // The painted textures are gathered before the relaunch and compared with those drawn
        // after it, so the shelf has to use the same texture objects and not paint new ones.
        var painted = Game.PrepareShelf();
        Complete(Campaign.Cases.Count);
        Relaunch();
        Step(2);

        var list = new DrawList();
        list.Collect();
        var portraits = list.Views.SelectMany(view => view.Meshes).Select(draw => draw.Texture)
            .Where(texture => texture?.Name?.StartsWith("people/", StringComparison.Ordinal) == true).ToList();
        Assert.NotEmpty(portraits);
        Assert.All(portraits, portrait => Assert.Contains(portrait, painted));
    }

    [Fact]
    public void AStillIsTakenAgainAfterItsCaseHasChanged()
    {
        Complete(cases: 1);
        Player.PlayOut();
        Wait(1);
        var before = MeshesInStills();

        TapOnShelf(0);
        Tap("Remake");
        Tap("OK");
        Tap("Shelf");
        Wait(1.1f);
        var decoration = Showcase.cases[0].Decorator.decorations[0].Node.Get<MeshView>().Mesh;
        // The decoration's mesh must be in the earlier stills and missing from the later ones. An
        // old still kept after the remake would leave it in both.
        Assert.Contains(decoration, before.Except(MeshesInStills()));
    }

    [Fact]
    public void AHandShowsThatTheShelfDragsUntilItIsTouched()
    {
        Complete(Campaign.Cases.Count);
        Relaunch();
        StepUntil(IsShown<TutorialFinger>, limit: 300);

        DragAlongTheSide(from: 0.8f, to: 0.7f);
        // The long wait proves that the hand stays away, not just that the touch hid it for a
        // moment.
        Wait(5);
        Assert.False(IsShown<TutorialFinger>());
    }

    [Fact]
    public void GoingStraightBackFromTheShelfKeepsTheCaseOnShow()
    {
        Make(0, 0);
        Models.UnolockNextCase();
        ComeBack();
        Tap("Shelf");
        // TryTap is used in place of Tap, which would first wait half a second and let the shelf
        // finish opening.
        Assert.True(Player.TryTap("Back to case"));
        Wait(2);

        Assert.Equal(Showcase.workPos.MainPos, Showcase.cases[0].Node.Position);
    }

    [Fact]
    public void AShelfWithNoRoomToMoveStaysPut()
    {
        var shelf = Showcase.boxList;
        // With both limits equal the range of travel is zero, and the camera must still land
        // exactly on the height of row 1, with no tolerance.
        shelf.cameraMovePosYMin = shelf.cameraMovePosYMax = shelf.showPosY[1];
        shelf.StartBoxList(1);

        Assert.Equal(shelf.showPosY[1], CameraHeight);
    }

    [Fact]
    public void ACompleteCaseIsLookedAtAndThenEmptiedToBeMadeAgain()
    {
        Complete(cases: 1);
        Player.PlayOut();
        Wait(1);
        var (first, home) = (Showcase.cases[0], Showcase.cases[0].Node.Position);
        TapOnShelf(0);
        Assert.Equal($"{Campaign.Cases[0].Coins}", Scenes.Find<CaseInfoWindowUI>()!.price.Text);
        Assert.False(CanTap("Next order"));
        Tap("Close");
        Assert.Equal(home, first.Node.Position);

        TapOnShelf(0);
        Tap("Remake");
        AwaitButton("OK");
        // Emptying leaves each slot with its default object as the only child.
        Assert.All(first.objsInCase, slot => Assert.Equal([slot.defaultObject], slot.Node.Children));
        Assert.DoesNotContain(first.Decorator.decorations, decoration => decoration.Node.Active);

        Relaunch();
        Assert.Equal((0, 0), (CaseOnShow, Models.ModelNum[0]));
        // The default given here is 0, so reading -1 proves that a value was stored for the
        // emptied case.
        Assert.Equal(-1, MyPlayerPrefs.LoadInt("Decoration_0", 0));
    }

    [Fact]
    public void ACaseEmptiedAfterItsTitleWasPassedComesOutOnShow()
    {
        Complete(cases: 1);
        Relaunch();
        Tap("OK");
        Tap("Previous case");
        Tap("Shelf");
        Wait(1.1f);
        TapOnShelf(0);
        Tap("Remake");
        Wait(1);

        // The emptied case must stand at the working position and also take taps: slot 1 has to
        // start a stage of case 0, not of the case that was on show before.
        Assert.Equal(Showcase.workPos.MainPos, Showcase.cases[0].Node.Position);
        TapSlot(1);
        Assert.Equal("Stage0-1", UserData.Instance.CurrentStageName);
    }

    /// <summary>
    /// Rebuilds the model behind each still that is drawn now and gathers its meshes, so a test can
    /// tell which confections the pictures contain. A set is enough, as only presence matters.
    /// </summary>
    private static HashSet<Mesh?> MeshesInStills()
    {
        var list = new DrawList();
        list.Collect();
        var stills = list.Views.SelectMany(view => view.Meshes).Select(draw => draw.Texture).OfType<ModelPicture>();
        return [.. stills.SelectMany(still => still.BuildModel().AllBelow<MeshView>()).Select(view => view.Mesh)];
    }

    /// <summary>
    /// Strokes run near the left edge, at 2% of the width, with heights given as fractions of the
    /// screen. Four strokes are made so that the camera reaches its limit however far one of them
    /// carries it.
    /// </summary>
    private void DragAlongTheSide(float from, float to)
    {
        for (var stroke = 0; stroke < 4; stroke++)
        {
            Player.Hand.Drag(Display.Size * new Vector2(0.02f, from), Display.Size * new Vector2(0.02f, to), frames: 10);
        }
    }
}
