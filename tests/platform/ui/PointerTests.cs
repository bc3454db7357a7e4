/*
 * Checks how presses, drags, wheel and typing reach buttons, scroll views, sliders and text
 * fields. Input is either queued on Runtime.Input and processed by Step, or sent through the
 * helpers Tap, Drag and Hold. Listeners append to the shared heard list, which shows both which of
 * them ran and in what order. Runtime.Input takes display positions, while Middle and the offsets
 * from it are in UI units; Ui.ToScreen converts between them.
 */
namespace Truffeline.Tests;

public class PointerTests : UiSandbox
{
    private readonly List<string> heard = [];

    [Fact]
    public void EveryInstantClickReachesTheListenersInOrder()
    {
        // NewButton has already added the listener for a, so b must follow it in each of the 20
        // clicks.
        NewButton(Root, "a").Clicked += () => heard.Add("b");

        for (var i = 0; i < 20; i++)
        {
            // Press and release are queued with no frame between them, so a reader that only
            // sampled the current state would miss the click.
            Runtime.Input.Press(Display.Size / 2);
            Runtime.Input.Release(Display.Size / 2);
        }

        Step(100);
        Assert.Equal(string.Concat(Enumerable.Repeat("ab", 20)), string.Concat(heard));
    }

    [Fact]
    public void OfTwoFingersThatLiftInOneFrameOnlyTheFirstClicks()
    {
        foreach (var (finger, x) in new[] { (0, -300), (1, 300) })
        {
            // The loop variables are new in each pass, so each listener reports its own finger.
            Box(Root, x: x).Add(new Button()).Clicked += () => heard.Add($"{finger}");
            Runtime.Input.Press(Ui.ToScreen(Middle + new Vector2(x, 0)), finger);
        }

        Step(3);
        Runtime.Input.Release(Ui.ToScreen(Middle - new Vector2(300, 0)), finger: 0);
        Runtime.Input.Release(Ui.ToScreen(Middle + new Vector2(300, 0)), finger: 1);
        Step(3);

        Assert.Equal(["0"], heard);
    }

    [Fact]
    public void ATouchThatBeginsOrEndsElsewhereOrIsCancelledIsNoClick()
    {
        var button = NewButton(Root);

        // Vector2.Zero is a corner of the UI, away from the button, so these drags leave and enter
        // it respectively.
        Drag(Middle, Vector2.Zero);
        Drag(Vector2.Zero, Middle);
        Hold(Middle);
        Assert.True(button.IsPressed);
        Runtime.Input.Cancel();
        Step(2);

        Assert.False(button.IsPressed);
        Assert.Empty(heard);
    }

    /// <summary>
    /// A front button that is not interactable still swallows the tap, hence null, whereas a group
    /// that lets touches through passes it on to back. A camera's canvas lies below the others
    /// despite its higher order.
    /// </summary>
    [Theory]
    [InlineData("decoration on top", "front")]
    [InlineData("blocking child", "front")]
    [InlineData("sheet on a higher canvas", null)]
    [InlineData("sheet on a camera's canvas", "front")]
    [InlineData("not interactable", null)]
    [InlineData("group not interactable", null)]
    [InlineData("group lets touches through", "back")]
    [InlineData("scaled to nothing", "back")]
    [InlineData("clipped away", "back")]
    public void ATapGoesToTheTopmostThingThatTakesTouches(string situation, string? expected)
    {
        NewButton(Root, "back");
        // The group spans only 55 to 105 to the right of the middle, while front, 200 wide,
        // reaches from -20 to 180. The tap therefore hits front outside its group, and a Clip on
        // the group cuts that part off.
        var group = Box(Root, 50, 50, x: 80);
        var front = NewButton(group, "front");
        var other = Node().AddCanvas("Other", order: 1);
        Action arrange = situation switch
        {
            "decoration on top" => () => other.AddPicture("Decoration", null),
            "blocking child" => () => front.Node.AddPicture("Icon", null).BlocksTouches = true,
            "sheet on a higher canvas" => () => other.AddPicture("Sheet", null).BlocksTouches = true,
            "sheet on a camera's canvas" => () =>
                (other.Get<Canvas>().Camera, other.AddPicture("Sheet", null).BlocksTouches) = (Node().Add(new Camera()), true),
            "not interactable" => () => front.Interactable = false,
            "group not interactable" => () => group.Add(new FadeGroup { Interactable = false }),
            "group lets touches through" => () => group.Add(new FadeGroup { BlocksTouches = false }),
            "scaled to nothing" => () => group.LocalScale = Vector3.Zero,
            _ => () => group.Add(new Clip()),
        };

        arrange();
        Tap(Middle);

        // SingleOrDefault throws if two buttons were clicked, so this also proves that the tap
        // reached at most one.
        Assert.Equal(expected, heard.SingleOrDefault());
    }

    [Fact]
    public void TheTouchThatClosesAWindowStillCountsAsOverTheUi()
    {
        var button = NewButton(Root);
        button.Clicked += () => button.Node.Active = false;

        Tap(Middle);
        // The button is already inactive here, so the answer has to come from where the touch
        // began. The second tap finds nothing there and gives false.
        Assert.True(Ui.IsOver(Touches.At(0)));

        Tap(Middle);
        Assert.False(Ui.IsOver(Touches.At(0)));
    }

