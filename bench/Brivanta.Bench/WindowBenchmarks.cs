using System.Diagnostics;
using Brivanta.Desktop;
using Brivanta.Game;
using Brivanta.Platform;

namespace Brivanta.Bench;

/// <summary>Start-up, the main menu and the match in a real window (vsync off), against a bare frame of the same window.</summary>
internal static class WindowBenchmarks
{
    private const int Settle = 120, Measured = 600, Rounds = 6;

    public static void Run(Report report)
    {
        using var backend = new RaylibBackend(vsync: false);
        var assets = new GameAssets(GameAssets.FindDirectory());
        assets.PreparePictures();
        var runtime = GameScenes.Start(backend, assets, new RuntimeOptions { Seed = 1 }, autoplay: true);
        runtime.Frame(1 / 60f);
        runtime.Frame(1 / 60f);
        var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
        report.Add("start-up to the first drawn main-menu frame", sinceStart.TotalSeconds, "s", "budget 1.5 s");

        Frames.WarmUp(runtime, SceneNames.PanInicio, Settle, 1 / 60f, afresh: false);
        var (menu, bare, menuRatio) = MeasureAgainstBare(runtime, backend);
        report.Add("main-menu frame", menu * 1000, "ms");
        report.Add("bare clear-and-present frame", bare * 1000, "ms");
        report.Add("main-menu frame / bare frame", menuRatio, "x", "budget 1.5 x");
        report.Add("bytes allocated per main-menu frame", Frames.BytesEach(Measured, () => runtime.Frame(1 / 60f)), "B", "budget 0");
        TournamentBenchmarks.Window(report, runtime, backend);

        Frames.WarmUp(runtime, SceneNames.FootballMatch, Settle * 3, 1 / 60f, afresh: true);
        var (match, matchBare, matchRatio) = MeasureAgainstBare(runtime, backend);
        report.Add("rendered match frame", match * 1000, "ms");
        report.Add("bare frame beside it", matchBare * 1000, "ms");
        report.Add("rendered match frame / bare frame", matchRatio, "x", "budget 2 x");
        report.Add("bytes allocated per rendered match frame", Frames.BytesEach(Measured, () => runtime.Frame(1 / 60f)), "B", "budget 0");
        ShootoutAgainstMatch(report, runtime, backend);
    }

    /// <summary>
    /// The shootout and the match in turns, a block of each after the scene has settled: the draw calls of a frame
    /// and its CPU time up to the moment its drawing is all handed to the GPU.
    /// </summary>
    private static void ShootoutAgainstMatch(Report report, Runtime runtime, RaylibBackend backend)
    {
        const int Turns = 4, Block = 150;
        var (shootoutTime, matchTime, timeRatio) = (new double[Turns], new double[Turns], new double[Turns]);
        var (shootoutCalls, matchCalls, shootoutUi, matchUi) = (0.0, 0.0, 0.0, 0.0);
        for (int turn = 0; turn < Turns; turn++)
        {
            (matchTime[turn], double calls, double ui) = Measure(runtime, backend, SceneNames.FootballMatch, Settle * 3, Block);
            (matchCalls, matchUi) = (Math.Max(matchCalls, calls), Math.Max(matchUi, ui));
            // Each turn further into the shootout: the saving end, the shooting end, a swipe, the next kick.
            (shootoutTime[turn], calls, ui) = Measure(runtime, backend, SceneNames.GameScene, Settle * 3 + turn * 240, Block);
            (shootoutCalls, shootoutUi) = (Math.Max(shootoutCalls, calls), Math.Max(shootoutUi, ui));
            timeRatio[turn] = shootoutTime[turn] / matchTime[turn];
        }
        report.Add("rendered shootout frame, CPU time to the GPU hand-off", Frames.Median(shootoutTime) * 1000, "ms");
        report.Add("rendered match frame, CPU time to the GPU hand-off", Frames.Median(matchTime) * 1000, "ms");
        report.Add("shootout / match, CPU time to the hand-off", Frames.Median(timeRatio), "x", "budget 1 x");
        report.Add("3D draw calls of a shootout frame (most in a block)", shootoutCalls, "");
        report.Add("3D draw calls of a match frame (most in a block)", matchCalls, "");
        report.Add("shootout / match, 3D draw calls", shootoutCalls / matchCalls, "x", "budget 1 x");
        report.Add("UI draw commands, shootout / match", shootoutUi / matchUi, "x", "budget 1 x");
    }

    /// <summary>
    /// Loads <paramref name="scene"/>, runs <paramref name="settle"/> frames, and measures a block: seconds to the
    /// hand-off, and the most draw calls and UI commands of a frame.
    /// </summary>
    private static (double Seconds, double DrawCalls, double UiCommands) Measure(Runtime runtime, RaylibBackend backend, string scene, int settle, int frames)
    {
        runtime.LoadScene(scene);
        Frames.Run(runtime, settle, 1 / 60f);
        long total = 0;
        int calls = 0, ui = 0;
        for (int i = 0; i < frames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            runtime.Frame(1 / 60f);
            total += backend.HandedOff - start;
            calls = Math.Max(calls, backend.SceneDrawCalls);
            ui = Math.Max(ui, backend.UiCommands);
        }
        return (Stopwatch.GetElapsedTime(0, total).TotalSeconds / frames, calls, ui);
    }

    /// <summary>
    /// Game frames against bare frames of the same window, in alternating blocks short enough that no picture
    /// goes unused long enough for the backend to let it go (it would be sent to the card again on the next
    /// game frame).
    /// </summary>
    private static (double Frame, double Bare, double Ratio) MeasureAgainstBare(Runtime runtime, RaylibBackend backend) =>
        Frames.SideBySide(Rounds, Measured / Rounds, () => runtime.Frame(1 / 60f), backend.PresentBare);
}
