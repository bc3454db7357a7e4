/*
 * Builds a chocolate bar as a foil sheet carrying eighteen squares, each made of shards that start
 * frozen. Add lays out the squares, and AddSquare gives each its shards, its trigger and its pack.
 * When a pack reports a crash, Burst kicks that square's shards up and has the bar's one Crumbs
 * throw from there. Shards and crumbs take their colour through the list handed to Add, and no
 * crumbs fly until a material has arrived that way.
 */
using Truffeline.Platform.Modelling;

namespace Truffeline.Content;

/// <summary>A scored bar on its opened foil, each square a pack for the hammer.</summary>
internal static class ChocolateBar
{
    private const int Columns = 3;
    private const int Rows = 6;
    private const float FoilMargin = 0.3f;

    /// <summary>A loose shard shrinks a little, which opens the cracks and keeps the whole squares easy to see.</summary>
    private const float LooseScale = 0.82f;

    private static readonly Vector3 Size = ChocolateSquare.Size * new Vector3(Columns, 1, Rows);
    private static readonly Vector3 Core = new(0.7f, 0.9f, 0.7f);
    private static readonly Mesh Foil = new(() => Meshes.Surface(20, 28, Crinkle));
    private static readonly Material FoilFinish = new() { Color = Color.Hex(0xC4CDDE), Gloss = 0.8f, Metal = 0.65f };
    /// <summary>A rounded, lumpy chip about a unit across: broken chocolate has no razor edges at the size of a crumb.</summary>
    private static readonly Mesh Crumb = new(() =>
        Shape.Box(default, new(1, 0.75f, 0.85f), 0.26f).Displaced(0.04f, p => Trims.Lumps(p * 2.2f)).Triangulate(0.05f));

    /// <param name="color">The surfaces that take this bar's colour.</param>
    public static DebriPackManager Add(Node parent, List<MaterialPackBase> color)
    {
        var bar = parent.AddMesh("Bar", Foil, FoilFinish);
        bar.CastsShadow = false;
        var crumbs = parent.AddChild("Crumbs").Add(new Crumbs());
        color.AddRange(bar.Node.Add(new MaterialPackManagerFromChild()), crumbs);

        // Nearest first, since of the squares that one blow touches only the first breaks.
        for (var i = 0; i < Columns * Rows; i++)
        {
            var (row, column) = Math.DivRem(i, Columns);
            var place = ChocolateSquare.Size * new Vector3(column - (Columns - 1) / 2f, 0, row - (Rows - 1) / 2f);
            // With four patterns, neighbours along a row always differ: row 0 takes 0, 1, 2, and
            // row 5, shifted by two, takes 1, 2, 3.
            var shards = ChocolateSquare.Patterns[(i + row / 2) % ChocolateSquare.Patterns.Length];
            AddSquare(bar.Node.AddChild("Square", place), shards, crumbs);
        }

        return bar.Node.Add(new DebriPackManager());
    }

    private static void AddSquare(Node square, Shard[] shards, Crumbs crumbs)
    {
        foreach (var shard in shards)
        {
            var chunk = square.AddMesh("Shard", shard.Mesh, Materials.Glazed, shard.Place).Node;
            chunk.Layer = Layers.Shard;
            // The shards meet only the board and not one another, since boxes around wedges that
            // fit without a seam would overlap and push them apart.
            chunk.Add(new BoxCollider { Size = shard.Size * Core, Meets = LayerSet.Of(Layers.Board), Friction = 0.7f });
            chunk.Add(new Body { Frozen = Freeze.All, Drag = 0.8f, SpinDrag = 1.2f });
            chunk.Add(new Debri());
        }

        // The trigger covers 80% of the square, about 1.15 by 0.8, which leaves a gap between
        // neighbours. Its center is raised by half its height because the square rests on y = 0.
        var reach = ChocolateSquare.Size * new Vector3(0.8f, 1, 0.8f);
        square.Layer = Layers.Hammer;
        square.Add(new BoxCollider { Center = new(0, reach.Y / 2, 0), Size = reach, IsTrigger = true, Meets = Mallet.Blows });
        square.Add(new MaterialPackFromChild());
        var pack = square.Add(new DebriPack { crashSpeed = 1.2f, speedRandomRate = 0.7f, angularVel = 3 });
        pack.Crashed += () => Burst(square, crumbs);
    }

    /// <summary>
    /// Each child is asked for its Body, so a square may hold nothing but shards. The random speeds
    /// keep the shards from rising as one slab.
    /// </summary>
    private static void Burst(Node square, Crumbs crumbs)
    {
        foreach (var shard in square.Children)
        {
            shard.LocalScale = new(LooseScale);
            shard.Get<Body>().Kick(Dice.Between(1.8f, 3.4f) * Vector3.UnitY);
        }

        crumbs.Throw(square.ToWorld(new(0, ChocolateSquare.Size.Y, 0)));
    }

    /// <summary>
    /// Maps u and v from 0 to 1 onto the bar's area plus the margin. Under the bar only the crease
    /// shapes the foil, between 0.006 and 0.066 high.
    /// </summary>
    private static Vector3 Crinkle(float u, float v)
    {
        var (x, z) = ((u - 0.5f) * (Size.X + 2 * FoilMargin), (v - 0.5f) * (Size.Z + 2 * FoilMargin));
        // This is 0 under the bar and 1 at the foil's outer edge. Squared below, it curls the rim
        // up gently: where the crease is 0, the height goes from 0.036 to 0.126.
        var beyond = Math.Max(Math.Max(Math.Abs(x) - Size.X / 2, Math.Abs(z) - Size.Z / 2), 0) / FoilMargin;
        var crease = MathF.Sin(7.3f * x + 2.5f * MathF.Sin(3.1f * z)) * MathF.Sin(6.1f * z + 2 * MathF.Sin(4.3f * x));
        var fray = 1 + 0.012f * beyond * crease;
        return new(x * fray, 0.036f + 0.03f * crease + beyond * beyond * (0.09f + 0.05f * crease), z * fray);
    }

    /// <summary>Throws crumbs of the bar's colour.</summary>
    internal sealed class Crumbs : MaterialPackBase
    {
        private ParticleEmitter? emitter;

        /// <summary>
        /// The old emitter goes first, or each change of chocolate would leave another one on the
        /// node.
        /// </summary>
        public override void SwitchMaterial(Material mat)
        {
            emitter?.Destroy();
            emitter = Node.Add(new ParticleEmitter
            {
                Burst = 14,
                Shape = EmitterShape.Cone(degrees: 55, radius: 0.3f),
                Style = new()
                {
                    Material = mat,
                    Mesh = Crumb,
                    Tumbles = true,
                    Seconds = (0.45f, 0.75f),
                    Speed = (3.5f, 7),
                    Size = (0.07f, 0.19f),
                    Proportions = new(1.2f, 0.6f, 0.9f),
                    Spin = (200, 700),
                    Gravity = 18,
                    SizeOverLife = new((0.7f, 1), (1, 0)),
                },
            });
        }

        /// <summary>
        /// All squares share this node, so it is moved to the broken one before the burst plays.
        /// </summary>
        public void Throw(Vector3 from)
        {
            Node.Position = from;
            emitter?.Play();
        }
    }
}
