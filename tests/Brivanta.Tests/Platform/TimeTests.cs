/*
 * Drives the game clock frame by frame through a TestRuntime and checks its routines, delayed
 * calls, physics steps and time scale; GameRandom is checked alone, without a runtime. A test
 * schedules work, calls Step for a number of frames, then reads the lists or counters that its
 * callbacks filled. The frame counts expected here fit a default frame of 0.02 s. Tally and
 * Counter are small components that let a test count delayed calls and physics steps.
 */
using Brivanta.Platform;

namespace Brivanta.Tests.Platform;

/// <summary>
/// Being in this xUnit collection keeps the class from running at the same time as others in it;
/// one test below measures allocated bytes.
/// </summary>
[Collection(AllocationCounting.Name)]
public class TimeTests
{
    [Fact]
    public void A_routine_waits_seconds_of_game_time_and_stops_while_paused()
    {
        var steps = new List<double>();
        var t = new TestRuntime(_ => { });
        t.Runtime.Time.Start(Routine());
        // Start runs the routine up to its first yield at once, so one entry exists before any
        // frame has passed.
        Assert.Single(steps);
        t.Step(10);
        Assert.Single(steps);
        t.Runtime.Time.TimeScale = 0;
        t.Step(100);
        Assert.Single(steps);
        t.Runtime.Time.TimeScale = 1;
        // Ten frames gave 0.2 s of the 0.5 s wait and the 100 paused frames gave nothing. These 16
        // add 0.32 s, which makes 0.52 s, so the wait must have ended by now.
        t.Step(16);
        Assert.Equal(2, steps.Count);
        Assert.InRange(steps[1] - steps[0], 0.5, 0.52);

        IEnumerator<Wait> Routine()
        {
            steps.Add(t.Runtime.Time.TimeSinceStart);
            yield return Wait.ForSeconds(0.5f);
            steps.Add(t.Runtime.Time.TimeSinceStart);
        }
    }

    [Fact]
    public void Waiting_a_frame_resumes_in_the_next_frame_only()
    {
        var frames = new List<long>();
        var t = new TestRuntime(_ => { });
        t.Runtime.Time.Start(Routine());
        Assert.Single(frames);
        t.Step(3);
        Assert.Equal(2, frames.Count);
        // Three frames passed, but the routine resumed in the first of them, so the counts differ
        // by 1 and not by 3.
        Assert.Equal(1, frames[1] - frames[0]);

        IEnumerator<Wait> Routine()
        {
            frames.Add(t.Runtime.Time.FrameCount);
            yield return Wait.NextFrame;
            frames.Add(t.Runtime.Time.FrameCount);
        }
    }

    [Fact]
    public void A_cancelled_call_after_a_delay_never_runs_and_a_destroyed_owner_ends_its_routines()
    {
        int calls = 0;
        SceneObject? owner = null;
        var t = new TestRuntime(rt => owner = rt.Scene.Create("owner"));
        var cancelled = t.Runtime.Time.After(0.1f, () => calls++);
        var component = owner!.AddComponent<AudioSource>();
        t.Runtime.Time.After(0.1f, () => calls += 10, component);
        cancelled.Cancel();
        t.Scene.Destroy(owner);
        t.Step(20);
        // The cancelled call would add 1 and the owned one 10, so a wrong total tells which of
        // them ran. Twenty frames are 0.4 s, well past both delays of 0.1 s.
        Assert.Equal(0, calls);
    }

    [Fact]
    public void A_handle_kept_after_its_call_ran_cancels_nothing_that_reuses_the_bookkeeping()
    {
        var calls = new List<string>();
        var t = new TestRuntime(_ => { });
        var first = t.Runtime.Time.After(0.02f, () => calls.Add("first"));
        t.Step(3);
        Assert.True(first.IsFinished);
        // Enough new calls that one of them takes the first call's bookkeeping again.
        var later = Enumerable.Range(0, 10).Select(i => t.Runtime.Time.After(0.02f, () => calls.Add($"later {i}"))).ToList();
        // The first call is over, so this must leave the ten later calls alone: 1 + 10 = 11
        // entries in the end.
        first.Cancel();
        Assert.All(later, handle => Assert.False(handle.IsFinished));
        t.Step(3);
        Assert.Equal(11, calls.Count);
        // A handle that no call ever filled in counts as finished.
        Assert.True(default(Routine).IsFinished);
    }

    /// <summary>
    /// The call comes in the first frame that reaches its delay: 0.49 s is 24.5 frames of 0.02 s,
    /// so it runs in the 25th. A delay of 0 still waits for the next frame and does not run inside
    /// After.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.01f, 1)]
    [InlineData(0.03f, 2)]
    [InlineData(0.49f, 25)]
    public void A_call_handed_its_owner_runs_after_its_delay_with_that_owner(float seconds, int frames)
    {
        SceneObject? owner = null;
        var t = new TestRuntime(rt => owner = rt.Scene.Create("owner"));
        var source = owner!.AddComponent<AudioSource>();
        AudioSource? handed = null;
        var handle = t.Runtime.Time.After(seconds, source, s => handed = s);
        t.Step(frames - 1);
        Assert.Null(handed);
        Assert.False(handle.IsFinished);
        t.Step();
        Assert.Same(source, handed);
        Assert.True(handle.IsFinished);
    }

