/*
 * LevelUp restarts a timed blend between two entries of the list, and OnLateFrame applies it to
 * the camera.
 */
namespace Kestrow;

/// <summary>Blends its camera's field of view from one level's to the next.</summary>
public sealed class ZoomOut : Behaviour
{
    public List<float> fieldOfView = [];
    public float changeTime = 1;

    private Camera cam = null!;
    private float before;
    private float after;
    private float time;

    /// <summary>
    /// Needs nextLevel from 1 to the last index, because the entry before it is the starting point.
    /// </summary>
    public void LevelUp(int nextLevel) => (before, after, time) = (fieldOfView[nextLevel - 1], fieldOfView[nextLevel], 0);

    protected override void OnStart()
    {
        cam = Node.Get<Camera>();
        (before, after, time) = (cam.FieldOfView, cam.FieldOfView, 0);
    }

    protected override void OnLateFrame()
    {
        time += GameTime.Delta;
        // Testing the time first also keeps a changeTime of 0 from dividing.
        cam.FieldOfView = time >= changeTime ? after : float.Lerp(before, after, time / changeTime);
    }
}
