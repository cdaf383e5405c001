using System.Diagnostics;
using Brivanta.Platform;

namespace Brivanta.Bench;

/// <summary>Runs frames and measures them: seconds per frame and bytes allocated per frame on this thread.</summary>
internal static class Frames
{
    public static double SecondsEach(int count, Action frame)
    {
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < count; i++) frame();
        return clock.Elapsed.TotalSeconds / count;
    }

    public static double BytesEach(int count, Action frame)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < count; i++) frame();
        return (double)(GC.GetAllocatedBytesForCurrentThread() - before) / count;
    }

    public static void Run(Runtime runtime, int count, float seconds)
    {
        for (int i = 0; i < count; i++) runtime.Frame(seconds);
    }
}
