using DavodEdiraz.Vibration;

/// <summary>The trigger by which the spatula picks up a mold's surface.</summary>
public sealed class MoldSurfaceCollider : Behaviour
{
    /// <summary>Scales the surface once it is on the spatula.</summary>
    public Vector3 meltRate = Vector3.One;
    public float meltTimeBase = 1;
    public float randomTimeRate = 0.5f;

    private Node surface = null!;
    private float meltTime;

    public void Init(Node surface)
    {
        this.surface = surface;
        meltTime = Dice.Around(meltTimeBase, randomTimeRate);
    }

    public void MyReset()
    {
    }

    public void OnSpatulaCollide(Node parent)
    {
        // Turning and stretching can carry the trigger out of the blade and into it again.
        if (surface.Parent == parent)
        {
            return;
        }

        VibrationManager.Instance.Vibrate(VibrationManager.VibrationType.ImpactLight);
        surface.LocalAngles = SpatulaTop.AgainstBlade;
        surface.Reparent(parent);
        surface.ScaleTo(surface.LocalScale * meltRate, meltTime, Ease.OutExpo);
    }
}
