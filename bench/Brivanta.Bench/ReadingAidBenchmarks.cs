using Brivanta.Desktop;
using Brivanta.Game.Scenes;
using Brivanta.Game.Setup;
using Brivanta.Platform;

namespace Brivanta.Bench;

/// <summary>
/// The match with every reading aid on — the UI at its largest, the steered footballer's numbered badge over his
/// head, high contrast (saturated kits, toned grass, the outlined ball, the bars on frames), the sounds' cues always
/// shown, calmer effects — beside the match as it comes, every aid off: games from the same seed in the same window,
/// run frame for frame alike, so that they play the same and each block of one is measured against the same moments
/// of the other. A game made later in a window can draw at another cost than one made before it, so there are two
/// pairs, made in opposite orders, and the figure is the mean of their ratios (geometric: an order's factor cancels).
/// Then each HUD alone (its boxes and text as the match drew them) against the other and against a bare frame, and
/// what a match frame with every aid on allocates.
/// </summary>
internal static class ReadingAidBenchmarks
{
    private const float Frame = 1 / 60f;

    /// <summary>Frames the games run, one of each in turn, before they are measured: past the kick-off, into play.</summary>
    private const int Warm = 600;

    /// <summary>The UI size the aided games are played at: the largest.</summary>
    private const float AidedScale = 2f;

    /// <summary>Every aid on, as the options store them.</summary>
    private static readonly (string Key, int Value)[] EveryAid =
    [
        (Accessibility.UiScaleKey, (int)(AidedScale * 100)), (Accessibility.MarkerShapeKey, (int)MarkerShape.Number), (Accessibility.HighContrastKey, 1),
        (Accessibility.SoundCuesKey, (int)SoundCueMode.Always), (Accessibility.ReduceMotionKey, 1),
    ];

    public static void Run(Report report, RaylibBackend backend, GameAssets assets)
    {
        var plainFirst = Match(backend, assets, []);
        var aidedAfter = Match(backend, assets, EveryAid);
        var aidedFirst = Match(backend, assets, EveryAid);
        var plainAfter = Match(backend, assets, []);
        Runtime[] games = [plainFirst, aidedAfter, aidedFirst, plainAfter];
        for (int i = 0; i < Warm; i++)
            foreach (var game in games) game.Frame(Frame);
        var (on, off, later) = Frames.SideBySide(WindowBenchmarks.Rounds, WindowBenchmarks.Block, () => aidedAfter.Frame(Frame), () => plainFirst.Frame(Frame));
        var (on2, off2, earlier) = Frames.SideBySide(WindowBenchmarks.Rounds, WindowBenchmarks.Block, () => aidedFirst.Frame(Frame), () => plainAfter.Frame(Frame));
        double ratio = Math.Sqrt(later * earlier);
        report.Add("rendered match frame, every reading aid on", (on + on2) / 2 * 1000, "ms");
        report.Add("the same match, every aid off, beside it", (off + off2) / 2 * 1000, "ms");
        report.Add("  every aid on / off, the aided game made after", later, "x");
        report.Add("  every aid on / off, the aided game made first", earlier, "x");
        report.Add("rendered match frame, every aid on / off", ratio, "x", "budget 1.1 x (the match frame's)");
        report.Figure("readingAidsOverPlain", ratio);

        var hudOn = FloorScene.Start(backend, null, 0, [.. aidedAfter.Ui.DrawList.Commands]);
        var hudOff = FloorScene.Start(backend, null, 0, [.. plainFirst.Ui.DrawList.Commands]);
        // The floor of the largest UI: the plain match's HUD at the same size, without the other aids.
        plainFirst.Ui.ChosenScale = AidedScale;
        Frames.Run(plainFirst, 2, Frame);
        var hudLarge = FloorScene.Start(backend, null, 0, [.. plainFirst.Ui.DrawList.Commands]);
        foreach (var hud in new[] { hudOn, hudOff, hudLarge }) Frames.Run(hud, WindowBenchmarks.Settle, Frame);
        var (_, _, hudRatio) = Frames.SideBySide(WindowBenchmarks.Rounds, WindowBenchmarks.Block, () => hudOn.Frame(Frame), () => hudOff.Frame(Frame));
        var (_, _, hudOverBare) = Frames.SideBySide(WindowBenchmarks.Rounds, WindowBenchmarks.Block, () => hudOn.Frame(Frame), backend.PresentBare);
        var (_, _, largeOverBare) = Frames.SideBySide(WindowBenchmarks.Rounds, WindowBenchmarks.Block, () => hudLarge.Frame(Frame), backend.PresentBare);
        var (_, _, overLarge) = Frames.SideBySide(WindowBenchmarks.Rounds, WindowBenchmarks.Block, () => hudOn.Frame(Frame), () => hudLarge.Frame(Frame));
        report.Add("match HUD alone, every aid on / off", hudRatio, "x");
        report.Add("match HUD alone with every aid on / bare frame", hudOverBare, "x", "budget 1.5 x (the menu's)");
        report.Add("  floor: the HUD at the same size, no other aid / bare frame", largeOverBare, "x");
        report.Add("  every aid on / that floor", overLarge, "x");
        report.Figure("readingAidsHudOverBare", hudOverBare);
        report.Add("bytes allocated per rendered match frame, every aid on", Frames.BytesEach(WindowBenchmarks.Counted, () => aidedAfter.Frame(Frame)), "B",
            "budget 0");
        if (aidedAfter.SceneName != Navigator.Match || aidedFirst.SceneName != Navigator.Match)
            report.Note("  (an aided match ended inside the measurement)", "!");
    }

    /// <summary>A game from seed 1 with <paramref name="settings"/> stored, played by the built-in player, its match loaded.</summary>
    private static Runtime Match(RaylibBackend backend, GameAssets assets, (string Key, int Value)[] settings)
    {
        var runtime = GameScenes.Start(backend, assets, new RuntimeOptions { Seed = 1 }, autoplay: true);
        foreach (var (key, value) in settings) runtime.Settings.SetInt(key, value);
        Accessibility.Read(runtime.Settings).Apply(runtime);
        // The main menu sets the game up first.
        Frames.Run(runtime, 2, Frame);
        runtime.LoadScene(Navigator.Match);
        return runtime;
    }
}
