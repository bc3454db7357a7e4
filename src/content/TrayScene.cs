/*
 * Builds a small physics scene from shared meshes and materials. Build places the camera, table
 * and tray, stands dipped foods on the tray with AddDipped, lets nine chocolates fall with Drop,
 * and adds a button that calls Drop again. The tray's child count is the state these calls share:
 * it picks the shape, flavour and turn of the next piece. Draggable sits on the strawberry alone
 * and moves it each frame from the first touch.
 */
using Kestrow;
using SkiaSharp;
using Truffeline.Platform.Modelling;

namespace Truffeline.Content;

/// <summary>Chocolates fall onto a tray. The strawberry can be dragged through them, and a button drops another.</summary>
internal static class TrayScene
{
    public const string Name = "Tray";

    private static readonly Vector2 TraySize = new(5, 7);
    private static readonly SkinItem[] Shapes = [.. PieceModels.Items];
    private static readonly SkinItem[] Flavours =
    [
        SkinItem.chocolate_dark, SkinItem.marble_white_ruby, SkinItem.chocolate_milk, SkinItem.chocolate_mint,
        SkinItem.marble_dark_milk, SkinItem.chocolate_ruby, SkinItem.marble_mint_dark,
    ];

    private static readonly Mesh Table = new(() => Meshes.Grid(60, 60, 1, 1));
    private static readonly Mesh Tray = new(() =>
        Meshes.Extrude(Outline.RoundedRect(TraySize.X + 0.5f, TraySize.Y + 0.5f, 0.7f), 0.3f, 0.1f).Moved(0, -0.15f, 0));

    private static readonly Material China = new() { Color = Palette.Cream, Gloss = 0.3f };
    private static readonly Material Cloth =
        new() { Texture = Texture.Paint(64, 64, PaintStripes, repeats: true), Tiling = new(36) };

    public static void Build(Scene scene)
    {
        var eye = scene.Add("Camera");
        eye.Position = new(0, 12.5f, -11.5f);
        eye.Face(new(0, 0, 0.1f));
        eye.Add(new Camera { IsMain = true, Background = Palette.Blush });

        var table = scene.Add("Table");
        (table.Position, table.Angles) = (new(0, -0.3f, 0), new(0, 50, 0));
        table.Add(new MeshView(Table, Cloth) { CastsShadow = false });

        var tray = scene.Add("Tray");
        tray.Add(new MeshView(Tray, China));
        // The walls reach higher than the 7 from which the button drops a piece, so that it comes
        // down inside them.
        Walls.AddTray(tray, TraySize, height: 12);
        AddDipped(tray, SkinItem.dip_doughnut, SkinItem.chocolate_milk, new(-1.25f, 0, 2.3f), new(0, 0, 180));
        AddDipped(tray, SkinItem.dip_unicorn, SkinItem.chocolate_ruby, new(1.3f, 0, 2.4f), new(0, -15, 10));
        AddDipped(tray, SkinItem.dip_strawberry, SkinItem.chocolate_dark, new(0, 0, 0.6f), default).Add(new Draggable());
        for (var i = 0; i < 9; i++)
        {
            // Whole-number division makes rows of three: i = 5 gives x = 1.5, height 1.4 and z =
            // -1.7. The rising height staggers the landings.
            Drop(tray, new(i % 3 * 1.5f - 1.5f, 0.8f + i * 0.12f, i / 3 * 1.2f - 2.9f));
        }

        AddCaptions(scene.Add("Screen").AddCanvas("Captions", order: 0), tray);
    }

    private static Node AddDipped(Node tray, SkinItem item, SkinItem flavour, Vector3 place, Vector3 angles)
    {
        var model = DipModels.Of(item);
        var node = tray.AddChild(item.ToString());
        node.Angles = angles;
        // The node is turned but still at the tray's origin here, so its transformed bounds give
        // the lowest point of the tilted food. A lowest point of -0.4 puts it at 0.4, resting on
        // height 0. Angles set after this would leave it sunk or floating. The Y of the given
        // place is ignored.
        node.Position = place with { Y = -model.Bounds.Transformed(node.WorldMatrix).Min.Y };
        node.Add(new MeshView(model.Bare, model.Material));
        node.Add(new MeshView(model.Coat, Chocolates.Of(flavour).Set));
        node.Add(new HullCollider(model.Hull));
        // Kinematic, so that falling pieces don't push the food away; it moves when code moves it.
        node.Add(new Body { IsKinematic = true });
        return node;
    }

