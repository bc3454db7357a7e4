/// <summary>The pulsing badge on a VIP's case that an ad would win.</summary>
public sealed class CaseRewardView : Behaviour
{
    public required ButtonEmphasizer emphasizer;

    public void Show()
    {
        emphasizer.StartButtonEmphasize();
        Node.Active = true;
    }

    public void Hide() => Node.Active = false;
}
