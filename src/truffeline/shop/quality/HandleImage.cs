using Kestrow;

/// <summary>The quality bar's handle, which carries the portrait of the order's customer.</summary>
public sealed class HandleImage : Behaviour
{
    public required PersonImage personImage;
    public float expandRate = 1.2f;
    public float expandTime = 0.25f;

    private Vector3 defaultScale;

    public void Init()
    {
        defaultScale = Node.LocalScale;
        personImage.Init();
    }

    public void SetFace(bool isExpand)
    {
        personImage.SetImage(UserData.Instance.currentCustomerType);
        if (isExpand)
        {
            Node.Swell(defaultScale, expandRate, expandTime);
        }
    }
}
