using System.Diagnostics;
using Brivanta.Desktop;
using Brivanta.Game.Content.Figures;
using Brivanta.Game.Frontend;
using Brivanta.Game.Scenes;
using Brivanta.Game.Setup;
using Brivanta.Platform;

namespace Brivanta.Bench;

/// <summary>
/// Start-up, the main menu, the match and the shootout in a real window (vsync off): the menu against a bare frame
/// of the same window, the match and the shootout against floor scenes (see <see cref="FloorScene"/>), and what
/// their frames ask of the card. The shootout is a second game in the same window, so that neither it nor the
/// match is loaded again to measure them in turns.
/// </summary>
internal static class WindowBenchmarks
{
    /// <summary>
    /// Frames run before a measurement; the side-by-side blocks (a frame is some milliseconds here, so a block
    /// is a fraction of a second and a busy spell falls on both sides); and the frames whose allocations are counted.
    /// </summary>
    public const int Settle = 120, Rounds = 6, Block = 50, Counted = 600;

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

        Frames.WarmUp(runtime, Navigator.MainMenu, Settle, Frame, afresh: false);
        var (menu, bare, menuRatio) = Frames.SideBySide(Rounds, Block, () => runtime.Frame(Frame), backend.PresentBare);
        report.Add("main-menu frame", menu * 1000, "ms");
        report.Add("bare clear-and-present frame", bare * 1000, "ms");
        report.Add("main-menu frame / bare frame", menuRatio, "x", "budget 1.5 x");
        report.Figure("menuOverBare", menuRatio);
        report.Add("bytes allocated per main-menu frame", Frames.BytesEach(Counted, () => runtime.Frame(Frame)), "B", "budget 0");
        IdleMenu(report, runtime, backend);
        TournamentBenchmarks.Window(report, runtime, backend);

