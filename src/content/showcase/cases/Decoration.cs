/*
 * Dresses cases in ornaments, joined into a single mesh for each pair of decoration and case form.
 * For takes one decoration from each of the four ranges by the case's number, and On builds or
 * reuses its mesh for a form. The ranges after the first add a share of the number to it, so that
 * their choices don't all change in step: case 5 gets Hearts (5 % 3 = 2), Lanterns (7 % 2 = 1),
 * Balloons (6 % 2 = 0) and Starlight (6 % 2 = 0). The builders below place ornaments along a u
 * that runs from -1 at the left post to 1 at the right.
 */
using System.Collections.Concurrent;
using Truffeline.Platform.Modelling;

namespace Truffeline.Content;

/// <summary>A way to dress a case. It keeps to the posts, the top edge and the front, clear of the confections.</summary>
internal sealed class Decoration
{
    private const float Post = CaseForm.Post;
    private const float Hang = CaseForm.BackZ - 0.35f;
    private const float FrontZ = -3.3f;

    private static readonly Color Cherry = Color.Hex(0xE83F63);
    /// <summary>
    /// Needs at least five colours, since Bunch reads three in a row without wrapping round, and
    /// the right-hand bunch starts at the third.
    /// </summary>
    private static readonly Color[] Party = [Cherry, Palette.Lemon, Color.Hex(0x4FB4F0), Color.Hex(0x5BD49A), Palette.Lavender];
    private static readonly Color[] Rosy = [Cherry, Palette.Pink, Color.Hex(0xFFFFFF)];
    private static readonly Color[] Golden = [Color.Hex(0xFFC93D), Color.Hex(0xFFE58A)];
    private static readonly Color[] Pearly = [Color.Hex(0xFFFDF8), Color.Hex(0xFFE3EE)];

    /// <summary>By how they are had: owned, bought, rented, special.</summary>
    private static readonly Decoration[][] Ranges =
    [
        [
            new("Ribbons", () => Ornaments.Bow(Cherry), form => Ribbons(form, Cherry)),
            new("Bunting", () => Strung(Ornaments.Pennant, Party), form => Garlands(form, Ornaments.Pennant, Party, 8, 0.9f)),
            new("Hearts", () => Ornaments.Heart(Cherry), form => Garlands(form, Ornaments.Heart, Rosy[..2], 8, 0.72f)),
        ],
        [
            new("Blossom", () => Ornaments.Flower(Palette.Pink), form => Garlands(form, Ornaments.Flower, Rosy, 7, 0.85f)),
            new("Lanterns", () => Strung(Ornaments.Bulb, Party), form => Garlands(form, Ornaments.Bulb, Party, 10, 0.8f)),
        ],
        [
            new("Balloons", () => Bunch(Ornaments.Balloon), _ => Bunches(Ornaments.Balloon)),
            new("Lollipops", () => Bunch(Ornaments.Lollipop), _ => Bunches(Ornaments.Lollipop)),
        ],
        [
            new("Starlight", () => Ornaments.Star(Golden[0]), form => Crowned(form, Ornaments.Star, Golden)),
            new("Jewels", () => Ornaments.Gem(Party[2]), form => Crowned(form, Ornaments.Gem, Party)),
        ],
    ];

    private readonly Func<CaseForm, MeshData> dress;
    /// <summary>
    /// Decorations are shared by all cases, so cases of the same form share a mesh too. Threads
    /// that ask at once may each create a Mesh, but GetOrAdd keeps one and gives it to them all.
    /// </summary>
    private readonly ConcurrentDictionary<CaseForm, Mesh> fitted = new();

    private Decoration(string name, Func<MeshData> emblem, Func<CaseForm, MeshData> dress)
    {
        (Name, this.dress) = (name, dress);
        Icon = Sprite.FromTexture(name, () => new ModelPicture(256, () => Easel(new(emblem))) { ViewAngles = new(35, 0, 0) });
    }

    public string Name { get; }

    public Sprite Icon { get; }

    /// <summary>A case's four decorations: the one it owns, and one to buy, to rent and to win.</summary>
    public static Decoration[] For(int setNum) =>
        [.. Ranges.Select((range, kind) => range[(setNum + (kind > 0 ? setNum / (kind + 1) : 0)) % range.Length])];

    public Mesh On(CaseForm form) => fitted.GetOrAdd(form, _ => new Mesh(() => dress(form)) { IsOnlyDrawn = true });

    /// <summary>
    /// Leans the emblem by nearly the same angle as the icon's view, 40 degrees against 35, so that
    /// it is seen almost face on.
    /// </summary>
    private static Node Easel(Mesh emblem) => new Node().AddMesh("Emblem", emblem, Materials.Glazed, angles: new(40, 0, 0)).Node;

