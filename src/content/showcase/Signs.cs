using SkiaSharp;
using Truffeline.Platform.Modelling;

namespace Truffeline.Content;

/// <summary>Flat things of the showcase: sprites that stand in the scene, and the papers that line it.</summary>
internal static class Signs
{
    /// <summary>A square of side 1 that faces -z.</summary>
    public static readonly Mesh Square = new(() => Meshes.Quad(1, 1).Sunlit());

    public static readonly Material Print = new() { Name = "Print", IsLit = false, Blending = Blending.Alpha };

    /// <summary>Light patterns on a slightly darker ground, to be tinted.</summary>
    public static readonly Material Stripes = Paper((canvas, light) => canvas.DrawRect(16, 0, 32, 64, light));

    public static readonly Material Dots = Paper((canvas, light) =>
    {
        canvas.DrawCircle(16, 16, 8, light);
        canvas.DrawCircle(48, 48, 8, light);
    });

    public static readonly Material Diamonds = Paper((canvas, light) =>
    {
        canvas.RotateDegrees(45, 32, 32);
        canvas.DrawRect(9.4f, 9.4f, 45.2f, 45.2f, light);
    });

    /// <summary>Shades an upright paper as if it leaned back: lit from above, a pale one would look grey.</summary>
    public static MeshData Sunlit(this MeshData paper) =>
        paper.Select(vertex => vertex with { Normal = Vector3.Normalize(new(-0.3f, 0.7f, -0.65f)) });

    public static MeshView AddSign(this Node parent, Sprite sprite, Vector3 position, float size)
    {
        var sign = parent.AddMesh("Sign", Square, Print, position, scale: size);
        (sign.Texture, sign.CastsShadow) = (sprite.ToTexture(), false);
        return sign;
    }

    /// <summary>A papered rectangle that faces -z.</summary>
    public static void AddWall(this Node parent, Material paper, Color tint, Vector3 middle, Vector2 size, float repeat)
    {
        var wall = parent.AddMesh("Wall", Square, paper, middle);
        wall.Node.LocalScale = new(size, (size.X + size.Y) / 2);
        (wall.Tint, wall.Tiling, wall.CastsShadow) = (tint, size / repeat, false);
    }

    private static Material Paper(Action<SKCanvas, SKPaint> draw) => new()
    {
        Texture = Texture.Paint(
            128,
            128,
            canvas =>
            {
                using var light = new SKPaint { Color = SKColors.White, IsAntialias = true };
                canvas.Clear(0xFFEEE6E6);
                canvas.Scale(2);
                draw(canvas, light);
            },
            repeats: true),
    };
}
