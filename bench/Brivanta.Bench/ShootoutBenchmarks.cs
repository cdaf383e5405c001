using System.Numerics;
using Brivanta.Game.Content.Figures;
using Brivanta.Game.Match;
using Brivanta.Game.Scenes;
using Brivanta.Game.Setup;
using Brivanta.Game.Shootout;
using Brivanta.Platform;

namespace Brivanta.Bench;

/// <summary>
/// The headless shootout: its frame against its physics world stepped alone (played by the autoplay, both turns),
/// and the bytes a frame allocates while nothing happens, while a ball flies at the gloves and while a swipe is
/// sampled (played by hand, through the same mouse a person uses); and every byte of a whole shootout after its first frame.
/// </summary>
internal static class ShootoutBenchmarks
{
    private const float Frame = 1 / 60f;

    // A shootout played by the autoplay lasts a minute or more; six blocks of 450 frames fall inside one.
    private const int Settle = 120, Rounds = 6, Block = 450;

    public static void Run(Report report, GameAssets assets)
    {
        Timing(report, assets);
        Allocations(report, assets);
        Whole(report, assets);
    }

    /// <summary>Every byte a whole shootout, played by the autoplay, allocates after its first frame, as a whole match's is counted.</summary>
    private static void Whole(Report report, GameAssets assets)
    {
        // A first shootout runs the code of every kind of kick once; the second, in a game of its own, is counted.
        for (int round = 0; round < 2; round++)
        {
            var runtime = GameScenes.Start(new HeadlessBackend { RecordsUi = false }, assets, new RuntimeOptions { Seed = 5, ServeAdverts = false }, autoplay: true);
            Frames.Run(runtime, 2, Frame);
            runtime.LoadScene(Navigator.Shootout);
            Frames.Run(runtime, 2, Frame);
            // The frame that loads the scene after it is that scene's load, not the shootout's.
            var (bytes, frames) = (0L, 0);
            for (int loaded = runtime.ScenesLoaded; runtime.SceneName == Navigator.Shootout && frames < 60 * 60 * 10; frames++)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                runtime.Frame(Frame);
                if (runtime.ScenesLoaded == loaded) bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            }
            if (round == 0) continue;
            report.Add("bytes allocated by a whole headless shootout after its first frame", bytes, "B", $"budget 0 ({frames} frames, the second in the process)");
            report.Figure("shootoutBytesAfterFirstFrame", bytes);
        }
    }

    private static void Timing(Report report, GameAssets assets)
    {
        var runtime = GameScenes.Start(new HeadlessBackend(), assets, new RuntimeOptions { Seed = 7 }, autoplay: true);
        Frames.Run(runtime, 2, Frame);
        Frames.WarmUp(runtime, Navigator.Shootout, Settle, Frame, afresh: true);
        var (shootout, physics, ratio) = Frames.SideBySide(Rounds, Block, () => runtime.Frame(Frame), () => runtime.Physics.StepAlone(Frame));
        report.Add("headless shootout frame", shootout * 1e6, "us");
        report.Add("physics world alone, same frame", physics * 1e6, "us");
        report.Add("headless shootout frame / physics alone", ratio, "x", "budget 1.5 x");
        if (runtime.SceneName != Navigator.Shootout) report.Add("  (the shootout ended inside the measurement)", 1, "!");
    }

    private static void Allocations(Report report, GameAssets assets)
    {
        var backend = new HeadlessBackend();
        var runtime = GameScenes.Start(backend, assets, new RuntimeOptions { Seed = 7 }, autoplay: false);
        Frames.Run(runtime, 2, Frame);
        Frames.WarmUp(runtime, Navigator.Shootout, 0, Frame, afresh: true);
        var gs = runtime.Scene.FindComponent<Penaltis>()!;
        var shot = gs.shooter!.GetComponent<Shot>()!;
        // The countdown's kick flies at the gloves, standing where the pointer put them.
        backend.MoveMouse(new Vector2(640, 500));
        Until(runtime, () => shot.ballShadow!.target != null);
        Frames.Run(runtime, 3, Frame);
        report.Add("bytes allocated per shootout frame, a kick in flight", Frames.BytesEach(12, () => runtime.Frame(Frame)), "B", "budget 0");
        Until(runtime, () => gs.state == Penaltis.InGameState.tirando);
        Frames.Run(runtime, 120, Frame);
        report.Add("bytes allocated per shootout frame, nothing happening", Frames.BytesEach(600, () => runtime.Frame(Frame)), "B", "budget 0");
        backend.SetMouseButton(true);
        int y = 660;
        void Drag()
        {
            backend.MoveMouse(new Vector2(640, y--));
            runtime.Frame(Frame);
        }
        for (int i = 0; i < 10; i++) Drag();
        report.Add("bytes allocated per shootout frame, a swipe sampled", Frames.BytesEach(80, Drag), "B", "budget 0");
        backend.SetMouseButton(false);
        runtime.Frame(Frame);
    }

    private static void Until(Runtime runtime, Func<bool> condition)
    {
        for (int i = 0; i < 60 * 60 && !condition(); i++) runtime.Frame(Frame);
    }
}