    /// <summary>
    /// The large bow sits on the top edge, but never below 6.45: a form whose middle is only 5.8
    /// high still gets 6.3 + 0.15. The small front bow lies a little nearer to the customer than
    /// the band it seems to tie.
    /// </summary>
    private static MeshData Ribbons(CaseForm form, Color color) => Meshes.Join(
    [
        Ornaments.Bow(color).Scaled(1.6f).Moved(0, Math.Max(form.Top(0), 6.3f) + 0.15f, Hang),
        Meshes.RoundedBox(new(6, 0.26f, 0.1f), 0.04f, 1).Moved(0, 0.44f, FrontZ + 0.1f).Tinted(color),
        Ornaments.Bow(color).Scaled(1.05f).Turned(25, 0, 0).Moved(0, 0.6f, FrontZ - 0.15f),
        .. Sides(side => Ornaments.Bow(color).Turned(0, 0, side * -12).Moved(side * Post, 5.6f, Hang)),
    ]);

    /// <summary>One string along the top edge, and one along the front.</summary>
    private static MeshData Garlands(CaseForm form, Func<Color, MeshData> ornament, Color[] colors, int count, float size) =>
        Meshes.Join(
            Garland(ornament, colors, count, size, u => OnTop(form, u)),
            Garland(ornament, colors, count + 1, size * 0.68f, u => new(u * Post, 0.62f, FrontZ - 0.1f)));

    private static Vector3 OnTop(CaseForm form, float u) => new(u * Post, form.Top(u) + 0.1f, CaseForm.BackZ - 0.16f);

    /// <summary>
    /// The string is a tube through 29 points, from u = -1 to 1. Ornaments take the middles of
    /// equal sections, so none hangs on an end: eight of them stand at -0.875, -0.625 and so on up
    /// to 0.875. They tilt 5 degrees to either side in turn, and hang just in front of the string.
    /// </summary>
    private static MeshData Garland(
        Func<Color, MeshData> ornament, Color[] colors, int count, float size, Func<float, Vector3> along) =>
        Meshes.Join(
        [
            Meshes.Tube([.. Enumerable.Range(-14, 29).Select(i => along(i / 14f))], 0.03f, 4).Tinted(Palette.Gold),
            .. Enumerable.Range(0, count).Select(i => ornament(colors[i % colors.Length])
                .Scaled(size).Turned(12, 0, i % 2 * 10 - 5).Moved(along((2 * i + 1f) / count - 1) - new Vector3(0, 0, 0.08f))),
        ]);

    /// <summary>
    /// Seven ornaments shrink from 1.3 in the middle to 0.76 at the ends and lean outwards. The
    /// sine draws them closer together as they get smaller: they stand at u = 0, 0.35, 0.66 and
    /// 0.88. The beads below hang in two swags, at 0.66 by the posts and in the middle and at 0.36
    /// halfway between.
    /// </summary>
    private static MeshData Crowned(CaseForm form, Func<Color, MeshData> ornament, Color[] colors) => Meshes.Join(
    [
        .. Enumerable.Range(-3, 7).Select(i => ornament(colors[Math.Abs(i) % colors.Length])
            .Scaled(1.3f - 0.18f * Math.Abs(i)).Turned(10, 0, i * -12)
            .Moved(OnTop(form, MathF.Sin(i * 0.36f)) + new Vector3(0, -0.1f, -0.25f))),
        Garland(Ornaments.Bead, Pearly, 20, 0.3f, u => new(u * Post, 0.66f - 0.3f * Math.Abs(float.SinPi(u)), FrontZ)),
        .. Enumerable.Range(-1, 3).Select(i => ornament(colors[0]).Scaled(0.8f).Turned(20, 0, 0)
            .Moved(i * 3, 0.7f, FrontZ - 0.2f)),
    ]);

    /// <summary>
    /// The left bunch takes colours 0 to 2 and the right one 2 to 4, so that the two sides differ.
    /// </summary>
    private static MeshData Bunches(Func<Color, MeshData> ornament) => Meshes.Join(
    [
        .. Sides(side => Bunch(ornament, side + 1).Scaled(1.15f).Turned(0, 0, side * 14)
            .Moved(side * (Post - 0.1f), 5.3f, CaseForm.BackZ - 0.15f)),
        Garland(Ornaments.Bead, Party, 15, 0.36f, u => new(u * Post, 0.48f, FrontZ)),
    ]);

    /// <summary>
    /// Fans three ornaments about the origin, so it suits those whose string or stick ends there.
    /// The middle one is larger and tips the other way, which keeps it apart from its neighbours.
    /// </summary>
    private static MeshData Bunch(Func<Color, MeshData> ornament, int firstColor = 0) => Meshes.Join(
        Enumerable.Range(0, 3).Select(i =>
            ornament(Party[firstColor + i]).Scaled(i == 1 ? 1.12f : 0.9f).Turned(i == 1 ? 6 : -10, 0, (i - 1) * 26)));

    /// <summary>
    /// A short garland for an icon: its ends rise 0.3 above the middle, and its three ornaments
    /// hang at u = -2/3, 0 and 2/3.
    /// </summary>
    private static MeshData Strung(Func<Color, MeshData> ornament, Color[] colors) =>
        Garland(ornament, colors, 3, 1, u => new(u * 1.1f, 0.3f * u * u, 0));

    private static IEnumerable<MeshData> Sides(Func<int, MeshData> build) => [build(-1), build(1)];
}
