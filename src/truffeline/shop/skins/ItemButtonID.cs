using Kestrow;

/// <summary>An item's button in a selector. A rented item stays the player's; a special one is good for one stage.</summary>
public sealed class ItemButtonID : OfferButton
{
    public required SkinItem item;

    private bool isSelected;

    public SkinItem Item => item;

    private bool IsSpecial => buttonType == ButtonType.Special;

    private bool IsOwned => MySkinManager.Instance.IsHasSkin(item);

    /// <param name="isSelected">Whether the item is on offer in this stage.</param>
    public void Init(bool isSelected)
    {
        this.isSelected = isSelected;
        SetUp(isUnlocked: !IsSpecial && IsOwned, Rent, SpecialItem);
    }

    public bool IsShow() => isSelected && (IsSpecial || IsOwned);

    public void Rent() => PickAfterAd("RentItem", isKept: true);

    public void SpecialItem() => PickAfterAd("SpecialItem", isKept: false);

    protected override void Grant() => MySkinManager.Instance.GetSkin(item);
}
