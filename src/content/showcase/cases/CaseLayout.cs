/*
 * Defines the fixed arrangements for cases of one, three or four slots, with the stands, doilies
 * and rims that go with them. For picks a shared layout by slot count. The constructor derives the
 * three meshes from the same places, so moving a place moves what lies under it. A place's height
 * decides its support: a cylinder below High, otherwise a cake stand.
 */
using Truffeline.Platform.Modelling;

namespace Truffeline.Content;

/// <summary>Where a case's confections stand, and the plinths and doilies under them.</summary>
internal sealed class CaseLayout
{
    /// <summary>
    /// IsFront compares heights with this exactly, which works because the front places copy the
    /// constant.
    /// </summary>
    private const float Low = CaseForm.Floor + 0.16f;
    private const float High = 3.2f;

    /// <summary>
    /// These two must stay above the layouts that use them: static fields are initialised in
    /// textual order, and they would still be zero vectors.
    /// </summary>
    private static readonly Vector3 FrontLeft = new(-1.68f, Low, -1.5f);
    private static readonly Vector3 FrontRight = new(1.68f, Low, -1.5f);

    private static readonly CaseLayout Single = new(radius: 2.3f, size: 2.1f, new Vector3(0, 1.35f, -0.2f));
    private static readonly CaseLayout Three = new(radius: 1.3f, size: 1.2f, new(0, High, 1.3f), FrontLeft, FrontRight);

    /// <summary>
    /// The order of the places is the slot order: 0 and 1 at the back, 2 and 3 in front.
    /// </summary>
    private static readonly CaseLayout Four =
        new(radius: 1.3f, size: 1.15f, new(-1.55f, High, 1.35f), new(1.55f, High, 1.35f), FrontLeft, FrontRight);

    private CaseLayout(float radius, float size, params Vector3[] places)
    {
        (Size, Places) = (size, places);
        Plinths = new(() => Meshes.Join(places.Select(place => Plinth(radius, place))));
        Doilies = new(() => Meshes.Join(places.Select(place => Doily(radius).Moved(place))));
        Trim = new(() => Meshes.Join(places.SelectMany(place => Rims(radius, place))));
    }

    /// <summary>The scale of its confections.</summary>
    public float Size { get; }

    /// <summary>The middle of each slot's doily.</summary>
    public Vector3[] Places { get; }

    public Mesh Plinths { get; }

    /// <summary>Whether a slot stands low at the front, rather than raised at the back.</summary>
    public bool IsFront(int slot) => Places[slot].Y == Low;

    public Mesh Doilies { get; }

    public Mesh Trim { get; }

    /// <summary>
    /// Two slots throw as well, so a case must have 1, 3 or 4.
    /// </summary>
    public static CaseLayout For(int slots) => slots switch
    {
        1 => Single,
        3 => Three,
        4 => Four,
        _ => throw new ArgumentOutOfRangeException(nameof(slots), slots, "No case has that many slots."),
    };

    private static MeshData Plinth(float radius, Vector3 top)
    {
        var height = top.Y - CaseForm.Floor;
        // The support ends 0.02 below the place, so the doily lies clear of it.
        return top.Y < High
            ? Meshes.Cylinder(radius, height, 0.04f, 28).Moved(top - new Vector3(0, height / 2 + 0.02f, 0))
            : CakeStand(radius, height - 0.02f).Moved(top with { Y = CaseForm.Floor });
    }

    /// <summary>
    /// The profile keeps rising only while height is over 1.95; a place at High gives 3.2 - 0.7 -
    /// 0.02 = 2.48.
    /// </summary>
    private static MeshData CakeStand(float radius, float height) => Meshes.Lathe(
        [
            new(0, 0), new(0.8f, 0), new(0.76f, 0.12f), new(0.3f, 0.36f), new(0.15f, 0.8f), new(0.3f, 1.2f), new(0.14f, 1.55f),
            new(0.3f, height - 0.4f), new(radius - 0.05f, height - 0.22f), new(radius, height - 0.04f),
            new(radius - 0.05f, height), new(0, height),
        ],
        24);

    /// <summary>
    /// The range picks the foot rim, the top rim or both. At Low both would lie at 0.74, so only
    /// the first is made; a place at 1.35 gets both, at 0.74 and 1.23; a cake stand gets just the
    /// top one, at 3.08.
    /// </summary>
    private static IEnumerable<MeshData> Rims(float radius, Vector3 top) =>
        new[] { CaseForm.Floor + 0.04f, top.Y - 0.12f }[(top.Y < High ? 0 : 1)..(top.Y > Low ? 2 : 1)].Select(y =>
            Meshes.Lathe([new(radius, -0.07f), new(radius + 0.08f, 0), new(radius, 0.07f)], 28).Moved(top with { Y = y }));

    /// <summary>
    /// Eighteen scallops in steps of 20 degrees close the circle and reach 0.99 of the radius, so
    /// the doily stays on its plinth. The gold beads lie slightly higher to show on top.
    /// </summary>
    private static MeshData Doily(float radius) => Meshes.Join(
    [
        Meshes.Fill(Outline.Circle(radius * 0.86f, 24)).Moved(0, 0.01f, 0),
        .. Enumerable.Range(0, 18).SelectMany(i => new[]
        {
            Meshes.Fill(Outline.Circle(radius * 0.16f, 10)).Moved(radius * 0.83f, 0.01f, 0).Turned(0, i * 20, 0),
            Meshes.Fill(Outline.Circle(radius * 0.04f, 6)).Moved(radius * 0.85f, 0.025f, 0)
                .Turned(0, i * 20, 0).Tinted(Palette.Gold),
        }),
    ]);
}
