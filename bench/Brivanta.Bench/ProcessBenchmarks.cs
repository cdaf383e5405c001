using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Brivanta.Game.Content.Figures;
using Brivanta.Game.Setup;
using Brivanta.Game.Simulation;

namespace Brivanta.Bench;

/// <summary>
/// Figures that need processes of their own: a whole simulated match as a player would run it, pinned to one
/// core, beside its floors (see <see cref="SimulationFloor"/>); the peak memory of a whole rendered match against
/// that of the floor scene, two copies of this program side by side; and the bytes a whole match allocates after
/// its first frame, rendered and headless, each in a fresh copy (see <see cref="MemoryRun"/>).
/// </summary>
internal static class ProcessBenchmarks
{
    private const int SimulationRuns = 5, SimulationSeed = 5;

    /// <param name="native">The native program, run beside the game in each round, or null.</param>
    public static void Simulation(Report report, string? native)
    {
        var game = GameFolder();
        var floors = FloorFolder(game);
        var data = Directory.CreateTempSubdirectory("brivanta-bench-");
        var world = Path.Combine(floors.FullName, "match-world.txt");
        string core = LastCore().ToString(CultureInfo.InvariantCulture);
        var (walls, worldWalls, sceneWalls) = (new double[SimulationRuns], new double[SimulationRuns], new double[SimulationRuns]);
        var nativeWalls = new double[SimulationRuns];
        int frames = 0;
        try
        {
            SimulationFloor.Describe(world);
            // The game and its two floors side by side, one after the other in each round, on the same core.
            for (int i = 0; i < SimulationRuns; i++)
            {
                var clock = Stopwatch.StartNew();
                var output = Run("taskset", "-c", core, "dotnet", Path.Combine(game, "brivanta.dll"),
                    "--simulate", "--seed", SimulationSeed.ToString(CultureInfo.InvariantCulture), "--data-dir", data.FullName);
                walls[i] = clock.Elapsed.TotalSeconds;
                frames = JsonDocument.Parse(output).RootElement.GetProperty("frames").GetInt32();
                string count = frames.ToString(CultureInfo.InvariantCulture), floor = Path.Combine(floors.FullName, "Brivanta.Bench.dll");
                worldWalls[i] = Timed("taskset", "-c", core, "dotnet", floor, SimulationFloor.WorldMode, world, count);
                sceneWalls[i] = Timed("taskset", "-c", core, "dotnet", floor, SimulationFloor.SceneMode, count);
                if (native != null)
                    nativeWalls[i] = Timed("taskset", "-c", core, native, "--simulate", "--seed", SimulationSeed.ToString(CultureInfo.InvariantCulture), "--data-dir", data.FullName);
            }
        }
        finally
        {
            data.Delete(recursive: true);
            floors.Delete(recursive: true);
        }
        double gameTime = frames * MatchSimulation.Frame;
        double wall = Frames.Median(walls), worldFloor = Frames.Median(worldWalls), sceneFloor = Frames.Median(sceneWalls);
        report.Add($"whole --simulate on core {core}, start-up included (median of {SimulationRuns})", wall, "s", $"{frames} frames");
        report.Add("  its game time / wall time", gameTime / wall, "x", "budget 400 x");
        report.Add("  floor: the match's physics world alone, stepped as long", worldFloor, "s", $"{gameTime / worldFloor:0} x");
        report.Add("  floor: the match scene without the game's components", sceneFloor, "s", $"{gameTime / sceneFloor:0} x");
        if (native != null)
        {
            double nativeWall = Frames.Median(nativeWalls);
            report.Add("  the native program, the same match", nativeWall, "s", $"{gameTime / nativeWall:0} x (budget 500 x)");
            report.Figure("aotSimulatedOverRealOneCore", gameTime / nativeWall);
        }
        report.Figure("simulatedOverRealOneCore", gameTime / wall);
        report.Figure("simulatedFloorOverRealOneCore", gameTime / worldFloor);
        report.Figure("simulatedSceneFloorOverRealOneCore", gameTime / sceneFloor);
    }

