using Brivanta.Desktop;
using Brivanta.Game.Scenes;
using Brivanta.Game.Setup;
using Brivanta.Game.Simulation;
using Brivanta.Platform;

namespace Brivanta.Bench;

/// <summary>
/// What four people cost a match against one: the same match (seed and teams) side by side, four people with the
/// built-in player for each (two against two, and all four together against the computer) beside one person,
/// headless and in a window; and what a frame of four people allocates.
/// </summary>
internal static class PeopleBenchmarks
{
    private const float Frame = 1 / 60f;
    private const int Settle = 600, Measured = 3000, Rounds = 10;
    private const int WindowRounds = 8, WindowBlock = 60, WindowCounted = 600;

    public static void Headless(Report report, GameAssets assets) =>
        Compare(report, "headless", () => new HeadlessBackend { RecordsUi = false }, assets, Rounds, Measured / Rounds, Measured, 1e6, "us");

    public static void Window(Report report, RaylibBackend backend, GameAssets assets) =>
        Compare(report, "rendered", () => backend, assets, WindowRounds, WindowBlock, WindowCounted, 1000, "ms");

    /// <summary>
    /// Four people, two against two and then together, each beside the same match of one person; and first that match
    /// beside itself made again the same way (the measure's own lean: two runtimes taking turns do not cost the same
    /// even when they play the same match, most of all at one window), by which each ratio is also given corrected.
    /// </summary>
    private static void Compare(Report report, string how, Func<IBackend> backend, GameAssets assets, int rounds, int block, int counted,
        double scale, string unit)
    {
        var one = Match(assets, backend(), 1, versus: false);
        var again = Match(assets, backend(), 1, versus: false);
        var (_, _, lean) = Frames.SideBySide(rounds, block, () => again.Frame(Frame), () => one.Frame(Frame));
        again.Dispose();
        string suffix = how == "headless" ? "Headless" : "Rendered";
        report.Add($"one person / the same match of one person again, {how} (the measure's own lean)", lean, "x");
        report.Figure("oneOverOne" + suffix, lean);
        foreach (bool versus in new[] { true, false })
        {
            var four = Match(assets, backend(), 4, versus);
            string sides = versus ? "two against two" : "four together";
            var (a, b, ratio) = Frames.SideBySide(rounds, block, () => four.Frame(Frame), () => one.Frame(Frame));
            report.Add($"{how} match frame, four people ({sides})", a * scale, unit);
            report.Add("  the same match, one person", b * scale, unit);
            report.Add($"four people ({sides}) / one person, {how}", ratio, "x");
            report.Figure((versus ? "fourVersusOverOne" : "fourTogetherOverOne") + suffix, ratio);
            report.Add($"  the same, over the measure's own lean", ratio / lean, "x", "budget 1.05 x");
            report.Add($"bytes allocated per {how} match frame, four people ({sides})", Frames.BytesEach(counted, () => four.Frame(Frame)), "B", "budget 0");
            four.Dispose();
        }
        one.Dispose();
    }

    /// <summary>A match of <paramref name="people"/> (the built-in player for each), warmed and settled, at the shortest length.</summary>
    private static Runtime Match(GameAssets assets, IBackend backend, int people, bool versus)
    {
        var runtime = GameScenes.Start(backend, assets, new RuntimeOptions { Seed = 7, ServeAdverts = false }, autoplay: true);
        Frames.Run(runtime, 2, Frame);
        var carrier = AguantaInfo.Find(runtime);
        carrier.SetFactorTiempo(10);
        carrier.People = SimulatedPeople.Of(people, versus);
        Frames.WarmUp(runtime, Navigator.Match, Settle, Frame, afresh: true);
        return runtime;
    }
}
