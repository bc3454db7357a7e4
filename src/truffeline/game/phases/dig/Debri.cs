/*
 * Holds a chunk still and then throws it with a velocity drawn in advance. Init records the
 * starting pose, which MyReset restores while drawing a new throw. Crash only applies that throw,
 * so both must have run before it.
 */
using Kestrow;

/// <summary>One chunk of a pack: frozen in place until the pack breaks, and then thrown sideways.</summary>
public sealed class Debri : Behaviour
{
    private float crashSpeedBase;
    private float speedRandomRate;
    private float angularVel;
    private Vector3 defaultPos;
    private Vector3 defaultAngle;
    private Vector3 defaultScale;
    private Body rb = null!;
    private Vector3 vel;
    private Vector3 angularVelVec;

    public void Init(float crashSpeed, float speedRandomRate, float angularVel, float maxAngularVelocity)
    {
        (defaultPos, defaultAngle, defaultScale) = (Node.LocalPosition, Node.LocalAngles, Node.LocalScale);
        (crashSpeedBase, this.speedRandomRate, this.angularVel) = (crashSpeed, speedRandomRate, angularVel);
        rb = Node.Get<Body>();
        rb.MaxSpin = maxAngularVelocity;
    }

    public void MyReset()
    {
        (Node.LocalPosition, Node.LocalAngles, Node.LocalScale) = (defaultPos, defaultAngle, defaultScale);
        var crashSpeed = Dice.Around(crashSpeedBase, speedRandomRate);
        vel = crashSpeed * Vector3Extentions.RandomVecXZ();
        // The spin axis is level and square to the throw: a throw along +X gives an axis along +Z.
        angularVelVec = angularVel * Vector3.Cross(vel, Vector3.UnitY).Direction();
        rb.Frozen = Freeze.All;
        // Clears what is left of the last throw.
        rb.Velocity = Vector3.Zero;
    }

    public void Crash()
    {
        rb.Frozen = Freeze.None;
        rb.Kick(vel);
        rb.Twirl(angularVelVec);
    }
}
