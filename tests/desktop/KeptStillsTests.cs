using System.Runtime.CompilerServices;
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

    /// <summary>What a sketch's file may hold that names no picture of the folder.</summary>
    public static TheoryData<string> OddSketches =>
    [
        "TSK1../../settings",
        "TSK1" + new string('A', 64),
        "TSK1" + new string('a', 63),
        "TSK1" + new string('a', 65),
        "TSK2" + new string('a', 64),
        "",
    ];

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
    public async Task ASketchStandsForThePictureNotedForItUntilItStandsForTwo()
    {
        var stills = new KeptStills(folder);
        var name = new string('c', 64);

        Assert.Equal(Sketch.Unknown, stills.Recall(Name));
        await stills.Note(Name, name);
        Assert.Equal(name, new KeptStills(folder).Recall(Name).Name);
        await stills.Note(Name, null);
        Assert.Equal(Sketch.Ambiguous, new KeptStills(folder).Recall(Name));
    }

    // The name in a sketch's file makes a path, so a file handed over must not choose it.
    [Theory]
    [MemberData(nameof(OddSketches))]
    public void ASketchThatNamesNoPictureOfTheFolderIsDeletedUnread(string text)
    {
        var file = Path.Join(folder, Name + ".sketch");
        File.WriteAllText(file, text);

        Assert.Equal(Sketch.Unknown, new KeptStills(folder).Recall(Name));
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
        Assert.Equal(2, Directory.GetFiles(Path.Join(folder, KeptStills.FolderName), "*.still").Length);
    }

    // A launch that shows a shelf of kept cases need not wait for the confections in them to be built.
    [DrawingFact]
    public void AKeptPictureIsShownFromItsSketchBeforeItsMeshesAreBuilt()
    {
        var (first, _) = Show(() => new ModelPicture(32, Ball(Red, segments: 24, Open(), out _)) { SketchName = "Ball" }, filesAfter: 1, sketchesAfter: 1);
        var again = ShowAndCheck(segments: 24, out var early, out var builtForTheFirst);

        Assert.Equal(first, early);
        Assert.Equal(first, again);
        Assert.Equal(0, builtForTheFirst);
    }

    // A sketch leaves the triangles out, so two models may share one; only the first picture of the second shows the other's.
    [DrawingFact]
    public void APictureWhoseSketchStoodForAnotherIsTakenAgainOnceItsMeshesAreBuilt()
    {
        var (coarse, _) = Show(() => new ModelPicture(32, Ball(Red, segments: 6, Open(), out _)) { SketchName = "Ball" }, filesAfter: 1, sketchesAfter: 1);
        var fine = ShowAndCheck(segments: 24, out var early, out _);
        var (coarseAgain, _) = Show(() => new ModelPicture(32, Ball(Red, segments: 6, Open(), out _)) { SketchName = "Ball" }, filesAfter: 2);

        Assert.Equal(coarse, early);
        Assert.NotEqual(coarse, fine);
        Assert.Equal(coarse, coarseAgain);
        var sketch = Assert.Single(Directory.GetFiles(Path.Join(folder, KeptStills.FolderName), "*.sketch"));
        Assert.Equal("TSK1"u8.ToArray(), File.ReadAllBytes(sketch));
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

    private static ManualResetEventSlim Open() => new(initialState: true);

    /// <summary>A ball whose mesh is built from a recipe on first use, as the game's confections are, once a gate opens.</summary>
    private static Func<Node> Ball(Color colour, int segments, ManualResetEventSlim gate, out StrongBox<int> builds)
    {
        var built = builds = new StrongBox<int>();
        var mesh = new Mesh(() =>
        {
            gate.Wait(TimeSpan.FromSeconds(5));
            Interlocked.Increment(ref built.Value);
            return Meshes.Sphere(0.1f, segments);
        });
        return () =>
        {
            var ball = new Node { LocalPosition = new(40, -7, 3) };
            ball.Add(new MeshView(mesh, new Material()) { Tint = colour });
            return ball;
        };
    }

    /// <summary>
    /// Shows a red ball as a launch of its own would, its mesh held back until after the first picture, and again once the
    /// mesh is built and the sketch checked, telling what the first picture showed and how often the mesh was built for it.
    /// </summary>
    private Pixel[] ShowAndCheck(int segments, out Pixel[] first, out int builtForTheFirst)
    {
        using var launch = new Sandbox();
        using var photographer = new Photographer(64, 64, folder);
        using var gate = new ManualResetEventSlim();
        AddCamera(launch);
        var icon = launch.Node().AddCanvas("Icon").AddStretch("Icon", inset: 0).Add(new Picture());
        icon.Sprite = Sprite.FromTexture(new ModelPicture(32, Ball(Red, segments, gate, out var builds)) { SketchName = "Ball" });
        first = photographer.Take(launch.Runtime).Pixels;
        builtForTheFirst = builds.Value;
        gate.Set();

        // A picture hands the built triangles to be digested, and one of the next few learns the answer.
        var pixels = first;
        for (var take = 0; take < 25; take++)
        {
            Thread.Sleep(20);
            pixels = photographer.Take(launch.Runtime).Pixels;
        }

        return pixels;
    }

    /// <summary>Shows a picture as a launch of its own would, and tells how many triangles its first picture drew.</summary>
    private (Pixel[] Pixels, int Triangles) ShowBall(Color colour, int filesAfter) =>
        Show(() => new ModelPicture(32, Ball(colour)), filesAfter);

    private (Pixel[] Pixels, int Triangles) Show(Func<ModelPicture> picture, int filesAfter, int sketchesAfter = 0)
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
        for (var wait = 0;
             wait < 100 && (!Directory.Exists(kept) || Directory.GetFiles(kept, "*.still").Length < filesAfter
                 || Directory.GetFiles(kept, "*.sketch").Length < sketchesAfter);
             wait++)
        {
            Thread.Sleep(20);
        }

        return (pixels, triangles);
    }
}
