/// <summary>The loading screen: loads the main scene in the background and holds it back until the A/B flags are known.</summary>
public sealed class Loading : Behaviour
{
    public required Node loadUI;
    public required Slider slider;

    protected override void OnStart()
    {
        loadUI.Active = true;
        StartRoutine(LoadData());
    }

    private IEnumerator<Wait> LoadData()
    {
        var async = Scenes.LoadInBackground(SceneNames.Main);
        while (!async.IsDone || MyABTestManager.Instance.IsLoading)
        {
            slider.Value = Math.Clamp(async.Progress / BackgroundLoad.HoldingProgress, 0, 1);
            async.MayActivate = !MyABTestManager.Instance.IsLoading;
            yield return Wait.NextFrame;
        }
    }
}
