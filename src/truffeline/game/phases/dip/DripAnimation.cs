/// <summary>Stretches and moves the round, upright parts of a drip along curves over the seconds since its start.</summary>
public sealed class DripAnimation : Behaviour
{
    public List<Track> tracks = [];

    private float seconds;

    public void Start() => Pose(0);

    protected override void OnFrame() => Pose(seconds + GameTime.Delta);

    private void Pose(float time)
    {
        seconds = time;
        foreach (var (part, width, length, height) in tracks)
        {
            part.LocalScale = new Vector3(width.Evaluate(time)) with { Y = length.Evaluate(time) };
            part.LocalPosition = Vector3.UnitY * (height?.Evaluate(time) ?? 0);
        }
    }

    public sealed record Track(Node Part, Curve Width, Curve Length, Curve? Height = null);
}
