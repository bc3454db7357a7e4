/*
 * Generates the meshes of a display case from two functions: one gives the outline of the foot,
 * the other the height of the back's top edge across its width. Each of the eight forms passes its
 * pair to the private constructor, which sets up body, lining and trim, while the glass is one
 * mesh shared by them all. Flat outlines are built lying down, so upright parts are turned by -90
 * degrees before they are moved into place.
 */
using Truffeline.Platform.Modelling;

namespace Truffeline.Content;

/// <summary>The joinery of a case: a footed base, and a back whose top edge gives the form its name.</summary>
internal sealed class CaseForm
{
    /// <summary>How far to either side the posts stand.</summary>
    public const float Post = 3.25f;
    public const float Floor = 0.7f;
    public const float BackZ = 2.75f;
    public const float PostHeight = 6.1f;

    private const float PaneZ = -2.78f;
    private const float RailY = Floor + 0.62f;

    /// <summary>
    /// The factor 0.98 keeps Bow's argument inside its range and leaves a little rise at the posts:
    /// 5.4 + 1.5 * 0.199, about 5.7.
    /// </summary>
    public static readonly CaseForm Arch = new(Soft, u => 5.4f + 1.5f * Bow(u * 0.98f));
    public static readonly CaseForm Cloud = new(Fluted, u => 5.4f + 0.9f * (1 - u * u) + 0.6f * Math.Abs(float.CosPi(2.5f * u)));
    public static readonly CaseForm Gable = new(Cut, u => 7 - 1.5f * Math.Abs(u));
    /// <summary>
    /// Two bows centred at |u| = 0.47 make the lobes: 6.9 at their peaks, about 6.04 in the notch
    /// at u = 0 and 5.53 at the posts.
    /// </summary>
    public static readonly CaseForm Heart = new(Soft, u => 5.2f + 1.7f * Bow((Math.Abs(u) - 0.47f) / 0.54f));
    public static readonly CaseForm Wave = new(Fluted, u => 6.3f + 0.6f * float.CosPi(u));
    /// <summary>
    /// Points stand at u = 0, ±0.5 and ±1 with heights 7, 6.65 and 6.3; the notches between them
    /// fall to 5.7.
    /// </summary>
    public static readonly CaseForm Crown =
        new(Cut, u => 5.7f + (1.3f - 0.7f * Math.Abs(u)) * (1 - Math.Abs(float.SinPi(2 * u))));
    public static readonly CaseForm Dome = new(Fluted, u => 5.2f + 1.3f * Bow(u * 0.98f) + 0.7f * MathF.Exp(-7 * Math.Abs(u)));
    public static readonly CaseForm Shell =
        new(Soft, u => 5.2f + 1.4f * Bow(u * 0.96f) + 0.35f * Math.Abs(float.CosPi(3.5f * u)));

    /// <summary>The two side panes and the low front one, on which doubled strips read as streaks of light.</summary>
    public static readonly Mesh Glass = new(() => Meshes.Join(
        SidePane().Moved(-Post, 0, 0),
        SidePane().Moved(Post, 0, 0),
        FrontPane(-Post, 2 * Post, slant: 0),
        FrontPane(-2.7f, 0.4f, slant: 0.4f),
        FrontPane(-2.15f, 0.14f, slant: 0.4f),
        FrontPane(1.9f, 0.3f, slant: 0.4f)));

    private CaseForm(Func<Outline> foot, Func<float, float> top)
    {
        Top = top;
        Body = new(() => Meshes.Join(
            Meshes.Extrude(foot(), Floor - 0.2f, 0.1f, 2).Moved(0, Floor / 2 + 0.1f, 0),
            Meshes.Extrude(Back(top), 0.2f, 0.03f, 1).Turned(-90, 0, 0).Moved(0, 0, BackZ + 0.12f)));
        // The lining lies 0.02 in front of the back panel, whose near face is at BackZ + 0.12 -
        // 0.1, so the two surfaces do not coincide.
        Lining = new(() => Meshes.Fill(Back(top)).Turned(-90, 0, 0).Moved(0, 0, BackZ).Sunlit());
        Trim = new(() => Meshes.Join(
        [
            Meshes.Extrude(foot().Scaled(1.025f, 1.03f), 0.2f, 0.07f, 1).Moved(0, 0.1f, 0),
            Meshes.Tube([.. foot().Points.Append(foot().Points[0]).Select(p => new Vector3(p.X, Floor - 0.04f, p.Y))], 0.055f, 5),
            Meshes.Tube([.. Edge(top).Select(point => new Vector3(point, BackZ))], 0.11f, 6),
            Meshes.Tube([new Vector3(-Post, RailY, PaneZ + 0.05f), new(Post, RailY, PaneZ + 0.05f)], 0.03f, 5),
            Side(-1),
            Side(1),
        ]));
    }

