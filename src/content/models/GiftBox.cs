/*
 * Builds an open gift box as a mesh and hands out one shared instance per box item. The
 * constructor works out the footprint from the grid and gives the body and bow meshes their
 * colours. Build makes a node for the empty box, and AddBow then hangs the bow on that node.
 * Pieces are placed by the caller, which starts at FirstPlace and steps by Pitch. GridFor and
 * PiecesFor also answer for a recipe whose box is not in the table, as a single place.
 */
using Kestrow;
using Truffeline.Platform.Modelling;

namespace Truffeline.Content;

/// <summary>An open gift box. The origin is the middle of its underside.</summary>
public sealed class GiftBox
{
    /// <summary>From the middle of one place to the next.</summary>
    public const float Pitch = 1.25f;
    public const float Height = 0.52f;

    /// <summary>The height of the cushion on which the paper cups stand.</summary>
    public const float Bed = 0.34f;

    private const float Border = 0.2f;
    private const float Corner = 0.3f;

    private static readonly Dictionary<SkinItem, GiftBox> Boxes = new()
    {
        [SkinItem.box_normal_solo] = new((2, 2), Color.Hex(0xD8365D), Color.Hex(0x8E1B3C), Color.Hex(0xFFD56B)),
        [SkinItem.box_normal_multi] = new((3, 2), Color.Hex(0x22A39F), Color.Hex(0x12616B), Color.Hex(0xFF8FB1)),
    };

    private readonly Mesh bow;

    private GiftBox((int Columns, int Rows) grid, Color paper, Color lining, Color ribbon)
    {
        // Set before Size, which reads it: a grid of 3 by 2 gives 3 * 1.25 + 0.4 = 4.15 by 2.9.
        Grid = grid;
        Size = new Vector2(Grid.Columns, Grid.Rows) * Pitch + new Vector2(2 * Border);
        Body = new(() => BodyMesh(paper, lining, ribbon));
        bow = new(() => Bow(ribbon));
    }

    public static IReadOnlyCollection<SkinItem> Items => Boxes.Keys;

    /// <summary>The columns and rows of its places, one piece to a place.</summary>
    public (int Columns, int Rows) Grid { get; }

    /// <summary>
    /// Its slots are the card and then the beads, so a view must list its materials in that order,
    /// as Build does.
    /// </summary>
    public Mesh Body { get; }

    /// <summary>In x and z, without the bow.</summary>
    public Vector2 Size { get; }

    /// <summary>The far left place.</summary>
    public Vector3 FirstPlace => new(-Pitch * (Grid.Columns - 1) / 2, Bed, Pitch * (Grid.Rows - 1) / 2);

    public static GiftBox Of(SkinItem item) => Boxes[item];

    /// <summary>The places that a recipe's pieces fill: its box's, or the one of a confection that goes unboxed.</summary>
    public static (int Columns, int Rows) GridFor(Recipe recipe) => Boxes.TryGetValue(recipe.Box, out var box) ? box.Grid : (1, 1);

    public static int PiecesFor(Recipe recipe) => GridFor(recipe).Columns * GridFor(recipe).Rows;

    /// <summary>The empty box.</summary>
    public Node Build(string name) => new Node(name).Add(new MeshView(Body, Materials.Satin, Materials.Gold)).Node;

    /// <summary>Ties the bow to the far rim.</summary>
    public Node AddBow(Node box) =>
        box.AddMesh("Bow", bow, Materials.Satin, new(0, Height + 0.2f, Size.Y / 2 + 0.33f), new(-22, 0, 0), scale: 1.05f).Node;

    /// <summary>
    /// Seven points at steps of 60 degrees make a closed hexagon, the last falling on the first.
    /// Sweeping it along the outline gives a rounded edge.
    /// </summary>
    private static MeshData Bead(Outline outline, float y, float radius) => Meshes.Sweep(
        outline,
        [.. Enumerable.Range(0, 7).Select(i => new Vector2(radius * float.SinPi(i / 3f), y - radius * float.CosPi(i / 3f)))]);

    private static MeshData Bow(Color ribbon)
    {
        return Meshes.Join(
            Loop(0.95f, 16), Loop(0.95f, 164), Loop(0.62f, 44).Moved(0, 0.03f, 0), Loop(0.62f, 136).Moved(0, 0.03f, 0),
            Tail(-58), Tail(-122),
            Meshes.RoundedBox(new(0.3f, 0.26f, 0.34f), 0.11f).Moved(0, 0.12f, 0).Tinted(ribbon));

        MeshData Loop(float length, float bearing) => Strip(bearing, 18, (u, v) =>
        {
            var reach = float.SinPi(u);
            // The cosine changes sign halfway, so the strip goes out high and comes back low,
            // which opens the loop. At length 0.95 it is about 0.26 up at u = 0.25 but only 0.07
            // at u = 0.75.
            var lift = 0.03f + length * reach * (0.2f + 0.18f * float.CosPi(u) * 1.6f * reach);
            return new(length * MathF.Pow(reach, 0.8f), Math.Max(lift, 0.02f), (v - 0.5f) * (0.12f + 0.42f * reach * length));
        });

        // The edges run further than the middle, 1.03 against 0.85 at u = 1, which cuts a notch in
        // the end. It needs the strip's two steps across, which put a vertex at v = 0.5.
        MeshData Tail(float bearing) => Strip(bearing, 10, (u, v) =>
            new(u * (0.85f + 0.36f * Math.Abs(v - 0.5f)),
                0.06f + 0.035f * float.SinPi(2.5f * u), (v - 0.5f) * (0.18f + 0.18f * u)));

        MeshData Strip(float bearing, int steps, Func<float, float, Vector3> position)
        {
            // Darkest at the knot, fading to the plain ribbon 0.55 away from it.
            var face = Meshes.Surface(steps, 2, position)
                .Painted(point => ribbon.Darker(0.2f * Math.Max(1 - point.Length() / 0.55f, 0)));
            return Meshes.Join(face, face.Flipped()).Turned(0, -bearing, 0);
        }
    }

    private Outline Plan(float outset) => Outline.RoundedRect(Size.X + 2 * outset, Size.Y + 2 * outset, Corner + outset);

    private MeshData BodyMesh(Color paper, Color lining, Color ribbon)
    {
        const float Wall = 0.1f;
        var card = Meshes.Join(
            Meshes.Sweep(Plan(0), [new(0, 0), new(0, Height)]).Tinted(paper),
            Meshes.Sweep(Plan(0), [new(-Wall, Height), new(-Wall, Bed)]).Tinted(lining),
            Meshes.Fill(Plan(-Wall)).Moved(0, Bed, 0).Tinted(lining),
            Meshes.Sweep(Plan(0.008f), [new(0, 0.19f), new(0, 0.35f)]).Tinted(ribbon));
        // The upper bead is centred on the wall's thickness and a little wider, so it covers the
        // open gap between paper and lining.
        return Meshes.Slots(card, Meshes.Join(Bead(Plan(-Wall / 2), Height, 0.072f), Bead(Plan(0), 0.04f, 0.045f)));
    }
}
