/// <summary>The order sheet: the customer's face, the ordered items, and the buttons that accept or refuse them.</summary>
public sealed class TitleUI : Behaviour
{
    public required Node orderSheet;
    public required ImageSetter chara;
    public required ItemIconList iconList;
    public required Node iconField;
    public Vector3 beforeAppearPos;

    /// <summary>Has no effect: the sheet slides in at once.</summary>
    public float waitTime = 0.1f;
    public float appearTime = 0.5f;
    public required ButtonEmphasizer startButton;

    /// <summary>Offered only with a VIP's order.</summary>
    public required Node refuseButton;
    public float refuseButtonWaitTime = 3;
    public Node? roomButton;

    private readonly List<Node> currentIconField = [];
    private Vector3 orderSheetDefaultPos;
    private bool isVip;

    public void Init(bool isVip)
    {
        this.isVip = isVip;
        orderSheet.Active = false;
        orderSheetDefaultPos = orderSheet.LocalPosition;
        startButton.Node.Active = false;
        refuseButton.Active = false;
        var hasInterior = MyABTestManager.Instance.GetBool("is_enable_interior");
        roomButton?.Active = hasInterior;
    }

    /// <summary>Fills the sheet in and slides it into view.</summary>
    public Sequence OnPhaseStart(Sequence? seq)
    {
        orderSheet.Active = true;
        chara.SetImage(Customer.Instance.CharactorNum);
        foreach (var item in Customer.Instance.OrderList)
        {
            currentIconField.Add(iconField.AddChild(iconList.GetTransform(item)));
            currentIconField[^1].LocalScale = Vector3.One;
        }

        orderSheet.LocalPosition = beforeAppearPos;
        seq = (seq ?? new Sequence())
            .Then(orderSheet.MoveLocalTo(orderSheetDefaultPos, appearTime, Ease.OutBack))
            .Call(() => startButton.Appear(isEmphasize: true));
        return isVip ? seq.Wait(refuseButtonWaitTime).Call(() => refuseButton.Active = true) : seq;
    }
}