        // Open play: a goal's replay holds the match and shows it from other cameras (replays have figures of their own).
        runtime.Settings.SetInt(StoredSettings.Replays, 0);
        Frames.WarmUp(runtime, Navigator.Match, Settle * 3, Frame, afresh: true);
        var floor = Match(report, backend, assets, runtime);
        HudAtEveryScale(report, backend, runtime);
        ReplayBenchmarks.Window(report, backend, assets);
        PeopleBenchmarks.Window(report, backend, assets);
        var shootout = GameScenes.Start(backend, assets, new RuntimeOptions { Seed = 1 }, autoplay: true);
        Frames.WarmUp(shootout, Navigator.Shootout, Settle * 3, Frame, afresh: true);
        int draws = Shootout(report, backend, assets, shootout);
        ShootoutAgainstMatch(report, runtime, shootout, backend, draws);
        HitchBenchmarks.Run(report, backend, assets);
        return floor;
    }

    /// <summary>
    /// The idle main menu's processor use (every thread of the process, the software renderer's among them), its
    /// frames paced to the display as a player's are, against the same menu uncapped, in alternating blocks.
    /// </summary>
    private static void IdleMenu(Report report, Runtime runtime, RaylibBackend backend)
    {
        const int Blocks = 3;
        var (paced, uncapped, ratios) = (new double[Blocks], new double[Blocks], new double[Blocks]);
        for (int b = 0; b < Blocks; b++)
        {
            paced[b] = ProcessorShare(runtime, backend, uncapped: false);
            uncapped[b] = ProcessorShare(runtime, backend, uncapped: true);
            ratios[b] = paced[b] / uncapped[b];
        }
        report.Add("idle main menu, paced: cores busy", Frames.Median(paced), "");
        report.Add("idle main menu, uncapped: cores busy", Frames.Median(uncapped), "");
        report.Add("  paced / uncapped", Frames.Median(ratios), "x", "budget 0.25 x");
        report.Figure("idleMenuCpuOverUncapped", Frames.Median(ratios));
    }

    /// <summary>Processor seconds of the whole process per second of wall time over two seconds of frames.</summary>
    private static double ProcessorShare(Runtime runtime, RaylibBackend backend, bool uncapped)
    {
        backend.PaceFrames(uncapped);
        using var process = Process.GetCurrentProcess();
        var before = process.TotalProcessorTime;
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < 2) runtime.Frame(Frame);
        process.Refresh();
        return (process.TotalProcessorTime - before).TotalSeconds / clock.Elapsed.TotalSeconds;
    }

    /// <summary>
    /// The shootout and the match in turns, a block of each, both settled: the draw calls of a frame and its CPU
    /// time up to the moment its drawing is all handed to the GPU. Then the most mesh draws of a shootout frame in
    /// the run, <paramref name="draws"/> those before.
    /// </summary>
    private static void ShootoutAgainstMatch(Report report, Runtime match, Runtime shootout, RaylibBackend backend, int draws)
    {
        // The shootout runs on between its blocks, so that they fall on the saving end, the shooting end, a swipe
        // and the next kick: a turn every four seconds of it.
        const int Turns = 4, TurnBlock = 150, Between = 90;
        var (shootoutTime, matchTime, timeRatio) = (new double[Turns], new double[Turns], new double[Turns]);
        var (shootoutWall, matchWall, wallRatio) = (new double[Turns], new double[Turns], new double[Turns]);
        var (shootoutCalls, matchCalls, shootoutUi, matchUi) = (0, 0, 0, 0);
        for (int turn = 0; turn < Turns; turn++)
        {
            if (turn > 0) Frames.Run(shootout, Between, Frame);
            var m = Measure(match, backend, TurnBlock);
            (matchTime[turn], matchWall[turn]) = (m.Processor, m.Wall);
            (matchCalls, matchUi) = (Math.Max(matchCalls, m.DrawCalls), Math.Max(matchUi, m.UiCommands));
            var s = Measure(shootout, backend, TurnBlock);
            (shootoutTime[turn], shootoutWall[turn]) = (s.Processor, s.Wall);
            (shootoutCalls, shootoutUi) = (Math.Max(shootoutCalls, s.DrawCalls), Math.Max(shootoutUi, s.UiCommands));
            timeRatio[turn] = shootoutTime[turn] / matchTime[turn];
            wallRatio[turn] = shootoutWall[turn] / matchWall[turn];
        }
        report.Add("rendered shootout frame, CPU time to the GPU hand-off", Frames.Median(shootoutTime) * 1000, "ms");
        report.Add("rendered match frame, CPU time to the GPU hand-off", Frames.Median(matchTime) * 1000, "ms");
        report.Add("shootout / match, CPU time to the hand-off", Frames.Median(timeRatio), "x", "budget 1 x");
        // The same stretch on the wall clock: it also holds the waits for the software rasterizer to finish the
        // last frame, which move about from run to run.
        report.Add("  shootout / match, wall time to the hand-off", Frames.Median(wallRatio), "x", $"{Frames.Median(shootoutWall) * 1000:0.00} / {Frames.Median(matchWall) * 1000:0.00} ms");
        report.Add("3D draw calls of a shootout frame (most in a block)", shootoutCalls, "");
        report.Add("3D draw calls of a match frame (most in a block)", matchCalls, "");
        report.Add("shootout / match, 3D draw calls", (double)shootoutCalls / matchCalls, "x", "budget 1 x");
        report.Add("UI draw commands, shootout / match", (double)shootoutUi / matchUi, "x", "budget 1 x");
        if (shootout.SceneName != Navigator.Shootout) report.Note("  (the shootout ended inside the measurement)", "!");
        draws = Math.Max(draws, shootoutCalls);
        report.Add("mesh draws in a shootout frame (most)", draws, "", $"budget {report.FigureOf("matchDraws")} (the match's)");
        report.Figure("shootoutDraws", draws);
    }

    /// <summary>
    /// Measures a block of frames: the main thread's processor seconds and the wall seconds to the hand-off, a frame
    /// each, and the most draw calls and UI commands of a frame.
    /// </summary>
    private static (double Processor, double Wall, int DrawCalls, int UiCommands) Measure(Runtime runtime, RaylibBackend backend, int frames)
    {
        long wall = 0, processor = 0;
        int calls = 0, ui = 0;
        for (int i = 0; i < frames; i++)
        {
            long start = Stopwatch.GetTimestamp(), startProcessor = ThreadClock.Nanoseconds();
            runtime.Frame(1 / 60f);
            wall += backend.HandedOff - start;
            processor += backend.HandedOffProcessorTime - startProcessor;
            calls = Math.Max(calls, backend.SceneDrawCalls);
            ui = Math.Max(ui, backend.UiCommands);
        }
        return (processor / 1e9 / frames, Stopwatch.GetElapsedTime(0, wall).TotalSeconds / frames, calls, ui);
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
        var (_, bare, bareRatio) = Frames.SideBySide(Rounds, Block, MatchFrame, backend.PresentBare);
        var spec = new FloorSpec(worst.Triangles, [.. match.Ui.DrawList.Commands]);
        var floor = FloorScene.Start(backend, assets.Match, spec.Triangles, spec.Hud);
        Frames.Run(floor, Settle, Frame);
        var (frame, floorFrame, ratio) = Frames.SideBySide(Rounds, Block, MatchFrame, () => floor.Frame(Frame));
        var (_, _, floorRatio) = Frames.SideBySide(Rounds, Block, () => floor.Frame(Frame), backend.PresentBare);
        report.Add("rendered match frame", frame * 1000, "ms");
        report.Add("floor scene frame beside it", floorFrame * 1000, "ms");
        report.Add("rendered match frame / floor scene", ratio, "x", "budget 1.1 x");
        report.Add("rendered match frame / bare frame", bareRatio, "x");
        report.Add("floor scene / bare frame", floorRatio, "x");
        report.Add("  bare frame", bare * 1000, "ms");
        // The frames whose allocations are counted are watched as well: the most a frame asks of the card is taken
        // over every match frame run here, so that a goal's net or a group joined again is among them.
        report.Add("bytes allocated per rendered match frame", Frames.BytesEach(Counted, MatchFrame), "B", "budget 0");
        report.Add("mesh draws in a match frame (most)", worst.MeshDraws, "", "budget 8");
        report.Add("triangles in a match frame (most)", worst.Triangles, "");
        report.Add("bytes sent to the card in a match frame (most)", worst.BytesSent, "B", "budget 32768 B");
        report.Figure("matchOverFloor", ratio);
        report.Figure("matchOverBare", bareRatio);
        report.Figure("floorOverBare", floorRatio);
        report.Figure("matchDraws", worst.MeshDraws);
        report.Figure("matchTriangles", worst.Triangles);
        report.Figure("matchVertexBytes", worst.BytesSent);
        return spec;
    }

    /// <summary>
    /// The match's HUD at every UI size the options offer: the HUD drawn alone (its boxes and text as the match drew
    /// them at that size) against a bare frame, within the main menu's budget; and what a match frame allocates at
    /// that size. The match is left at the designed size.
    /// </summary>
    private static void HudAtEveryScale(Report report, RaylibBackend backend, Runtime match)
    {
        double worst = 0;
        foreach (int scale in Accessibility.UiScales)
        {
            match.Ui.ChosenScale = scale / 100f;
            Frames.Run(match, Block, Frame);
            var hud = FloorScene.Start(backend, null, 0, [.. match.Ui.DrawList.Commands]);
            Frames.Run(hud, Settle, Frame);
            var (_, _, ratio) = Frames.SideBySide(Rounds, Block, () => hud.Frame(Frame), backend.PresentBare);
            report.Add($"match HUD alone at {scale} % / bare frame", ratio, "x", "budget 1.5 x (the menu's)");
            report.Add($"bytes allocated per rendered match frame at {scale} %", Frames.BytesEach(Counted / 4, () => match.Frame(Frame)), "B", "budget 0");
            worst = Math.Max(worst, ratio);
        }
        match.Ui.ChosenScale = 1f;
        report.Figure("hudOverBare", worst);
    }

    /// <summary>
    /// The shootout against a floor scene of its own triangles and HUD, as the match is measured. Returns the most
    /// mesh draws of a shootout frame.
    /// </summary>
    private static int Shootout(Report report, RaylibBackend backend, GameAssets assets, Runtime shootout)
    {
        long triangles = 0;
        int draws = 0;
        void ShootoutFrame()
        {
            shootout.Frame(Frame);
            triangles = Math.Max(triangles, backend.Counts.Triangles);
            draws = Math.Max(draws, backend.Counts.MeshDraws);
        }
        // Its most triangles and its HUD are taken over a hundred frames first.
        for (int i = 0; i < 2 * Block; i++) ShootoutFrame();
        var floor = FloorScene.Start(backend, assets.Match, triangles, [.. shootout.Ui.DrawList.Commands]);
        Frames.Run(floor, Settle, Frame);
        var (frame, floorFrame, ratio) = Frames.SideBySide(Rounds, Block, ShootoutFrame, () => floor.Frame(Frame));
        report.Add("rendered shootout frame", frame * 1000, "ms");
        report.Add("floor scene of its triangles and HUD", floorFrame * 1000, "ms");
        report.Add("rendered shootout frame / its floor", ratio, "x", "budget 1.1 x");
        report.Figure("shootoutOverFloor", ratio);
        return draws;
    }
}
