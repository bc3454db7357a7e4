using Kestrow;

/// <summary>
/// Rates the work of one phase at a time. Tools raise its score, the shown score follows and lights stars, and hiding the
/// bar records the phase's rating in the user data.
/// </summary>
public sealed class QualityBar : Behaviour
{
    public required GageInfoTable gageInfoTable;
    public required AddAmountTable addAmountTable;
    public float gageMoveTime = 0.5f;
    public float appearTime = 0.3f;
    public float disAppearTime = 0.25f;
    public required HandleImage handleImage;

    private int rating = -1;
    private Slider slider = null!;
    private GageType gageType;
    private RatingType ratingType;
    private Vector3 defaultScale;
    private Sequence? seq;
    private bool isChanging;
    private float score;
    private float innerScore;
    private float beforeScore;
    private float changeBegin;
    private float changeEnd;
    private int addCount;
    private int addCountMax;
    private float addAmount;
    private float t;

    public enum GageType
    {
        Bonus,
        Normal,
    }

    public enum AddType
    {
        P100,
        P50,
        P33,
        P66,
    }

    /// <summary>The rating of the stage as a whole. Only its phases are rated, so this is always 0.</summary>
    public int Rating => 0;

    private GageInfo Gage => gageInfoTable.GetTable()[gageType];

    public void Init()
    {
        slider = Node.Get<Slider>();
        defaultScale = Node.LocalScale;
        foreach (var gage in gageInfoTable.GetTable().Values)
        {
            gage.RatingImages.ForEach(star => star.Init());
        }

        handleImage.Init();
    }

    public void Show(GageType gageType, RatingType ratingType)
    {
        this.gageType = gageType;
        this.ratingType = ratingType;
        Gage.RatingImages.ForEach(star => star.SetOff());
        foreach (var gage in gageInfoTable.GetTable().Values)
        {
            gage.BackGround.Active = false;
        }

        Gage.BackGround.Active = true;
        innerScore = beforeScore = score = t = 0;
        isChanging = false;
        rating = -1;
        slider.Value = 0;
        handleImage.SetFace(isExpand: false);
        RestartSequence().Then(Node.GrowIn(defaultScale, appearTime));
    }

    public void Hide()
    {
        UserData.Instance.Ratings[ratingType] = GetRating();
        RestartSequence().Then(Node.ScaleTo(0, disAppearTime, Ease.OutExpo)).Call(() => Node.Active = false);
    }

    public void AddGage(AddType addType) => AddGage(addAmountTable.GetTable()[addType]);

    public void AddGage(float amount) => innerScore += amount;

    public void RegistarContinuousAdd(int count, AddType addType, bool isReset) =>
        RegistarContinuousAdd(count, addAmountTable.GetTable()[addType], isReset);

    /// <summary>
    /// Spreads an amount over the next <paramref name="count"/> calls of <see cref="ContinuousAdd"/>. Without a reset, what
    /// the previous registration has added counts towards it.
    /// </summary>
    public void RegistarContinuousAdd(int count, float amount, bool isReset)
    {
        var remaining = isReset ? amount : amount - addAmount * addCount;
        addAmount = count > 0 ? remaining / count : 0;
        addCount = 0;
        addCountMax = count;
    }

    public void ContinuousAdd()
    {
        if (addCount < addCountMax)
        {
            addCount++;
            innerScore += addAmount;
        }
    }

    protected override void OnFrame()
    {
        if (innerScore != beforeScore)
        {
            (t, isChanging, changeBegin, changeEnd) = (0, true, score, innerScore);
            beforeScore = innerScore;
        }

        if (isChanging)
        {
            MoveScore();
            LightNextStar();
        }
    }

    private void MoveScore()
    {
        t += GameTime.Delta;
        isChanging = t < gageMoveTime;
        score = isChanging ? float.Lerp(changeBegin, changeEnd, t / gageMoveTime) : changeEnd;
        slider.Value = score / Gage.RatingBorder[^1];
    }

    private void LightNextStar()
    {
        if (rating < Gage.RatingImages.Count - 1 && score >= Gage.RatingBorder[rating + 1])
        {
            Gage.RatingImages[++rating].SetOn();
            handleImage.SetFace(isExpand: true);
        }
    }

    // Reaching the top border is enough, while a lower one has to be exceeded.
    private int GetRating()
    {
        var borders = Gage.RatingBorder;
        return innerScore >= borders[^1] ? borders.Count - 1 : Math.Max(borders.FindLastIndex(border => border < innerScore), 0);
    }

    private Sequence RestartSequence()
    {
        seq?.Kill();
        return seq = new Sequence();
    }

    /// <summary>One layout of the bar: its stars, and the ascending scores at which they light.</summary>
    public sealed class GageInfo
    {
        public required List<float> RatingBorder;
        public required List<RatingImageSwitcher> RatingImages;
        public required Node BackGround;
    }

    public sealed class GageInfoPair : KeyAndValue<GageType, GageInfo>;

    public sealed class GageInfoTable : TableBase<GageType, GageInfo, GageInfoPair>;

    public sealed class AddAmountPair : KeyAndValue<AddType, float>;

    public sealed class AddAmountTable : TableBase<AddType, float, AddAmountPair>;
}
