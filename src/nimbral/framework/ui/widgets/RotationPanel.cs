namespace DavodEdiraz.UI;

/// <summary>A spinner that turns in jumps.</summary>
public sealed class RotationPanel : Behaviour
{
    /// <summary>Degrees a second, counter-clockwise.</summary>
    public float speed = 360;

    /// <summary>The size of a jump in degrees; 0 turns smoothly.</summary>
    public float separated = 30;

    protected override void OnFrame()
    {
        var angle = (float)(GameTime.Now * speed);
        Node.Angles = new Vector3(0, 0, separated > 0 ? separated * (int)(angle / separated) : angle);
    }
}
