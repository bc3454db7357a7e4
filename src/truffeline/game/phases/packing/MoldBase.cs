using Kestrow;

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
        PingPong.Advance(ref t, ref isIncreacing, GameTime.Delta / moveTime);
        rd.Tint = Color.Blend(beforeColor, afterColor, t);
    }
}
