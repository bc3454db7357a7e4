/*
 * Turns the SVG files embedded in this assembly into sprites held in static fields. Each field
 * goes through Load, apart from Sunburst, which calls Sprite.FromSvg itself, and both hand over a
 * delegate that ends in Read. The name is the path below art/ without its extension, and it also
 * names the sprite. The lists at the end gather sprites for callers that pick by index:
 * Kit.AddPortrait casts a PersonImage.Type to an index into Portraits, so a new person needs its
 * portrait at the matching place.
 */
namespace Truffeline.Content;

/// <summary>The 2D art: the SVG files under <c>art/</c>. Panels are nine-sliced, so they take any size.</summary>
public static class Art
{
    /// <summary>
    /// The insets mark the border that nine-slicing keeps from stretching, so they have to follow
    /// the drawing when its corners change. Sprites loaded without them, such as Disc and Knob, get
    /// the default insets.
    /// </summary>
    public static readonly Sprite Card = Load("panels/card", new Insets(52, 62, 52, 52));
    public static readonly Sprite Tile = Load("panels/tile", new Insets(38, 48, 38, 38));
    public static readonly Sprite Well = Load("panels/well", new Insets(34, 34, 34, 40));
    public static readonly Sprite Plate = Load("panels/plate", new Insets(32));
    public static readonly Sprite Disc = Load("panels/disc");
    public static readonly Sprite Frame = Load("panels/frame", new Insets(54));
    public static readonly Sprite Pill = Load("panels/pill", new Insets(44, 39));
    public static readonly Sprite Switch = Load("panels/switch", new Insets(30, 29));
    public static readonly Sprite Knob = Load("panels/knob");
    public static readonly Sprite Bubble = Load("panels/bubble", new Insets(72, 48, 48, 80));
    public static readonly Sprite Ribbon = Load("panels/ribbon", new Insets(110, 64, 110, 34));
    public static readonly Sprite BarTrack = Load("panels/bar-track", new Insets(33, 31));
    public static readonly Sprite BarFill = Load("panels/bar-fill", new Insets(20, 19));
    public static readonly Sprite Drip = Load("panels/drip");

    public static readonly Sprite Coin = Load("icons/coin");
    public static readonly Sprite StarOn = Load("icons/star-on");
    public static readonly Sprite StarOff = Load("icons/star-off");
    public static readonly Sprite PlayAd = Load("icons/play-ad");
    public static readonly Sprite Retry = Load("icons/retry");
    public static readonly Sprite SoundOn = Load("icons/sound-on");
    public static readonly Sprite SoundOff = Load("icons/sound-off");
    public static readonly Sprite VibrationOn = Load("icons/vibration-on");
    public static readonly Sprite VibrationOff = Load("icons/vibration-off");
    public static readonly Sprite Back = Load("icons/back");
    public static readonly Sprite Next = Load("icons/next");
    public static readonly Sprite Check = Load("icons/check");
    public static readonly Sprite Lock = Load("icons/lock");
    public static readonly Sprite Plus = Load("icons/plus");
    public static readonly Sprite Shop = Load("icons/shop");
    public static readonly Sprite List = Load("icons/list");
    public static readonly Sprite Crown = Load("icons/crown");
    public static readonly Sprite Gift = Load("icons/gift");
    public static readonly Sprite Heart = Load("icons/heart");
    public static readonly Sprite Trash = Load("icons/trash");
    public static readonly Sprite Sparkle = Load("icons/sparkle");
    /// <summary>
    /// Bypasses Load, which has no parameter for the detail. The name is given twice, once for the
    /// sprite and once for its file, and both have to change together.
    /// </summary>
    public static readonly Sprite Sunburst = Sprite.FromSvg("icons/sunburst", () => Read("icons/sunburst"), detail: 0.5f);
    public static readonly Sprite Puff = Load("icons/puff");
    public static readonly Sprite DigPhase = Load("icons/dig");
    public static readonly Sprite MeltPhase = Load("icons/melt");
    public static readonly Sprite DipPhase = Load("icons/dip");
    public static readonly Sprite ToppingPhase = Load("icons/topping");
    public static readonly Sprite SheetPhase = Load("icons/sheet");

    public static readonly Sprite AppIcon = Load("title/app-icon");
    public static readonly Sprite Assortment = Load("title/assortment");
    public static readonly Sprite Spinner = Load("icons/spinner");

    /// <summary>
    /// HintHands places both hands by one fingertip measure, 70 from the left and 26 from the top
    /// of a 240 by 260 picture, plus an offset for each hand. Moving the finger within the drawing
    /// makes the hints point beside their target.
    /// </summary>
    public static readonly Sprite OpenHand = Load("hands/open");
    public static readonly Sprite PressingHand = Load("hands/pressing");
    public static readonly Sprite Ripple = Load("hands/ripple");
    public static readonly Sprite Dot = Load("hands/dot");

    public static readonly Sprite SmileFace = Load("faces/smile");
    public static readonly Sprite LaughFace = Load("faces/laugh");
    public static readonly Sprite LoveFace = Load("faces/love");
    public static readonly Sprite StarryFace = Load("faces/starry");
    public static readonly Sprite YumFace = Load("faces/yum");
    public static readonly Sprite SadFace = Load("faces/sad");
    public static readonly Sprite TearfulFace = Load("faces/tearful");

    /// <summary>
    /// Static fields are set in the order they are written, so these lists have to stay below the
    /// faces they hold; above them they would be filled with nulls.
    /// </summary>
    public static readonly IReadOnlyList<Sprite> HappyFaces = [LaughFace, LoveFace, StarryFace, YumFace];
    public static readonly IReadOnlyList<Sprite> SadFaces = [SadFace, TearfulFace];

    /// <summary>In the order of <see cref="PersonImage.Type"/>.</summary>
    public static readonly IReadOnlyList<Sprite> Portraits =
    [
        .. new[]
        {
            "pigtails", "cap", "granny", "beard", "curls", "bob", "grandpa", "headphones", "headscarf",
            "princess", "tycoon", "film-star", "prince", "duchess", "king",
        }.Select(name => Load($"people/{name}")),
    ];

    /// <summary>
    /// Candy uses this too, for its buttons. The file is read only when the delegate runs, so a
    /// misspelt name fails there and not in this method.
    /// </summary>
    internal static Sprite Load(string name, Insets border = default) => Sprite.FromSvg(name, () => Read(name), border);

    private static string Read(string name)
    {
        // A build on Windows names the resource with the other separator.
        var assembly = typeof(Art).Assembly;
        // Only the comparison uses the changed separator; the name found is kept as it is, because
        // the stream opens by exact name. For "panels/card", both "art/panels/card.svg" and
        // "art/panels\card.svg" match. Single throws if no resource matches or if several do, and
        // letter case counts.
        var resource = assembly.GetManifestResourceNames().Single(path => path.Replace('\\', '/') == $"art/{name}.svg");
        using var reader = new StreamReader(assembly.GetManifestResourceStream(resource)!);
        return reader.ReadToEnd();
    }
}
