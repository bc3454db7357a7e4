namespace Truffeline.Content;

/// <summary>A colour of button. Green goes on, gold pays, blue plays an ad, pink warns, cream declines.</summary>
public sealed record Candy(Sprite Bar, Sprite Round)
{
    public static readonly Candy Green = Load("green");
    public static readonly Candy Gold = Load("gold");
    public static readonly Candy Blue = Load("blue");
    public static readonly Candy Pink = Load("pink");
    public static readonly Candy Purple = Load("purple");
    public static readonly Candy Cream = Load("cream");
    public static readonly Candy Grey = Load("grey");

    private static Candy Load(string color) =>
        new(Art.Load($"buttons/{color}", new Insets(50, 68, 50, 50)), Art.Load($"buttons/round-{color}"));
}
