using Brivanta.Desktop;
using Brivanta.Game.Replays;
using Brivanta.Game.Scenes;
using Brivanta.Game.Setup;
using Brivanta.Platform;

namespace Brivanta.Bench;

/// <summary>
/// What watching a match back costs: the recording in a headless match (beside the same match unwatched, which
/// records nothing, and beside the frame it is part of), a rendered replay frame against a floor scene of its own
/// triangles and overlay as the match frame is measured, and the full-time screen against a bare frame within the
/// main menu's budget.
/// </summary>
internal static class ReplayBenchmarks
{
    private const float Frame = 1 / 60f;
    private const int Settle = 600, Measured = 3000, Rounds = 10;

    /// <summary>A difference of a per cent or two between blocks of one match needs many turns to stand out of the noise.</summary>
    private const int ManyRounds = 40;

    public static void Headless(Report report, GameAssets assets)
    {
        var watched = Match(new HeadlessBackend { RecordsUi = false }, assets, unwatched: false);
        var unwatched = Match(new HeadlessBackend { RecordsUi = false }, assets, unwatched: true);
        var recorder = watched.Scene.FindComponent<ReplayRecorder>()!;
        // The same match in turns with its recorder on and off, then beside the same match unwatched.
        var (recorded, unrecorded, ratio) = Frames.SideBySide(ManyRounds, Measured / Rounds,
            () => { recorder.Enabled = true; watched.Frame(Frame); }, () => { recorder.Enabled = false; watched.Frame(Frame); });
        recorder.Enabled = true;
        report.Add("headless match frame, recorded for replays", recorded * 1e6, "us");
        report.Add("  the same frames, the recorder off", unrecorded * 1e6, "us");
        report.Add("  recorded / not recorded", ratio, "x", "budget 1.02 x");
        var (_, without, apart) = Frames.SideBySide(Rounds, Measured / Rounds, () => watched.Frame(Frame), () => unwatched.Frame(Frame));
        report.Add("  the same match unwatched (nothing of the replays built)", without * 1e6, "us");
        report.Add("  watched / unwatched", apart, "x");
        // The recording alone, into a tape of its own so the match's ring is left as it is, beside the frame it is part of.
        var tape = recorder.Cast.NewTape(ReplayRecorder.RingCapacity);
        double t = 0;
        var (frame, recording, _) = Frames.SideBySide(Rounds, Measured / Rounds, () => watched.Frame(Frame), () => recorder.Cast.Record(tape, t += Frame));
        report.Add("recording one moment", recording * 1e6, "us");
        report.Add("  recording / headless match frame", 100 * recording / frame, "%", "budget 2 %");
        report.Figure("recordingShareOfFrame", recording / frame);
        report.Add("bytes allocated per recorded headless match frame", Frames.BytesEach(Measured, () => watched.Frame(Frame)), "B", "budget 0");
        report.Add("  recording one moment", Frames.BytesEach(Measured, () => recorder.Cast.Record(tape, t += Frame)), "B", "budget 0");
        report.Add("ring and goal clips, made with the match", recorder.Bytes / 1048576.0, "MiB", $"ring {recorder.Ring.Bytes / 1048576.0:0.00} MiB, budget 8 MiB");
    }

    /// <summary>
    /// A goal's replay shown again and again in a real window: its frame against a floor scene of its most
    /// triangles and its overlay (the budget of the match frame against its floor), and what it allocates; then
    /// the full-time screen, its overlay alone against a bare frame (the main menu's budget), and the whole held
    /// frame beside it.
    /// </summary>
    public static void Window(Report report, RaylibBackend backend, GameAssets assets)
    {
        var match = Match(backend, assets, unwatched: false);
        var replays = match.Scene.FindComponent<GoalReplays>()!;
        var recorder = match.Scene.FindComponent<ReplayRecorder>()!;
        var referee = Game.Rules.InGameState_Script.Of(match);
        while (recorder.ClipOf(1) == null) match.Frame(Frame);
        var clip = recorder.ClipOf(1)!;
        long triangles = 0;
        void ReplayFrame()
        {
            if (!replays.Showing) replays.Play(clip, after: null);
            match.Frame(Frame);
            triangles = Math.Max(triangles, backend.Counts.Triangles);
        }
        for (int i = 0; i < 2 * WindowBenchmarks.Block; i++) ReplayFrame();
        var floor = FloorScene.Start(backend, assets.Match, triangles, [.. match.Ui.DrawList.Commands]);
        Frames.Run(floor, WindowBenchmarks.Settle, Frame);
        var (frame, floorFrame, ratio) = Frames.SideBySide(WindowBenchmarks.Rounds, WindowBenchmarks.Block, ReplayFrame, () => floor.Frame(Frame));
        report.Add("rendered replay frame", frame * 1000, "ms");
        report.Add("floor scene of its triangles and overlay", floorFrame * 1000, "ms");
        report.Add("rendered replay frame / its floor", ratio, "x", "budget 1.1 x (the match frame's)");
        report.Figure("replayOverFloor", ratio);
        report.Add("bytes allocated per rendered replay frame", Frames.BytesEach(WindowBenchmarks.Counted, ReplayFrame), "B", "budget 0");

        while (replays.Showing) match.Frame(Frame);
        var model = referee.Match;
        model.bFirstHalf = 2;
        model.Clock.timeMatch = Game.Rules.InGameState_Script.FullTimeMinute * 60;
        var screen = match.Scene.FindComponent<FullTimeScreen>()!;
        for (int i = 0; i < 60 * 60 && !screen.Showing; i++) match.Frame(Frame);
        Frames.Run(match, WindowBenchmarks.Settle, Frame);
        var overlay = FloorScene.Start(backend, null, 0, [.. match.Ui.DrawList.Commands]);
        Frames.Run(overlay, WindowBenchmarks.Settle, Frame);
        var (_, _, alone) = Frames.SideBySide(WindowBenchmarks.Rounds, WindowBenchmarks.Block, () => overlay.Frame(Frame), backend.PresentBare);
        var (_, _, held) = Frames.SideBySide(WindowBenchmarks.Rounds, WindowBenchmarks.Block, () => match.Frame(Frame), backend.PresentBare);
        report.Add("full-time screen alone / bare frame", alone, "x", "budget 1.5 x (the menu's)");
        report.Add("  the whole full-time frame, the match held under it / bare frame", held, "x");
        report.Add("bytes allocated per full-time screen frame", Frames.BytesEach(WindowBenchmarks.Counted, () => match.Frame(Frame)), "B", "budget 0");
        report.Figure("fullTimeOverBare", alone);
    }

    /// <summary>An autoplayed match of the longest length, settled; watched (recording, its goals not replayed) or not.</summary>
    private static Runtime Match(IBackend backend, GameAssets assets, bool unwatched)
    {
        var runtime = GameScenes.Start(backend, assets, new RuntimeOptions { Seed = 7, ServeAdverts = false, Unwatched = unwatched }, autoplay: true);
        Frames.Run(runtime, 2, Frame);
        AguantaInfo.Find(runtime).SetFactorTiempo(10);
        runtime.Settings.SetInt(StoredSettings.Replays, 0);
        Frames.WarmUp(runtime, Navigator.Match, Settle, Frame, afresh: true);
        return runtime;
    }
}
