/*
 * Turns changes of the game's state into panels. Init shows the start panel and hides the result
 * panels; OnFrame then compares the game manager's CurrentState with the last state seen and acts
 * once per change. Leaving Ready for InGame hides the start panel, while a clear or a loss opens
 * its panel after a delay run by a sequence. Because the state is polled, one that is set and
 * replaced between two frames goes unnoticed here.
 */
namespace Kestrow;

/// <summary>Watches the game's state and opens the panel that belongs to it.</summary>
public class UIManagerBase : SingletonBehaviour<UIManagerBase>
{
    public required GameManagerBase game;

    /// <summary>Shown until the game runs.</summary>
    public required Node start;
    public required Node gameOver;
    public required Node clear;
    public required Node commonUI;
    public float delayGameOver = 1;
    public float delayClear = 1;

    /// <summary>Groups that are hidden and shown with this node's own.</summary>
    public List<FadeGroup> otherUI = [];
    public List<Node> debug = [];

    /// <summary>
    /// Filled in Init only when the game is in debug mode; otherwise it stays empty and HideDebugUI
    /// does nothing.
    /// </summary>
    private readonly List<FadeGroup> debugUI = [];
    private GameState beforeState;
    private FadeGroup ui = null!;
    private Sequence? clearSeq;

    public virtual void GameOver() => new Sequence(this).Wait(delayGameOver).Call(() => gameOver.Active = true);

    public virtual void Clear() => clearSeq = new Sequence(this).Wait(delayClear).Call(() => clear.Active = true);

    public virtual void HideUI()
    {
        // This node's own group decides for the others, so they end up alike even if their alphas
        // differed before.
        var alpha = Toggled(ui);
        ui.Alpha = alpha;
        otherUI.ForEach(group => group.Alpha = alpha);
        game.SetUIAlpha(alpha);
    }

    public virtual void HideDebugUI()
    {
        if (debugUI.Count > 0)
        {
            var alpha = Toggled(debugUI[0]);
            debugUI.ForEach(group => group.Alpha = alpha);
        }
    }

    public virtual void Next()
    {
    }

    public virtual void Back()
    {
    }

    public virtual string GetStageName() => game.GetStageName();

    protected override void Init()
    {
        beforeState = GameState.Ready;
        ui = Node.Get<FadeGroup>();
        start.Active = true;
        if (game.IsDebug)
        {
            debugUI.AddRange(debug.Select(node => node.Get<FadeGroup>()));
        }
        else
        {
            debug.ForEach(node => node.Active = false);
        }

        gameOver.Active = false;
        clear.Active = false;
        commonUI.Active = true;
    }

    protected override void OnFrame()
    {
        if (game.CurrentState == beforeState)
        {
            return;
        }

        beforeState = game.CurrentState;
        switch (beforeState)
        {
            case GameState.GameClear:
                Clear();
                break;
            case GameState.GameOver:
                // A clear panel still waiting out its delay would otherwise open alongside the
                // game over panel.
                clearSeq?.Pause();
                GameOver();
                break;
            case GameState.InGame:
                start.Active = false;
                break;
        }
    }

    /// <summary>
    /// Only an alpha of exactly 1 counts as shown, so a half-faded group at 0.5 goes to 1, not 0.
    /// </summary>
    private static float Toggled(FadeGroup group) => group.Alpha == 1 ? 0 : 1;
}
