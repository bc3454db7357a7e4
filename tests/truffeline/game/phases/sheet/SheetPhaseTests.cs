/*
 * Checks the peeling of the printed film: the arithmetic of its fold, the drag that lifts it and
 * the patch of pattern that stays on each piece. The fold and texture tests build their objects by
 * hand, while the others begin a stage with BeginBox and run it up to the film with PlayToPeeling.
 * Film and flap are judged by the film's ClipPlane, on whose positive side the film still lies
 * flat. The last test follows the patches through packing and a restart and compares them with the
 * rebuilt model.
 */
using Kestrow;
using Truffeline.Content;
using Truffeline.Playtest;

namespace Truffeline.Tests;

public sealed class SheetPhaseTests : BoxBench
{
    /// <summary>
    /// The size of x is added to the top end, whatever its sign, and y moves the bottom one; both
    /// stop at 1, so 0.9 pulled by 0.2 gives 1. In the third and fourth rows the bottom lies well
    /// behind the top and gains 0.2 for a y of size 0.1.
    /// </summary>
    [Theory]
    [InlineData(0, 0, -0.2f, 0, 0.2f, 0)]
    [InlineData(0, 0, 0, 0.2f, 0, 0.2f)]
    [InlineData(0.6f, 0.2f, 0.1f, 0.1f, 0.7f, 0.4f)]
    [InlineData(0.9f, 0.3f, 0.2f, -0.1f, 1, 0.5f)]
    [InlineData(0.3f, 0.9f, 0.2f, 0.1f, 0.5f, 1)]
    [InlineData(0.6f, 0.8f, 0.2f, 0.1f, 0.8f, 0.9f)]
    [InlineData(0.6f, 0.8f, 1, 1, 1, 1)]
    public void ASwipeMovesTheEndsOfTheFold(float top, float bottom, float x, float y, float newTop, float newBottom)
    {
        var fold = new PeelLine(top, bottom).Pulled(new(x, y));

        Assert.Equal(newTop, fold.Top, 1e-5f);
        Assert.Equal(newBottom, fold.Bottom, 1e-5f);
    }

    [Fact]
    public void TheFilmComesOffFromItsNearLeftCornerAndFinishesByItself()
    {
        BeginBox();
        Assert.All(Pieces, piece => Assert.False(piece.sheet!.Node.Active));
        PlayToPeeling();
        var (sheet, film) = (Sheet.sheet, Sheet.sheet.mainSheet.mainSheetRenderer);
        Assert.All(Pieces, piece => Assert.True(piece.sheet!.Node.IsRunning));

        // This pull is too short to finish the peeling, so the fold must stay where the finger
        // left it.
        Hand.Drag(Middle, Middle + new Vector2(0.17f * Display.Height), frames: 30);
        var fold = sheet.Peel;
        Wait(1);
        Assert.Equal(fold, sheet.Peel);
        // The fold now runs between these two pieces: the first is bare, the second still covered.
        Assert.Equal((false, true), (IsCovered(Pieces[1]), IsCovered(Pieces[4])));

        // The flap starts on the fold, rolls back over what still lies flat, and nowhere dips into the molds.
        var flap = sheet.subSheet.Node.Get<MeshView>();
        var points = flap.Mesh!.Data.Vertices.ConvertAll(vertex => flap.Node.ToWorld(vertex.Position));
        Assert.All(points.Take(2), point => Assert.Equal(0, Plane.DotCoordinate(film.ClipPlane!.Value, point), 1e-3f));
        Assert.True(Plane.DotCoordinate(film.ClipPlane!.Value, points[^1]) > 0);
        Assert.All(points, point => Assert.True(point.Y > Phase.molds.Node.Position.Y));

        Hand.Press(Middle);
        // Creeping by one pixel each way per frame puts the release just past 0.8, from where the
        // film has to finish alone. That takes some steps, so it must not be done at once.
        while (sheet.Peel.Progress <= 0.8f)
        {
            Hand.MoveTo(Hand.Position + Vector2.One);
        }

        Hand.Release();
        Assert.False(sheet.IsMoveEnd);
        StepUntil(() => sheet.IsMoveEnd, limit: 60);

        bool IsCovered(Chocolate piece) => Plane.DotCoordinate(film.ClipPlane!.Value, piece.Node.Position) > 0;
    }

