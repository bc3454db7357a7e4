/*
 * Arithmetic on a colour treats its four channels alike, as a Vector4, and leaves the results
 * unclamped; only the conversion to Pixel forces them into 0 to 1, so going there and back can
 * change a colour.
 */
namespace Truffeline.Platform;

/// <summary>An sRGB colour with straight alpha, each channel from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>The colour written as 0xRRGGBB.</summary>
    public static Color Hex(int rgb, float alpha = 1) =>
        new((rgb >> 16 & 0xFF) / 255f, (rgb >> 8 & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    /// <summary>
    /// A t outside 0 to 1 carries on past either colour.
    /// </summary>
    public static Color Blend(Color from, Color to, float t) => FromVector(Vector4.Lerp(from.ToVector(), to.ToVector(), t));

    public static Color operator *(Color a, Color b) => FromVector(a.ToVector() * b.ToVector());

    /// <summary>
    /// White takes this colour's own alpha so that opacity stays put: an amount of 0.25 lifts a
    /// channel of 0.2 to 0.4.
    /// </summary>
    public Color Lighter(float amount) => Blend(this, White with { A = A }, amount);

    public Color Darker(float amount) => Blend(this, Black with { A = A }, amount);

    public Vector4 ToVector() => new(R, G, B, A);

    private static Color FromVector(Vector4 v) => new(v.X, v.Y, v.Z, v.W);
}

/// <summary>A <see cref="Color"/> in four bytes, as textures and vertices store it.</summary>
public readonly record struct Pixel(byte R, byte G, byte B, byte A)
{
    public static implicit operator Pixel(Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    public static implicit operator Color(Pixel p) => new(p.R / 255f, p.G / 255f, p.B / 255f, p.A / 255f);

    /// <summary>
    /// The cast drops the fraction, so the added half rounds to the nearest step: 0.5 becomes
    /// 127.5, then 128.
    /// </summary>
    private static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}