    [Fact]
    public void AFailingListenerIsLoggedAndTheButtonGoesOnWorking()
    {
        NewButton(Root).Clicked += () => throw new InvalidOperationException("melted");

        Tap(Middle);
        Tap(Middle);

        Assert.Equal(2, ExpectError("melted"));
    }

    [Fact]
    public void ADragFromAButtonScrollsInsteadOfClickingAndGlidesToTheEnd()
    {
        var view = NewScrollView();
        var button = NewButton(view.Content.Node);

        // Eight units are too little to count as a drag, so this is still a click.
        Drag(Middle, Middle + new Vector2(8, 0));
        Assert.Single(heard);

        // The content may follow only sideways, since the view is Horizontal, and the press must
        // be given up without a second click.
        Drag(Middle, Middle + new Vector2(-90, 40), frames: 3);
        Assert.InRange(view.Content.AnchoredPosition.X, -120, -90);
        Assert.False(button.IsPressed);

        StepUntil(() => view.Velocity == Vector2.Zero);
        // Content of 1000 in a view of 400 leaves 600 to travel, 300 to either side of the centre.
        Near(new(-300, 0), view.Content.AnchoredPosition);
        Assert.Equal(1, view.NormalizedPosition.X);
        Assert.Single(heard);
    }

    [Fact]
    public void AScrollPositionHoldsForContentThatHasJustGrownAndTheWheelMovesOnFromIt()
    {
        var view = NewScrollView();
        view.Content.Node.Add(new RowLayout { FitContent = true });
        var wide = Box(view.Content.Node, 2000);

        // Set before layout has widened the content from 1000 to 2000, so the position must be
        // kept as a share of the travel and not as an offset.
        view.NormalizedPosition = Vector2.UnitX;
        Step(2);
        Assert.Equal(view.Rect.WorldBounds.Max.X, wide.Rect.WorldBounds.Max.X);

        Runtime.Input.Roll(Display.Size / 2, 1);
        Step();
        // The travel is now 1600, so one notch moves 80 to 320 units back from the right end.
        Assert.InRange(view.NormalizedPosition.X, 0.8f, 0.95f);
    }

    [Fact]
    public void ASliderShowsItsValueAndLetsTouchesThrough()
    {
        var track = Box(Root, 400, 40);
        var slider = track.Add(new Slider { FillRect = track.AddStretch("Fill").Rect, Handle = Box(track, 30, 30).Rect });
        slider.Value = 0.75f;
        Step();
        Assert.Null(Ui.HitTest(Display.Size / 2));

        Assert.Equal(0.75f, slider.Value);
        // The track starts at 540 - 200 = 340 and the fill is 0.75 × 400 = 300 wide, which puts
        // the handle at 640.
        Assert.Equal(new Rect(340, 940, 300, 40), slider.FillRect!.WorldBounds);
        Assert.Equal(640, slider.Handle!.Node.Position.X);
    }

    [Fact]
    public void ATextFieldTakesTypingOnlyWhileItHasTheFocus()
    {
        var box = Box(Root);
        var field = box.Add(new TextField { Text = "1", Label = box.Add(new Label()), MaxLength = 3 });

        Tap(Middle);
        // The 9 is typed and erased, then 2 and 3 fill the field to its limit of 3, and 4 and 5
        // are dropped. The later backspace arrives after a tap elsewhere has taken the focus away.
        Runtime.Input.Type("9\b2345");
        Step();
        Tap(Vector2.Zero);
        Runtime.Input.Type("\b");
        Step();

        Assert.Equal(("123", "123"), (field.Text, field.Label.Text));
    }

    [Fact]
    public void AHeldTouchEntersAndLeavesWhatItPasses()
    {
        Box(Root, x: -200).Add(new Star("a", heard));
        Box(Root, x: 200).Add(new Star("b", heard));

        // The boxes leave a gap of 200 units between them, so a is left before b is entered. The
        // drag ends at b's centre, so the last exit comes from lifting the finger.
        Drag(Middle - new Vector2(200, 0), Middle + new Vector2(200, 0));

        Assert.Equal(["enter a", "exit a", "enter b", "exit b"], heard);
    }

    /// <summary>
    /// The naming listener is added first, so those a test adds afterwards run after it.
    /// </summary>
    private Button NewButton(Node parent, string name = "click")
    {
        var button = Box(parent).Add(new Button());
        button.Clicked += () => heard.Add(name);
        return button;
    }

    private ScrollView NewScrollView()
    {
        var viewport = Box(Root, 400, 200);
        return viewport.Add(new ScrollView { Content = Box(viewport, 1000, 200).Rect, Horizontal = true });
    }

    internal sealed class Star(string name, List<string> heard) : Behaviour, IHoverListener
    {
        public void OnEnter(UiPointer pointer) => heard.Add($"enter {name}");

        public void OnExit(UiPointer pointer) => heard.Add($"exit {name}");
    }
}
