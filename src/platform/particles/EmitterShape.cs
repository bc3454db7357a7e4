namespace Truffeline.Platform;

/// <summary>
/// Where particles are born and which way they set off. Shapes turn with the emitter but ignore its scale, so that a burst on
/// something that pops in from nothing has its full size.
/// </summary>
public abstract class EmitterShape
{
    /// <summary>From the emitter itself, in every direction.</summary>
    public static EmitterShape Point => Sphere(0);

    /// <summary>From within a ball, outwards.</summary>
    public static EmitterShape Sphere(float radius) => new SphereShape(radius);

    /// <summary>From a level disc, upwards, leaning outwards by at most some degrees.</summary>
    public static EmitterShape Cone(float degrees, float radius = 0) => new ConeShape(degrees, radius);

    /// <summary>From within a box, upwards.</summary>
    public static EmitterShape Box(Vector3 size) => new BoxShape(size);

    /// <summary>From all over a shown mesh, wherever it is, along its normals.</summary>
    /// <param name="scale">Stretches the surface about the mesh's origin.</param>
    public static EmitterShape Surface(MeshView view, Vector3? scale = null) => new SurfaceShape(view, scale ?? Vector3.One);

    /// <summary>A birthplace and a heading in the world, or null while the shape has no place to offer.</summary>
    internal abstract (Vector3 Position, Vector3 Heading)? Pick(Node emitter);

    internal static Vector3 AnyDirection() => Around(Dice.Between(-1, 1));

    private static Vector3 Around(float height)
    {
        var (sin, cos) = MathF.SinCos(Dice.Between(0, MathF.Tau));
        var radius = MathF.Sqrt(Math.Max(1 - height * height, 0));
        return new Vector3(cos * radius, height, sin * radius);
    }

    private static (Vector3, Vector3) Placed(Node emitter, Vector3 offset, Vector3 heading) =>
        (emitter.Position + Vector3.Transform(offset, emitter.Rotation), Vector3.Transform(heading, emitter.Rotation));

    internal sealed class SphereShape(float radius) : EmitterShape
    {
        internal override (Vector3, Vector3)? Pick(Node emitter)
        {
            var heading = AnyDirection();
            return Placed(emitter, heading * radius * MathF.Cbrt(Dice.Share()), heading);
        }
    }

    internal sealed class ConeShape(float degrees, float radius) : EmitterShape
    {
        internal override (Vector3, Vector3)? Pick(Node emitter) => Placed(
            emitter,
            Around(0) * radius * MathF.Sqrt(Dice.Share()),
            Around(Dice.Between(MathF.Cos(float.DegreesToRadians(degrees)), 1)));
    }

    internal sealed class BoxShape(Vector3 size) : EmitterShape
    {
        internal override (Vector3, Vector3)? Pick(Node emitter) =>
            Placed(emitter, size * (new Vector3(Dice.Share(), Dice.Share(), Dice.Share()) - new Vector3(0.5f)), Vector3.UnitY);
    }

    internal sealed class SurfaceShape(MeshView view, Vector3 scale) : EmitterShape
    {
        private const int Candidates = 12;

        internal override (Vector3, Vector3)? Pick(Node emitter)
        {
            if (!view.IsAlive || view.Mesh?.Data is not { Indices.Count: > 0 } mesh)
            {
                return null;
            }

            // Choosing by area among a few triangles spreads particles nearly evenly, with no table to keep up to date.
            var world = Matrix4x4.CreateScale(scale) * view.Node.WorldMatrix;
            var totalArea = 0f;
            (Vector3, Vector3)? chosen = null;
            for (var i = 0; i < Candidates; i++)
            {
                var first = 3 * Dice.Below(mesh.Indices.Count / 3);
                var (a, b, c) = (Corner(first), Corner(first + 1), Corner(first + 2));
                var normal = Vector3.Cross(b - a, c - a);
                var area = normal.Length();
                totalArea += area;
                if (area > 0 && Dice.Share() * totalArea <= area)
                {
                    chosen = (Vector3.Lerp(a, Vector3.Lerp(b, c, Dice.Share()), MathF.Sqrt(Dice.Share())), normal / area);
                }
            }

            return chosen;

            Vector3 Corner(int index) => Vector3.Transform(mesh.Vertices[mesh.Indices[index]].Position, world);
        }
    }
}
