/// <summary>A hand that shows drag and drop: it presses, follows a path, lets go and starts over.</summary>
public sealed class TutorialDD : Behaviour
{
    public required Node release;
    public required Node hold;
    public float releaseTime1 = 0.3f;
    public float releaseTime2 = 0.5f;
    public float holdTime1 = 0.25f;
    public float holdTime2 = 0.25f;
    public float moveTime = 0.75f;
    public required List<Vector3> positions;
    public Ease ease = Ease.Linear;

    protected override void OnStart()
    {
        // Taken before the path moves the hand, because the last step of each round puts it back
        // here.
        var start = Node.LocalPosition;
        ShowHand(isPressing: false);
        // With the default times a round lasts 0.3 + 0.25 + 0.75 + 0.25 + 0.5 = 2.05 seconds. The
        // hand jumps back to its start only after the last wait, while it is shown released.
        new Sequence()
            .Wait(releaseTime1)
            .Call(() => ShowHand(isPressing: true))
            .Wait(holdTime1)
            .Then(Node.FollowPath(positions, moveTime, ease))
            .Wait(holdTime2)
            .Call(() => ShowHand(isPressing: false))
            .Wait(releaseTime2)
            .Call(() => Node.LocalPosition = start)
            .Loop();
    }

    /// <summary>
    /// Exactly one of the two pictures is active after each call.
    /// </summary>
    private void ShowHand(bool isPressing) => (release.Active, hold.Active) = (!isPressing, isPressing);
}
