using System.Diagnostics;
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
