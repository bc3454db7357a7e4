namespace Truffeline.Platform;

/// <summary>A wall clock that moves only with its runtime's frames or when told to, for runs that must repeat exactly.</summary>
public sealed class FrameClock(DateTimeOffset start) : TimeProvider
{
    private long ticks = start.UtcTicks;

    public FrameClock()
        : this(new DateTimeOffset(2026, 2, 14, 10, 0, 0, TimeSpan.Zero))
    {
    }

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override DateTimeOffset GetUtcNow() => new(GetTimestamp(), TimeSpan.Zero);

    public override long GetTimestamp() => Interlocked.Read(ref ticks);

    public void Advance(TimeSpan span) => Interlocked.Add(ref ticks, span.Ticks);
}
