/*
 * Puts single widgets on a test screen, lets time pass and checks how they move, colour and answer
 * touches. Each test builds its own nodes on the Screen of the base class, starts the widget,
 * advances with Step, Wait or StepUntil, then reads a scale, position or colour. A widget's state
 * is sampled only after such a step, so the numbers of frames and seconds are part of what is
 * tested. The exception is the art test, which reads the sprites directly.
 */
using Truffeline.Content;
using Truffeline.Platform.Services;

namespace Truffeline.Tests;

public sealed class WidgetTests : ScreenBench
{
    [Fact]
    public void AButtonPopsInPulsesOnceHoweverOftenItIsAskedAndStopsAtItsOwnSize()
    {
        var button = Screen.AddChild("Button").Add(new ButtonEmphasizer());
        button.Appear(isEmphasize: true);
        Wait(0.8f);
        // Asks a second time while the first request may already be pulsing; if the two pulses
        // added up, the largest of the 200 scales would pass 1.2.
        button.StartButtonEmphasize();

        Assert.Equal(1.2f, Scales(button.Node, 200).Max(), 0.03f);
        // Stops in the middle of a pulse, above 1.1, so that the size of 1 in the very next frame
        // must come from the stop itself and not from a pulse that happened to end.
        StepUntil(() => button.Node.LocalScale.X > 1.1f);
        button.StopButtonEmpasize();
        Assert.All(Scales(button.Node, 100), scale => Assert.Equal(1, scale, 0.001f));
    }

    [Fact]
    public void AButtonSentAwayWhileItPopsInDoesNotStartPulsing()
    {
        var button = Screen.AddChild("Button").Add(new ButtonEmphasizer());
        button.Appear(isEmphasize: true);
        Wait(0.2f);
        button.DisAppear();
        // The pop-in was cut short after 0.2 seconds. The 100 frames sampled afterwards would
        // catch a pulse that was still due to follow it.
        Wait(0.4f);

        Assert.False(button.Node.Active);
        Assert.All(Scales(button.Node, 100), scale => Assert.Equal(0, scale));
    }

    [Fact]
    public void QuickPressesOfASwitchPlayOneAfterTheOther()
    {
        var track = Screen.AddPicture("Track", null);
        var knob = track.Node.AddChild("Knob");
        var toggle = track.Node.Add(new SwitchButton { circle = knob, onCirclePos = new(30, 0), offCirclePos = new(-30, 0) });
        toggle.Init(isOn: false);
        Wait(1);

        toggle.Switch();
        // Two frames leave the first switch under way when the second press comes. The track must
        // still reach the "on" colour before it goes back, which shows that the second press
        // waited instead of replacing the first.
        Step(2);
        toggle.Switch();
        StepUntil(() => track.Color == toggle.onColor, limit: 15);
        Wait(0.3f);

        Assert.Equal((-30, toggle.offColor), (knob.LocalPosition.X, track.Color));
    }

    [Fact]
    public void AHintWaitsUntilTheFingerHasBeenAwayForASecondEvenFromAButton()
    {
        var button = Screen.AddEndButton();
        var hint = Screen.AddTapHint(Vector2.Zero);
        var hand = new Playtest.Hand(Runtime, hint.MyUpdate);
        hint.Init();
        hand.Wait(65);
        Assert.True(hint.Node.Active);

        // The hold of 90 outlasts the hint's own delay, so a count from the press would show the
        // hint too early. After release, 55 is too short and 55 + 10 = 65 is enough.
        hand.Hold(button.Rect.ScreenBounds.Center, 90);
        hand.Wait(55);
        Assert.False(hint.Node.Active);
        hand.Wait(10);
        Assert.True(hint.Node.Active);
    }

    [Fact]
    public void ADraggingHandPressesWhileItMovesAndStartsOver()
    {
        var hint = Screen.AddDragHint(new(-100, 0), new(200, 0));
        hint.Node.Active = true;
        var hand = hint.Node.FindBelow<TutorialDD>()!;

        // The second lap shows that the hand starts over by itself from -100.
        for (var lap = 0; lap < 2; lap++)
        {
            StepUntil(() => hand.Node.LocalPosition.X > 0);
            Assert.True(hand.hold.Active && !hand.release.Active);
            StepUntil(() => hand.release.Active);
            Assert.Equal(200, hand.Node.LocalPosition.X, 0.01f);
            StepUntil(() => hand.Node.LocalPosition.X == -100);
        }
    }

