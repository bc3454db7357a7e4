namespace Truffeline.Content;

/// <summary>
/// Lays each dash of an aiming ring where the topping straight above it would land, so that on a rounded confection the ring
/// follows the surface, and leaves out the dashes under which there is none.
/// </summary>
internal sealed class RingDrape : Behaviour
{
    private const float Reach = 30;

    public required EmitCircle circle;
    public required MeshView view;
    public required MeshView[] dashes;

    private Vector3[] places = [];

    protected override void OnCreate()
    {
        places = new Vector3[dashes.Length];
        for (var i = 0; i < dashes.Length; i++)
        {
            places[i] = dashes[i].Node.LocalPosition;
        }
    }

    // After the ring itself has been laid on the surface under the tool's mouth.
    protected override void OnLateFrame()
    {
        if (circle.castFrom is not { } mouth)
        {
            return;
        }

        var (ring, up, height) = (Node.Rotation, Vector3.Transform(Vector3.UnitY, Node.Rotation), mouth.Position.Y);
        for (var i = 0; i < dashes.Length; i++)
        {
            var dash = dashes[i];
            var place = Node.ToWorld(places[i]);
            var down = new Ray(place with { Y = height }, -Vector3.UnitY);
            var hit = default(RayHit);
            dash.Enabled = view.Enabled && Physics.Cast(down, out hit, circle.landsOn, Reach, withTriggers: false);
            if (dash.Enabled)
            {
                dash.Tint = view.Tint;
                dash.Node.Position = hit.Point + hit.Normal * circle.lift;
                dash.Node.Rotation = Turn(up, hit.Normal) * ring * Euler.ToRotation(0, i * 360f / dashes.Length, 0);
            }
        }
    }

    /// <summary>The shortest turn from one direction to another.</summary>
    private static Quaternion Turn(Vector3 from, Vector3 to)
    {
        var axis = Vector3.Cross(from, to);
        var sine = axis.Length();
        return sine < 1e-5f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(axis / sine, MathF.Atan2(sine, Vector3.Dot(from, to)));
    }
}
