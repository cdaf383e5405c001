using System.Diagnostics;
using Brivanta.Desktop;
using Brivanta.Game;
using Brivanta.Platform;

namespace Brivanta.Bench;

/// <summary>
/// Start-up, the main menu and the match in a real window (vsync off): the menu against a bare frame of the same
/// window, the match against the floor scene (see <see cref="FloorScene"/>) and a bare frame, and what a match
/// frame asks of the card.
/// </summary>
internal static class WindowBenchmarks
{
    private const int Settle = 120, Measured = 600, Rounds = 6;
    private const float Frame = 1 / 60f;

    /// <returns>What the floor scene copied from the match, for the memory figures.</returns>
    public static FloorSpec Run(Report report)
    {
        using var backend = new RaylibBackend(vsync: false);
        var assets = new GameAssets(GameAssets.FindDirectory());
        assets.PreparePictures();
        var runtime = GameScenes.Start(backend, assets, new RuntimeOptions { Seed = 1 }, autoplay: true);
        runtime.Frame(Frame);
        runtime.Frame(Frame);
        var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
        report.Add("start-up to the first drawn main-menu frame", sinceStart.TotalSeconds, "s", "budget 1.5 s");

        Frames.WarmUp(runtime, SceneNames.PanInicio, Settle, Frame, afresh: false);
        var (menu, bare, menuRatio) = Frames.SideBySide(Rounds, Measured / Rounds, () => runtime.Frame(Frame), backend.PresentBare);
        report.Add("main-menu frame", menu * 1000, "ms");
        report.Add("bare clear-and-present frame", bare * 1000, "ms");
        report.Add("main-menu frame / bare frame", menuRatio, "x", "budget 1.5 x");
        report.Figure("menuOverBare", menuRatio);
        report.Add("bytes allocated per main-menu frame", Frames.BytesEach(Measured, () => runtime.Frame(Frame)), "B", "budget 0");
        TournamentBenchmarks.Window(report, runtime, backend);

        Frames.WarmUp(runtime, SceneNames.FootballMatch, Settle * 3, Frame, afresh: true);
        var floor = Match(report, backend, assets, runtime);
        ShootoutAgainstMatch(report, runtime, backend);
        Shootout(report, backend, assets, runtime);
        return floor;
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

    private static FloorSpec Match(Report report, RaylibBackend backend, GameAssets assets, Runtime match)
    {
        var worst = default(FrameCounts);
        void MatchFrame()
        {
            match.Frame(Frame);
            var counts = backend.Counts;
            worst = new FrameCounts(Math.Max(worst.MeshDraws, counts.MeshDraws), Math.Max(worst.Triangles, counts.Triangles),
                Math.Max(worst.BytesSent, counts.BytesSent));
        }
        var (_, bare, bareRatio) = Frames.SideBySide(Rounds, Measured / Rounds, MatchFrame, backend.PresentBare);
        var spec = new FloorSpec(worst.Triangles, [.. match.Ui.DrawList.Commands]);
        var floor = FloorScene.Start(backend, assets.Match, spec.Triangles, spec.Hud);
        Frames.Run(floor, Settle, Frame);
        var (frame, floorFrame, ratio) = Frames.SideBySide(Rounds, Measured / Rounds, MatchFrame, () => floor.Frame(Frame));
        var (_, _, floorRatio) = Frames.SideBySide(Rounds, Measured / Rounds, () => floor.Frame(Frame), backend.PresentBare);
        report.Add("rendered match frame", frame * 1000, "ms");
        report.Add("floor scene frame beside it", floorFrame * 1000, "ms");
        report.Add("rendered match frame / floor scene", ratio, "x", "budget 1.1 x");
        report.Add("rendered match frame / bare frame", bareRatio, "x");
        report.Add("floor scene / bare frame", floorRatio, "x");
        report.Add("  bare frame", bare * 1000, "ms");
        report.Add("mesh draws in a match frame (most)", worst.MeshDraws, "", "budget 8");
        report.Add("triangles in a match frame (most)", worst.Triangles, "");
        report.Add("bytes sent to the card in a match frame (most)", worst.BytesSent, "B", "budget 32768 B");
        report.Add("bytes allocated per rendered match frame", Frames.BytesEach(Measured, () => match.Frame(Frame)), "B", "budget 0");
        report.Figure("matchOverFloor", ratio);
        report.Figure("matchOverBare", bareRatio);
        report.Figure("floorOverBare", floorRatio);
        report.Figure("matchDraws", worst.MeshDraws);
        report.Figure("matchTriangles", worst.Triangles);
        report.Figure("matchVertexBytes", worst.BytesSent);
        return spec;
    }

    /// <summary>The shootout against a floor scene of its own triangles and HUD, as the match is measured.</summary>
    private static void Shootout(Report report, RaylibBackend backend, GameAssets assets, Runtime runtime)
    {
        Frames.WarmUp(runtime, SceneNames.GameScene, Settle * 3, Frame, afresh: true);
        long triangles = 0;
        void ShootoutFrame()
        {
            runtime.Frame(Frame);
            triangles = Math.Max(triangles, backend.Counts.Triangles);
        }
        for (int i = 0; i < Measured / Rounds; i++) ShootoutFrame();
        var floor = FloorScene.Start(backend, assets.Match, triangles, [.. runtime.Ui.DrawList.Commands]);
        Frames.Run(floor, Settle, Frame);
        var (frame, floorFrame, ratio) = Frames.SideBySide(Rounds, Measured / Rounds, ShootoutFrame, () => floor.Frame(Frame));
        report.Add("rendered shootout frame", frame * 1000, "ms");
        report.Add("floor scene of its triangles and HUD", floorFrame * 1000, "ms");
        report.Add("rendered shootout frame / its floor", ratio, "x", "budget 1.1 x");
        report.Add("mesh draws in a shootout frame", backend.Counts.MeshDraws, "");
        report.Figure("shootoutOverFloor", ratio);
    }
}
