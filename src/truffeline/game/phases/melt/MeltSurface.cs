/// <summary>The level of the melted chocolate, which rises with the progress and bulges at the mixer.</summary>
public sealed class MeltSurface : Behaviour
{
    /// <summary>The local position when all has melted.</summary>
    public Vector3 movedPos;
    public required MagnetMover magnet;

    private Vector3 defaultPos;
    private Mixer mixer = null!;

    public void Init(Mixer mixer) => (this.mixer, defaultPos) = (mixer, Node.LocalPosition);

    public void MyReset() => Node.LocalPosition = defaultPos;

    public void MyUpdate(float movePhase)
    {
        Node.LocalPosition = Vector3.Lerp(defaultPos, movedPos, Math.Clamp(movePhase, 0, 1));
        magnet.MyUpdate(mixer.GetTopPos());
    }
}
