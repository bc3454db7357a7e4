using Kestrow;

namespace Truffeline.Content;

/// <summary>Shows the flap with a blank wherever its pattern has stayed behind on a piece.</summary>
internal sealed class SpentFilm(Sheet sheet, MoldManager molds, Vector2 size) : Behaviour
{
    protected override void OnFrame()
    {
        if (!sheet.IsSetMaterial)
        {
            return;
        }

        var flap = Node.Get<MeshView>();
        flap.Texture = WithBlanks(flap.Material.Texture!);
        flap.Tiling = Vector2.One / size;
        Enabled = false;
    }

    /// <summary>The whole film in one picture, at a tile to the unit.</summary>
    private Texture WithBlanks(Texture tile)
    {
        var side = tile.Width;
        var (width, height) = ((int)(size.X * side), (int)(size.Y * side));
        var pixels = tile.GetPixelsWithTiling(0, 0, width, height);
        var pieces = molds.Molds.Select(mold => mold.chocolate).OfType<Chocolate>().ToList();
        var face = PatternPen.Tile(side, pen => pen.Fill(PieceModels.Of(pieces[0].Item).Face, new(0.5f), Color.White)).Pixels;
        foreach (var piece in pieces)
        {
            var corner = ((piece.Node.Position - sheet.Node.Position).ToXZVector2() + (size - Vector2.One) / 2) * side;
            for (var i = 0; i < face.Length; i++)
            {
                ref var pixel = ref pixels[((int)corner.Y + i / side) * width + (int)corner.X + i % side];
                pixel = pixel with { A = (byte)(pixel.A * (255 - face[i].A) / 255) };
            }
        }

        return new(width, height, pixels);
    }
}
