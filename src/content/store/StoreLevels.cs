/*
 * Lists what each category of the store holds, as arrays that StoreScene turns into one set of
 * nodes per entry. A level's number is its place in its array, and Covered and MakesWay use that
 * number to find the set that succeeds a piece. Adding, removing or reordering a level therefore
 * means changing the numbers given to Under and Until in that array. Under suits a piece that the
 * new set will hide, as it stays in sight while the set is shown; Until suits one that stands in
 * the way, as it shrinks before the set pops in.
 */
using static Kestrow.SkinItem;

namespace Truffeline.Content;

/// <summary>
/// The levels of the store's two categories, from the bare start. Coins are asked for only from twice the price, so the
/// prices are set for a player without ads to afford a level every case or two.
/// </summary>
internal static class StoreLevels
{
    /// <summary>
    /// The trestle of level 0 and the counter of level 1 share this place, as the bench and the
    /// vitrine share VitrineX. A covered piece vanishes unnoticed only while its successor stands
    /// over it, so the two have to move together.
    /// </summary>
    private const float CounterX = -1.85f;
    private const float VitrineX = 2.05f;
    private const float CounterZ = 2.7f;
    private const float WindowX = 3.75f;
    /// <summary>
    /// Z grows towards the back wall, so taking more off this value brings a piece further out into
    /// the room.
    /// </summary>
    private const float Wall = Room.BackWall - 0.1f;

    /// <summary>
    /// Ties the two categories together: the fountain of one stands here on the mat, and later the
    /// round carpet, of the other.
    /// </summary>
    private static readonly Vector3 Centre = new(0, 0, -1.3f);

    /// <summary>
    /// The marked pieces of level 0 point at entries further down this array: 1 is the counter, 2
    /// the dresser, 3 the vitrine, 4 the skirted table and 5 the name board.
    /// </summary>
    public static StoreLevel[] Displays() =>
    [
        new(Cost: 0, Focus: default, Width: 9,
        [
            .. Under(1, Fittings.Trestle.At(CounterX, 0, CounterZ)),
            Sweets.TrufflePlate.At(CounterX, Fittings.TrestleTop, CounterZ, scale: 0.9f),
            Fittings.Crate.At(-4.05f, 0, 4.6f, turn: -12),
            Fittings.Crate.At(-2.85f, 0, 4.8f, turn: 6),

            // On the back wall, where the dresser will stand in front of them and hide them.
            .. Under(2, Fittings.JarShelves.At(0, 2.1f, Wall - 0.04f), Decor.Chalkboard.At(0, 3.3f, Wall - 0.02f)),
            .. Until(5, Fittings.ShopSign.At(0, 6.1f, Wall - 0.06f)),

            // Where the vitrine and the skirted table will stand over them.
            .. Under(3, Fittings.Bench.At(VitrineX, 0, CounterZ)),
            .. Under(4, Fittings.BeanSack.At(2.9f, 0, -0.9f, turn: 20)),

            // By the door, where nothing that comes later stands.
            Fittings.Crate.At(-3.5f, 0, -6.5f, turn: 18),
            Fittings.Crate.At(3.5f, 0, -6.5f, turn: -14),
        ]),
        new(Cost: 60, Focus: new(CounterX, 1.5f, CounterZ), Width: 5.6f,
        [
            Fittings.Counter.At(CounterX, 0, CounterZ),
            Fittings.Till.At(CounterX - 1.3f, Fittings.CounterTop, CounterZ),
            Sweets.TrufflePlate.At(CounterX, Fittings.CounterTop, CounterZ),
            Sweets.CakeUnderGlass.At(CounterX + 1.25f, Fittings.CounterTop, CounterZ),
        ]),
        new(Cost: 110, Focus: new(0, 3.2f, Wall), Width: 6, [Fittings.Dresser.At(0, 0, Wall - 0.6f)]),
        new(Cost: 160, Focus: new(VitrineX, 1.2f, CounterZ), Width: 5, [StockedVitrine()]),
        new(Cost: 220, Focus: new(3, 1.8f, 0.3f), Width: 6,
        [
            Fittings.SkirtedTable.At(2.9f, 0, -0.9f),
            Sweets.TieredCake.At(2.9f, Fittings.TableTop, -0.9f),
            Fittings.Pedestal.At(4.6f, 0, 2.3f),
            Sweets.MacaronTower.At(4.6f, Fittings.PedestalTop, 2.3f, scale: 1.1f),
        ]),
        new(Cost: 300, Focus: Centre + new Vector3(-0.8f, 2.6f, 1), Width: 8.5f,
        [
            Sweets.Fountain.At(Centre.X, 0, Centre.Z),
            Fittings.NameBoard.At(0, 6, Wall - 0.5f),
            Fittings.Pedestal.At(-4.65f, 0, 2.3f),
            Sweets.Statue(choco_vip_unicorn, chocolate_milk, new(-4.65f, Fittings.PedestalTop, 2.3f), turn: 200),
        ]),
    ];

