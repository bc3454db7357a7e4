using Kestrow;

/// <summary>A panel of item buttons that slides in from below when a phase begins with a choice.</summary>
public class Selector : Behaviour
{
    public List<ItemData> buyItem = [];
    public List<ItemData> stageGetItem = [];
    public List<ItemData> specialItems = [];
    public required Node contentsParent;
    public required ButtonEmphasizer addCoinButton;
    public bool enableAddCoinButton = true;
    public required float hidePosY;
    public float moveTime = 0.5f;

    private Vector2 selectorPos;
    private Vector2 hidePos;
    private UiRect rectTransform = null!;

    /// <summary>Every button, shown or not, in the order they were set up.</summary>
    public List<ItemButtonID> AllContents { get; private set; } = [];

    public virtual void Init()
    {
        rectTransform = Node.Get<UiRect>();
        selectorPos = rectTransform.AnchoredPosition;
        hidePos = selectorPos with { Y = hidePosY };
        rectTransform.AnchoredPosition = hidePos;
        AllContents = [];
        SetItemButton(buyItem);
        SetItemButton(stageGetItem);
        SetItemButton(specialItems);
    }

    public void SetItemButton(List<ItemData> items)
    {
        var placed = items.ConvertAll(PlaceGroup);
        foreach (var (group, buttons) in items.Zip(placed))
        {
            for (var i = 0; group.ButtonChildNum >= 0 && i < buttons.Count; i++)
            {
                buttons[i].SiblingIndex = group.ButtonChildNum + i;
            }
        }
    }

    public Sequence Show(Sequence? seq)
    {
        rectTransform.AnchoredPosition = hidePos;
        Node.Active = true;
        return (seq ?? new Sequence())
            .Then(rectTransform.MoveAnchoredTo(selectorPos, moveTime, Ease.OutCubic))
            .Call(enableAddCoinButton ? () => addCoinButton.Appear(isEmphasize: true) : null);
    }

    public Sequence Hide(Sequence? seq) => (seq ?? new Sequence())
        .Then(enableAddCoinButton ? addCoinButton.DisAppear() : null)
        .Then(rectTransform.MoveAnchoredTo(hidePos, moveTime, Ease.OutCubic))
        .Call(() =>
        {
            Node.Active = false;
            MyAdManager.Instance.ShowInterstitialAds("AfterSelect", () => { }, _ => { });
        });

    public void MyUpdate()
    {
        foreach (var button in AllContents)
        {
            button.MyUpdate();
        }
    }

    private List<Node> PlaceGroup(ItemData group)
    {
        var isRandom = group.RandomSelectNum != 0;
        var count = group.Pairs.Count;
        List<Node> placed = [];
        foreach (var index in isRandom ? MyLib.RandomIntList(0, count, count) : Enumerable.Range(0, count))
        {
            var (button, isSelected) = group.Pairs[index];
            AllContents.Add(button);
            button.Init(isRandom ? placed.Count < group.RandomSelectNum : isSelected);
            if (button.IsShow())
            {
                contentsParent.AddChild(button.Node).LocalScale = Vector3.One;
                placed.Add(button.Node);
            }
        }

        return placed;
    }

    /// <summary>A group of buttons that are offered and placed together.</summary>
    public sealed class ItemData
    {
        public List<ItemPair> Pairs = [];

        /// <summary>How many buttons to offer at random; with 0, each pair says whether it is offered.</summary>
        public int RandomSelectNum;

        /// <summary>Where among the shown buttons the group's begin; negative leaves them at the end.</summary>
        public int ButtonChildNum = -1;
    }

    public sealed record ItemPair(ItemButtonID Item, bool IsSelected = true);

    public sealed record BuyItem;
}
