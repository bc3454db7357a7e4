using Kestrow;

/// <summary>A piece of topping that falls from the shaker and sticks where it meets chocolate.</summary>
public sealed class Chip : Behaviour
{
    private const float RayHeight = 5;
    private const float RayLength = 30;

    /// <summary>How far below the plane of its landing the coat may fall away under a chip's edge, in shares of its reach there.</summary>
    private const float Bend = 0.25f;

    /// <summary>How far above the plane the coat may rise under a chip's edge, in shares of its reach there.</summary>
    private const float Rise = 0.125f;

    /// <summary>How near to another's the middle of a chip may land, in shares of its footprint.</summary>
    private const float Spacing = 0.4f;

    public ObjectNormalDirection normalDirection;
    public SkinItem item;

    /// <summary>Its index among the objects of its item.</summary>
    public int kind;

    /// <summary>The world height below which a chip that has missed is destroyed.</summary>
    public float floorY = -1;

    /// <summary>
    /// How far from its middle the chip covers the surface it lies on, along its own x and z. A chip whose cover would not lie
    /// on the coat, or would lie mostly on another chip's, is not kept; with none, every chip that lands is.
    /// </summary>
    public Vector2 footprint;

    private Body body = null!;
    private bool isSucked;
    private Template? effect;

    public SkinItem Item => item;

    public int Kind => kind;

    /// <summary>Hides the chip for a random delay, and then lets it fall from around its present parent.</summary>
    public void Init(Vector2 generateRange, float speedMax, float delayTimeMax, Node parent, Template? effect)
    {
        Node.Active = false;
        this.effect = effect;
        body = Node.Get<Body>();
        new Sequence(this).Wait(Dice.Between(0, delayTimeMax)).Call(() =>
        {
            Node.Active = true;
            Node.LocalPosition = new(Within(generateRange.X), 0, Within(generateRange.Y));
            Node.LocalAngles = new(Dice.Between(0, 360), Dice.Between(0, 360), Dice.Between(0, 360));
            Node.Reparent(parent);
            body.Velocity = new(0, -Dice.Between(0, speedMax), 0);
        });

        static float Within(float reach) => Dice.Between(-reach, reach);
    }

    public void DestroyObject() => Node.Destroy();

    public void LookAt(Vector3 normal) => normalDirection.Align(Node, normal);

    protected override void OnFrame()
    {
        if (!isSucked && Node.Position.Y < floorY)
        {
            DestroyObject();
        }
    }

    protected override void OnTriggerBegin(Collider other)
    {
        if (isSucked || other.Node.Tag != Tags.Chocolate)
        {
            return;
        }

        var fromAbove = new Ray(Node.Position + Vector3.UnitY * RayHeight, -Vector3.UnitY);
        if (!Physics.Cast(fromAbove, out var hit, LayerSet.Of(Layers.Chocolate), RayLength, withTriggers: false))
        {
            return;
        }

        var toppings = hit.Node.FindAbove<ToppingOnDipTarget>();
        if (toppings is { IsFull: true } || IsCrowded(hit.Point, toppings))
        {
            return;
        }

        // Its ends are looked for where they would lie, so a long chip may lie along a narrow heel or strap.
        var falling = Node.Rotation;
        LookAt(hit.Normal);
        if (!LiesOnCoat(hit))
        {
            Node.Rotation = falling;
            return;
        }

        isSucked = true;
        body.Frozen = Freeze.All;
        body.Destroy();
        Node.Get<Collider>().Destroy();
        Node.Position = hit.Point;
        toppings?.SetTopping(this);
        ShowEffectOn(other.Node);
    }

    /// <summary>Whether the coat is under the whole of the chip as it lies along the surface where it landed.</summary>
    private bool LiesOnCoat(in RayHit hit)
    {
        if (footprint == Vector2.Zero)
        {
            return true;
        }

        // Along the plane of the landing: the chip's slight tilt is its look, not where it lies.
        var (point, normal) = (hit.Point, hit.Normal);
        var (right, forward) = (Along(Node.Right), Along(Node.Forward));
        return IsUnder(right * footprint.X) && IsUnder(-right * footprint.X) && IsUnder(forward * footprint.Y)
            && IsUnder(-forward * footprint.Y);

        Vector3 Along(Vector3 axis) => (axis - normal * Vector3.Dot(axis, normal)).Direction();

        // The coat may fall away a little under an end, but rise over it by less, lest the end sink into the coat.
        bool IsUnder(Vector3 end)
        {
            var reach = end.Length();
            var above = Rise * reach;
            var towards = new Ray(point + end + normal * above, -normal);
            return Physics.Cast(towards, out _, LayerSet.Of(Layers.Chocolate), above + Bend * reach, withTriggers: false);
        }
    }

    private bool IsCrowded(Vector3 place, ToppingOnDipTarget? toppings)
    {
        if (toppings is null || footprint == Vector2.Zero)
        {
            return false;
        }

        var (nearest, stuck) = (Spacing * MathF.Max(footprint.X, footprint.Y), toppings.ToppingsList);
        for (var i = 0; i < stuck.Count; i++)
        {
            if (Vector3.DistanceSquared(stuck[i].Node.Position, place) < nearest * nearest)
            {
                return true;
            }
        }

        return false;
    }

    private void ShowEffectOn(Node chocolate)
    {
        if (effect is null)
        {
            return;
        }

        if (chocolate.Find<ChocolateEffectSetter>() is { } setter)
        {
            setter.SetParticle(effect);
        }
        else
        {
            Log.Info("effectsetter is null");
        }
    }
}
