using DavodEdiraz.Vibration;
using Kestrow;

/// <summary>The transfer sheet: it takes the chosen pattern, gives each chocolate the part above it, and is peeled off.</summary>
public sealed class Sheet : Behaviour
{
    public float sensitivityX = 1;
    public float sensitivityY = 1;

    /// <summary>Has no effect: the ends of the fold may drift any distance apart.</summary>
    public float maxTopBottomDistance = 0.1f;

    /// <summary>With less than this share left, the peel finishes by itself.</summary>
    public float moveEndBorder = 0.2f;
    public float afterMoveEndSpeed = 1;
    public required MainSheetMover mainSheet;
    public required SubSheetMover subSheet;
    public required MaskSheetMover maskSheetMover;
    public List<SheetSet> sheetSets = [];
    public List<MeshView> sheetRenderer = [];
    public Vector3 disAppearPos;
    public float disAppearTime = 0.25f;

    /// <summary>The number of steps in which the peel is felt and rated.</summary>
    public int vibCountMax = 20;

    private MoldManager molds = null!;
    private bool isButtonPushed;
    private bool isMoveEnd;
    private bool isSpecialSheet;
    private int buttonNum;
    private int vibCount;
    private float vibBorder;

    public bool IsSetMaterial { get; private set; }

    public bool IsMoveEnd { get; private set; }

    public PeelLine Peel { get; private set; }

    private static QualityBar Quality => MyUIManager.Instance.QualityBar;

    public void Init(MoldManager molds)
    {
        foreach (var (i, set) in sheetSets.Index())
        {
            set.button.Clicked += () => (isButtonPushed, buttonNum) = (true, i);
        }

        this.molds = molds;
        (vibCount, vibBorder) = (0, 1f / vibCountMax);
        mainSheet.Init();
        subSheet.Init();
        maskSheetMover.Init();
    }

    public void MyReset()
    {
        IsSetMaterial = IsMoveEnd = isButtonPushed = isMoveEnd = false;
        Peel = default;
    }

    public void SelectUpdate()
    {
        if (!IsSetMaterial && isButtonPushed)
        {
            var set = sheetSets[buttonNum];
            SetMaterial(set.material);
            SetParticle(set.effect);
            isSpecialSheet = set.IsSpecial;
        }
    }

    public void SetMaterial(Material material)
    {
        IsSetMaterial = true;
        sheetRenderer.ForEach(view => view.Material = material);
    }

    public void SetParticle(Template? effect)
    {
        if (effect is not null)
        {
            mainSheet.SetParticleShape(effect.Spawn(Node).Get<ParticleEmitter>());
        }
    }

    public Sequence Appear(Sequence? seq)
    {
        SetChocolateSheet();
        return mainSheet.Appear(seq).Call(molds.ShowSheet);
    }

    /// <summary>Cuts every chocolate's patch, for which the sheet must be where it will come to lie.</summary>
    public void SetChocolateSheet()
    {
        for (var id = 0; id < molds.MoldCount; id++)
        {
            if (molds.IsSheetAvailable(id))
            {
                var size = molds.SheetSize(id);
                var corner = mainSheet.WorldPos2UV(molds.SheetPos(id) - size / 2);
                molds.SetSheetTexture(mainSheet.ClipTexture(corner, mainSheet.WorldSize2UVSize(size)), id);
            }
        }

        molds.SetSheetEffect(sheetSets[buttonNum].effect);
    }

    public Sequence DisAppear(Sequence? seq) => (seq ?? new Sequence()).Then(Node.MoveLocalTo(disAppearPos, disAppearTime));

    public void OnMoveStart()
    {
        var worth = isSpecialSheet ? QualityBar.AddType.P100 : QualityBar.AddType.P66;
        Quality.RegistarContinuousAdd(vibCountMax, worth, isReset: true);
    }

    public void MoveUpdate()
    {
        if (IsMoveEnd)
        {
            return;
        }

        if (isMoveEnd)
        {
            Peel = Peel.Closed(afterMoveEndSpeed * GameTime.Delta);
        }
        else if (TouchGetter.GetTouch(includeUI: false) == TouchInfo.Touching)
        {
            Peel = Peel.Pulled(SwipeGetter.Instance.TouchDelta * new Vector2(sensitivityX, sensitivityY));
        }

        isMoveEnd |= 1 - Peel.Progress < moveEndBorder;
        IsMoveEnd = Peel.IsComplete;

        // The last frame counts too: a flick can tear off all that is left at once.
        RateProgress();
        if (!IsMoveEnd)
        {
            maskSheetMover.Move(Peel.Top, Peel.Bottom);
            subSheet.Move(Peel.Top, Peel.Bottom);
        }
    }

    private void RateProgress()
    {
        while (vibCount < vibCountMax && Peel.Progress > vibBorder * vibCount)
        {
            vibCount++;
            Quality.ContinuousAdd();
            VibrationManager.Instance.Vibrate(VibrationManager.VibrationType.SelectionChange);
        }
    }

    /// <summary>One pattern on offer.</summary>
    public sealed class SheetSet
    {
        public required Button button;
        public bool IsSpecial;
        public required Material material;
        public Template? effect;
    }
}
