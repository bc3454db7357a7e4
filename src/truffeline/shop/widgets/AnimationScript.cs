/// <summary>An endless idle animation: any of turning, drifting to and fro, and breathing.</summary>
public sealed class AnimationScript : Behaviour
{
    public bool isAnimated;
    public bool isRotating;
    public bool isFloating;
    public bool isScaling;
    public Vector3 rotationAngle;
    public float rotationSpeed;

    /// <summary>The distance along the node's own z in each frame.</summary>
    public float floatSpeed;
    public float floatRate;
    public Vector3 startScale;
    public Vector3 endScale;
    public float scaleSpeed;
    public float scaleRate;

    private bool goingUp = true;
    private float floatTimer;
    private bool scalingUp = true;
    private float scaleTimer;

    protected override void OnFrame()
    {
        if (!isAnimated)
        {
            return;
        }

        if (isRotating)
        {
            // Multiplying on the right turns the node about its own axes. Normalizing each frame
            // keeps rounding errors from building up in the quaternion.
            Node.LocalRotation = Quaternion.Normalize(
                Node.LocalRotation * Euler.ToRotation(rotationAngle * rotationSpeed * GameTime.Delta));
        }

        if (isFloating)
        {
            Node.Position += Node.Forward * (goingUp ? floatSpeed : -floatSpeed);
            // The exclusive or flips the direction only in a frame where the timer runs out.
            goingUp ^= HasElapsed(ref floatTimer, floatRate);
        }

        if (isScaling)
        {
            var share = Math.Clamp(scaleSpeed * GameTime.Delta, 0, 1);
            // Each frame covers a share of what remains, so the motion slows as it nears its goal:
            // speed 2 at 0.02 s covers 4%. The clamp stops a long frame from overshooting.
            Node.LocalScale = Vector3.Lerp(Node.LocalScale, scalingUp ? endScale : startScale, share);
            scalingUp ^= HasElapsed(ref scaleTimer, scaleRate);
        }
    }

    /// <summary>
    /// Restarts from zero and drops the excess: with period 1 and frames of 0.3 s it fires at 1.2
    /// s. A period of 0 fires in each frame.
    /// </summary>
    private static bool HasElapsed(ref float timer, float period)
    {
        timer += GameTime.Delta;
        if (timer < period)
        {
            return false;
        }

        timer = 0;
        return true;
    }
}
