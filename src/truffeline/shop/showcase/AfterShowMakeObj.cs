/// <summary>Leads from a completed case through its decoration, its result and its reward to the shelf.</summary>
public sealed class AfterShowMakeObj : Behaviour
{
    /// <summary>
    /// MyUpdate has no case for Ready or Exit, so nothing happens before OnShowMakeObj or after the
    /// return to the shelf.
    /// </summary>
    private State state;

    public enum State
    {
        Ready = 0,
        Decoration = 1,
        Result = 2,
        Reward = 3,
        NextBox = 4,
        Exit = 5,
    }

    private static ShowcaseManager Showcase => ShowcaseManager.Instance;

    /// <summary>Starts with the decoration, or where a quit cut this case's celebration short: at its result, or after.</summary>
    public void OnShowMakeObj()
    {
        switch (UnfinishedClear.Stored)
        {
            // Tested before IsDecorated, so a paid case does not open its result again. With no
            // result on screen, the next MyUpdate goes on to the reward or the shelf. Nothing
            // stored falls through to the decoration.
            case { IsCasePaid: true }:
                state = State.Result;
                break;
            case { IsDecorated: true }:
                StartResult();
                break;
            default:
                state = State.Decoration;
                Showcase.StartDecoration();
                break;
        }
    }

    public void MyUpdate()
    {
        switch (state)
        {
            case State.Decoration when !Showcase.IsDecorating:
                // Noted before the result opens, since OnShowMakeObj skips the decoration on the
                // strength of it.
                UnfinishedClear.Decorate();
                StartResult();
                break;
            case State.Result when !Showcase.UI.IsInResult && Showcase.IsShowGetItem():
                Showcase.ShowGetItem();
                state = State.Reward;
                break;
            // Reached only when the case above has failed, that is, when there is no item to show.
            case State.Result when !Showcase.UI.IsInResult:
            case State.Reward when !NewGetItem.Instance.IsUIShow:
                state = State.NextBox;
                break;
            case State.NextBox:
                state = State.Exit;
                UnfinishedClear.Close();
                Showcase.BoxListStart(isFromResult: true);
                // Has to follow BoxListStart, which sets the case gliding back to the shelf.
                // Appear ends that glide and pops the case up in place; the other way round, the
                // glide would cut off the pop-up.
                Showcase.AppearCase(ShowcaseManager.Current);
                break;
        }
    }

    private void StartResult()
    {
        Showcase.SetCaseCameraPos(CaseCameraPos.Result);
        Showcase.UI.ResultStart();
        state = State.Result;
    }
}
