namespace Truffeline.Playtest;

/// <summary>What one phase or screen has cost. Times are in milliseconds.</summary>
internal sealed class Costs(string name, bool isPhase)
{
    /// <summary>The columns' names, each set off by two spaces or more, and <see cref="BenchReport"/> reads them so.</summary>
    public const string Heading =
        "                    frames  frame p99  worst frame  pictures  median     p95   worst  bytes/frame"
        + "  cpu median  cpu p95  game cpu median  game cpu p95";

    public string Name => name;

    public bool IsPhase => isPhase;

    /// <summary>The game's step alone.</summary>
    public Samples Steps { get; } = new();

    /// <summary>The step and the listing of what it shows, which builds the meshes that are new.</summary>
    public Samples Frames { get; } = new();

    public Samples Bytes { get; } = new();

    /// <summary>Pictures that followed another, as they do in a window.</summary>
    public Samples Pictures { get; } = new();

    /// <summary>Every picture, with whatever it had to prepare.</summary>
    public Samples AllPictures { get; } = new();

    /// <summary>Of <see cref="Pictures"/>, the processor time that every thread of the process spent on each.</summary>
    public Samples ProcessorTimes { get; } = new();

    /// <summary>Of <see cref="Pictures"/>, the processor time of the game's thread, which hands the driver its work.</summary>
    public Samples GameThreadTimes { get; } = new();

    /// <summary>Of <see cref="Pictures"/>, the time until the driver had been handed the picture.</summary>
    public Samples Handing { get; } = new();

    public Samples Calls { get; } = new();

    public Samples Triangles { get; } = new();

    public Samples ShadowCalls { get; } = new();

    public Samples ShadowTriangles { get; } = new();

    public const string WorkHeading =
        "                   handing    finish     calls  triangles  shadow calls  shadow triangles";

    /// <summary>Medians of where the steady pictures' time went.</summary>
    public string Work() => FormattableString.Invariant(
        $"{name,-18}{Handing.Median,8:F1}{Pictures.Median - Handing.Median,10:F1}{Calls.Median,10:F0}")
        + FormattableString.Invariant(
        $"{Triangles.Median,11:F0}{ShadowCalls.Median,14:F0}{ShadowTriangles.Median,18:F0}");

    public override string ToString() => FormattableString.Invariant(
        $"{name,-18}{Steps.Count,8}{Steps.Percentile(99),11:F2}{Frames.Worst,13:F1}{Pictures.Count,10}")
        + FormattableString.Invariant(
        $"{Pictures.Median,8:F1}{Pictures.Percentile(95),8:F1}{AllPictures.Worst,8:F0}{Bytes.Median,13:F0}")
        + FormattableString.Invariant(
        $"{ProcessorTimes.Median,12:F1}{ProcessorTimes.Percentile(95),9:F1}{GameThreadTimes.Median,17:F1}{GameThreadTimes.Percentile(95),14:F1}");
}
