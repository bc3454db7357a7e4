using Kestrow;

/// <summary>A piece of topping that falls from the shaker and sticks where it meets chocolate.</summary>
public sealed class Chip : Behaviour
{
    private const float RayHeight = 5;
    private const float RayLength = 30;

    /// <summary>How far below the chip the coat may fall away under its edge, in shares of its reach there.</summary>
    private const float Bend = 0.25f;

    /// <summary>How far, in shares of its reach, the coat may lie under a resting chip's middle or off its plane.</summary>
    private const float Bridge = 0.8f;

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
        if (!LiesOnCoat(hit, out var rest, out var up))
        {
            Node.Rotation = falling;
            return;
        }

        isSucked = true;
        body.Frozen = Freeze.All;
        body.Destroy();
        Node.Get<Collider>().Destroy();
        (Node.Position, Node.Rotation) = (rest, Turn(hit.Normal, up) * Node.Rotation);
        toppings?.SetTopping(this);
        ShowEffectOn(other.Node);
    }

    /// <summary>
    /// Whether the coat is under the whole of the chip as it rests where it landed: along the plane of the coat under its ends,
    /// on the highest of the coat there and under its middle, so that it sinks into nothing, lies across a hollow narrower than
    /// itself, and hangs over no place that falls away.
    /// </summary>
    private bool LiesOnCoat(in RayHit hit, out Vector3 rest, out Vector3 up)
    {
        (rest, up) = (hit.Point, hit.Normal);
        if (footprint == Vector2.Zero)
        {
            return true;
        }

        // Along the plane of the landing: the chip's slight tilt is its look, not where it lies.
        var (point, normal) = (hit.Point, hit.Normal);
        var (right, forward) = (Along(Node.Right), Along(Node.Forward));
        ReadOnlySpan<Vector3> ends = [right * footprint.X, -right * footprint.X, forward * footprint.Y, -forward * footprint.Y];
        Span<Vector3> under = stackalloc Vector3[ends.Length];
        for (var i = 0; i < ends.Length; i++)
        {
            var reach = Bridge * ends[i].Length();
            var towards = new Ray(point + ends[i] + normal * reach, -normal);
            if (!Physics.Cast(towards, out var found, LayerSet.Of(Layers.Chocolate), 2 * reach, withTriggers: false))
            {
                return false;
            }

            under[i] = found.Point;
        }

        up = Vector3.Cross(under[2] - under[3], under[0] - under[1]).Direction();
        up = Vector3.Dot(up, normal) < 0 ? -up : up;
        var middle = (under[0] + under[1] + under[2] + under[3]) / 4;
        var top = Vector3.Dot(point - middle, up);
        for (var i = 0; i < ends.Length; i++)
        {
            top = MathF.Max(top, Vector3.Dot(under[i] - middle, up));
        }

        for (var i = 0; i < ends.Length; i++)
        {
            if (Vector3.Dot(under[i] - middle, up) < top - Bend * ends[i].Length())
            {
                return false;
            }
        }

        var below = top - Vector3.Dot(point - middle, up);
        rest = point + up * below;
        return below <= Bridge * MathF.Min(footprint.X, footprint.Y);

        Vector3 Along(Vector3 axis) => (axis - normal * Vector3.Dot(axis, normal)).Direction();
    }

    /// <summary>The least turn that takes one direction to another.</summary>
    private static Quaternion Turn(Vector3 from, Vector3 to)
    {
        var axis = Vector3.Cross(from, to);
        var sine = axis.Length();
        return sine < 1e-5f ? Quaternion.Identity
            : Quaternion.CreateFromAxisAngle(axis / sine, MathF.Atan2(sine, Vector3.Dot(from, to)));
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
