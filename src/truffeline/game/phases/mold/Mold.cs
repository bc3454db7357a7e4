/// <summary>One cavity: the stream fills it or spills beside it, and it holds its piece until it is worn down.</summary>
public sealed class Mold : Behaviour
{
    public required MoldCollider moldCollider;
    public required MassGenerator massGenerator;

    /// <summary>A dummy needs none.</summary>
    public MoldSurface? surface;

    /// <summary>A dummy needs none.</summary>
    public Chocolate? chocolate;
    public float massGenerateTimeSpan = 0.1f;

    /// <summary>Fills for as long as the stream stays in it, rather than at the first drop.</summary>
    public bool soloMode;
    public float surfaceMoveVel = 1;
    public bool isDummy;

    /// <summary>Replaces the random hit points, unless it is 0.</summary>
    public int customMaxHP;

    private Bowl bowl = null!;
    private int hp;
    private int maxHp;
    private float surfacePhase;
    private bool isReleased;
    private bool isWaiting;

    public bool IsPoured { get; set; }

    /// <summary>The chocolate that the pour made here, if it made one.</summary>
    public Chocolate? Piece => IsPoured && !isDummy ? chocolate : null;

    public Vector3 SheetPos => chocolate!.sheet!.Position;

    public Vector3 SheetSize => chocolate!.sheet!.Size;

    public void Init(Bowl bowl, Node releasedChocolateParent)
    {
        this.bowl = bowl;
        moldCollider.IsCollide = false;
        chocolate?.Init(releasedChocolateParent);
        surface?.Init();
    }

    public void MyReset(int hp)
    {
        moldCollider.IsCollide = false;
        chocolate?.MyReset();
        surface?.MyReset();
        (isReleased, surfacePhase, IsPoured) = (false, 0, isDummy);
        OverrideHp(customMaxHP != 0 ? customMaxHP : hp);
    }

    public void OverrideHp(int customHP) => hp = maxHp = customHP;

    public void MyUpdate()
    {
        switch (moldCollider.IsCollide ? bowl.GetDropCollideState() : DropCollideState.None)
        {
            case DropCollideState.OutSide when !isWaiting:
                Spill();
                break;
            case DropCollideState.Hole when !IsPoured && soloMode:
                FillGradually();
                break;
            case DropCollideState.Hole:
                PourInMultiMode();
                break;
        }
    }

    public void PourInMultiMode()
    {
        if (!soloMode)
        {
            Fill();
        }
    }

    /// <summary>Lets the chocolate rise the rest of the way, whatever the mode.</summary>
    public void Fill()
    {
        if (!IsPoured)
        {
            IsPoured = true;
            surface!.MoveSurface(new Sequence()).Call(() => ChocolateSetActive(true));
        }
    }

    public void ShrinkMass(bool includeNonDummyMass)
    {
        if (includeNonDummyMass || isDummy)
        {
            massGenerator.ShrinkMass();
        }
    }

    /// <summary>Takes hit points, and answers whether no chocolate is left to come out.</summary>
    public bool ChocolateRelease(int damage)
    {
        if (!IsPoured || isDummy || isReleased)
        {
            return true;
        }

        hp -= damage;
        chocolate!.SetPos(maxHp > 0 ? 1 - (float)hp / maxHp : 1);
        if (hp <= 0)
        {
            chocolate.Release();
            isReleased = true;
        }

        return isReleased;
    }

    public Vector3 GetChocoPos() => chocolate!.GetPos();

    public void ChocolateSetActive(bool flag) => chocolate!.SetActive(flag);

    public void RemoveChocoRigidBody() => chocolate!.RemoveRigidbody();

    private void Spill()
    {
        massGenerator.GenerateMass(bowl.GetDropPos());
        isWaiting = true;
        new Sequence(this).Wait(massGenerateTimeSpan).Call(() => isWaiting = false);
    }

    private void FillGradually()
    {
        surfacePhase += surfaceMoveVel * GameTime.Delta;
        surface!.MoveSurface(surfacePhase, bowl.GetDropPos());
        if (surface.IsMoved)
        {
            IsPoured = true;
            ChocolateSetActive(true);
        }
    }
}
