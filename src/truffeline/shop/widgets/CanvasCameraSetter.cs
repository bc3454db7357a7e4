/// <summary>Puts its node's canvas into the scene, in front of the main camera.</summary>
public sealed class CanvasCameraSetter : Behaviour
{
    public float planeDistance = 100;

    protected override void OnStart()
    {
        var canvas = Node.Get<Canvas>();
        canvas.Camera = Camera.Main;
        canvas.Distance = planeDistance;
    }
}
