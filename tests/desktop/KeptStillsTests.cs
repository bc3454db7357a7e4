using Truffeline.Platform.Modelling;

namespace Truffeline.Tests;

[Collection(DrawingFactAttribute.OneContextAtATime)]
public sealed class KeptStillsTests : IDisposable
{
    private const int Side = 8;
    private const string Name = "b1e55ed";

    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Blue = new(0, 0, 1);

    private readonly Sandbox box = new();
    private readonly string folder = Directory.CreateTempSubdirectory("truffeline-stills-").FullName;

    public static TheoryData<string> Damages => ["cut short", "a flipped bit", "another size", "not a still"];

    [Fact]
    public async Task PixelsKeptInOneLaunchComeBackInTheNextAsTheyWere()
    {
        var pixels = Enumerable.Range(0, Side * Side * 4).Select(i => (byte)(i * 7 % 251)).ToArray();
        await new KeptStills(folder).Keep(Name, Side, Side, Task.FromResult(PackedPixels.Pack(pixels)));

        var later = new KeptStills(folder);
        var unpacked = new byte[pixels.Length];
        later.Load(Name, Side, Side)!.Unpack(unpacked);

        Assert.Equal(pixels, unpacked);
        Assert.Null(later.Load("5ca1ab1e", Side, Side));
        Assert.Empty(Directory.EnumerateFiles(folder, "*" + SafeFile.DraftSuffix));
    }

