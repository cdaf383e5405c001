using System.Runtime.InteropServices;

namespace Brivanta.Desktop;

/// <summary>
/// The processor time the calling thread has used. Unlike a wall clock it leaves out the time the thread spends
/// waiting, for the graphics driver say, so the benchmarks can tell the game's own work from the renderer's.
/// </summary>
internal static partial class ThreadClock
{
    // Linux's clock of the calling thread's processor time.
    private const int ThreadProcessorTime = 3;

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);

    /// <summary>Nanoseconds of processor time this thread has used; 0 where the system cannot tell.</summary>
    public static long Nanoseconds()
    {
        if (!OperatingSystem.IsLinux() || ClockGetTime(ThreadProcessorTime, out var time) != 0) return 0;
        return time.Seconds * 1_000_000_000 + time.Nanoseconds;
    }
}
