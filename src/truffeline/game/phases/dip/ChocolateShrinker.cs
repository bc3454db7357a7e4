/// <summary>The surplus chocolate on a dipped item, which dwindles while the item drips.</summary>
public sealed class ChocolateShrinker : Behaviour
{
    public required Curve shrinkCurve;
    public Vector3 afterScale;
    public float shrinkTime = 3;

    private Vector3 defaultScale;
    private bool isShrinking;
    private float phase;

    public void Init() => defaultScale = Node.LocalScale;

    public void MyReset() => isShrinking = false;

    /// <summary>
    /// Further calls during a shrink do nothing. DipTarget calls this on each advance past its
    /// border, and restarting would hold the phase near 0.
    /// </summary>
    public void ShrinkStart()
    {
        if (!isShrinking)
        {
            (isShrinking, phase) = (true, 0);
        }
    }

    public void MyUpdate()
    {
        if (isShrinking)
        {
            // Reaches 0.5 after 1.5 seconds at the default time. It runs on past 1, where Shrink's
            // clamp holds the final scale.
            phase += GameTime.Delta / shrinkTime;
            Shrink(phase);
        }
    }

    public void Shrink(float t) =>
        Node.LocalScale = Vector3.Lerp(defaultScale, afterScale, Geometry.Clamp01(shrinkCurve.Evaluate(Geometry.Clamp01(t))));
}
