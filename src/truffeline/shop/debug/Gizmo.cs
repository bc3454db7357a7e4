/*
 * Draws three thin rings, one of them turned about x and one about z, so that together they read
 * as a sphere around the node's position. Draw adds the shared mesh to a view, and does nothing
 * outside a development build.
 */
using Truffeline.Platform.Modelling;

/// <summary>Marks its node's place with a wire sphere, in a development build.</summary>
public sealed class Gizmo : Drawable
{
    public float gizmoSize = 0.3f;
    public Color gizmoColor = new(1, 0.92156863f, 0.015686275f);

    private static readonly Material Wire = new() { IsLit = false };
    private static readonly Mesh Rings = new(() =>
    {
        // The profile ends on its first point, which closes the triangle. Its radii run from 0.97
        // to 1.03, so gizmoSize is in effect the sphere's radius.
        var ring = Meshes.Lathe([new(0.97f, -0.03f), new(1.03f, -0.03f), new(1, 0.03f), new(0.97f, -0.03f)]);
        return Meshes.Join(ring, ring.Turned(90, 0, 0), ring.Turned(0, 0, 90));
    });

    public override void Draw(View view)
    {
        if (Runtime.Current.Build.Development)
        {
            // Scaling comes first, so the size does not stretch the position. The node's own
            // rotation and scale are left out.
            var world = Matrix4x4.CreateScale(gizmoSize) * Matrix4x4.CreateTranslation(Node.Position);
            view.Meshes.Add(new MeshDraw(Rings, 0, Wire, world, gizmoColor));
        }
    }
}
