/// <summary>Makes the mark of a free place pulse between two colours.</summary>
public sealed class MoldBase : Behaviour
{
    public Color beforeColor;
    public Color afterColor;

    /// <summary>From one colour to the other.</summary>
    public float moveTime = 0.5f;

    private float t;
    private bool isIncreacing = true;
    private MeshView rd = null!;

    protected override void OnStart() => rd = Node.Get<MeshView>();

    protected override void OnFrame()
    {
        t += (isIncreacing ? GameTime.Delta : -GameTime.Delta) / moveTime;
        if (t is < 0 or > 1)
        {
            isIncreacing = t < 0;
            t = Math.Clamp(t, 0, 1);
        }

        rd.Tint = Color.Blend(beforeColor, afterColor, t);
    }
}
