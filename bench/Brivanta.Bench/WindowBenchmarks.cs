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
        Shootout(report);
        return floor;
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

    /// <summary>The shootout is measured once its scene exists; until then its figure is null, with the reason.</summary>
    private static void Shootout(Report report)
    {
        report.Note("shootout frame / floor scene", "not measured: the shootout scene is still a placeholder");
        report.Figure("shootoutOverFloor", null);
    }
}
