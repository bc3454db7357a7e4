namespace Kestrow;

/// <summary>Glides after a player who has strayed too far from this node's first child.</summary>
public sealed class TrackPlayer : Behaviour
{
    public required Node player;
    public float maxDistance;
    public float smoothTime;

    private Node startingPoint = null!;
    private Vector3 velocity;

    protected override void OnStart()
    {
        startingPoint = Node.Children[0];
        startingPoint.Position = player.Position;
    }

    protected override void OnLateFrame()
    {
        var lag = startingPoint.Position - player.Position;
        if (lag.Length() <= maxDistance)
        {
            return;
        }

        // One exact step of a critically damped spring that pulls the lag to zero.
        var stiffness = 2 / Math.Max(smoothTime, 0.0001f);
        var decay = MathF.Exp(-stiffness * GameTime.Delta);
        var drift = (velocity + stiffness * lag) * GameTime.Delta;
        velocity = (velocity - stiffness * drift) * decay;
        Node.Position += (lag + drift) * decay - lag;
    }
}
