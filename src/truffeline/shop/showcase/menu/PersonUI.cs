/// <summary>The card with a customer's portrait and words. It moves from the title's sheet to its place over the menu.</summary>
public sealed class PersonUI : Behaviour
{
    public required PersonImage personImage;
    public Vector3 beforeMovePos;
    public Vector3 beforeMoveScale = Vector3.One;
    public float moveTime = 0.5f;
    public required Label relationShip;
    public required Label request1Txt;
    public required Node request1;
    public required Label request2Txt;
    public required Node request2;

    private Vector3 defaultPos;
    private Vector3 defaultScale;
    private Sequence? move;

    public void Init()
    {
        personImage.Init();
        (defaultPos, defaultScale) = (Node.LocalPosition, Node.LocalScale);
    }

    public void SetDefaultState() => Place(defaultPos, defaultScale);

    public void SetBeforeMoveState() => Place(beforeMovePos, beforeMoveScale);

    public void SetOrderSheet(Case.Order order)
    {
        personImage.SetImage(order.Person);
        relationShip.Text = order.Relationship;
        request1.Active = request2.Active = false;
    }

    public Sequence MoveImage() =>
        move = new Sequence().Then(Node.MoveLocalTo(defaultPos, moveTime)).With(Node.ScaleTo(defaultScale, moveTime));

    private void Place(Vector3 position, Vector3 scale)
    {
        move?.Kill();
        (Node.LocalPosition, Node.LocalScale) = (position, scale);
    }
}
