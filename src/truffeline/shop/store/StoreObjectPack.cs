using DavodEdiraz.Analytics;
using Kestrow;

/// <summary>One category of furniture. Its children are its sets, and level L shows the sets 0 to L.</summary>
public sealed class StoreObjectPack : Behaviour
{
    private string key = "";
    private List<StoreObject> storeObject = [];
    private Camera mainCamera = null!;

    /// <summary>What the next level costs, or -1 at the last.</summary>
    public int Cost => IsAbleLevelUp() ? storeObject[Level + 1].Cost : -1;

    private int Level => UserData.Instance.StoreLevel[key];

    public void Init(string key, Template particle, Camera camera)
    {
        (this.key, mainCamera) = (key, camera);
        storeObject = [.. Node.Children.Select(child => child.Get<StoreObject>())];
        foreach (var (level, set) in storeObject.Index())
        {
            set.Init(particle);
            set.Node.Active = level <= Level;
        }
    }

    public bool IsAbleLevelUp() => Level + 1 < storeObject.Count;

    public void LevelUp()
    {
        if (!IsAbleLevelUp())
        {
            return;
        }

        UserData.Instance.StoreLevel[key]++;
        UserData.Instance.SaveData();
        storeObject[Level].Unlock(mainCamera);
        AnalyticsManager.Instance.SendEvent(new EventKey<int>("InteriorLevelUp", key), Level);
    }
}
