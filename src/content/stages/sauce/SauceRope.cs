using System.Collections.Concurrent;
using Kestrow;
using Truffeline.Platform.Modelling;

namespace Truffeline.Content;

/// <summary>Makes a line of sauce look piped: beads round off its open ends and its sharp turns.</summary>
internal sealed class SauceRope(BaseTubeSauce line, Node head, Mesh joints) : Behaviour
{
    public const float Width = 0.13f;

    private const float Radius = Width / 2;

    /// <summary>The cosine of the sharpest turn that needs no bead.</summary>
    private const float Gentle = 0.6f;

    /// <summary>Turned more finely than the line's own arch, since beads are seen close by on the confection.</summary>
    private static readonly Mesh Bead = new(() => Meshes.Sphere(Radius, 24));

    private static readonly ConcurrentDictionary<SkinItem, Template> Lines = new();

    private int pointsSeen;
    private Vector3 lastJoint = new(float.MaxValue);

    /// <summary>A line in a chocolate, for the nozzle and for the confections that are rebuilt with it.</summary>
    public static Template Of(SkinItem flavour) => Lines.GetOrAdd(flavour, _ => new(() => Build(Chocolates.Of(flavour).Melted)));

    private static Node Build(Material sauce)
    {
        // The arch stops short of the surface on one side, so it is sunk a little.
        var node = new Node("Sauce") { LocalPosition = new(0, -0.45f * Radius, 0) };
        node.Add(new MeshView { Materials = [sauce] });
        var joints = new Mesh(new MeshData());
        var line = node.Add(new BaseTubeSauce { type = BaseTubeSauce.GlueType.Semicircle });
        node.AddMesh("Joints", joints, sauce);
        node.Add(new SauceRope(line, node.AddMesh("Head", Bead, sauce).Node, joints));
        return node;
    }

    protected override void OnLateFrame()
    {
        for (var points = line.Points; pointsSeen < points.Count; pointsSeen++)
        {
            var (before, point) = (points[Math.Max(pointsSeen - 1, 0)], points[pointsSeen]);
            if (pointsSeen == 0 || Vector3.Dot(before.pointForward, point.pointForward) < Gentle)
            {
                AddJoint(before.centerPos);
            }

            head.LocalPosition = point.centerPos;
        }
    }

    private void AddJoint(Vector3 place)
    {
        if (Vector3.Distance(place, lastJoint) < Radius)
        {
            return;
        }

        lastJoint = place;
        joints.Data.Append(Bead.Data.Moved(place.X, place.Y, place.Z));
        joints.MarkChanged();
    }
}
