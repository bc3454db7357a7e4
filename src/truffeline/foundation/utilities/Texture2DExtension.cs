namespace Kestrow;

public static class Texture2DExtension
{
    public static Sprite ConvertToSprite(this Texture texture) => Sprite.FromTexture(texture);

    /// <summary>A block of pixels, rows from the bottom up, that wraps around the texture's right and upper edges.</summary>
    public static Pixel[] GetPixelsWithTiling(this Texture texture, int x, int y, int width, int height)
    {
        var pixels = texture.Pixels;
        var block = new Pixel[width * height];
        for (var j = 0; j < height; j++)
        {
            var row = (y + j) % texture.Height * texture.Width;
            for (var i = 0; i < width; i++)
            {
                block[i + j * width] = pixels[row + (x + i) % texture.Width];
            }
        }

        return block;
    }
}
