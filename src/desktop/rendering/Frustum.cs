namespace Truffeline.Desktop;

/// <summary>The part of the world that a projection shows.</summary>
internal readonly struct Frustum(in Matrix4x4 viewProjection)
{
    private readonly Matrix4x4 columns = Matrix4x4.Transpose(viewProjection);

    /// <summary>False only when the whole box is out of sight.</summary>
    public bool MayShow(in Bounds box) =>
        Reaches(box, columns.W + columns.X) && Reaches(box, columns.W - columns.X)
        && Reaches(box, columns.W + columns.Y) && Reaches(box, columns.W - columns.Y)
        && Reaches(box, columns.W + columns.Z) && Reaches(box, columns.W - columns.Z);

    private static bool Reaches(in Bounds box, Vector4 plane)
    {
        var normal = plane.AsVector3();
        return Vector3.Sum(Vector3.MaxNative(box.Min * normal, box.Max * normal)) + plane.W >= 0;
    }
}
