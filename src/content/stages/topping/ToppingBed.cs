/*
 * Makes a tray look deep while only its top layer is real pieces: below them lies a flat picture
 * of the same topping. Build stretches the ground to the tray, walks a grid over it and has
 * AddPiece fill each cell whose random point falls inside the rounded outline. The pictures come
 * from Paint, one for each topping, and are shared between beds.
 */
using Kestrow;
using SkiaSharp;
using Truffeline.Platform.Modelling;

namespace Truffeline.Content;

/// <summary>One filling of the rolling tray: a layer of loose pieces, over a picture of the layers beneath.</summary>
internal static class ToppingBed
{
    private const float Spacing = 0.2f;
    private const int GroundPixels = 256;

    private static readonly Mesh Ground = new(() => Meshes.Fill(Outline.RoundedRect(1, 1, 0.1f)));

    private static readonly Dictionary<SkinItem, Material> Grounds = ToppingModels.Items.ToDictionary(
        topping => topping,
        topping => new Material { Texture = Texture.Paint(GroundPixels, GroundPixels, canvas => Paint(canvas, topping)) });

    public static Node Build(SkinItem topping, Vector2 size)
    {
        var bed = new Node($"{topping}");
        // The shared ground mesh is one unit square, so the scale gives it the tray's size.
        var ground = bed.AddMesh("Ground", Ground, Grounds[topping]);
        (ground.CastsShadow, ground.Node.LocalScale) = (false, new(size.X, 1, size.Y));

        // Smaller than the tray by 0.125 on each side, which keeps pieces off the rim; a negative
        // distance to it means inside.
        var inside = Outline.RoundedRect(size.X - 0.25f, size.Y - 0.25f, 0.5f);
        for (var z = -size.Y / 2; z < size.Y / 2; z += Spacing)
        {
            for (var x = -size.X / 2; x < size.X / 2; x += Spacing)
            {
                // One point anywhere in its own 0.2 cell looks random without leaving heaps or
                // bare patches.
                var place = new Vector2(x + Dice.Between(0, Spacing), z + Dice.Between(0, Spacing));
                if (inside.Distance(place) < 0)
                {
                    AddPiece(bed, topping, place);
                }
            }
        }

        return bed;
    }

    private static void AddPiece(Node bed, SkinItem topping, Vector2 place)
    {
        var model = ToppingModels.Of(topping);
        var kind = Dice.Below(model.Variants.Count);
        var view = bed.AddMesh(
            "Piece",
            model.Variants[kind],
            model.Material,
            new(place.X, Dice.Between(0.04f, 0.16f), place.Y),
            new(Dice.Between(-25, 25), Dice.Between(0, 360), Dice.Between(-25, 25)),
            DipItems.Scale * DippedConfections.ChipScale);
        (view.CastsShadow, view.Node.Layer) = (false, Layers.TrayChips);
        view.Node.Add(new SphereCollider { Radius = 0.05f, IsTrigger = true, Meets = LayerSet.Of(Layers.Chocolate) });
        // The kind has to be the index of the mesh chosen above, so that DipChips knows which
        // variant is on show.
        view.Node.Add(new DipChips { suckRate = model.StickingChance, normalDirection = ObjectNormalDirection.Up, item = topping, kind = kind });
    }

    private static void Paint(SKCanvas canvas, SkinItem topping)
    {
        const int Specks = 2400;
        var model = ToppingModels.Of(topping);
        // Seeded by the topping, so its speckles fall in the same places each time.
        var random = new Random((int)topping);
        using var paint = new SKPaint { IsAntialias = true };
        canvas.Clear(Shade(0, 0.45f));
        // Depth runs from 0.45 towards 0.1, so lighter specks land over darker ones and seem
        // nearer.
        for (var i = 0; i < Specks; i++)
        {
            paint.Color = Shade(i, float.Lerp(0.45f, 0.1f, (float)i / Specks));
            canvas.DrawCircle(random.Next(GroundPixels), random.Next(GroundPixels), 3.5f, paint);
        }

        SKColor Shade(int variant, float depth)
        {
            var pixel = (Pixel)(model.Colors[variant % model.Colors.Count] * model.Material.Color).Darker(depth);
            return new(pixel.R, pixel.G, pixel.B);
        }
    }
}