    /// <summary>
    /// Numbers count within this array, so 3 means the tiles and panelling here, not the vitrine.
    /// The plaster is passed with a mesh to leave behind: once the wallpaper of level 1 has been
    /// shown, the plaster's node stays and draws PaperedWalls instead. Level 1 costs nothing
    /// either, so a zero price does not mark the bare start.
    /// </summary>
    public static StoreLevel[] Comforts() =>
    [
        new(Cost: 0, Focus: default, Width: 9,
        [
            .. Under(3, Room.Boards.At(0, 0, 0), Room.Runner.At(Centre.X, 0, Centre.Z - 4.1f),
                Room.Mat.At(Centre.X, 0, Centre.Z)),
            Under(1, Room.PaperedWalls, Room.Plaster.At(0, 0, Room.BackWall)),
            .. Under(3, Room.Skirting.At(0, 0, Room.BackWall)),
            .. Pair(Decor.Window, WindowX, 2.6f, Wall),
            .. Pair(Decor.WindowBox, WindowX, 2.69f, Wall - 0.22f),
            Seating.Stool.At(3.95f, 0, 4.6f),
            Seating.Stool.At(3.05f, 0, 4.9f, turn: 30),
            Fittings.Parcels.At(3.05f, Seating.StoolTop, 4.9f, turn: -10),
            Decor.Fern.At(-3.75f, 0, 1, turn: -30, scale: 0.85f),
            Decor.Fern.At(3.9f, 0, -2.2f, turn: 40, scale: 0.9f),

            // Where the first café table, the bunting, the second café table and the sofa will take their places.
            .. Until(2, Fittings.SampleBarrel.At(-3.1f, 0, -0.6f)),
            .. Until(2, Decor.Garland.At(0, 7.8f, Wall - 0.2f)),
            .. Until(3, Seating.Settle.At(-2.75f, 0, -4, turn: -25)),
            .. Until(4, Fittings.BarSteps.At(2.7f, 0, -4.6f, turn: 25)),
        ]),
        new(Cost: 0, Focus: new(0, 3, 4), Width: 10,
        [
            Room.Wallpaper.At(0, 0, Room.BackWall),
            .. Pair(Decor.Curtains, WindowX, 2.5f, Wall - 0.45f),
            Decor.Fern.At(3.95f, Seating.StoolTop, 4.6f, scale: 0.9f),
        ]),
        new(Cost: 90, Focus: new(-2, 1.5f, -0.4f), Width: 6.5f,
        [
            Seating.Rug.At(-3.2f, 0, -0.5f),
            Seating.CafeTable.At(-3.2f, 0.05f, -0.6f),
            .. Pair(Decor.Bunting, 2.8f, 8, Wall - 0.1f),
        ]),
        new(Cost: 140, Focus: new(0, 1.5f, 0), Width: 9.5f,
        [
            Room.Tiles.At(0, 0, 0),
            Room.Panelling.At(0, 0, Room.BackWall),
            .. Pair(Decor.Sconce, WindowX, 6.35f, Wall),
            Seating.CafeTable.At(-2.6f, 0, -4.1f, turn: 12),
        ]),
        new(Cost: 200, Focus: new(2.7f, 1, -4.3f), Width: 5.5f,
        [
            Seating.Rug.At(2.6f, 0, -4.6f),
            Seating.Sofa.At(2.65f, 0.05f, -3.9f, turn: 22, scale: 0.92f),
            Seating.TeaTable.At(2.2f, 0.05f, -5.3f),
            Decor.FloorLamp.At(4.1f, 0, -4.9f, scale: 0.85f),
        ]),
        new(Cost: 280, Focus: new(0, 2.4f, 0), Width: 9.5f,
        [
            Decor.RedCarpet.At(Centre.X, 0, Centre.Z),
            .. Pair(Decor.Chandelier, 2.9f, 7.6f, 1.2f),
            .. Pair(Decor.Column, Room.HalfWidth - 0.35f, 0, Wall - 0.3f),
            .. Pair(Decor.RoseTree, 2.6f, 0, -7.6f, scale: 0.75f),
        ]),
    ];

