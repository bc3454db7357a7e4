/// <summary>The place of one piece in a box.</summary>
public sealed class PackPlace : Behaviour
{
    /// <summary>The identifier of the pieces it accepts.</summary>
    public required string targetID;
    public required PackPlaceCollider placeCollider;

    /// <summary>Marks where its piece comes to rest.</summary>
    public required Node position;
    public float moveTime = 0.5f;

    public void Init() => placeCollider.Init(targetID, position, moveTime);

    public void MyReset() => placeCollider.MyReset();

    public bool IsSucked() => placeCollider.IsSucked;

    public void PackEnd() => placeCollider.PackEnd();

    /// <summary>Puts a piece in at once.</summary>
    public void SetPlace(Node transform)
    {
        position.AddChild(transform);
        (transform.LocalPosition, transform.LocalAngles, transform.LocalScale) = (Vector3.Zero, Vector3.Zero, Vector3.One);
    }

    public Chocolate? GetChocolate() => placeCollider.GetChocolate();
}
