/*
 * Checks the generated models of items, pieces and sheet patterns by measuring their vertices,
 * bounds and pixels. Many tests hold the vertices of one mesh against the distance field of
 * another shape, where a negative distance means inside. The items come from the model classes'
 * own lists, so an item added there is tested without a change here.
 */
using Kestrow;
using Truffeline.Content;

namespace Truffeline.Tests;

public class ModelTests : Sandbox
{
    public static TheoryData<SkinItem> DipItems => [.. DipModels.Items];

    public static TheoryData<SkinItem> VipItems => [.. VipModels.Items];

    [Fact]
    public void EveryItemHasAnIconWithSoundGeometry() =>
        Assert.All(Enum.GetValues<SkinItem>().Where(item => item < SkinItem.box_none), item =>
        {
            var vertices = ItemIcons.Of(item).BuildModel().AllBelow<MeshView>().SelectMany(view => view.Mesh!.Data.Vertices)
                .ToList();
            Assert.NotEmpty(vertices);
            // A NaN or infinity in any coordinate carries through Length and the sum, so one check
            // covers both vectors.
            Assert.DoesNotContain(vertices, vertex => !float.IsFinite(vertex.Position.Length() + vertex.Normal.Length()));
        });

    [Theory]
    [MemberData(nameof(DipItems))]
    public void TheCoatHidesTheDippedEndAndLeavesTheRestBare(SkinItem item)
    {
        var model = DipModels.Of(item);
        // Leaves out a band of 0.15 under the coat line, so that only points well below the rim
        // are tested.
        var dipped =
            model.Covered.Data.Vertices.Select(vertex => vertex.Position).Where(point => point.Y < model.CoatLine - 0.15f);

        // The item may reach at most half the coat's thickness beyond the coat's field; further
        // out it would show through.
        Assert.DoesNotContain(dipped, point => model.CoatField.Distance(point) > DipModel.CoatThickness / 2);
        Assert.True(model.Covered.Bounds.Max.Y > model.CoatLine + 0.2f, "Nothing of the item shows above its coat.");
        Assert.True(model.Bare.Bounds.Max.Y > model.Coat.Bounds.Max.Y + 0.2f);
        Assert.Equal(model.Coat.Bounds.Min.Y, model.DripPoint.Y, 0.07f);
        Assert.True(model.Field.Distance(model.StickFoot) < 0, "The stick is not stuck in the item.");
    }

    [Theory]
    [MemberData(nameof(DipItems))]
    public void ACoatFollowsItsItemAtAThinEvenDistance(SkinItem item)
    {
        var model = DipModels.Of(item);
        var size = model.Bare.Bounds.Size;

        // The thickness must be 1 to 2 percent of the longest side, so an item 2 units long needs
        // a coat of 0.02 to 0.04.
        Assert.InRange(DipModel.CoatThickness / Math.Max(size.X, Math.Max(size.Y, size.Z)), 0.01f, 0.02f);
        var outer = model.Coat.Data.Vertices.Select(vertex => vertex.Position).Where(point => point.Y < model.CoatLine - 0.12f);
        Assert.All(outer, point => Assert.InRange(model.Field.Distance(point), -0.02f, 0.04f));
    }

    /// <summary>In one pale chocolate a wing or a wheel would read by its outline alone, without shade where parts meet.</summary>
    [Theory]
    [InlineData(SkinItem.dip_car)]
    [InlineData(SkinItem.dip_trex)]
    public void AFiguresCoatIsShadedWherePartsMeetAndLightInTheOpen(SkinItem item)
    {
        var shades = DipModels.Of(item).Coat.Data.Vertices.Select(vertex => ((Color)vertex.Color).R).Order().ToList();

        // The shades are sorted from dark to light. Of 1000 vertices, number 50 must be at most
        // 0.66 and number 750 at least 0.9, so a twentieth is clearly shaded and a quarter is
        // light.
        Assert.InRange(shades[shades.Count / 20], 0, 0.66f);
        Assert.InRange(shades[shades.Count * 3 / 4], 0.9f, 1);
    }

    [Theory]
    [MemberData(nameof(VipItems))]
    public void AFiguresHalvesMeetAtThePartingPlaneAndMakeTheWhole(SkinItem item)
    {
        var model = VipModels.Of(item);

        // The parting plane is Z = 0: the near half ends there and the far half begins there.
        Assert.Equal(0, model.NearHalf.Bounds.Max.Z, 0.02f);
        Assert.Equal(0, model.FarHalf.Bounds.Min.Z, 0.02f);
        var joined = model.NearHalf.Bounds.Including(model.FarHalf.Bounds);
        Assert.InRange(Vector3.Distance(model.Whole.Bounds.Size, joined.Size), 0, 0.05f);
    }

    [Fact]
    public void ASheetPatchCoversItsPiecesTopWithoutOverhang() =>
        Assert.All(PieceModels.Items.Select(PieceModels.Of), piece =>
        {
            Assert.InRange(piece.SheetPatch.Bounds.Size.X / piece.Size.X, 0.7f, 1);
            // The lower limit keeps the patch just outside the surface, so that the piece doesn't
            // cover it; the upper one keeps it from floating.
            Assert.All(
                piece.SheetPatch.Data.Vertices, vertex => Assert.InRange(piece.Field.Distance(vertex.Position), 0.001f, 0.01f));
        });

    [Fact]
    public void SheetPatternsTileWithoutASeam() =>
        Assert.All(SheetPatterns.Items.Select(SheetPatterns.Of), tile =>
        {
            var (size, pixels) = (tile.Width, tile.Pixels);
            Assert.InRange(pixels.Average(pixel => pixel.A) / 255, 0.1, 0.95);
            // The check runs once over rows and once over columns. Both use the width as size, so
            // the tile has to be square.
            AssertNoSeam((line, i) => pixels[line * size + i].A);
            AssertNoSeam((line, i) => pixels[i * size + line].A);

            void AssertNoSeam(Func<int, int, int> alpha)
            {
                var steps = Enumerable.Range(0, size)
                    .Select(line => Enumerable.Range(0, size).Sum(i => Math.Abs(alpha(line, i) - alpha((line + 1) % size, i))))
                    .ToList();
                // The seam may be up to 1.6 times as strong as the sharpest step inside the tile,
                // since a pattern has edges of its own.
                Assert.True(steps[^1] <= 1.6 * steps.SkipLast(1).Max());
            }
        });
}
