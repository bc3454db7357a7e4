using Truffeline.Platform.Modelling;

namespace Truffeline.Content;

/// <summary>The cabinet in which the cases stand two to a board, from the top down, and the camera that sees only it.</summary>
internal static class Shelf
{
    public const int CameraOrder = 1;
    public const int CasesPerBoard = 2;

    public static readonly Vector3 Place = new(70, 0, 0);

    private const float RowHeight = 10.4f;
    private const float ColumnX = 4;
    private const float Width = 17.6f;
    private const float Distance = 74;
    private const float Pitch = 11;

    /// <summary>
    /// Where the camera rests, two boards stand whole between the heading and the buttons: this is the upper. The board
    /// above shows only its valance, and the heading hides the feet and plaques of the cases on it.
    /// </summary>
    private const float AboveMiddle = 3.1f;

    /// <summary>
    /// Whose case it is shows on the front of its foot, between the front slots, so that it reads as the case's own and
    /// not as something perched on the valance over the case below.
    /// </summary>
    private static readonly Vector3 Plaque = new(0, 0.45f, -4.7f);

    /// <summary>Up in the empty place, where a board that peeks in below the buttons keeps it behind them.</summary>
    private static readonly Vector3 Padlock = new(0, 2.6f, 0);

    private static readonly int Rows = (Campaign.Cases.Count + 1) / 2;
    private static readonly float Depth = (Rows - 1) * RowHeight;

    /// <summary>The heights in the middle of the picture at the two ends of the camera's way.</summary>
    private static readonly float Top = -AboveMiddle;
    private static readonly float Bottom = Top + RowHeight - Depth;

    private static readonly Mesh Cabinet = new(() => Meshes.Join(
    [
        .. Enumerable.Range(-1, Rows + 1).Select(row => Board().Moved(0, -row * RowHeight, 0)),
        .. new[] { -1, 1 }.Select(side => Meshes.RoundedBox(new(1, Depth + 40, 7.6f), 0.25f, 1)
            .Moved(side * (Width / 2 - 0.3f), -Depth / 2, 0).Tinted(Palette.Wood)),
        Meshes.Quad(Width, 14).Moved(0, -Depth - 7.4f, -3.3f).Tinted(Palette.Wood.Darker(0.1f)),
        Meshes.Quad(Width, 14).Moved(0, RowHeight + 7, -3.3f).Tinted(Palette.Wood.Darker(0.1f)),
    ]));

    /// <summary>
    /// Has a spare core build the cabinet and paint the portraits under the cases, and answers those. The first picture
    /// of the shelf would otherwise wait for them, and the drawings of the portraits are read one at a time.
    /// </summary>
    public static IReadOnlyList<Texture> Prepare()
    {
        Texture[] portraits = [.. Campaign.Cases.Select(plan => PortraitOf(plan).ToTexture()).Distinct()];
        Groundwork.Begin(() =>
        {
            _ = Cabinet.Data;
            foreach (var portrait in portraits)
            {
                _ = portrait.Pixels;
            }
        });
        return portraits;
    }

    /// <summary>The portrait under a case, of whoever ordered it.</summary>
    private static Sprite PortraitOf(CasePlan plan) => Art.Portraits[(int)plan.Person];

    public static Vector3 PlaceOf(int setNum) => new(setNum % 2 == 0 ? -ColumnX : ColumnX, -(setNum / 2) * RowHeight, 0);

    public static BoxList Add(Node shelf)
    {
        var cabinet = shelf.AddChild("Cabinet");
        cabinet.Add(new SightGroup { Offset = new(0, -Depth / 2, 0), Radius = Depth / 2 + 15 });
        cabinet.AddMesh("Boards", Cabinet, Materials.Satin).CastsShadow = false;
        cabinet.AddWall(Signs.Stripes, Color.Hex(0xC9F2DF), new(0, -Depth / 2, 3.4f), new(Width, Depth + 30), repeat: 1.8f);
        foreach (var (setNum, plan) in Campaign.Cases.Index())
        {
            var label = shelf.AddChild("Label", PlaceOf(setNum));
            label.Add(new SightGroup { Radius = 5 });
            label.Add(new ShelfLabel
            {
                setNum = setNum,
                portrait = label.AddSign(PortraitOf(plan), Plaque, 1.3f).Node,
                padlock = label.AddSign(Art.Lock, Padlock, 2.4f).Node,
            });
        }

        shelf.SetLayerRecursively(Layers.Case);
        var eye = shelf.AddChild(new Node("Camera") { LocalPosition = new(0, 0, -Distance), LocalAngles = new(Pitch, 0, 0) });
        return shelf.Add(new BoxList
        {
            boxListCamera = eye.Add(
                new Camera { Enabled = false, Order = CameraOrder, FieldOfView = 23.5f, Layers = LayerSet.Of(Layers.Case) }),
            cameraMovePosYMax = HeightToSee(Top),
            cameraMovePosYMin = HeightToSee(Bottom),
            showPosY = [.. Campaign.Cases.Select((_, setNum) => HeightToSee(PlaceOf(setNum).Y - AboveMiddle))],

            // The shelf keeps under the finger: half the picture's height, as a share of the camera's range.
            sensibility = 15.6f / (Top - Bottom),
        });
    }

    private static float HeightToSee(float y) => y + Distance * MathF.Tan(float.DegreesToRadians(Pitch));

    private static MeshData Board() => Meshes.Join(
        Meshes.RoundedBox(new(Width, 0.6f, 7.2f), 0.2f, 1).Moved(0, -0.3f, 0).Tinted(Palette.Wood.Lighter(0.25f)),
        Patisserie.Valance(Width, 22, Palette.Pink).Moved(0, -0.8f, -3.62f));

    /// <summary>Shows whose case stands in a place, or a padlock while it is still to come.</summary>
    internal sealed class ShelfLabel : Behaviour
    {
        public int setNum;
        public required Node portrait;
        public required Node padlock;

        protected override void OnCreate() => OnLateFrame();

        protected override void OnLateFrame() => padlock.Active = !(portrait.Active = ShowcaseManager.IsUnlocked(setNum));
    }
}
