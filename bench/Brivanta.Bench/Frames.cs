using System.Diagnostics;
using Brivanta.Platform;

namespace Brivanta.Bench;

/// <summary>Runs frames and measures them: seconds per frame and bytes allocated per frame on this thread.</summary>
internal static class Frames
{
    /// <summary>Tiered compilation keeps recompiling hot code for the first seconds; measure after that.</summary>
    public const double WarmupSeconds = 8.0;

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

    /// <summary>
    /// Runs frames of <paramref name="scene"/> for at least <see cref="WarmupSeconds"/> of wall time, loading it
    /// again whenever it ends, then loads it afresh and runs <paramref name="settle"/> frames into it.
    /// </summary>
    public static void WarmUp(Runtime runtime, string scene, int settle, float seconds)
    {
        var clock = Stopwatch.StartNew();
        LoadNow(runtime, scene, seconds);
        while (clock.Elapsed.TotalSeconds < WarmupSeconds)
        {
            runtime.Frame(seconds);
            if (runtime.SceneName != scene && runtime.PendingScene == null) runtime.LoadScene(scene);
        }
        LoadNow(runtime, scene, seconds);
        Run(runtime, settle, seconds);
    }

    private static void LoadNow(Runtime runtime, string scene, float seconds)
    {
        runtime.LoadScene(scene);
        runtime.Frame(seconds);
    }
}
