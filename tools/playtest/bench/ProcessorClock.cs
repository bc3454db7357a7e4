using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Truffeline.Playtest;

/// <summary>
/// Processor time spent so far, by every thread of the process and by the calling thread alone. On a busy machine a
/// picture waits for cores as long as the others' work keeps them, so its processor time, unlike its time by the clock,
/// tells what the picture itself costs.
/// </summary>
internal static partial class ProcessorClock
{
    private const int ProcessClock = 2;
    private const int ThreadClock = 3;

    /// <summary>Milliseconds of processor time on all threads of the process.</summary>
    public static double AllThreads() =>
        OperatingSystem.IsLinux() ? Read(ProcessClock) : Process.GetCurrentProcess().TotalProcessorTime.TotalMilliseconds;

    /// <summary>Milliseconds of processor time on the calling thread; zero where the system does not say.</summary>
    public static double ThisThread() => OperatingSystem.IsLinux() ? Read(ThreadClock) : 0;

    private static double Read(int clock)
    {
        _ = GetTime(clock, out var time);
        return time.Seconds * 1e3 + time.Nanoseconds * 1e-6;
    }

    [LibraryImport("libc.so.6", EntryPoint = "clock_gettime")]
    private static partial int GetTime(int clock, out Timespec time);

    [StructLayout(LayoutKind.Sequential)]
    private struct Timespec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
