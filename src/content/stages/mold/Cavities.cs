using System.Collections.Concurrent;
using Kestrow;
using Truffeline.Platform.Modelling;

namespace Truffeline.Content;

/// <summary>One mold's triggers, piece, rising surface and spills. The origin is on the tray's top.</summary>
internal static class Cavities
{
    internal const float DomeHeight = 0.15f;

    private static readonly ConcurrentDictionary<SkinItem, Mesh> Domes = new();

    private const float PuddleRadius = 0.2f;
    private const float PieceDomeSquash = 0.6f;

    private static readonly Vector2[] RippleSide = [new(0.3f, -0.03f), new(0.24f, 0.025f), new(0.16f, 0.03f), new(0, 0.07f)];

    private static readonly Mesh Puddle = new(() => Spread(PuddleRadius, 0.028f));

    // Smoothed and turned finely, since a splash is seen from close by and a facet would show in its gloss.
    private static readonly Mesh Ripple = new(() => Meshes.Lathe(Polyline.Smooth(RippleSide), 40));

    public static Mold ForPiece(StageBuilder stage, SkinItem shape)
    {
        var model = PieceModels.Of(shape);
        var middle = new Vector3(0, -model.Height / 2, 0);
        var mold = Bare(stage, new BoxCollider { Size = new(MoldTray.Pitch, 0.3f, MoldTray.Pitch) });
        mold.Node.AddTrigger("Hole", Tags.Hole, new HullCollider(model.Mesh), middle);

        // Over the cavity's edge only by a bead, and low, so that full molds stand apart rather than swell into each other.
        var dome = Domes.GetOrAdd(shape, _ => new(() => Dome(model.Outline.Offset(0.03f)).Scaled(1, PieceDomeSquash, 1)));
        mold.surface = AddSurface(stage, mold.Node, dome, model.Size.X + 0.14f, model.Height);

        var piece = mold.Node.AddChild(new Node($"{shape}") { LocalPosition = middle, Layer = Layers.Pickable });
        piece.Add(new Body());
        piece.Add(new MeshCollider(model.Mesh));
        mold.chocolate = piece.Add(new Chocolate
        {
            item = shape,
            damagedPos = middle + Vector3.UnitY * model.Height * 0.7f,
            fixedAngle = Vector3.Zero,
            sheet = MoldedConfections.AddPatch(piece, shape),
            chocolateRenderer = stage.OfChocolate(piece.Add(new MeshView(model.Mesh, Materials.Glazed))),
        });
        return mold;
    }

    /// <summary>Takes the spills on the border around the real molds, which cover an area of the given size.</summary>
    public static Mold Dummy(StageBuilder stage, Vector2 covered)
    {
        var border = Meshes.Sweep(Outline.RoundedRect(covered.X, covered.Y, 0.01f, 1), [new(1, 0), new(0, 0)]);
        var mold = Bare(stage, new MeshCollider(new Mesh(border)));
        mold.isDummy = true;
        return mold;
    }

    /// <summary>A mold with nothing in it yet.</summary>
    /// <param name="area">The part of the tray that belongs to it.</param>
    public static Mold Bare(StageBuilder stage, Collider area)
    {
        var node = new Node("Mold");
        var spills = node.AddChild("Spills");
        var spill = spills.AddChild("Spill");
        spill.Active = false;
        var melt = AddLevelMelt(stage, spill, Puddle);
        melt.CastsShadow = false;
        melt.Node.Add(new Run());
        spill.AddTrigger("Centre", Tags.MassCentor, new SphereCollider { Radius = 0.02f });
        var mass = spill.Add(new Mass
        {
            randomScaleRate = 0.2f,
            expandTimeBase = 0.4f,
            meltTimeBase = 0.25f,
            meltRate = new(3.5f, 0.8f, 1.2f),
        });
        return node.Add(new Mold
        {
            moldCollider = node.AddTrigger("Area", "", area).Add(new MoldCollider()),
            massGenerator = spills.Add(new MassGenerator { massBase = mass }),
        });
    }