    [Theory]
    [InlineData(SkinItem.sheet_color_001, 2, false)]
    [InlineData(SkinItem.sheet_heart_002, 3, false)]
    [InlineData(SkinItem.sheet_emoji_001, 3, true)]
    public void EvenAFlickEarnsAllThatThePatternIsWorth(SkinItem pattern, int stars, bool sparkles)
    {
        BeginBox(Recipe.Boxed(SkinItem.box_normal_solo, SkinItem.choco_flat_circle, SkinItem.chocolate_dark, pattern));
        PlayToPeeling();

        // Crossings of four and two frames leave few finger positions between their ends, and the
        // rating must not suffer for it.
        Hand.Drag(Display.Size * 0.05f, Display.Size * new Vector2(0.95f, 0.65f), frames: 4);
        Hand.Drag(Display.Size * 0.05f, Display.Size * new Vector2(0.95f, 0.65f), frames: 2);
        StepUntil(() => Player.Phase == GetOut, limit: 120);

        // Ratings are stored counting from zero, so 1 is added to compare them with stars.
        Assert.Equal(stars, UserData.Instance.Ratings[RatingType.Sheet] + 1);
        // A piece without an emitter and one whose emitter holds no particles both count as not
        // sparkling.
        Assert.All(Pieces, piece => Assert.Equal(sparkles, piece.Node.FindBelow<ParticleEmitter>() is { Count: > 0 }));
    }

    /// <summary>
    /// Four texels tiled twice make 8 across the sheet, and a texel's red value is its row times 4
    /// plus its column. In the first row, -0.125 times 8 is -1, which wraps to 3, and the size is
    /// 0.25 times 8, or 2, which gives 15, 12, 3, 0. In the last row the size comes to less than
    /// one texel, yet one is still cut, at column 2 of row 1: 6.
    /// </summary>
    [Theory]
    [InlineData(-0.125f, -0.125f, 0.25f, new byte[] { 15, 12, 3, 0 })]
    [InlineData(0.875f, 1, 0.25f, new byte[] { 3, 0, 7, 4 })]
    [InlineData(0.25f, 0.125f, 0.001f, new byte[] { 6 })]
    public void APatchWrapsAroundTheSheetsEdgesAndIsNeverEmpty(float u, float v, float size, byte[] texels)
    {
        var numbered = new Texture(4, 4, [.. Enumerable.Range(0, 16).Select(i => new Pixel((byte)i, 0, 0, 255))]);
        var view = new MeshView { Materials = [new() { Texture = numbered, Tiling = new(2) }] };

        var patch = new MainSheetMover { mainSheetRenderer = view }.ClipTexture(new(u, v), new(size));

        Assert.Equal(texels, patch.Pixels.Select(pixel => pixel.R));
    }

    [Fact]
    public void EachPieceKeepsThePartOfTheSheetThatLayOverItInTheBoxAndAfterARestart()
    {
        BeginBox();
        PlayToPeeling();
        var film = Sheet.sheet.mainSheet.mainSheetRenderer;
        Assert.All(Pieces, piece => AssertShowsWhatIsAbove(piece.sheet!.sheetSize, film));

        Player.PlayUntil(() => Player.Phase is ClearEffectPhase);
        Wait(2);
        var packed = Packing.box.GetChocolate().ConvertAll(piece => Appearance(piece.sheet!, Packing.box));
        var patterns = Packing.box.GetChocolate().ConvertAll(piece => piece.GetSheetTexture()!.Pixels);
        // With six different patterns, the comparison after the restart would notice pieces that
        // had changed places.
        Assert.Equal(6, patterns.DistinctBy(pixels => string.Concat(pixels)).Count());
        Player.PlayStage();

        Restart();
        Rehearsal.Start(Runtime, SixDottedHearts);
        var rebuilt = ModelManager.Instance.GetModel(Node(), 0, 0, isEnableStick: false)!;
        var patches = rebuilt.AllBelow<SheetOnChocolate>().Where(patch => patch.Node.IsRunning).ToList();
        Assert.Equal(patterns, patches.Select(patch => patch.GetTexture()!.Pixels));
        Assert.All(packed.Zip(patches), pair =>
            Assert.Equal(0, Vector3.Distance(pair.First, Appearance(pair.Second, rebuilt.Get<Box>())), 1e-3f));

        // A point off the patch's middle tells its turn as well as its place.
        static Vector3 Appearance(SheetOnChocolate patch, Box box) => box.Node.ToLocal(patch.Node.ToWorld(new(0.3f, 0.2f, 0.1f)));
    }

    private static void AssertShowsWhatIsAbove(MeshView patch, MeshView film)
    {
        var (cut, tile) = (patch.Texture!, film.Material.Texture!);
        // The patch's offset from the film's corner, as a fraction of the film and times the
        // tiling, is its place in tiles; the next line turns that into pixels.
        var tiles = (patch.Bounds.Min - film.Bounds.Min).ToXZVector2() / film.Bounds.Size.ToXZVector2() * film.Material.Tiling;
        var (x, y) = ((int)(tiles.X * tile.Width), (int)(tiles.Y * tile.Height));
        // The lower bound counts one world unit as one tile and allows two pixels for rounding.
        Assert.InRange(cut.Width, patch.Bounds.Size.X * tile.Width - 2, 128);

        // Cutting rounds down to whole pixels.
        Assert.Contains([(x, y), (x - 1, y), (x, y - 1), (x - 1, y - 1)], at =>
            tile.GetPixelsWithTiling(at.Item1, at.Item2, cut.Width, cut.Height).SequenceEqual(cut.Pixels));
    }
}
