namespace Truffeline.Content;

/// <summary>The game's particle effects, as emitters to add to a node. Sizes are world units.</summary>
public static class Effects
{
    private const int StarPixels = 64;

    private static readonly Color[] Candy =
        [Color.Hex(0xF2608C), Color.Hex(0xFFCE45), Color.Hex(0x62D6AC), Color.Hex(0x62B4F5), Color.Hex(0xB58AF0), Color.White];

    private static readonly Color[] Gilt = [Color.Hex(0xFFD45E), Color.Hex(0xFFE9A8), Color.White];

    private static readonly Material Paper = new() { IsLit = false, IsDoubleSided = true };

    private static readonly Material Star = new()
    {
        IsLit = false,
        Blending = Blending.Alpha,
        Texture = new Texture(StarPixels, StarPixels, PaintStar),
    };

    private static readonly Curve Twinkle = new((0, 0), (0.2f, 1), (0.55f, 0.75f), (1, 0));

    /// <summary>A fountain of paper strips that flutter down over an area about <paramref name="width"/> across.</summary>
    public static ParticleEmitter Confetti(float width) => new()
    {
        Burst = 140,
        Shape = EmitterShape.Cone(degrees: 32, radius: 0.1f * width),
        Style = new()
        {
            Material = Paper,
            Colors = Candy,
            Tumbles = true,
            Seconds = (2.2f, 3.2f),
            Speed = (1.8f * width, 4.6f * width),
            Size = (0.035f * width, 0.055f * width),
            Proportions = new(1, 0.55f, 1),
            Spin = (300, 700),
            Gravity = 1.1f * width,
            Drag = 3.4f,
            SizeOverLife = new((0.85f, 1), (1, 0)),
        },
    };

    /// <summary>A burst of stars around something about <paramref name="width"/> across that has just appeared.</summary>
    public static ParticleEmitter Sparkles(float width) => new()
    {
        Burst = 44,
        Shape = EmitterShape.Sphere(0.5f * width),
        Style = new()
        {
            Material = Star,
            Colors = Gilt,
            Seconds = (0.6f, 1.1f),
            Speed = (1.6f * width, 3.2f * width),
            Size = (0.12f * width, 0.26f * width),
            Spin = (30, 140),
            Drag = 4,
            SizeOverLife = Twinkle,
        },
    };

    /// <summary>Stars that twinkle for as long as the node runs, around it or on whatever surface it is given.</summary>
    public static ParticleEmitter Glitter(float starSize) => new()
    {
        Rate = 14,
        PlaysOnStart = true,
        FollowsNode = true,
        Shape = EmitterShape.Sphere(2 * starSize),
        Style = new()
        {
            Material = Star,
            Colors = Gilt,
            Seconds = (0.5f, 0.9f),
            Speed = 5 * starSize,
            Size = (0.6f * starSize, starSize),
            Drag = 12,
            SizeOverLife = Twinkle,
        },
    };

    // White throughout, so that filtering leaves no dark fringe.
    private static Pixel[] PaintStar() =>
    [
        .. Enumerable.Range(0, StarPixels * StarPixels).Select(index =>
        {
            var pixel = new Vector2(index % StarPixels + 0.5f, index / StarPixels + 0.5f);
            var at = Vector2.Abs(pixel * 2 / StarPixels - Vector2.One);
            var points = 14 * (1 - MathF.Pow(at.X, 0.55f) - MathF.Pow(at.Y, 0.55f));
            var halo = 0.5f * MathF.Pow(Math.Max(1 - at.Length(), 0), 2);
            return (Pixel)(Color.White with { A = Math.Max(points, halo) });
        }),
    ];
}
