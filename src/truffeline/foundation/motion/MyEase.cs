namespace Kestrow;

/// <summary>The curves that tools move by, over a progress clamped to 0..1. Some differ from their tween namesakes.</summary>
public static class MyEase
{
    public static float InQuad(float t) => Square(Clamp(t));

    public static float OutQuad(float t) => 1 - InQuad(1 - t);

    public static float InExpo(float t) => t <= 0 ? 0 : MathF.Pow(2, 20 * Clamp(t) - 20);

    public static float OutExpo(float t) => 1 - InExpo(1 - t);

    public static float InCirc(float t) => 1 - MathF.Sqrt(1 - InQuad(t));

    public static float OutCirc(float t) => 1 - InCirc(1 - t);

    public static float InQuart(float t) => Square(InQuad(t));

    public static float OutQuart(float t) => 1 - InQuart(1 - t);

    private static float Clamp(float t) => Math.Clamp(t, 0, 1);

    private static float Square(float x) => x * x;
}
