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
    }

    /// <summary>
    /// Game frames against bare frames of the same window, in alternating blocks short enough that no picture
    /// goes unused long enough for the backend to let it go (it would be sent to the card again on the next
    /// game frame).
    /// </summary>
    private static (double Frame, double Bare, double Ratio) MeasureAgainstBare(Runtime runtime, RaylibBackend backend) =>
        Frames.SideBySide(Rounds, Measured / Rounds, () => runtime.Frame(1 / 60f), backend.PresentBare);
}
