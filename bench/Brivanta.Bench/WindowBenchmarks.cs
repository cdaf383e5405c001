using System.Diagnostics;
using Brivanta.Desktop;
using Brivanta.Game;
using Brivanta.Platform;

namespace Brivanta.Bench;

/// <summary>Start-up, the main menu and the match in a real window (vsync off), against a bare frame of the same window.</summary>
internal static class WindowBenchmarks
{
    private const int Settle = 120, Measured = 600;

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
        double menu = Frames.SecondsEach(Measured, () => runtime.Frame(1 / 60f));
        // Measured before the bare frames: a picture left unused for 600 frames is let go by the backend and
        // would be sent to the card again (once) on the next game frame.
        double menuBytes = Frames.BytesEach(Measured, () => runtime.Frame(1 / 60f));
        double bare = Frames.SecondsEach(Measured, backend.PresentBare);
        report.Add("main-menu frame", menu * 1000, "ms");
        report.Add("bare clear-and-present frame", bare * 1000, "ms");
        report.Add("main-menu frame / bare frame", menu / bare, "x", "budget 1.5 x");
        report.Add("bytes allocated per main-menu frame", menuBytes, "B", "budget 0");

        Frames.WarmUp(runtime, SceneNames.FootballMatch, Settle * 3, 1 / 60f, afresh: true);
        double match = Frames.SecondsEach(Measured, () => runtime.Frame(1 / 60f));
        double matchBytes = Frames.BytesEach(Measured, () => runtime.Frame(1 / 60f));
        bare = Frames.SecondsEach(Measured, backend.PresentBare);
        report.Add("rendered match frame", match * 1000, "ms");
        report.Add("rendered match frame / bare frame", match / bare, "x", "budget 2 x");
        report.Add("bytes allocated per rendered match frame", matchBytes, "B", "budget 0");
    }
}
