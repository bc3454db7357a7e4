/*
 * Holds a piece's fragments frozen until the piece touches the tray, then frees them, each with
 * its own kick and spin.
 */
using Kestrow;

/// <summary>Makes a piece burst into its fragments when it lands on the tray.</summary>
public sealed class ChocolateCrasher : Behaviour
{
    public List<Body> debris = [];
    public float crashSpeedBase = 3;
    public float speedRandomRate = 0.3f;
    public float angularVel = 120;

    private BoxCollider co = null!;

    protected override void OnCreate()
    {
        debris.ForEach(fragment => fragment.Frozen = Freeze.All);
        co = Node.Get<BoxCollider>();
    }

    protected override void OnContactBegin(Collider other)
    {
        if (other.Node.Tag != Tags.Tray || co.IsTrigger)
        {
            return;
        }

        // The test above reads this same flag, so a later contact returns early and the fragments
        // are kicked once.
        co.IsTrigger = true;
        foreach (var fragment in debris)
        {
            var speed = Dice.Around(crashSpeedBase, speedRandomRate);
            var velocity = speed * Vector3Extentions.RandomVecXZ();
            fragment.Frozen = Freeze.None;
            fragment.Kick(velocity);
            // The axis is level and square to the kick: a kick along +X gives X × Y = +Z.
            fragment.Twirl(angularVel * Vector3.Cross(velocity, Vector3.UnitY).Direction());
        }
    }
}
