using Kestrow;
using Truffeline.Platform.Modelling;

namespace Truffeline.Content;

/// <summary>Shows the flap with a blank wherever its pattern has stayed behind on a piece.</summary>
internal sealed class SpentFilm(Sheet sheet, MoldManager molds, Vector2 size) : Behaviour
{
    protected override void OnFrame()
    {
        if (sheet.IsSetMaterial)
        {
            Blank();
        }
    }

    private void Blank()
    {
        var flap = Node.Get<MeshView>();
        var tile = flap.Material.Texture!;
        var pieces = molds.Molds.Select(mold => mold.chocolate).OfType<Chocolate>().ToList();
        var places = pieces.ConvertAll(piece => (piece.Node.Position - sheet.Node.Position).ToXZVector2() + size / 2);
        var face = PieceModels.Of(pieces[0].Item).Face;
        var (width, height) = ((int)(size.X * tile.Width), (int)(size.Y * tile.Height));

        // Painted when it is first drawn, since this frame already cuts the patches.
        flap.Texture = new(width, height, () => WithBlanks(tile, width, height, face, places));
        flap.Tiling = Vector2.One / size;
        Enabled = false;
    }

    /// <summary>The whole film in one picture, at a tile to the unit.</summary>
    private static Pixel[] WithBlanks(Texture tile, int width, int height, Outline face, List<Vector2> places)
    {
        var side = tile.Width;
        var pixels = tile.GetPixelsWithTiling(0, 0, width, height);
        var blank = PatternPen.Tile(side, pen => pen.Fill(face, new(0.5f), Color.White)).Pixels;
        foreach (var place in places)
        {
            var corner = (place - new Vector2(0.5f)) * side;
            for (var i = 0; i < blank.Length; i++)
            {
                ref var pixel = ref pixels[((int)corner.Y + i / side) * width + (int)corner.X + i % side];
                pixel = pixel with { A = (byte)(pixel.A * (255 - blank[i].A) / 255) };
            }
        }

        return pixels;
    }
}