    /// <summary>
    /// The desktop program's own build output when this run sits in the repository's build tree (that is what a
    /// player runs: its libraries are compiled ahead of time there), else the copy beside this program.
    /// </summary>
    public static string GameFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var built = Path.Combine(dir.FullName, "src", "Brivanta.Desktop", "bin", "Release", "net10.0");
            if (File.Exists(Path.Combine(built, "brivanta.dll"))) return built;
        }
        return AppContext.BaseDirectory;
    }

    /// <summary>
    /// A folder where this program runs among the game's own files (linked, not copied) and with the game's runtime
    /// settings, so that the floors start from the same compiled libraries as the game.
    /// </summary>
    private static DirectoryInfo FloorFolder(string game)
    {
        var folder = Directory.CreateTempSubdirectory("brivanta-floor-");
        foreach (var entry in new DirectoryInfo(game).EnumerateFileSystemInfos())
        {
            var link = Path.Combine(folder.FullName, entry.Name);
            if (entry is DirectoryInfo) Directory.CreateSymbolicLink(link, entry.FullName);
            else File.CreateSymbolicLink(link, entry.FullName);
        }
        foreach (var own in new[] { "Brivanta.Bench.dll", "Brivanta.Bench.deps.json" })
            File.Copy(Path.Combine(AppContext.BaseDirectory, own), Path.Combine(folder.FullName, own));
        File.Copy(Path.Combine(game, "brivanta.runtimeconfig.json"), Path.Combine(folder.FullName, "Brivanta.Bench.runtimeconfig.json"));
        return folder;
    }

    private static double Timed(string program, params string[] arguments)
    {
        var clock = Stopwatch.StartNew();
        Run(program, arguments);
        return clock.Elapsed.TotalSeconds;
    }

    public static void Memory(Report report, FloorSpec floor)
    {
        var hud = Path.GetTempFileName();
        try
        {
            File.WriteAllText(hud, floor.ToJson());
            var floorRun = MemoryRun.Parse(Run("dotnet", Bench, MemoryRun.FloorMode, hud));
            var matchRun = MemoryRun.Parse(Run("dotnet", Bench, MemoryRun.MatchMode));
            double ratio = (double)matchRun["peakRssKiB"] / floorRun["peakRssKiB"];
            report.Add("peak memory of a whole rendered match", matchRun["peakRssKiB"] / 1024.0, "MiB");
            report.Add("peak memory of the floor scene's process", floorRun["peakRssKiB"] / 1024.0, "MiB");
            report.Add("  match / floor", ratio, "x", "budget 1.3 x");
            report.Add("full collections after the first menu frame", matchRun["fullCollections"], "", "budget 0");
            report.Add("bytes allocated by a whole rendered match after its first frame", matchRun["bytes"], "B", $"budget 0 ({matchRun["frames"]} frames, fresh process)");
            report.Figure("peakRssOverFloor", ratio);
            report.Figure("fullCollectionsAfterMenu", matchRun["fullCollections"]);
            report.Figure("renderedMatchBytes", matchRun["bytes"]);
        }
        finally
        {
            File.Delete(hud);
        }
    }

    /// <summary>
    /// Every byte a whole headless match allocates after its first frame in a fresh process; then the largest of
    /// the wholes measured so (the rendered one comes with the memory figures, when there is a window).
    /// </summary>
    public static void BytesAfterFirstFrame(Report report)
    {
        var headless = MemoryRun.Parse(Run("dotnet", Bench, MemoryRun.HeadlessMode));
        report.Add("bytes allocated by a whole headless match after its first frame", headless["bytes"], "B", $"budget 0 ({headless["frames"]} frames, fresh process)");
        report.Figure("headlessMatchFreshBytes", headless["bytes"]);
        double rendered = report.FigureOf("renderedMatchBytes") ?? 0;
        report.Figure("bytesAfterFirstFrame", Math.Max(rendered, headless["bytes"]));
    }

    private static string Bench => Path.Combine(AppContext.BaseDirectory, "Brivanta.Bench.dll");

    /// <summary>The highest core this process may run on (the one least likely to be busy with the desktop).</summary>
    private static int LastCore()
    {
        if (!OperatingSystem.IsLinux()) return 0;
        long mask = (long)Process.GetCurrentProcess().ProcessorAffinity;
        return mask == 0 ? 0 : 63 - (int)ulong.LeadingZeroCount((ulong)mask);
    }

    private static string Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{program} {string.Join(' ', arguments)} failed ({process.ExitCode}): {errors.Result}");
        return output;
    }
}
