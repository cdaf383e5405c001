using Brivanta.Game.Content.Figures;
using Brivanta.Game.Scenes;
using Brivanta.Game.Setup;
using Brivanta.Platform;

namespace Brivanta.Bench;

/// <summary>The headless match (then the shootout) against real time and against stepping its physics world alone.</summary>
internal static class HeadlessBenchmarks
{
    private const float Frame = 1 / 60f;
    private const int Settle = 600, Measured = 3000, Rounds = 6, SteadyAfter = 20000;

    public static void Run(Report report)
    {
        var assets = new GameAssets(GameAssets.FindDirectory(), makeSounds: false);
        var backend = new HeadlessBackend { RecordsUi = false };
        // No adverts: the match-end one would pause the match for a person to close it.
        var runtime = GameScenes.Start(backend, assets, new RuntimeOptions { Seed = 7, ServeAdverts = false }, autoplay: true);
        Frames.Run(runtime, 2, Frame);
        // The longest match length (nine displayed minutes' worth of play), so every measurement below falls
        // inside one match; and no replays, so that it is open play: a replay holds the match still (their cost
        // has figures of its own).
        AguantaInfo.Find(runtime).SetFactorTiempo(10);
        runtime.Settings.SetInt(StoredSettings.Replays, 0);
        Frames.WarmUp(runtime, Navigator.Match, Settle, Frame, afresh: true);

        var physicsBefore = runtime.Physics.SteppingTime;
        var steppedAlone = TimeSpan.Zero;
        int held = 0;
        var (match, physics, ratio) = Frames.SideBySide(Rounds, Measured / Rounds, () =>
        {
            runtime.Frame(Frame);
            if (runtime.Held) held++;
        }, () =>
        {
            var before = runtime.Physics.SteppingTime;
            runtime.Physics.StepAlone(Frame);
            steppedAlone += runtime.Physics.SteppingTime - before;
        });
        double ownPhysics = (runtime.Physics.SteppingTime - physicsBefore - steppedAlone).TotalSeconds / Measured;
        report.Add("headless match frame", match * 1e6, "us");
        report.Add("headless match frames per second", 1 / match, "fps");
        report.Add("headless match / real time at 60 Hz", Frame / match, "x", "budget 150 x");
        report.Add("physics world alone, same frame", physics * 1e6, "us");
        report.Add("headless match frame / physics alone", ratio, "x", "budget 1.5 x");
        // The world stepped alone stands still but for the ball: nothing drives the players' bodies. The steps
        // inside the match frames (without the game's event handlers) are the work the match really asked of it.
        report.Add("physics steps inside those match frames", ownPhysics * 1e6, "us");
        report.Add("headless match frame / its own physics", match / ownPhysics, "x");
        report.Add("  measured match frames held still (a replay, the full-time screen)", held, "", "0: all open play");
        report.Add("bytes allocated per headless match frame", Frames.BytesEach(Measured, () => runtime.Frame(Frame)), "B", "budget 0");
        report.Add("  of which the physics world alone", Frames.BytesEach(Measured, () => runtime.Physics.StepAlone(Frame)), "B");
        // Again after some minutes of play, when every body has been touched and every kind of restart seen.
        Frames.Run(runtime, SteadyAfter, Frame);
        report.Add("  after some minutes of play", Frames.BytesEach(Measured, () => runtime.Frame(Frame)), "B");
        TournamentBenchmarks.Headless(report, assets);
        ShootoutBenchmarks.Run(report, assets);
        PadBenchmarks.Run(report, assets);
        PeopleBenchmarks.Headless(report, assets);
        ReplayBenchmarks.Headless(report, assets);
        WholeMatch(report, assets);
    }

    /// <summary>Every byte a whole headless match of the default length allocates from its first frame to full time.</summary>
    private static void WholeMatch(Report report, GameAssets assets)
    {
        var runtime = GameScenes.Start(new HeadlessBackend { RecordsUi = false }, assets, new RuntimeOptions { Seed = 5, ServeAdverts = false }, autoplay: true);
        Frames.Run(runtime, 2, Frame);
        runtime.LoadScene(Navigator.Match);
        Frames.Run(runtime, 2, Frame);
        var (bytes, frames) = Frames.BytesToFullTime(runtime, Frame);
        report.Add("bytes allocated by a whole headless match after its first frame", bytes, "B", $"budget 0 ({frames} frames)");
        report.Figure("headlessMatchBytes", bytes);
    }
}
