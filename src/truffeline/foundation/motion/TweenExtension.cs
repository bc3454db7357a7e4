/*
 * Each public method fixes a number type and hands over to Count, which builds one eased tween
 * that writes the label through the convertor. Blend supplies the values between the two ends,
 * working in double for every type.
 */
using System.Globalization;

namespace Kestrow;

/// <summary>Tweens that count a number up or down in a label, written by the convertor or else plainly.</summary>
public static class TweenExtension
{
    public static Tween TweenTextInt(
        this Label text, int initialValue, int finalValue, float duration, Func<int, string>? convertor = null) =>
        Count(text, initialValue, finalValue, duration, convertor);

    public static Tween TweenTextLong(
        this Label text, long initialValue, long finalValue, float duration, Func<long, string>? convertor = null) =>
        Count(text, initialValue, finalValue, duration, convertor);

    public static Tween TweenTextFloat(
        this Label text, float initialValue, float finalValue, float duration, Func<float, string>? convertor = null) =>
        Count(text, initialValue, finalValue, duration, convertor);

    public static Tween TweenTextDouble(
        this Label text, double initialValue, double finalValue, float duration, Func<double, string>? convertor = null) =>
        Count(text, initialValue, finalValue, duration, convertor);

    private static Tween Count<T>(Label text, T from, T to, float duration, Func<T, string>? convertor)
        where T : INumber<T>
    {
        // The invariant culture keeps the plain text the same whatever the device's language.
        convertor ??= value => value.ToString(null, CultureInfo.InvariantCulture);
        return Tween.Value(text.Node, () => from, value => text.Text = convertor(value), to, duration, Ease.OutQuad, Blend);
    }

    private static T Blend<T>(T from, T to, float progress)
        where T : INumber<T>
    {
        var value = double.Lerp(double.CreateChecked(from), double.CreateChecked(to), progress);
        // Whole numbers are rounded, since the conversion alone would cut the fraction off: 0 to
        // 10 at progress 0.26 gives 2.6 and shows 3. Saturating matters near long.MaxValue, which
        // as a double rounds up past the range of long.
        return T.CreateSaturating(from is int or long ? Math.Round(value) : value);
    }
}
