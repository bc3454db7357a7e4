/// <summary>Gives the ad glue its placement keys, from the first scene.</summary>
public sealed class MyAdLoader : Behaviour
{
    public List<string> interstitialNamesOld = [];
    public List<string> interstitialNamesNew = [];
    public List<string> rewardNames = [];
    public bool isRewardEnable = true;

    protected override void OnCreate() =>
        MyAdManager.Instance.MyInit(interstitialNamesOld, interstitialNamesNew, rewardNames, isRewardEnable);
}
