using System.Diagnostics;
using Brivanta.Desktop;
using Brivanta.Game.Rules;
using Brivanta.Game.Scenes;
using Brivanta.Game.Setup;
using Brivanta.Game.Shootout;
using Brivanta.Platform;

namespace Brivanta.Bench;

/// <summary>
/// What a player waits for and feels in a real window, in one game as a tournament plays it: the scene changes
/// (Play on the team selection to the first drawn match frame, against a menu-to-menu change); then the main
/// thread's processor time of every frame of a whole match (of the shortest length), of the whole penalty shootout
/// that follows, and of a whole match loaded after it, each against its own median; what the rematch's frames cost
/// to the hand-off against the first match's; and the most a shootout frame sends to the card.
/// </summary>
internal static class HitchBenchmarks
{
    private const float Frame = 1 / 60f;

    /// <summary>The shortest match length of the options (displayed seconds per second of play).</summary>
    private const int Shortest = 60;

    /// <summary>A scene still playing after this many frames is left (it could only be a fault).</summary>
    private const int MostFrames = 60 * 60 * 20;

    /// <summary>
    /// This part alone ("hitches" on the command line). The whole run measures it after its others have played a
    /// match and a shootout in this window; alone, they are played for some seconds first, so that no figure counts
    /// the just-in-time compiler's first calls (the shipped program is compiled ahead of time).
    /// </summary>
    public static void Alone(Report report, RaylibBackend backend, GameAssets assets)
    {
        var warm = GameScenes.Start(backend, assets, new RuntimeOptions { Seed = 1, ServeAdverts = false }, autoplay: true);
        Frames.WarmUp(warm, Navigator.Match, WindowBenchmarks.Settle, Frame, afresh: false);
        Frames.WarmUp(warm, Navigator.Shootout, WindowBenchmarks.Settle, Frame, afresh: false);
        Run(report, backend, assets);
    }

    public static void Run(Report report, RaylibBackend backend, GameAssets assets)
    {
        var runtime = GameScenes.Start(backend, assets, new RuntimeOptions { Seed = 3, ServeAdverts = false }, autoplay: true);
        Frames.Run(runtime, 2, Frame);
        AguantaInfo.Find(runtime).SetFactorTiempo(Shortest);
        double menuLoad = LoadSeconds(runtime, backend, Navigator.Options);
        LoadSeconds(runtime, backend, Navigator.TeamSelection);
        Frames.Run(runtime, 30, Frame);
        double matchLoad = LoadSeconds(runtime, backend, Navigator.Match);
        report.Add("menu to menu (main menu to settings), to its first drawn frame", menuLoad, "s");
        report.Add("Play on the team selection to the first drawn match frame", matchLoad, "s", "budget 0.5 s (native)");
        report.Add("  match load / menu load", matchLoad / menuLoad, "x", "budget 2 x");
        report.Figure("matchLoadSeconds", matchLoad);
        report.Figure("matchLoadOverMenuLoad", matchLoad / menuLoad);
        // What a cold match load cannot do without: its first frame sends the match's pictures to the card (a load
        // in this process finds most of them there already).
        Texture[] matchPictures = [.. assets.Match.Pictures];
        double pictures = PicturesSent(matchPictures);
        report.Add("  floor of a cold load: the match's pictures sent to the card afresh, alone", pictures, "s", $"{matchPictures.Length} pictures");
        report.Figure("matchPicturesSentSeconds", pictures);

        var first = WholeMatch(runtime, backend);
        Hitches(report, "match", "match", first);
        LoadSeconds(runtime, backend, Navigator.Shootout);
        var ends = runtime.Scene.FindComponent<StadiumEnds>()!;
        var shootout = Play(runtime, backend, Navigator.Shootout, () => false, () => ends.Shown);
        Hitches(report, "shootout", "shootout", shootout);
        report.Add("bytes sent to the card in a change of ends (most)", shootout.ChangeBytes, "B",
            $"budget 32768 B ({shootout.Changes} changes, each measured over its frame and the next)");
        report.Add("  any shootout frame after its first drawn one (most)", shootout.MostBytes, "B", $"frame {shootout.MostBytesFrame}");
        report.Figure("shootoutBytesSent", shootout.ChangeBytes);
        // The screen after the shootout settles first, as the bracket does in a tournament.
        Frames.Run(runtime, 60, Frame);
        double rematchLoad = LoadSeconds(runtime, backend, Navigator.Match);
        var rematch = WholeMatch(runtime, backend);
        Hitches(report, "match after the shootout", "rematch", rematch);
        report.Add("  its load, the shootout to the first drawn match frame", rematchLoad, "s");
        double drawRatio = rematch.MedianToHandOff / first.MedianToHandOff;
        report.Add("rematch / first match, main thread's processor time to the hand-off (medians)", drawRatio, "x",
            $"budget 1.2 x ({rematch.MedianToHandOff * 1e3:0.00} / {first.MedianToHandOff * 1e3:0.00} ms)");
        report.Figure("rematchDrawOverFirst", drawRatio);
    }