    [Fact]
    public void AContinuousVibrationKeepsItsRateUntilItIsStopped()
    {
        var vibration = Screen.Add(new ContinuousVibration());
        vibration.Play();
        // Ends between two beats: one vibration at the start and one each 0.1 seconds make ten by
        // 0.9. The further second after the stop must add none.
        Wait(0.95f);
        vibration.Stop();
        Wait(1);

        Assert.Equal(10, ((LocalVibrator)Runtime.Services.Vibrator).Recent.Count());
    }

    /// <summary>
    /// The first and last rows go below 0 and above 1 and must still give the colours of the two
    /// ends.
    /// </summary>
    [Theory]
    [InlineData(-1, 1, 0, 0)]
    [InlineData(0.25f, 1, 0.6f, 0)]
    [InlineData(0.5f, 0.8f, 1, 0)]
    [InlineData(3, 0, 1, 0.4f)]
    public void AHealthBarGoesFromRedToGreen(float hp, float red, float green, float blue)
    {
        var fill = Screen.AddPicture("Fill", null);
        Screen.Add(new HpBar { hpBar = fill.Node.Add(new Slider()), fillImage = fill }).SetHP(hp);

        Assert.True(Vector4.Distance(new(red, green, blue, 1), fill.Color.ToVector()) < 0.001f, $"{fill.Color}");
    }

    [Fact]
    public void ATintSwitchFlipsFromWhereItWasLastPut()
    {
        var lamp = Screen.AddPicture("Lamp", null);
        var tint = lamp.Node.Add(new ImageColorSwitcher { image = lamp, onColor = Color.White, offColor = Color.Black });
        // The fourth step is the telling one: SwitchOn left the lamp on, so Switch must turn it
        // off. Select is lazy, so each step runs just before its colour is read.
        Action[] steps = [() => tint.Init(isOn: false), tint.Switch, tint.SwitchOn, tint.Switch, tint.SwitchOff, tint.Switch];

        Assert.Equal([false, true, true, false, false, true], steps.Select(step =>
        {
            step();
            return lamp.Color == tint.onColor;
        }));
    }

    [Fact]
    public void ACanvasIsPutInFrontOfAMainCameraThatIsBuiltAfterIt()
    {
        Screen.Add(new CanvasCameraSetter { planeDistance = 7 });
        var camera = Node().Add(new Camera { IsMain = true });
        Step();

        Assert.Equal((camera, 7), (Screen.Get<Canvas>().Camera, Screen.Get<Canvas>().Distance));
    }

    [Fact]
    public void AnIdleAnimationDriftsOutAndComesBack()
    {
        var thing = Node();
        // Moving 0.1 a frame for 30 frames gives 3; the next 30 frames go back by the same amount
        // to 0.
        thing.Add(new AnimationScript { isAnimated = true, isFloating = true, floatSpeed = 0.1f, floatRate = 0.49f });

        Step(30);
        Assert.Equal(3, thing.Position.Z, 0.001f);
        Step(30);
        Assert.Equal(0, thing.Position.Z, 0.001f);
    }

    [Fact]
    public void EveryPieceOfArtLoadsAndIsLargerThanItsBorder()
    {
        // Reflection covers a newly added public sprite field without a change here. OfType drops
        // fields of other types and also null ones, so a null sprite would go unnoticed.
        var sprites = typeof(Art).GetFields().Select(field => field.GetValue(null)).OfType<Sprite>().Concat(Art.Portraits);

        Assert.Equal(Enum.GetValues<PersonImage.Type>().Length, Art.Portraits.Count);
        Assert.All(sprites, sprite => Assert.True(Vector2.GreaterThanAll(sprite.Size, sprite.Border.Total), sprite.Name));
    }

    /// <summary>
    /// Steps before each reading, so the first value is one frame after the call. The list is
    /// filled at once, which means that the call itself moves the game on by that many frames.
    /// </summary>
    private List<float> Scales(Node node, int frames) =>
    [
        .. Enumerable.Range(0, frames).Select(_ =>
        {
            Step();
            return node.LocalScale.X;
        }),
    ];
}
