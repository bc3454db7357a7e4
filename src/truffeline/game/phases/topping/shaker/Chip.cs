using Kestrow;

/// <summary>A piece of topping that falls from the shaker and sticks where it meets chocolate.</summary>
public sealed class Chip : Behaviour
{
    private const float RayHeight = 5;
    private const float RayLength = 30;

    public ObjectNormalDirection normalDirection;
    public SkinItem item;

    /// <summary>Its index among the objects of its item.</summary>
    public int kind;

    /// <summary>The world height below which a chip that has missed is destroyed.</summary>
    public float floorY = -1;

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

        // An item holds a bounded number, since each is stored with its confection for good; the rest fall past.
        var toppings = hit.Node.FindAbove<ToppingOnDipTarget>();
        if (toppings is { IsFull: true })
        {
            return;
        }

        isSucked = true;
        body.Frozen = Freeze.All;
        body.Destroy();
        Node.Get<Collider>().Destroy();
        Node.Position = hit.Point;
        toppings?.SetTopping(this);
        LookAt(hit.Normal);
        ShowEffectOn(other.Node);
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
