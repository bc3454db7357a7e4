using Kestrow;
using Truffeline.Content;

namespace Truffeline.Playtest;

/// <summary>Plays the game as a person would: it looks at the scene and acts through pointer events alone.</summary>
public sealed class AutoPlayer
{
    /// <summary>Five minutes, far longer than any stage and the screens after it.</summary>
    private const int Patience = 5 * 60 * GameTime.FramesPerSecond;

    private readonly Skill[] skills = Skills.Create();
    private PhaseBase<PhaseState>? lastPhase;

    public AutoPlayer(Runtime runtime) => Hand = new Hand(runtime, AfterFrame);

    public event Action? FramePlayed;

    /// <summary>Raised with the phase that has begun, or with null when a stage has ended.</summary>
    public event Action<PhaseBase<PhaseState>?>? PhaseChanged;

    /// <summary>Raised with a button's name just before it is tapped.</summary>
    public event Action<string>? Tapping;

    public Hand Hand { get; }

    /// <summary>Whether it takes the offers that come with an ad, or declines every one that can be declined.</summary>
    public bool WatchesAds { get; set; } = true;

    /// <summary>The orders by case and slot, as the order sheets show them.</summary>
    public IReadOnlyList<IReadOnlyList<Recipe>> Orders { get; init; } = [.. Campaign.Cases.Select(plan => plan.Slots)];

    /// <summary>The phase being played, or null outside a stage.</summary>
    public PhaseBase<PhaseState>? Phase => (Stages?.PhaseManager as MyPhaseManager)?.CurrentPhase;

    /// <summary>What the running stage is to make.</summary>
    public Recipe Order => Orders[ModelManager.Instance.RecordSetNum][ModelManager.Instance.RecordIndex];

    private MyStageManager? Stages => field is { IsAlive: true } ? field : field = Scenes.Find<MyStageManager>();

    public static Vector2 Aim(Vector3 worldPoint) => Camera.Main!.WorldToScreen(worldPoint).AsVector2();

    /// <summary>Whether a button is showing, can be pressed, and has nothing in front of its middle.</summary>
    public static bool CanTap(Button? button) =>
        button is { IsRunning: true, Interactable: true } && Ui.HitTest(MiddleOf(button))?.FindAbove<Button>() == button;

    /// <summary>The first button of that name that can be tapped now.</summary>
    public static Button? FindButton(string name) =>
        Scenes.FindAll<Button>().FirstOrDefault(button => button.Node.Name == name && CanTap(button));

    public bool TryTap(string buttonName) => TryTap(FindButton(buttonName));

    public bool TryTap(Button? button)
    {
        if (!CanTap(button) || IsPoppingIn(button!))
        {
            return false;
        }

        Tapping?.Invoke(button!.Node.Name);
        Hand.TapOn(button!);
        return true;
    }

    /// <summary>Taps a thing in the scene, if its pixel is on the screen with none of the interface in front.</summary>
    public bool TryTapScene(string name, Vector2 pixel)
    {
        if (!new Rect(Vector2.Zero, Display.Size).Contains(pixel) || Ui.HitTest(pixel) is not null)
        {
            return false;
        }

        Tapping?.Invoke(name);
        Hand.Tap(pixel);
        Hand.Wait(10);
        return true;
    }

    /// <summary>Picks the wanted item from a selector at rest, or an owned one where that would cost an unwanted ad.</summary>
    public bool TryPick(Selector selector, SkinItem? wanted)
    {
        if (!selector.Node.IsRunning || !IsStill(selector.Node))
        {
            return false;
        }

        var mayBorrow = WatchesAds && MyAdManager.Instance.IsRewardBasedVideoLoaded();
        var choice = selector.contentsParent.AllBelow<ItemButtonID>()
            .OrderBy(button => button.Item != wanted)
            .First(button => !button.special.Active || (mayBorrow && button.Item == wanted));
        if (choice.Node.Get<SelectedButton>().frame.Active)
        {
            return false;
        }

        var button = choice.special.Active ? choice.specialButton : choice.Node.Get<Button>();
        if (TryTap(button))
        {
            return true;
        }

        // The strip may have been scrolled away from the choice.
        var strip = selector.contentsParent.Parent!.Get<UiRect>().ScreenBounds.Center;
        Hand.Drag(strip, strip + new Vector2(Math.Sign(strip.X - MiddleOf(button).X) * Display.Width / 4f, 0), frames: 15);
        Hand.Wait(20);
        return true;
    }

    /// <summary>Watches a node for a moment.</summary>
    public bool IsStill(Node node)
    {
        var (place, size) = (node.Position, node.WorldScale);
        Hand.Wait(2);
        return node.Position == place && node.WorldScale == size;
    }

    /// <summary>Plays until a condition holds.</summary>
    /// <exception cref="StallException">It does not hold in time.</exception>
    public void PlayUntil(Func<bool> isDone, int frameLimit = Patience)
    {
        var deadline = GameTime.Frame + frameLimit;
        while (!isDone())
        {
            if (GameTime.Frame > deadline)
            {
                var scenes = string.Join('+', Scenes.All.Skip(1).Select(scene => scene.Name));
                throw new StallException($"Stuck in {scenes} {Phase?.ThisPhase}.");
            }

            if (!Array.Exists(skills, skill => skill.TryMove(this)))
            {
                Hand.Wait(3);
            }
        }
    }

    /// <summary>Plays until one more stage has been cleared and saved.</summary>
    public void PlayStage()
    {
        PlayUntil(() => UserData.Instance.IsInit);
        var cleared = UserData.Instance.ClearCount;
        PlayUntil(() => UserData.Instance.ClearCount > cleared);
    }

    /// <summary>Plays a number of stages or, with null, until the last case is done.</summary>
    public void PlayStages(int? count, Action? cleared = null)
    {
        PlayUntil(() => UserData.Instance.IsInit);
        for (var played = 0; count is null ? !ModelManager.Instance.IsReachLast : played < count; played++)
        {
            PlayStage();
            cleared?.Invoke();
        }
    }

    /// <summary>Plays the screens that follow a stage, until the showcase waits at a case's menu or on the shelf.</summary>
    public void PlayOut() => PlayUntil(() => Scenes.Find<ShowCaseMenu>() is not null
        || Scenes.Find<BoxListUI>() is { } shelf && (shelf.backButtonL.IsRunning || shelf.backButtonS.IsRunning));

    private static bool IsPoppingIn(Button button) => button.Node.WorldScale.X < 0.7f;

    private static Vector2 MiddleOf(Button button) => button.Node.Get<UiRect>().ScreenBounds.Center;

    private void AfterFrame()
    {
        if (Phase != lastPhase)
        {
            lastPhase = Phase;
            PhaseChanged?.Invoke(lastPhase);
        }

        FramePlayed?.Invoke();
    }
}