    /// <summary>Pieces that the set of a later level hides.</summary>
    private static Node[] Under(int level, params Node[] pieces)
    {
        // Covered acts on the node that holds it, so each piece needs its own. The same array
        // comes back, ready to be spread into a level's list.
        Array.ForEach(pieces, piece => piece.Add(new Covered { Level = level }));
        return pieces;
    }

    /// <summary>A piece that the set of a later level hides but for what it leaves.</summary>
    private static Node Under(int level, Lazy<Mesh> leaves, Node piece)
    {
        // Covered puts this mesh into each mesh view below the piece, so what is left keeps the
        // piece's place. A single node comes back, which goes into the list without a spread.
        piece.Add(new Covered { Level = level, Leaves = leaves });
        return piece;
    }

    /// <summary>First-room pieces that make way for the set of a later level.</summary>
    private static Node[] Until(int level, params Node[] pieces)
    {
        // MakesWay reads the scale as the piece starts to leave and restores it once hidden, so
        // pieces placed at a scale of their own can be passed too.
        Array.ForEach(pieces, piece => piece.Add(new MakesWay { Level = level }));
        return pieces;
    }

    /// <summary>
    /// Mirrors the place but not the shape: with x at 3.75 the copies stand at -3.75 and 3.75, and
    /// a lopsided piece leans the same way in both.
    /// </summary>
    private static Node[] Pair(Furniture piece, float x, float y, float z, float scale = 1) =>
        [piece.At(-x, y, z, scale: scale), piece.At(x, y, z, scale: scale)];

    private static Node StockedVitrine()
    {
        var vitrine = Fittings.Vitrine.At(VitrineX, 0, CounterZ);
        // The static using brings in the members of SkinItem but not its name, hence the qualified
        // type.
        Kestrow.SkinItem[] shapes = [choco_normal_heart, choco_normal_square, choco_flat_octagon];
        Kestrow.SkinItem[] flavours = [chocolate_ruby, chocolate_dark, chocolate_mint, chocolate_milk, marble_white_dark];
        for (var i = 0; i < 10; i++)
        {
            // Whole-number division splits the ten into two rows of five, placed relative to the
            // vitrine. For i = 7 the column is 2 and the row 1, which gives x = 0 and z = -0.1.
            var place = new Vector3((i % 5 - 2) * 0.58f, Fittings.LowerTray, i / 5 * 0.44f - 0.54f);
            // The second row starts two flavours on, so no column repeats one: column 0 holds ruby
            // in front and mint behind. Shapes depend on the column alone, so they match from row
            // to row.
            vitrine.AddChild(Sweets.Bonbon(shapes[i % 5 % 3], flavours[(i + i / 5 * 2) % 5], place));
        }

        return vitrine;
    }
}
