using Kestrow;

/// <summary>The clear screen's row of ratings: an icon for each rated phase, in the order the phases ended.</summary>
public sealed class RatingIconManager : Behaviour
{
    public required RatingInfoTable ratingInfoTable;

    /// <summary>The face for each rating, from the lowest.</summary>
    public required List<Sprite> faceList;
    public required Node IconBase;
    public float marginTime = 0.25f;

    public void Init()
    {
    }

    public Sequence Show()
    {
        var sequence = new Sequence();
        foreach (var (phase, rating) in UserData.Instance.Ratings)
        {
            var icon = IconBase.Copy(Node).Get<RatingIcon>();
            icon.Init(ratingInfoTable.GetTable()[phase].Sprite, faceList[rating]);
            icon.PreparateShow();
            sequence.Call(icon.Show).Wait(marginTime);
        }

        return sequence;
    }

    public sealed record RatingInfo(Sprite Sprite);

    public sealed class RatingInfoPair : KeyAndValue<RatingType, RatingInfo>;

    public sealed class RatingInfoTable : TableBase<RatingType, RatingInfo, RatingInfoPair>;
}
