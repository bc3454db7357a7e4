using Kestrow;

/// <summary>Offers the item that a completed case wins. A reward's number is its case's.</summary>
public sealed class NewGetItem : SingletonBehaviour<NewGetItem>
{
    public required NewGetItemUI getItemUI;

    /// <summary>Only its position is taken: the camera keeps looking the way it did.</summary>
    public required Camera cameraPos;
    public required RewardItemOrder rewardItems;
    public required Node backGround;

    private Camera mainCamera = null!;
    private Vector3 beforeCameraPos;
    private RewardItemBase currentItem = null!;

    public bool IsUIShow { get; private set; }

    public bool IsShowGetItem(int rewardNum) =>
        rewardItems.GetTable().TryGetValue(rewardNum, out var reward) && !MySkinManager.Instance.IsHasSkin(reward.Item);

    public void ShowGetItem(int rewardNum)
    {
        mainCamera = Camera.Main!;
        beforeCameraPos = mainCamera.Node.Position;
        mainCamera.Node.Position = cameraPos.Node.Position;
        currentItem = rewardItems.GetTable()[rewardNum];
        getItemUI.Show(currentItem);
        currentItem.Show();
        IsUIShow = backGround.Active = true;
    }

    public void ExitGetItem()
    {
        mainCamera.Node.Position = beforeCameraPos;
        getItemUI.Hide();
        IsUIShow = backGround.Active = currentItem.Node.Active = false;
    }

    protected override void Init()
    {
        getItemUI.Init(ExitGetItem);
        IsUIShow = false;
    }
}