    private static void Drop(Node tray, Vector3 from)
    {
        // Read before the piece is added, so that the next call finds a higher count and goes on
        // to the next shape and flavour, starting over at the end of either list.
        var count = tray.Children.Count;
        var model = PieceModels.Of(Shapes[count % Shapes.Length]);
        // The turn stays between -20 and 19 degrees: a count of 12 gives 444 % 40 - 20 = -16.
        var piece = new Node("Chocolate") { LocalPosition = from, LocalAngles = new(0, count * 37 % 40 - 20, 0) };
        piece.Add(new MeshView(model.Mesh, Chocolates.Of(Flavours[count % Flavours.Length]).Set));
        piece.Add(BoxCollider.Around(model.Mesh));
        piece.Add(new Body());
        tray.AddChild(piece);
    }

    private static void AddCaptions(Node canvas, Node tray)
    {
        canvas.AddLabel("Title", "Truffeline", Ink.Heading(150), Anchor.Top, new(0, -190), new(1000, 220));
        var button = canvas.AddButton("Drop", Candy.Pink.Bar, Anchor.Bottom, new(0, 180), new(600, 170));
        button.Node.AddLabel("Caption", "One more!", Ink.Heading(70), Anchor.Center, new(0, 8), new(560, 120));
        var speaker = canvas.Add(new Speaker { Sound = Sounds.ButtonTap });
        button.Clicked += () =>
        {
            speaker.Play();
            // The count steps x through -1.4, 0 and 1.4, so that taps in a row don't drop pieces
            // onto one spot.
            Drop(tray, new(tray.Children.Count % 3 * 1.4f - 1.4f, 7, -2));
        };
    }

    private static void PaintStripes(SKCanvas canvas)
    {
        using var light = new SKPaint { Color = new SKColor(0xFFFDDADD) };
        canvas.Clear(new SKColor(0xFFF7C9CF));
        // Half the width of the 64-pixel tile, so that light and dark stripes come out equally
        // wide where it repeats.
        canvas.DrawRect(0, 0, 32, 64, light);
    }

    private sealed class Draggable : Behaviour
    {
        /// <summary>
        /// The way from the point under the finger to the node while it is held, or null while it
        /// is not.
        /// </summary>
        private Vector3? grip;

        protected override void OnFrame()
        {
            if (Touches.Count == 0 || Camera.Main is not { } camera)
            {
                grip = null;
                return;
            }

            var ray = camera.RayThrough(Touches.At(0).Position);
            // Follows the ray to the level plane at the node's own height. From 12.5 down to 0.5
            // with a direction Y of -0.8, that is 15 lengths along it.
            var underFinger = ray.Origin + ray.Direction * ((Node.Position.Y - ray.Origin.Y) / ray.Direction.Y);
            if (Touches.At(0).Stage == TouchStage.Began)
            {
                // Decided as the touch begins, so a finger that lands elsewhere and slides over
                // the node doesn't pick it up. Keeping the offset stops the node from jumping to
                // the finger.
                grip = Vector3.Distance(underFinger, Node.Position) < 1.2f ? Node.Position - underFinger : null;
            }

            if (grip is { } offset)
            {
                // Keeps the centre 0.7 inside the tray's edges, at most 1.8 from the middle in X
                // and 2.8 in Z. This counts on the tray lying at the world's origin.
                var reach = new Vector3(TraySize.X / 2 - 0.7f, 10, TraySize.Y / 2 - 0.7f);
                Node.Position = Vector3.Clamp(underFinger + offset, -reach, reach);
            }
        }
    }
}
