/*
 * Swaps the counter and in-store panels by setting both flags in one step, while Init reads the
 * saved level once to show the tutorial only at level 0 of Category2 and starts the button's
 * pulse.
 */
using Kestrow;

/// <summary>The store's two panels, of which at most one shows.</summary>
public sealed class StoreUI : Behaviour
{
    public required Node counter;
    public required Node inStore;
    public required Node tutorial;
    public required ButtonEmphasizer startButton;

    public void Init()
    {
        tutorial.Active = UserData.Instance.StoreLevel["Category2"] == 0;
        startButton.StartButtonEmphasize();
    }

    public void SwitchCounter() => (counter.Active, inStore.Active) = (true, false);

    public void SwitchInStore() => (counter.Active, inStore.Active) = (false, true);

    public void HideUI() => (counter.Active, inStore.Active) = (false, false);
}
