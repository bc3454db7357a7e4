using Kestrow;
using Truffeline.Platform.Services;

namespace Truffeline.Playtest;

/// <summary>
/// Does whatever a finger, a window and an ad network can do to the game, at random. In between, the automatic player takes
/// over: that brings the monkey to every screen, and shows that it has left a way on.
/// </summary>
public sealed class Monkey
{
    private const long SecondFinger = 1;
    private const int UsualHeight = 960;

    private readonly Runtime runtime;
    private readonly AutoPlayer player;
    private readonly Random random;
    private readonly Action[] pranks;
    private bool isJostling;

    public Monkey(Runtime runtime, AutoPlayer player, int seed)
    {
        (this.runtime, this.player, random) = (runtime, player, new Random(seed));
        player.FramePlayed += Jostle;
        (Action Prank, int Weight)[] odds =
        [
            (Tap, 10), (TapTwice, 4), (TapInQuickSuccession, 4), (TapWithTwoFingers, 4), (Scribble, 6), (Idle, 6),
            (Hand.PressBack, 1), (Resize, 1), (Pause, 1), (UpsetAds, 2),
        ];
        pranks = [.. odds.SelectMany(entry => Enumerable.Repeat(entry.Prank, entry.Weight))];
    }

    private Hand Hand => player.Hand;

    private InputQueue Input => runtime.Input;

    private LocalMediation Network => (LocalMediation)runtime.Services.Mediation;

    /// <summary>Plays for at least a number of frames, and then has the player clear a stage.</summary>
    /// <exception cref="StallException">The player found no way on.</exception>
    /// <exception cref="OverpaymentException">Coins were paid that nothing had earned.</exception>
    public void Run(int frames)
    {
        var audit = new CoinAudit(Network);
        player.FramePlayed += audit.Watch;
        player.FramePlayed += CheckSideScenes;
        for (var end = GameTime.Frame + frames; GameTime.Frame < end;)
        {
            for (var left = random.Next(1, 25); left > 0; left--)
            {
                Pick(pranks)();
            }

            HandOver();
        }

        Network.Interstitials.Release();
        Network.RewardedAds.Release();
        player.PlayStage();
        player.PlayOut();
    }

    private static void CheckSideScenes()
    {
        var (inStore, inList) = (Scenes.IsLoaded(SceneNames.Store), Scenes.IsLoaded(SceneNames.ItemList));
        if ((inStore && inList) || ((inStore || inList) && !Scenes.IsLoaded(SceneNames.Showcase)))
        {
            throw new InvalidOperationException("The store or the item list lies over something other than the showcase.");
        }
    }

    private void HandOver()
    {
        player.WatchesAds = OneIn(2);
        if (Display.Height < UsualHeight / 2)
        {
            Resize(UsualHeight);
        }

        // The showcase's screens pass quickly and hold most of the buttons, so there the player gets only a moment.
        var isInShowcase = Scenes.IsLoaded(SceneNames.Showcase);
        if (isInShowcase ? !OneIn(6) : OneIn(3))
        {
            var end = GameTime.Frame + random.Next(1, isInShowcase ? 15 : 400);
            isJostling = OneIn(2);
            player.PlayUntil(() => GameTime.Frame >= end);
            isJostling = false;
            return;
        }

        // An ad that never answers would hold the game for ever. One that fails must not.
        foreach (var ads in new[] { Network.Interstitials, Network.RewardedAds }.Where(ads => ads.Conduct == Conduct.Stalls))
        {
            ads.Release(OneIn(2) ? Conduct.Succeeds : Conduct.Fails);
        }

        var before = Whereabouts();
        player.PlayUntil(() => Whereabouts() != before);
    }

    private (object?, object?, int, bool, bool) Whereabouts() =>
        (player.Phase, Scenes.All[^1], UserData.Instance.ClearCount, Scenes.Find<BoxResultFirst>() is null,
            Scenes.Find<ClearFirst>() is null);

    /// <summary>Gets in the way of the player's own gestures.</summary>
    private void Jostle()
    {
        if (!isJostling || !OneIn(25))
        {
            return;
        }

        if (OneIn(3))
        {
            Input.Cancel();
        }
        else
        {
            Click(Target(), SecondFinger);
        }
    }

    private void Tap() => Hand.Tap(Target());

    private void TapTwice()
    {
        var point = Target();
        Hand.Tap(point);
        Hand.Wait(random.Next(8));
        Hand.Tap(point);
    }

    private void TapInQuickSuccession() => Array.ForEach([Target(), Target(), Target()], Hand.Tap);

    /// <summary>Both fingers come down together, and lift in the same frame or a little apart.</summary>
    private void TapWithTwoFingers()
    {
        var first = Target();
        var second = OneIn(3) ? first : Target();
        Input.Press(second, SecondFinger);
        Hand.Press(first);
        Hand.Wait(2);
        Input.Release(second, SecondFinger);
        Hand.Wait(Pick([0, 0, 1, 2, 30]));
        Hand.Release();
    }

    private void Scribble()
    {
        Hand.Press(Target());
        for (var strokes = random.Next(1, 5); strokes > 0; strokes--)
        {
            // A mouse that is held down can leave the window.
            Hand.MoveTo(OneIn(6) ? 3 * Anywhere() - Display.Size : Anywhere(), frames: Pick([1, 3, 10, 25]));
            if (OneIn(4))
            {
                Pick<Action>([() => Input.Cancel(), () => Click(Target(), SecondFinger), () => Input.Back(), Pause, Resize])();
            }
        }

        Hand.Release();
    }

    private void Idle() => Hand.Wait(Pick([1, 5, 20, 60]));

    private void Resize() => Resize(Pick([16, 320, 640, UsualHeight, UsualHeight, 1371, 2160]));

    private void Pause()
    {
        Input.Cancel();
        runtime.Pause();
        (runtime.Clock as FrameClock)?.Advance(TimeSpan.FromSeconds(Pick([1, 60, 4000, 200_000])));
        runtime.Resume();
    }

    private void UpsetAds()
    {
        var ads = OneIn(3) ? Network.Interstitials : Network.RewardedAds;
        ads.AnswersFromAnotherThread = OneIn(4);
        ads.Release(Pick([Conduct.Succeeds, Conduct.Succeeds, Conduct.Succeeds, Conduct.Fails, Conduct.Cancels, Conduct.Stalls]));
    }

    /// <summary>Mostly a button that is showing. Each name is as likely as any other, however many buttons bear it.</summary>
    private Vector2 Target()
    {
        if (OneIn(3))
        {
            return Anywhere();
        }

        // Giving up as often as anything else is done, it would never see a stage's later phases.
        var mayGiveUp = OneIn(60);
        var kinds = Scenes.FindAll<Button>()
            .Where(button => (mayGiveUp || button.Node.Find<Retry>() is null) && AutoPlayer.CanTap(button))
            .GroupBy(button => button.Node.Name, button => button.Node.Rect.ScreenBounds.Center)
            .ToArray();
        return kinds.Length == 0 ? Anywhere() : Pick([.. Pick(kinds)]);
    }

    private Vector2 Anywhere() => Display.Size * new Vector2(random.NextSingle(), random.NextSingle());

    private void Click(Vector2 point, long finger)
    {
        Input.Press(point, finger);
        Input.Release(point, finger);
    }

    private static void Resize(int height) => Display.Resize(height * 9 / 16, height);

    private bool OneIn(int chances) => random.Next(chances) == 0;

    private T Pick<T>(T[] choices) => choices[random.Next(choices.Length)];
}