    /// <summary>The height of the top edge, from -1 at the left post to 1 at the right.</summary>
    public Func<float, float> Top { get; }

    public Mesh Body { get; }

    public Mesh Lining { get; }

    public Mesh Trim { get; }

    private static Outline Soft() => Outline.RoundedRect(7, 6.2f, 0.9f);

    private static Outline Cut() => Outline.RoundedRect(7, 6.2f, 0.7f, 1).Rounded(0.1f, 2);

    /// <summary>
    /// Forty-three points, six steps to a unit, draw seven scallops along the front, each bulging
    /// by 0.36; the last two points close the back.
    /// </summary>
    private static Outline Fluted() => new(
    [
        .. Enumerable.Range(0, 43).Select(i => new Vector2(i / 6f - 3.5f, -2.8f - 0.36f * Math.Abs(float.SinPi(i / 6f)))),
        new(3.5f, 3.1f),
        new(-3.5f, 3.1f),
    ]);

    /// <summary>
    /// The upper half of a unit circle. Outside -1 to 1 the root is of a negative number and gives
    /// NaN, which would end up in the mesh.
    /// </summary>
    private static float Bow(float u) => MathF.Sqrt(1 - u * u);

    /// <summary>
    /// Steps of 1/28 hit 0, ±0.25, ±0.5 and ±1 exactly, so peaks and notches there stay sharp.
    /// </summary>
    private static IEnumerable<Vector2> Edge(Func<float, float> top) =>
        Enumerable.Range(-28, 57).Select(i => new Vector2(i / 28f * Post, top(i / 28f)));

    private static Outline Back(Func<float, float> top) =>
        new([.. Edge(top), new(Post, Floor), new(-Post, Floor)]);

    /// <summary>
    /// A quarter ellipse from the front at floor level (i = 0) up to the back at 0.7 + 4.3 = 5 (i =
    /// 12).
    /// </summary>
    private static IEnumerable<Vector3> PaneEdge() =>
        Enumerable.Range(0, 13).Select(i =>
            new Vector3(0, Floor + 4.3f * float.SinPi(i / 24f), float.Lerp(BackZ, PaneZ, float.CosPi(i / 24f))));

    private static MeshData SidePane() =>
        Meshes.Fill(new Outline([.. PaneEdge().Select(point => new Vector2(point.Z, point.Y)), new(BackZ, Floor)]))
            .Turned(-90, 0, 0).Turned(0, -90, 0);

    /// <summary>
    /// The slant also brings a pane forward: 0.4 / 20 = 0.02 puts the streaks just in front of the
    /// full pane, whose slant is 0.
    /// </summary>
    private static MeshData FrontPane(float left, float width, float slant) =>
        Meshes.Fill(new Outline(
                new(left, Floor), new(left + width, Floor), new(left + width + slant, RailY), new(left + slant, RailY)))
            .Turned(-90, 0, 0).Moved(0, 0, PaneZ - slant / 20);

    private static MeshData Side(int side) => Meshes.Join(
        Meshes.Tube([.. PaneEdge()], 0.05f, 5),
        Meshes.Cylinder(0.13f, PostHeight - Floor, 0.03f, 10).Moved(0, (PostHeight + Floor) / 2, BackZ),
        Meshes.Sphere(0.23f, 12).Moved(0, PostHeight, BackZ)).Moved(side * Post, 0, 0);
}
