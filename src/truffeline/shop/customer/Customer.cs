/*
 * Presents a customer's order and the reactions to what the player makes. Init records the
 * authored scales and positions, which later animations return to, and hides everything. Order,
 * Home and Sad each call FieldClear before turning on their own nodes, which is what keeps them
 * from overlapping. The list given to SetOrderList decides what Order shows, how CustomerJudge
 * reacts and whether AddPoint scores.
 */
using Kestrow;

/// <summary>The customer who watches the stage, and shows one thing at a time: the order, delight or disappointment.</summary>
public sealed class Customer : SingletonBehaviour<Customer>
{
    private const int Any = -1;

    public bool enable = true;
    public List<string> homeList = [];
    public required Label homeText;
    public float homeAppearTime = 0.5f;
    public required Node homeField;
    public required Node homeFaceIcon;
    public float homeFaceTime = 1;
    public required FadeGroup sadFaceIcon;
    public float sadFaceTime = 0.8f;
    public float sadFaceMoveLenY = 25;
    public required ItemIconList iconList;
    public required Node iconListParent;
    public required Node iconField;
    public required Node orderField;
    public float orderAppearTime = 1;
    public required ImageSetter chara;
    public float disAppearTime = 0.5f;

    private readonly List<Node> homeFaceList = [];
    private readonly List<Node> sadFaceList = [];
    /// <summary>
    /// Icons on loan from the shared icon list. FieldClear hands them back, so an icon placed under
    /// iconField must be added here too.
    /// </summary>
    private readonly List<Node> currentIconField = [];
    private Vector3 defaultScale;
    private Vector3 homeTextDefaultScale;
    private Vector3 homeFaceIconDefaultScale;
    private Vector3 orderDefaultScale;
    private Vector3 sadFaceDefaultPos;
    private bool isCharaSet;

    public List<SkinItem> OrderList { get; private set; } = [];

    /// <summary>The index of the portrait among those of <see cref="chara"/>.</summary>
    public int CharactorNum { get; private set; }

    /// <summary>
    /// Any is -1, which lies outside both of the setter's index ranges and so makes it draw at
    /// random.
    /// </summary>
    public void ChangeChara(bool isVip) => CharactorNum = isVip ? chara.SetVipImage(Any) : chara.SetImage(Any);

    public void SetChara(int num) => CharactorNum = chara.SetImage(num);

    /// <summary>
    /// Keeps the caller's list itself and not a copy, so later changes to that list change the
    /// order.
    /// </summary>
    public void SetOrderList(List<SkinItem> orderIcons) => OrderList = orderIcons;

    /// <summary>
    /// While enable is false the customer stays hidden, whatever is asked.
    /// </summary>
    public void SetActive(bool flag) => Node.Active = flag && enable;

    /// <summary>Presents the ordered items whose bits are set in <paramref name="showFlag"/>; -1 presents them all.</summary>
    public void Order(int showFlag)
    {
        FieldClear();
        orderField.LocalScale = new Vector3(0.01f);
        orderField.Active = true;
        orderField.ScaleTo(orderDefaultScale, orderAppearTime, Ease.OutBounce);
        for (var i = 0; i < OrderList.Count; i++)
        {
            // Bit i stands for item i: a showFlag of 5, binary 101, shows items 0 and 2. In -1 all
            // bits are set.
            if ((showFlag >> i & 1) != 0)
            {
                // There is one icon node per item, so an item ordered twice still shows a single
                // icon.
                currentIconField.Add(iconField.AddChild(iconList.GetTransform(OrderList[i])));
            }
        }
    }

    /// <summary>
    /// Only shows the reaction; the score changes through AddPoint, which has to be called
    /// separately.
    /// </summary>
    public void CustomerJudge(SkinItem item)
    {
        if (OrderList.Contains(item))
        {
            Home(Any, Any);
        }
        else
        {
            Sad(Any);
        }
    }

    /// <summary>
    /// Adds a point per call, so the same ordered item counts again each time it is passed.
    /// </summary>
    public void AddPoint(SkinItem item)
    {
        if (OrderList.Contains(item))
        {
            UserData.Instance.Score++;
        }
    }

    /// <summary>Praises the player with a text and a face; -1 picks at random.</summary>
    public void Home(int textType, int faceType)
    {
        FieldClear();
        homeText.Text = Choose(homeList, textType);
        // FieldClear has just hidden all the faces, so the chosen one is the only one left on.
        Choose(homeFaceList, faceType).Active = true;
        homeField.Active = true;
        new Sequence()
            .Then(homeText.Node.GrowIn(homeTextDefaultScale, homeAppearTime, Ease.OutBounce))
            .With(homeFaceIcon.GrowIn(homeFaceIconDefaultScale, homeFaceTime, Ease.OutBounce));
    }

    /// <summary>Lets a sad face sink and fade; -1 picks at random.</summary>
    public void Sad(int faceType)
    {
        FieldClear();
        Choose(sadFaceList, faceType).Active = true;
        sadFaceIcon.Node.Active = true;
        // The last sad face ended sadFaceMoveLenY lower and at alpha 0. Without resetting both,
        // the next would start there and not be seen.
        sadFaceIcon.Node.LocalPosition = sadFaceDefaultPos;
        sadFaceIcon.Alpha = 1;
        new Sequence()
            .Then(sadFaceIcon.Node.MoveLocalTo(sadFaceDefaultPos - Vector3.UnitY * sadFaceMoveLenY, sadFaceTime))
            .With(sadFaceIcon.FadeTo(0, sadFaceTime));
    }

    public void FieldClear()
    {
        // Returns the icons to their common parent before forgetting them; otherwise they would
        // stay under iconField and appear in the next order.
        currentIconField.ForEach(icon => iconListParent.AddChild(icon));
        currentIconField.Clear();
        Node[] shown = [.. homeFaceList, .. sadFaceList, homeText.Node, homeFaceIcon, sadFaceIcon.Node, homeField, orderField];
        foreach (var node in shown)
        {
            node.Active = false;
        }
    }

    public Sequence Appear(Sequence? seq)
    {
        // Takes effect immediately, even if the sequence passed in still has earlier steps to
        // play.
        Node.LocalScale = Vector3.Zero;
        return (seq ?? new Sequence()).With(Node.ScaleTo(defaultScale, disAppearTime, Ease.InBack));
    }

    public Sequence DisAppear(Sequence? seq) => (seq ?? new Sequence()).With(Node.ScaleTo(0, disAppearTime, Ease.InBack));

    protected override void Init()
    {
        // The faces are the children of the two icon nodes. They are collected before FieldClear
        // below, which hides them through these lists.
        homeFaceList.AddRange(homeFaceIcon.Children);
        sadFaceList.AddRange(sadFaceIcon.Node.Children);
        // The scales and the position must be read before any animation changes them, since Order,
        // Home, Sad and Appear use them as their resting state.
        homeTextDefaultScale = homeText.Node.LocalScale;
        homeFaceIconDefaultScale = homeFaceIcon.LocalScale;
        defaultScale = Node.LocalScale;
        orderDefaultScale = orderField.LocalScale;
        sadFaceDefaultPos = sadFaceIcon.Node.LocalPosition;
        FieldClear();
        if (!isCharaSet)
        {
            ChangeChara(isVip: false);
            isCharaSet = true;
        }

        // The customer starts hidden and stays so until SetActive(true).
        Node.Active = false;
    }

    /// <summary>
    /// Any other index must lie within the list, or the lookup throws.
    /// </summary>
    private static T Choose<T>(List<T> choices, int index) => index == Any ? Dice.Pick(choices) : choices[index];
}
