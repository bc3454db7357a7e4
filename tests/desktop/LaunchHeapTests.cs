/*
 * Checks that Hold tells whether it got the room asked for, and that Release leaves the process
 * outside the no-collection mode, whether the launch stayed within its room, outgrew it or never
 * got it.
 */
using System.Runtime;

namespace Truffeline.Tests;

public sealed class LaunchHeapTests
{
    private const long MiB = 1 << 20;

    public static TheoryData<string, long, long, bool> Launches => new()
    {
        { "allocating within the room", 16 * MiB, 1 * MiB, true },
        { "allocating beyond the room", 8 * MiB, 32 * MiB, true },
        { "asking for more than the collector can give", long.MaxValue / 2, 1 * MiB, false },
    };

    [Theory]
    [MemberData(nameof(Launches))]
    public void ALaunchCollectsAsUsualOnceReleasedWhateverItAllocated(string launch, long room, long allocated, bool isHeld)
    {
        Assert.True(isHeld == LaunchHeap.Hold(room), launch);
        var kept = new List<byte[]>();
        // Pieces of a quarter MiB make 128 arrays for 32 MiB; the list holds on to them, so the
        // memory in use truly outgrows a room of 8 MiB.
        for (var bytes = 0L; bytes < allocated; bytes += MiB / 4)
        {
            kept.Add(new byte[MiB / 4]);
        }

        // The game loop releases it once its second scene shows; a release after that, or after none, changes nothing.
        LaunchHeap.Release();
        LaunchHeap.Release();
        Assert.NotEqual(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);
        GC.KeepAlive(kept);
    }
}