    // PERF: a pass and a goal banner each schedule a call in a running match.
    [Fact]
    public void Delayed_calls_handed_their_owner_allocate_nothing_once_warm()
    {
        Tally tally = null!;
        var t = new TestRuntime(rt => tally = rt.Scene.Create("owner").AddComponent<Tally>());
        ScheduleTwenty();
        long before = GC.GetAllocatedBytesForCurrentThread();
        // The first round may allocate what later calls reuse. This one must not, either in
        // scheduling or in the three frames that run the calls.
        ScheduleTwenty();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Shows that both rounds really ran; a round that scheduled nothing would allocate nothing
        // too.
        Assert.Equal(2 * 20, tally.Calls);

        void ScheduleTwenty()
        {
            // The static lambda captures nothing and gets the component as its argument, so no
            // closure is made per call. Three frames, 0.06 s, outlast the 0.04 s delay, so each
            // round is finished before the next begins.
            for (int i = 0; i < 20; i++) t.Runtime.Time.After(0.04f, tally, static c => c.Calls++);
            t.Step(3);
        }
    }

    [Fact]
    public void A_long_frame_runs_a_bounded_number_of_physics_steps_and_counts_as_the_bound()
    {
        int fixedSteps = 0;
        var t = new TestRuntime(rt => rt.Scene.Create("c").AddComponent(new Counter(() => fixedSteps++)));
        t.Step();
        fixedSteps = 0;
        t.Step(1, seconds: 3f);
        Assert.Equal(GameTime.MaxStepsPerFrame, fixedSteps);
        Assert.Equal(GameTime.MaxFrameTime, t.Runtime.Time.DeltaTime, 5);
        fixedSteps = 0;
        // Ten frames of 0.01 s are 0.1 s, or five physics steps of 0.02 s. More than five would
        // mean that the rest of the 3 s frame was being caught up.
        t.Step(10, seconds: 0.01f);
        Assert.Equal(5, fixedSteps);
    }

    [Fact]
    public void Time_scale_zero_stops_the_scaled_clock_and_the_physics_steps()
    {
        int fixedSteps = 0;
        var t = new TestRuntime(rt => rt.Scene.Create("c").AddComponent(new Counter(() => fixedSteps++)));
        t.Runtime.Time.TimeScale = 0;
        double before = t.Runtime.Time.TimeSinceStart;
        t.Step(10);
        Assert.Equal(0, fixedSteps);
        Assert.Equal(before, t.Runtime.Time.TimeSinceStart);
        Assert.Equal(0f, t.Runtime.Time.DeltaTime);
        Assert.True(t.Runtime.Time.UnscaledDeltaTime > 0);
    }

    [Theory]
    [InlineData(7)]
    [InlineData(-7)]
    public void Random_ranges_stay_within_their_ends_and_integers_never_reach_the_top(int seed)
    {
        var random = new GameRandom(seed);
        for (int i = 0; i < 100_000; i++)
        {
            int n = random.Range(0, 3);
            Assert.InRange(n, 0, 2);
            float f = random.Range(2f, 5f);
            Assert.InRange(f, 2f, 5f);
        }
    }

    /// <summary>
    /// System.Random seeds by absolute value, so 17 and -17 given to it directly would draw the
    /// same numbers, as would int.MaxValue and int.MinValue. The pair 0 and -1 would meet if
    /// negative seeds were only complemented bitwise.
    /// </summary>
    [Theory]
    [InlineData(17, -17)]
    [InlineData(1, -1)]
    [InlineData(0, -1)]
    [InlineData(int.MaxValue, int.MinValue)]
    [InlineData(-2, -3)]
    public void Every_distinct_seed_draws_its_own_numbers(int a, int b) => Assert.NotEqual(Draws(new GameRandom(a)), Draws(new GameRandom(b)));

    [Theory]
    [InlineData(0)]
    [InlineData(17)]
    [InlineData(int.MaxValue)]
    public void A_seed_that_is_not_negative_draws_what_it_always_drew(int seed)
    {
        // Seeded matches printed before stay the same matches: these seeds keep the library's generator.
        var library = new Random(seed);
        var random = new GameRandom(seed);
        // Both generators must draw in the same order, an integer and then a fraction, or they
        // fall out of step.
        for (int i = 0; i < 50; i++)
        {
            Assert.Equal(library.Next(3, 40), random.Range(3, 40));
            // The fraction is k / 2^24 with k from 0 to 2^24 inclusive, so 1 itself can be drawn,
            // and a float holds each such value exactly.
            Assert.Equal((float)(library.NextInt64(0, (1L << 24) + 1) / (double)(1L << 24)), random.Range(0f, 1f));
        }
    }

    /// <summary>
    /// Twenty draws from a range of 2^30 will hardly agree by chance, so equal arrays mean equal
    /// generators.
    /// </summary>
    private static int[] Draws(GameRandom random) => [.. Enumerable.Range(0, 20).Select(_ => random.Range(0, 1 << 30))];

    private sealed class Tally : Component
    {
        public int Calls;
    }

    private sealed class Counter(Action onFixed) : Component, IFixedUpdate
    {
        public void FixedUpdate() => onFixed();
    }
}