    /// <summary>Wall seconds to send <paramref name="pictures"/> to the card as new copies, as a scene's first frame does.</summary>
    private static double PicturesSent(IReadOnlyList<Texture> pictures)
    {
        foreach (var picture in pictures) picture.Prepare();
        var copies = new List<GpuTexture>(pictures.Count);
        var clock = Stopwatch.StartNew();
        foreach (var picture in pictures)
        {
            var copy = GpuTexture.Create();
            copy.Load(picture);
            copies.Add(copy);
        }
        double seconds = clock.Elapsed.TotalSeconds;
        foreach (var copy in copies) copy.Dispose();
        return seconds;
    }

    /// <summary>
    /// Wall seconds from asking for <paramref name="scene"/> to the end of the first frame that drew it: its 3D
    /// scene too, when it has a camera. A scene is built at the end of a frame, after that frame has drawn the
    /// scene before it, so only a frame begun with the scene in place can have drawn it.
    /// </summary>
    private static double LoadSeconds(Runtime runtime, RaylibBackend backend, string scene)
    {
        var clock = Stopwatch.StartNew();
        int loaded = runtime.ScenesLoaded;
        runtime.LoadScene(scene);
        bool drawn;
        do
        {
            bool built = runtime.ScenesLoaded != loaded;
            runtime.Frame(Frame);
            drawn = built && Drawn(runtime, backend, scene);
        }
        while (!drawn && clock.Elapsed.TotalSeconds < 60);
        return clock.Elapsed.TotalSeconds;
    }

    private static bool Drawn(Runtime runtime, RaylibBackend backend, string scene) =>
        runtime.SceneName == scene && runtime.PendingScene == null &&
        (runtime.Scene.MainCamera is not { IsActiveAndEnabled: true } || backend.Counts.MeshDraws > 0);

    /// <param name="ChangeBytes">The most sent to the card in a frame where the shown part changed, or the frame after.</param>
    /// <param name="LeavingSeconds">The processor time of the frame that built the next scene (0 when none did): the start of that scene's load.</param>
    private sealed record Played(double[] Seconds, double MedianToHandOff, long MostBytes, int MostBytesFrame, long ChangeBytes, int Changes, double LeavingSeconds);

    /// <summary>The match just loaded, from the frame after its first to the final whistle.</summary>
    private static Played WholeMatch(Runtime runtime, RaylibBackend backend)
    {
        var referee = InGameState_Script.Of(runtime);
        return Play(runtime, backend, Navigator.Match, () => referee.Match.haterminado);
    }

    /// <summary>
    /// Frames while <paramref name="scene"/> is shown, until <paramref name="over"/>: each one's processor time on
    /// this thread, whole and to the hand-off; and what the card was sent when <paramref name="shown"/> (the part
    /// of the scene shown, such as the shootout's end) changed. The frame that ends with the next scene built is
    /// that scene's load, not play: it is kept apart.
    /// </summary>
    private static Played Play(Runtime runtime, RaylibBackend backend, string scene, Func<bool> over, Func<int>? shown = null)
    {
        var whole = new List<double>(20000);
        var toHandOff = new List<double>(20000);
        long most = 0, change = 0;
        int mostAt = -1, changes = 0, last = shown?.Invoke() ?? 0, since = int.MaxValue, loaded = runtime.ScenesLoaded;
        double leaving = 0;
        while (runtime.SceneName == scene && !over() && whole.Count < MostFrames)
        {
            long start = ThreadClock.Nanoseconds();
            runtime.Frame(Frame);
            long end = ThreadClock.Nanoseconds();
            if (runtime.ScenesLoaded != loaded)
            {
                leaving = (end - start) / 1e9;
                break;
            }
            whole.Add((end - start) / 1e9);
            toHandOff.Add((backend.HandedOffProcessorTime - start) / 1e9);
            long sent = backend.Counts.BytesSent;
            if (sent > most) (most, mostAt) = (sent, whole.Count - 1);
            // The first end shown is the scene's start, not a change.
            int now = shown?.Invoke() ?? last;
            if (now != last)
            {
                if (last >= 0) (changes, since) = (changes + 1, 0);
                last = now;
            }
            else if (since < int.MaxValue) since++;
            if (since <= 1) change = Math.Max(change, sent);
        }
        return new Played([.. whole], Frames.Median([.. toHandOff]), most, mostAt, change, changes, leaving);
    }

    private static void Hitches(Report report, string what, string name, Played played)
    {
        var sorted = played.Seconds.Order().ToArray();
        double median = Frames.Median([.. sorted]), p99 = sorted[(int)(0.99 * (sorted.Length - 1))], max = sorted[^1];
        int worst = Array.IndexOf(played.Seconds, max);
        report.Add($"whole rendered {what}: frames, median main-thread processor time", median * 1e3, "ms", $"{sorted.Length} frames");
        report.Add("  99th percentile / median", p99 / median, "x", "budget 2 x");
        report.Add("  slowest frame / median", max / median, "x", $"budget 3 x (frame {worst}, {max * 1e3:0.0} ms)");
        if (played.LeavingSeconds > 0)
            report.Add("  the frame that built the next scene (its load, left out above) / median", played.LeavingSeconds / median, "x", $"{played.LeavingSeconds * 1e3:0.0} ms");
        report.Figure(name + "FrameP99OverMedian", p99 / median);
        report.Figure(name + "FrameMaxOverMedian", max / median);
    }
}
