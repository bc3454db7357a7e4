namespace Truffeline.Platform.Modelling;

public sealed partial class Shape
{
    public Shape Moved(float x, float y, float z) => Moved(new(x, y, z));

    public Shape Moved(Vector3 offset) => Warped(new(Bounds.Min + offset, Bounds.Max + offset), p => p - offset);

    /// <summary>Turns about the origin by Euler angles in degrees, as a node does.</summary>
    public Shape Turned(float x, float y, float z)
    {
        var turn = MeshEdits.Rotation(x, y, z);
        var back = Matrix4x4.Transpose(turn);
        return Warped(Bounds.Transformed(turn), p => Vector3.TransformNormal(p, back));
    }

    public Shape Scaled(float factor) => Scaled(factor, factor, factor);

    /// <summary>Stretches about the origin. Unequal factors make distances, and so offsets and seams, approximate.</summary>
    public Shape Scaled(float x, float y, float z)
    {
        var inverse = Vector3.One / new Vector3(x, y, z);
        var least = Math.Min(Math.Abs(x), Math.Min(Math.Abs(y), Math.Abs(z)));
        var bounds = Bounds.Transformed(Matrix4x4.CreateScale(x, y, z));
        return new(bounds, p => distance(p * inverse) * least, PaintThrough(p => p * inverse));
    }

    /// <summary>The part at positive z, and its reflection.</summary>
    public Shape MirroredZ() =>
        Warped(Bounds with { Min = Bounds.Min with { Z = -Bounds.Max.Z } }, p => new(p.X, p.Y, Math.Abs(p.Z)));

    /// <summary>Repeats the sector that faces +x around the y axis.</summary>
    public Shape Around(int count)
    {
        var corner = Vector3.Max(Vector3.Abs(Bounds.Min), Vector3.Abs(Bounds.Max));
        var reach = FromAxis(corner);
        var sector = MathF.Tau / count;
        return Warped(new(new(-reach, Bounds.Min.Y, -reach), new(reach, Bounds.Max.Y, reach)), p =>
        {
            var (sin, cos) = MathF.SinCos(MathF.Round(MathF.Atan2(p.Z, p.X) / sector) * sector);
            return new(p.X * cos + p.Z * sin, p.Y, p.Z * cos - p.X * sin);
        });
    }

    /// <summary>Bends space: <paramref name="source"/> maps each point of the result back to this shape.</summary>
    public Shape Warped(Bounds bounds, Func<Vector3, Vector3> source) =>
        new(bounds, p => distance(source(p)), PaintThrough(source));

    private Func<Vector3, Color> PaintThrough(Func<Vector3, Vector3> source) =>
        paint == Unpainted ? Unpainted : p => paint(source(p));
}
