using Kestrow;

/// <summary>The customer on the result, from whom the faces drift.</summary>
public sealed class PersonInResult : Behaviour
{
    public float appearTime = 0.75f;
    public required PersonImage person;
    public required FaceWithCoinManager face;

    /// <summary>The faces carry a hint until this many stages have been cleared.</summary>
    public int showFaceTutorialBorder = 3;

    private Vector3 defaultScale;

    public void Init()
    {
        person.Init();
        defaultScale = Node.LocalScale;
    }

    public Sequence Appear()
    {
        person.SetImage(UserData.Instance.currentCustomerType);
        return new Sequence().Then(Node.GrowIn(defaultScale, appearTime));
    }

    public void GenerateFace() => face.GenerateFace(-1, -1, -1, UserData.Instance.ClearCount < showFaceTutorialBorder);
}
