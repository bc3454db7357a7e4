using DavodEdiraz.Vibration;

/// <summary>A spill on the mold's top. It stays until the spatula picks it up.</summary>
public sealed class Mass : Blob
{
    /// <summary>Scales it once it is on the spatula.</summary>
    public Vector3 meltRate = Vector3.One;
    public float meltTimeBase = 1;

    private float meltTime;

    public override void Init(Vector3 worldPosition)
    {
        base.Init(worldPosition);
        meltTime = Dice.Around(meltTimeBase, randomTimeRate);
    }

    public void Expand() => Spread();

    public void OnSpatulaCollide(Node parent)
    {
        if (Node.Parent == parent)
        {
            return;
        }

        VibrationManager.Instance.Vibrate(VibrationManager.VibrationType.ImpactLight);
        Node.Reparent(parent);
        Node.LocalAngles = SpatulaTop.AgainstBlade;
        Node.ScaleTo(FullScale * meltRate, meltTime, Ease.InOutCirc);
    }
}
