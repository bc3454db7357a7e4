/*
 * Runs one offer: Init keeps the full sizes and the exit callback, Show brings in the caption and
 * buttons, and each way out ends in Leave. That grants the item if it is due, then calls back to
 * NewGetItem, which restores the camera and hides this panel.
 */
using Kestrow;

/// <summary>The caption and buttons of a reward: an ad wins it, and after a while it can be declined.</summary>
public sealed class NewGetItemUI : Behaviour
{
    public required Node text;
    public float textAppearTime = 1;
    public required Node rewardButton;
    public float rewardButtonDelayTime = 0.5f;
    public float rewardButtonAppearTime = 1;
    public required Node loseButton;
    public float loseButtonDelayTime = 3;

    private Vector3 textDefaultScale;
    private Vector3 rewardButtonDefaultScale;
    private RewardItemBase currentItem = null!;
    private Action OnExit = null!;

    /// <summary>
    /// The scales are read before any growth, so that Show grows to full size and not to a scale
    /// caught midway.
    /// </summary>
    public void Init(Action onExit) =>
        (textDefaultScale, rewardButtonDefaultScale, OnExit) = (text.LocalScale, rewardButton.LocalScale, onExit);

    public void Show(RewardItemBase item)
    {
        currentItem = item;
        (Node.Active, loseButton.Active) = (true, false);
        text.GrowIn(textDefaultScale, textAppearTime, Ease.OutBounce);
        new Sequence()
            .Wait(rewardButtonDelayTime)
            .Then(rewardButton.GrowIn(rewardButtonDefaultScale, rewardButtonAppearTime, Ease.OutBounce));
        new Sequence(this).Wait(loseButtonDelayTime).Call(() => loseButton.Active = true);
    }

    public void Hide() => Node.Active = false;

    /// <summary>
    /// An ad that ends without a reward counts as a refusal, so an item with AbsolutelyGet set is
    /// still granted.
    /// </summary>
    public void Reward() =>
        MyAdManager.Instance.ShowRewardBasedVideoWithKey("GetItemFromGage", _ => Leave(isGranted: true), _ => Refuse());

    public void Refuse() => Leave(currentItem.AbsolutelyGet);

    public void Next() => Leave(isGranted: false);

    private void Leave(bool isGranted)
    {
        if (isGranted)
        {
            MySkinManager.Instance.GetSkin(currentItem.Item);
        }

        OnExit();
    }
}
