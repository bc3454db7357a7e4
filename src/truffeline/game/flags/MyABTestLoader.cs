/// <summary>Starts loading the A/B flags. It belongs in the first scene.</summary>
public sealed class MyABTestLoader : Behaviour
{
    public required MyABTestManager.BoolTable defaultValues;

    /// <summary>Off, the defaults apply without asking remote configuration.</summary>
    public bool enable = true;

    protected override void OnCreate() => MyABTestManager.Instance.MyInit(defaultValues, enable);
}
