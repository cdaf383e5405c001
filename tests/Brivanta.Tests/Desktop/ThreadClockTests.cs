/*
 * Checks that ThreadClock counts the thread's processor time and not elapsed time: sleeping 200 ms
 * may add at most 50 ms, computing for 100 ms must add at least 5 ms.
 */
using System.Diagnostics;
using Brivanta.Desktop;

namespace Brivanta.Tests.Desktop;

public class ThreadClockTests
{
    [Fact]
    public void The_thread_clock_counts_work_and_leaves_out_waiting()
    {
        long start = ThreadClock.Nanoseconds();
        Thread.Sleep(200);
        long slept = ThreadClock.Nanoseconds() - start;
        Assert.InRange(slept, 0, 50_000_000);

        start = ThreadClock.Nanoseconds();
        var wall = Stopwatch.StartNew();
        double sink = 0;
        while (wall.ElapsedMilliseconds < 100) sink += Math.Sqrt(sink + 1);
        long worked = ThreadClock.Nanoseconds() - start;
        Assert.True(sink > 0);
        Assert.InRange(worked, 5_000_000, 200_000_000);
    }
}
