using System.Diagnostics;
using Brivanta.Game.Rules;
using Brivanta.Game.Simulation;
using Brivanta.Platform;

namespace Brivanta.Bench;

/// <summary>Runs frames and measures them: seconds per frame and bytes allocated per frame on this thread.</summary>
internal static class Frames
{
    /// <summary>Tiered compilation keeps recompiling hot code for the first seconds; measure after that.</summary>
    public const double WarmupSeconds = 3.0;

    public static double SecondsEach(int count, Action frame)
    {
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < count; i++) frame();
        return clock.Elapsed.TotalSeconds / count;
    }

    /// <summary>
    /// Measures <paramref name="a"/> and <paramref name="b"/> in alternating blocks of <paramref name="count"/>
    /// frames, <paramref name="rounds"/> of each, so that a busy spell on a shared machine falls on both. Returns
    /// the median seconds per frame of each and the median of the blocks' ratios a / b.
    /// </summary>
    public static (double A, double B, double Ratio) SideBySide(int rounds, int count, Action a, Action b)
    {
        var (timesA, timesB, ratios) = (new double[rounds], new double[rounds], new double[rounds]);
        for (int r = 0; r < rounds; r++)
        {
            timesA[r] = SecondsEach(count, a);
            timesB[r] = SecondsEach(count, b);
            ratios[r] = timesA[r] / timesB[r];
        }
        return (Median(timesA), Median(timesB), Median(ratios));
    }

    public static double Median(double[] values)
    {
        Array.Sort(values);
        int middle = values.Length / 2;
        return values.Length % 2 == 1 ? values[middle] : (values[middle - 1] + values[middle]) / 2;
    }

    public static double BytesEach(int count, Action frame)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < count; i++) frame();
        return (double)(GC.GetAllocatedBytesForCurrentThread() - before) / count;
    }

    /// <summary>
    /// Runs a match from the frame after its first to the frame of the final whistle; returns the bytes this
    /// thread allocated in those frames (every byte, not an average) and how many frames there were.
    /// </summary>
    public static (long Bytes, int Frames) BytesToFullTime(Runtime runtime, float seconds)
    {
        var referee = Game.Rules.InGameState_Script.Of(runtime);
        long before = GC.GetAllocatedBytesForCurrentThread();
        int frames = 0;
        while (!referee.Match.haterminado && frames < Game.Simulation.MatchSimulation.MaxFrames)
        {
            runtime.Frame(seconds);
            frames++;
        }
        return (GC.GetAllocatedBytesForCurrentThread() - before, frames);
    }

    public static void Run(Runtime runtime, int count, float seconds)
    {
        for (int i = 0; i < count; i++) runtime.Frame(seconds);
    }

    /// <summary>
    /// Runs frames of <paramref name="scene"/> for at least <see cref="WarmupSeconds"/> of wall time, loading it
    /// whenever another scene is shown; then, <paramref name="afresh"/>, loads it anew; then runs
    /// <paramref name="settle"/> more frames.
    /// </summary>
    public static void WarmUp(Runtime runtime, string scene, int settle, float seconds, bool afresh)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < WarmupSeconds)
        {
            if (runtime.SceneName != scene && runtime.PendingScene == null) runtime.LoadScene(scene);
            runtime.Frame(seconds);
        }
        if (afresh) LoadNow(runtime, scene, seconds);
        Run(runtime, settle, seconds);
    }

    private static void LoadNow(Runtime runtime, string scene, float seconds)
    {
        runtime.LoadScene(scene);
        runtime.Frame(seconds);
    }
}