    /// <summary>Its origin is at its right edge, where the blade meets it, so that it bunches up against the blade.</summary>
    public static MoldSurface AddSurface(
        StageBuilder stage, Node mold, Mesh dome, float width, float depth, bool isMirrored = false)
    {
        const float HeapWidth = 0.45f;
        var edge = new Vector3(width / 2, 0, 0);
        var surface = mold.AddChild("Surface", edge - Vector3.UnitY * (depth + DomeHeight + 0.01f));
        AddLevelMelt(stage, surface, dome, -edge).Node.LocalScale = new(isMirrored ? -1 : 1, 1, 1);

        var splash = stage.OfMeltedChocolate(surface.AddMesh("Splash", Ripple, Materials.Glazed, new(0, DomeHeight * 0.75f, 0)));
        (splash.Node.Active, splash.CastsShadow) = (false, false);
        var grip = surface.AddTrigger("Edge", Tags.MoldSurface, new SphereCollider { Radius = 0.02f }, new(-Scraper.Reach, 0, 0));
        return surface.Add(new MoldSurface
        {
            movedPos = edge,
            moveTime = 0.7f,
            minScaleYRate = 0.85f,
            maxScaleXZRate = 1.04f,
            surfaceMass = splash.Node.Add(new SurfaceMass { randomScaleRate = 0.2f, expandTimeBase = 0.4f }),
            surfaceCollider = grip.Add(new MoldSurfaceCollider
            {
                meltRate = new(2.8f, HeapWidth / width, 1),
                meltTimeBase = 1.3f * width,
                randomTimeRate = 0.15f,
            }),
        });
    }

    private static MeshView AddLevelMelt(StageBuilder stage, Node parent, Mesh mesh, Vector3 position = default)
    {
        var level = parent.AddChild("Level");
        level.Add(new StaysLevel());
        return stage.OfMeltedChocolate(level.AddMesh("Melt", mesh, Materials.Glazed, position));
    }

    /// <summary>A cushion of melt over an outline, whose corners soften towards its top.</summary>
    private static MeshData Dome(Outline rim)
    {
        var count = rim.Points.Count;
        return Meshes.Surface(count, 7, (u, v) =>
        {
            var corner = (int)(u * count);
            var point = Vector2.Lerp(rim.Points[corner % count], rim.Points[(corner + 1) % count], u * count - corner);
            var (up, outwards) = float.SinCosPi(v / 2);
            point = Vector2.Lerp(point, Vector2.Normalize(point) * rim.Size / 2, up * up * up) * outwards;
            return new(point.X, DomeHeight * up - 0.01f, point.Y);
        });
    }

    /// <summary>A flat pool with a rounded edge and a wavering outline, as melt lies when it has run onto a flat top.</summary>
    private static MeshData Spread(float radius, float height) => Meshes.Surface(56, 14, (u, v) =>
    {
        var turn = 2 * MathF.PI * u;
        var edge = radius * (1 + 0.16f * MathF.Sin(2 * turn + 1) + 0.07f * MathF.Sin(3 * turn + 2.5f) + 0.03f * MathF.Sin(7 * turn));

        // The outer half of the rings turn the rim over a quarter round as high as the pool, the inner half lie flat.
        var round = MathF.PI / 2 * MathF.Min(2 * v, 1);
        var reach = (edge - height * (1 - MathF.Cos(round))) * MathF.Min(2 * (1 - v), 1);
        return new(reach * MathF.Cos(turn), height * MathF.Sin(round) - 0.004f, reach * MathF.Sin(turn));
    });

    /// <summary>Draws a spill out to the one that the stream left just before it, so that a moving stream leaves a run.</summary>
    internal sealed class Run : Behaviour
    {
        protected override void OnStart()
        {
            var spill = Node.FindAbove<Mass>()!.Node;
            var spills = spill.Parent!.Children;
            var before = spills.Count > 1 && spills[^1] == spill ? spills[^2] : null;
            var way = before is { Active: true } ? (before.Position - spill.Position) with { Y = 0 } : Vector3.Zero;
            var length = way.Length();
            if (length is < 1e-3f or > 3 * PuddleRadius)
            {
                // Drawn out a little, as a drop that landed while the stream moved. Its turn costs the stage's dice nothing,
                // and changes slowly from place to place, so that the spills which two molds make at their seam coincide.
                var turn = 70 * spill.Position.X + 40 * spill.Position.Z;
                (Node.LocalPosition, Node.LocalAngles, Node.LocalScale) = (Vector3.Zero, new(0, turn, 0), new(0.95f, 1, 0.7f));
                return;
            }

            Node.LocalPosition = way / 2;
            Node.LocalAngles = new(0, float.RadiansToDegrees(MathF.Atan2(-way.Z, way.X)), 0);
            // A thin trail rather than a band, so that a run over the rim between two molds reads as a drip, not a bridge.
            Node.LocalScale = new(1 + length / (2 * PuddleRadius), 1, 0.55f);
        }
    }

    /// <summary>The spatula stands up whatever it catches. Melt should go on lying on the tray, and only heap up.</summary>
    internal sealed class StaysLevel : Behaviour
    {
        protected override void OnLateFrame()
        {
            if (Node.Parent!.LocalAngles != Vector3.Zero && Node.LocalAngles == Vector3.Zero)
            {
                Node.LocalAngles = -SpatulaTop.AgainstBlade;
            }
        }
    }
}
