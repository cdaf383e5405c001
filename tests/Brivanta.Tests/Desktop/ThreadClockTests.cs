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

        // Work until the clock has counted 20 ms of it: on a busy machine that takes longer than 20 ms of the wall
        // clock (a tenth of a second of work used to count as little as 3 ms under load), never less.
        start = ThreadClock.Nanoseconds();
        var wall = Stopwatch.StartNew();
        double sink = 0;
        while (ThreadClock.Nanoseconds() - start < 20_000_000 && wall.Elapsed < TimeSpan.FromMinutes(1))
            for (int i = 0; i < 1000; i++) sink += Math.Sqrt(sink + 1);
        long worked = ThreadClock.Nanoseconds() - start;
        Assert.True(sink > 0);
        Assert.InRange(worked, 20_000_000, wall.Elapsed.Ticks * 100 + 1_000_000);
    }
}
