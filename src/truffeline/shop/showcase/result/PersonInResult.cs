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

    /// <summary>Sends out the faces that have not yet paid, should a quit have interrupted this result before.</summary>
    public void GenerateFace()
    {
        var unpaid = face.faceNum - Math.Clamp(UnfinishedClear.Stored?.FacesPaid ?? 0, 0, face.faceNum);
        if (unpaid > 0)
        {
            face.GenerateFace(-1, -1, unpaid, UserData.Instance.ClearCount < showFaceTutorialBorder);
        }
    }
}
