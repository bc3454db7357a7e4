/// <summary>Pops in a star for each point of the stage's rating, up to three.</summary>
public sealed class Stars : Behaviour
{
    private const int MostStars = 3;

    public required List<Node> stars;
    public float expandRate = 1.5f;
    public float expandTime = 0.5f;

    /// <summary>
    /// Matches stars by index and is filled by Init, which must therefore run before Appear.
    /// </summary>
    private List<Vector3> defaultScales = [];

    public void Init()
    {
        defaultScales = stars.ConvertAll(star => star.LocalScale);
        stars.ForEach(star => star.Active = false);
    }

    public Sequence Appear(Sequence? seq)
    {
        seq ??= new Sequence();
        // A rating of 5 gives 3 stars; a rating of 0 adds no step and leaves them all hidden.
        var earned = Math.Min(MyUIManager.Instance.QualityBar.Rating, MostStars);
        for (var i = 0; i < earned; i++)
        {
            // Runs at once for each earned star, while the swelling is queued so that the stars
            // follow one another.
            stars[i].ShowShrunk();
            seq.Then(stars[i].Swell(defaultScales[i], expandRate, expandTime));
        }

        return seq;
    }
}
