using Kestrow;
using Truffeline.Content;
using Truffeline.Playtest;

namespace Truffeline.Tests;

/// <summary>Whole boxed stages as the game builds them, each on dice of its own.</summary>
public sealed class MoldedStageTests
{
    public static IEnumerable<object[]> ShapesAndSeeds =>
        PieceModels.Items.SelectMany(shape => Enumerable.Range(2, 4).Select(seed => new object[] { shape, seed }));

    [Theory]
    [MemberData(nameof(ShapesAndSeeds))]
    public void EveryShapeIsPouredPrintedOrPipedAndBoxedWithNoPieceLost(SkinItem shape, int seed)
    {
        // Odd seeds take the marble's road, through the sauce in place of the sheet.
        var (box, chocolate, sheet) = seed % 2 == 0
            ? (SkinItem.box_normal_solo, SkinItem.chocolate_dark, SkinItem.sheet_galaxy_002)
            : (SkinItem.box_normal_multi, SkinItem.marble_white_dark, (SkinItem?)null);
        var recipe = Recipe.Boxed(box, shape, chocolate, sheet);
        using var sandbox = new Sandbox(seed);

        Rehearsal.Start(sandbox.Runtime, recipe).PlayStage();

        var made = ModelManager.Instance.GetRawModel(0, 0)!;
        Assert.Equal(Enumerable.Repeat(shape, GiftBox.PiecesFor(recipe)), made.Shape);
        Assert.Equal(sheet is null ? 0 : GiftBox.PiecesFor(recipe), made.Textures.Count(print => print.Length > 0));
    }
}
