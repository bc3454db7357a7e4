namespace Truffeline.Content;

/// <summary>Shorthand for putting things and cameras into a scene.</summary>
public static class Staging
{
    private const float FieldOfView = 40;
    private const float Aspect = 9f / 16;

    /// <summary>Adds a child that shows a mesh.</summary>
    public static MeshView AddMesh(
        this Node parent, string name, Mesh mesh, Material material,
        Vector3 position = default, Vector3 angles = default, float scale = 1) =>
        parent.AddChild(new Node(name) { LocalPosition = position, LocalAngles = angles, LocalScale = new Vector3(scale) })
            .Add(new MeshView(mesh, material));

    /// <summary>A camera pose that looks at a point from the near side, with so many units across the window.</summary>
    /// <param name="pitch">How steeply it looks down, in degrees.</param>
    public static Camera AddViewpoint(this Node parent, Vector3 target, float width, float pitch, float yaw = 0)
    {
        var node = new Node("Viewpoint");
        Aim(node, target, width, pitch, yaw);
        return parent.AddChild(node).Add(new Camera { Enabled = false, FieldOfView = FieldOfView });
    }

    /// <summary>Moves a viewpoint to look at another point, as <see cref="AddViewpoint"/> places a new one.</summary>
    public static void Aim(Node viewpoint, Vector3 target, float width, float pitch, float yaw = 0)
    {
        var distance = width / 2 / (Aspect * MathF.Tan(float.DegreesToRadians(FieldOfView / 2)));
        var rotation = Euler.ToRotation(pitch, yaw, 0);
        (viewpoint.LocalPosition, viewpoint.LocalAngles) =
            (target - Vector3.Transform(Vector3.UnitZ, rotation) * distance, new(pitch, yaw, 0));
    }
}
