using Kestrow;

/// <summary>Shows this frame's swipe, in thousandths, in its node's label.</summary>
public sealed class ShowTouchDelta : Behaviour
{
    private Label text = null!;

    protected override void OnStart() => text = Node.Get<Label>();

    protected override void OnFrame()
    {
        var delta = SwipeGetter.Instance.TouchDelta * 1000;
        text.Text = FormattableString.Invariant($"({delta.X:F2}, {delta.Y:F2})");
    }
}

/// <summary>Shows the running stage's name in its node's label.</summary>
public sealed class DebugStageID : Behaviour
{
    public required UIManagerBase uIManager;

    private Label text = null!;

    protected override void OnStart() => text = Node.Get<Label>();

    protected override void OnFrame() => text.Text = uIManager.GetStageName();
}

/// <summary>Shows which side of an A/B flag the player is on in its node's label.</summary>
public sealed class ABTestTester : Behaviour
{
    public required string key;

    protected override void OnStart() => Node.Get<Label>().Text = MyABTestManager.Instance.GetBool(key) ? "A" : "B";
}
