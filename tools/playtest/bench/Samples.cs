namespace Truffeline.Playtest;

/// <summary>Measurements of one thing. With none, every figure is zero.</summary>
internal sealed class Samples
{
    private readonly List<float> values = [];

    public int Count => values.Count;

    public double Median => Percentile(50);

    public double Worst => Percentile(100);

    public void Add(double value) => values.Add((float)value);

    /// <summary>The least value that this share of the measurements does not exceed.</summary>
    public double Percentile(int percent)
    {
        values.Sort();
        return Count == 0 ? 0 : Math.Round(values[(Count * percent + 99) / 100 - 1], 2);
    }
}
