/// <summary>Records the finished confection and shows it off on a stand, with confetti.</summary>
public sealed class ClearEffectPhase : PhaseBase<PhaseState>, INeedsMaterialSwitcher
{
    public Box? box;
    public ModelSaverBase? modelSaver;
    public required Node finishedGoods;
    public required Node finishedGoodsPos;
    public Vector3 finishedGoodsAngle;
    public required Node showBox;

    /// <summary>The rays that turn behind the stand.</summary>
    public required Node kirakira;

    /// <summary>The confetti.</summary>
    public required ParticleEmitter kamifubuki;
    public required Canvas backGround;
    public float planeDistance;
    public float kirakiraRotateTime = 5;
    public float showBoxRotateTime = 6;
    public float appearTime = 1.2f;
    public float homeTime = 1;

    private MaterialSwitcher materialSwitcher = null!;
    private State state;

    /// <summary>
    /// Ready holds until the camera has arrived; Return makes MyUpdate report nextPhase.
    /// </summary>
    internal enum State
    {
        Ready,
        Return,
    }

    public override PhaseState ThisPhase => PhaseState.ClearEffect;

    public void SetMaterialSwitcher(MaterialSwitcher materialSwitcher) => this.materialSwitcher = materialSwitcher;

    public override void Init()
    {
        base.Init();
        // Hands over the switcher as it is now, so SetMaterialSwitcher has to come first. Without
        // a saver, nothing is recorded.
        modelSaver?.Init(materialSwitcher);
    }

    public override void MyReset()
    {
        base.MyReset();
        state = State.Ready;
        Node.Active = false;
        KeepTurning(kirakira, Vector3.UnitZ, kirakiraRotateTime);
    }

    public override void OnPhaseStart()
    {
        (backGround.Camera, backGround.Distance) = (mainCamera, planeDistance);
        Node.Active = true;
        // Return is queued ahead of the growth added below, so the phase can report its end while
        // the goods are still growing.
        var sequence = MoveCamera().Call(Return);

        PutGoodsOnStand();
        // Recorded before the scale drops to zero, or the saver would meet goods of no size.
        modelSaver?.Save();

        // Read after the goods have joined showBox, since a local scale is relative to the parent.
        // The growth ends at this value.
        var scale = finishedGoods.LocalScale;
        finishedGoods.LocalScale = Vector3.Zero;
        sequence.Then(finishedGoods.ScaleTo(scale, appearTime, Ease.OutBounce)).Call(kamifubuki.Play);

        if (finishedGoods.Find<ITurningGoods>() is { } turning)
        {
            turning.OnStand();
            KeepTurning(showBox, Vector3.UnitY, showBoxRotateTime);
        }

        MyUIManager.Instance.SampleBoxSetActive(false);
    }

    public override PhaseState MyUpdate() => state == State.Return ? nextPhase : ThisPhase;

    public void AfterResult() => finishedGoods.Active = false;

    /// <summary>
    /// One full turn at constant speed, repeated, so the seam between turns doesn't show. At 5
    /// seconds a turn, the rays move 72 degrees a second.
    /// </summary>
    private static void KeepTurning(Node node, Vector3 axis, float secondsPerTurn) =>
        new Sequence().Then(node.TurnBy(axis * 360, secondsPerTurn, Ease.Linear)).Loop();

    private void PutGoodsOnStand()
    {
        // Has to precede the placing below: it moves the node to the picked piece, which would
        // undo the position on the stand.
        finishedGoods.Find<ReleasedChocolate>()?.SetChocholate();
        // Stops physics from carrying the goods off the stand.
        if (finishedGoods.Find<Body>() is { } body)
        {
            (body.Frozen, body.IsKinematic, body.Velocity) = (Freeze.All, true, Vector3.Zero);
        }

        // Joins the stand before the angles are set, as they are relative to it; the goods then
        // also turn with it.
        finishedGoods.Reparent(showBox);
        finishedGoods.Position = finishedGoodsPos.Position;
        finishedGoods.LocalAngles = finishedGoodsAngle;
    }

    private void Return()
    {
        // Ends the phase at once, while the customer leaves homeTime seconds later.
        state = State.Return;
        new Sequence(this).Wait(homeTime).Call(() => Customer.Instance.DisAppear(null));
    }
}

/// <summary>Finished goods that are worth seeing from every side, so their stand turns.</summary>
public interface ITurningGoods
{
    /// <summary>Called once they are on the stand and have been recorded.</summary>
    void OnStand()
    {
    }
}