    [Fact]
    public async Task AFolderThatIsALinkIsNeitherWrittenNorTidiedNorRead()
    {
        File.WriteAllBytes(Path.Join(folder, Name + ".still"), [1, 2, 3]);
        File.WriteAllText(Path.Join(folder, "work.tmp"), "the player's own");
        File.SetLastWriteTimeUtc(Path.Join(folder, "work.tmp"), DateTime.UtcNow.AddDays(-1));
        var link = Path.Join(box.Folder, "pictures");
        Directory.CreateSymbolicLink(link, folder);
        var stills = new KeptStills(link) { Most = 0 };

        await stills.Keep("5ca1ab1e", Side, Side, Task.FromResult(PackedPixels.Pack(new byte[Side * Side * 4])));

        Assert.Null(stills.Load(Name, Side, Side));
        Assert.Equal(["b1e55ed.still", "work.tmp"], Directory.GetFiles(folder).Select(Path.GetFileName).Order());
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public async Task ADamagedFileIsDeletedAndThePictureTakenAgain(string damage)
    {
        var stills = new KeptStills(folder);
        await stills.Keep(Name, Side, Side, Task.FromResult(PackedPixels.Pack(new byte[Side * Side * 4])));
        var file = Assert.Single(Directory.GetFiles(folder));
        var bytes = File.ReadAllBytes(file);
        switch (damage)
        {
            case "cut short":
                bytes = bytes[..^3];
                break;
            case "a flipped bit":
                bytes[^1] ^= 4;
                break;
            case "another size":
                bytes[4]++;
                break;
            default:
                bytes[0] = (byte)'{';
                break;
        }

        File.WriteAllBytes(file, bytes);

        Assert.Null(stills.Load(Name, Side, Side));
        Assert.False(File.Exists(file));
    }

    [Fact]
    public async Task OnlyTheLatestPicturesAreKeptOnceThereAreTooMany()
    {
        var stills = new KeptStills(folder) { Most = 3 };
        for (var i = 1; i <= 5; i++)
        {
            await stills.Keep($"{i}", Side, Side, Task.FromResult(PackedPixels.Pack(new byte[Side * Side * 4])));
            File.SetLastWriteTimeUtc(Path.Join(folder, $"{i}.still"), DateTime.UtcNow.AddMinutes(i - 10));
        }

        Assert.Equal(3, Directory.GetFiles(folder).Length);
        Assert.NotNull(stills.Load("5", Side, Side));
        Assert.Null(stills.Load("2", Side, Side));
    }

    // The game's next launch builds the same model afresh; its picture comes from the disk, and nothing is drawn for it.
    [DrawingFact]
    public void AModelPictureTakenInOneLaunchIsShownInTheNextWithoutBeingDrawnAgain()
    {
        var (first, drawn) = ShowBall(Red, filesAfter: 1);
        var (again, drawnAgain) = ShowBall(Red, filesAfter: 1);
        var (other, drawnOther) = ShowBall(Blue, filesAfter: 2);

        Assert.Equal(first, again);
        Assert.True(drawn > 0);
        Assert.Equal(0, drawnAgain);
        Assert.True(drawnOther > 0);
        Assert.NotEqual(first, other);
        Assert.Equal(2, Directory.GetFiles(Path.Join(folder, KeptStills.FolderName)).Length);
    }

    [DrawingFact]
    public void APictureThatShowsAPictureDrawnHereIsNotKeptThoughThatOneIs()
    {
        using var photographer = new Photographer(64, 64, folder);
        AddCamera(box);
        var inner = new ModelPicture(16, Ball(Red));
        var icon = box.Node().AddCanvas("Icon").AddStretch("Icon", inset: 0).Add(new Picture());
        icon.Sprite = Sprite.FromTexture(new ModelPicture(32, () =>
        {
            var card = new Node();
            card.Add(new MeshView(new Mesh(Meshes.Quad(1, 1)), new Material { IsLit = false, Texture = inner }));
            return card;
        }));
        photographer.Draw(box.Runtime);

        Assert.Single(Directory.GetFiles(Path.Join(folder, KeptStills.FolderName)));
    }

    // The inner picture comes from the disk while the card that shows it is drawn, so the card must wait for it.
    [DrawingFact]
    public void APictureOfAKeptPictureIsDrawnOverItsPixelsInTheNextLaunch()
    {
        var (first, drawn) = Show(Card, filesAfter: 1);
        var (again, drawnAgain) = Show(Card, filesAfter: 1);

        Assert.Equal(first, again);
        Assert.Equal(2, drawnAgain);
        Assert.True(drawn > drawnAgain);

        static ModelPicture Card() => new(32, () =>
        {
            var card = new Node();
            var inner = new ModelPicture(16, Ball(Red));
            card.Add(new MeshView(new Mesh(Meshes.Quad(1, 1)), new Material { IsLit = false, Texture = inner }));
            return card;
        });
    }

    public void Dispose()
    {
        box.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    private static void AddCamera(Sandbox launch) =>
        launch.Node().AddChild("Eye", new(0, 0, -10)).Add(new Camera { IsMain = true, Background = Color.Black });

    private static Func<Node> Ball(Color colour) => () =>
    {
        var ball = new Node { LocalPosition = new(40, -7, 3) };
        ball.Add(new MeshView(new Mesh(Meshes.Sphere(0.1f, 24)), new Material()) { Tint = colour });
        return ball;
    };

    /// <summary>Shows a picture as a launch of its own would, and tells how many triangles its first picture drew.</summary>
    private (Pixel[] Pixels, int Triangles) ShowBall(Color colour, int filesAfter) =>
        Show(() => new ModelPicture(32, Ball(colour)), filesAfter);

    private (Pixel[] Pixels, int Triangles) Show(Func<ModelPicture> picture, int filesAfter)
    {
        using var launch = new Sandbox();
        using var photographer = new Photographer(64, 64, folder);
        AddCamera(launch);
        var icon = launch.Node().AddCanvas("Icon").AddStretch("Icon", inset: 0).Add(new Picture());
        icon.Sprite = Sprite.FromTexture(picture());
        var pixels = photographer.Take(launch.Runtime).Pixels;
        var triangles = photographer.Counts.Triangles;

        // The pixels are written on another core once packed, as the game goes on.
        var kept = Path.Join(folder, KeptStills.FolderName);
        for (var wait = 0; wait < 100 && (!Directory.Exists(kept) || Directory.GetFiles(kept).Length < filesAfter); wait++)
        {
            Thread.Sleep(20);
        }

        return (pixels, triangles);
    }
}
