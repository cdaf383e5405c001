using System.Diagnostics;
using System.Globalization;
using Brivanta.Desktop;
using Brivanta.Game.Content.Figures;
using Brivanta.Game.Scenes;
using Brivanta.Game.Setup;
using Brivanta.Game.Simulation;
using Brivanta.Game.Tournament;
using Brivanta.Platform;

namespace Brivanta.Bench;

/// <summary>The tournament: its bracket screen against the main menu in a window, and a simulated tournament against its matches.</summary>
internal static class TournamentBenchmarks
{
    /// <summary>Seeds tried for a tournament that plays all four matches of the largest bracket.</summary>
    private const int Seeds = 80;

    /// <summary>
    /// The first of them that does, as the game plays now: tried first, since each seed tried before it costs a
    /// whole tournament. Should a change to play make it stop short, the search finds the next.
    /// </summary>
    private const int KnownSeed = 63;

    private const int Settle = WindowBenchmarks.Settle, Rounds = WindowBenchmarks.Rounds, Block = WindowBenchmarks.Block;
    private const float Frame = 1 / 60f;

    /// <summary>In the window: after the main-menu figures, on the same runtime (still on the menu, warmed up).</summary>
    public static void Window(Report report, Runtime runtime, RaylibBackend backend)
    {
        Frames.Run(runtime, Settle, Frame);
        int menu = backend.UiDrawCalls;
        int slots = BracketLevels.Positions(TournamentScene.Level);
        report.Add("main-menu draws sent to the graphics card", menu, "");

        // The fullest bracket that stays on the screen: three stages decided, the user in the final.
        Open(runtime, info => (info.nuevoTorneo, info.equipoTorneo) = (true, 1));
        for (int stage = 0; stage < 3; stage++) Open(runtime, info => (info.nuevoTorneo, info.hasJugado, info.hasGanao) = (false, true, true));
        Frames.WarmUp(runtime, Navigator.Bracket, Settle, Frame, afresh: false);
        var budget = $"budget {menu + slots} (the menu's + 1 per slot)";
        report.Add("bracket draws, the user in the final", backend.UiDrawCalls, "", budget);
        var (bracket, bare, ratio) = Frames.SideBySide(Rounds, Block, () => runtime.Frame(Frame), backend.PresentBare);
        report.Add("bracket frame", bracket * 1000, "ms");
        report.Add("bare frame beside it", bare * 1000, "ms");
        report.Add("bracket frame / bare frame", ratio, "x");
        var floor = FloorScene.Start(backend, null, 0, [.. runtime.Ui.DrawList.Commands]);
        Frames.Run(floor, Settle, Frame);
        var (_, floorFrame, floorRatio) = Frames.SideBySide(Rounds, Block, () => runtime.Frame(Frame), () => floor.Frame(Frame));
        report.Add("floor of the bracket (its boxes and text alone)", floorFrame * 1000, "ms");
        report.Add("bracket frame / its floor", floorRatio, "x", "budget 1.1 x");
        report.Figure("bracketOverFloor", floorRatio);
        report.Add("bytes allocated per bracket frame", Frames.BytesEach(WindowBenchmarks.Counted, () => runtime.Frame(Frame)), "B", "budget 0");

        // The final lost: every slot filled, the champion shown for its 3 s.
        Open(runtime, info => (info.nuevoTorneo, info.hasJugado, info.hasGanao) = (false, true, false));
        Frames.Run(runtime, 30, Frame);
        report.Add("bracket draws, complete with its champion", backend.UiDrawCalls, "", budget);
    }

    /// <summary>
    /// Headless: the longest simulated tournament (all four matches played: <see cref="KnownSeed"/>, else the first
    /// seed that gives one) in this process, and the program's own run of the same seed.
    /// </summary>
    public static void Headless(Report report, GameAssets assets)
    {
        assets.PrepareMatch();
        foreach (int seed in (int[])[KnownSeed, .. Enumerable.Range(1, Seeds).Where(s => s != KnownSeed)])
        {
            var clock = Stopwatch.StartNew();
            var simulation = new TournamentSimulation(assets, seed, shootouts: null);
            var summary = simulation.Run();
            double total = clock.Elapsed.TotalSeconds, playing = simulation.Playing.TotalSeconds;
            if (!summary.Finished || summary.stages.Count < BracketLevels.Stages(TournamentScene.Level)) continue;
            report.Add($"simulated tournament of four matches (seed {seed}), in this process", total, "s");
            report.Add("  of which its matches and shootouts", playing, "s");
            report.Add("simulated tournament / its matches and shootouts", total / playing, "x", "budget 1.1 x");
            report.Add("--simulate tournament of that seed, the whole program", Program(seed), "s", "budget 5 s");
            return;
        }
        report.Add($"no seed up to {Seeds} plays four matches", 0, "");
    }

    private static void Open(Runtime runtime, Action<AguantaInfo> carrier)
    {
        carrier(AguantaInfo.Find(runtime));
        runtime.LoadScene(Navigator.Bracket);
        Frames.Run(runtime, 3, Frame);
    }

    /// <summary>Wall time of the program simulating a tournament, start-up included.</summary>
    private static double Program(int seed)
    {
        string host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } path ? path : "dotnet";
        var start = new ProcessStartInfo(host)
        {
            RedirectStandardOutput = true,
            ArgumentList = { Path.Combine(AppContext.BaseDirectory, "brivanta.dll"), "--simulate", "tournament", "--seed", seed.ToString(CultureInfo.InvariantCulture) },
        };
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return clock.Elapsed.TotalSeconds;
    }
}
