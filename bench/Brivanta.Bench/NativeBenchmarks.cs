using System.Diagnostics;
using System.Globalization;

namespace Brivanta.Bench;

/// <summary>
/// The shipped native program (tools/publish.sh) against the build as it is, each a process of its own, side by
/// side in alternating rounds: a windowed start to the first drawn main-menu frame, and the peak resident memory of
/// a rendered match. (A whole simulated match on one core is measured with the others, see
/// <see cref="ProcessBenchmarks.Simulation"/>.)
/// </summary>
internal static class NativeBenchmarks
{
    private const int Rounds = 5, MatchFrames = 1800;

    /// <summary>Publishes the native folder when this run sits in the repository; its program, or null.</summary>
    public static string? Publish(Report report)
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root != null && !File.Exists(Path.Combine(root.FullName, "Brivanta.sln"))) root = root.Parent;
        if (root == null)
        {
            report.Note("native program", "not measured: this run is not in the repository");
            return null;
        }
        string folder = Path.Combine(Directory.CreateTempSubdirectory("brivanta-native-").FullName, "brivanta-linux-x64");
        var start = new ProcessStartInfo("bash") { WorkingDirectory = root.FullName, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "tools/publish.sh", folder }) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        string program = Path.Combine(folder, "brivanta");
        if (process.ExitCode == 0 && File.Exists(program)) return program;
        report.Note("native program", $"not measured: tools/publish.sh failed ({errors.Result.Trim()})");
        return null;
    }

    /// <summary>Start-up and a rendered match's peak memory, native against the build as it is (needs a display).</summary>
    public static void Window(Report report, string? native, string game)
    {
        if (native == null) return;
        var data = Directory.CreateTempSubdirectory("brivanta-bench-");
        string[] jit = ["dotnet", Path.Combine(game, "brivanta.dll")], aot = [native];
        var (jitStart, aotStart, jitPeak, aotPeak) = (new double[Rounds], new double[Rounds], new double[Rounds], new double[Rounds]);
        var (bareStart, barePeak) = (new double[Rounds], new double[Rounds]);
        string[] bare = ["dotnet", Path.Combine(AppContext.BaseDirectory, "Brivanta.Bench.dll"), MemoryRun.BareMode];
        try
        {
            string[] menu = ["--data-dir", data.FullName, "--frames", "2"];
            string[] match = ["--data-dir", data.FullName, "--scene", "Football_Match", "--autoplay", "--uncapped", "--frames", MatchFrames.ToString(CultureInfo.InvariantCulture)];
            for (int i = 0; i < Rounds; i++)
            {
                jitStart[i] = Run([.. jit, .. menu]).Seconds;
                aotStart[i] = Run([.. aot, .. menu]).Seconds;
                (bareStart[i], barePeak[i]) = Run(bare);
            }
            for (int i = 0; i < 3; i++)
            {
                jitPeak[i] = Run([.. jit, .. match]).PeakKiB;
                aotPeak[i] = Run([.. aot, .. match]).PeakKiB;
            }
        }
        finally
        {
            data.Delete(recursive: true);
        }
        double startRatio = Frames.Median(aotStart) / Frames.Median(jitStart);
        var (jitMiB, aotMiB) = (Frames.Median(jitPeak[..3]) / 1024, Frames.Median(aotPeak[..3]) / 1024);
        report.Add("windowed start to the first drawn menu frame, and out: build as it is", Frames.Median(jitStart), "s", $"median of {Rounds}");
        report.Add("  the native program", Frames.Median(aotStart), "s");
        report.Add("  native / as it is", startRatio, "x", "budget 0.4 x");
        // The floor: what the window alone costs a start (in a just-in-time process: its runtime's start is in it).
        double floorStart = Frames.Median(bareStart);
        report.Add("  floor: the same window opened, one bare frame shown, and out", floorStart, "s", $"peak {Frames.Median(barePeak) / 1024:0.0} MiB");
        report.Add("  native / as it is, each less the floor", (Frames.Median(aotStart) - floorStart) / (Frames.Median(jitStart) - floorStart), "x");
        report.Figure("startupFloorSeconds", floorStart);
        report.Add($"peak memory of a rendered match ({MatchFrames} frames): build as it is", jitMiB, "MiB");
        report.Add("  the native program", aotMiB, "MiB");
        report.Add("  native / as it is", aotMiB / jitMiB, "x", "budget 0.7 x");
        double floorMiB = Frames.Median(barePeak) / 1024;
        report.Add("  floor: the bare window's process", floorMiB, "MiB", $"native / as it is, each less the floor: {(aotMiB - floorMiB) / (jitMiB - floorMiB):0.000} x");
        report.Figure("peakRssFloorMiB", floorMiB);
        report.Figure("aotStartupOverJit", startRatio);
        report.Figure("aotPeakRssOverJit", aotMiB / jitMiB);
    }

    /// <summary>
    /// The waits a player feels in the native program, cold (a fresh process each time), as a player meets them:
    /// the team selection shown for some seconds (what the game makes in the background while the menus show is
    /// made), then Play clicked, to the first drawn match frame; against Back clicked there, to the first drawn frame
    /// of the menu it leads to. The program's log says how long each change of scene took. The clicks are sent by
    /// xdotool at the places the buttons have in the window's first size.
    /// </summary>
    public static void Loads(Report report, string? native)
    {
        if (native == null) return;
        if (!File.Exists("/usr/bin/xdotool"))
        {
            report.Note("native scene changes", "not measured: xdotool is not installed");
            return;
        }
        var data = Directory.CreateTempSubdirectory("brivanta-bench-");
        var (match, menu) = (new double[Rounds], new double[Rounds]);
        try
        {
            for (int i = 0; i < Rounds; i++)
            {
                match[i] = Click(native, data.FullName, PlayButton);
                menu[i] = Click(native, data.FullName, BackButton);
            }
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception or FormatException)
        {
            // The rest of the run goes on without these figures.
            report.Note("native scene changes", $"not measured: {e.Message}");
            return;
        }
        finally
        {
            data.Delete(recursive: true);
        }
        double load = Frames.Median(match), menuLoad = Frames.Median(menu);
        report.Add("native, cold: Play on the team selection to the first drawn match frame", load, "s", $"budget 0.5 s (median of {Rounds})");
        report.Add("  Back on the team selection to the first drawn menu frame", menuLoad, "s");
        report.Add("  match load / menu load", load / menuLoad, "x", "budget 2 x");
        report.Figure("aotMatchLoadSeconds", load);
        report.Figure("aotMatchLoadOverMenuLoad", load / menuLoad);
    }

    /// <summary>Where Play and Back stand on the team selection, in a window of its first size (1280 × 720).</summary>
    private static readonly (int X, int Y) PlayButton = (640, 578), BackButton = (124, 54);

    private const double SettleSeconds = 3;

    /// <summary>Starts the program on the team selection, clicks <paramref name="button"/> once it has settled, and returns the wait the log reports.</summary>
    private static double Click(string native, string data, (int X, int Y) button)
    {
        var start = new ProcessStartInfo(native) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "--data-dir", data, "--scene", "SeleccionEquipos", "--uncapped", "--frames", "100000" }) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        var shown = new System.Collections.Concurrent.BlockingCollection<(string Scene, double Seconds)>();
        process.ErrorDataReceived += (_, line) =>
        {
            // "scene NAME shown 0.123 s after it was asked for"
            var words = line.Data?.Split(' ') ?? [];
            int at = Array.IndexOf(words, "scene");
            if (at >= 0 && at + 3 < words.Length && words[at + 2] == "shown")
                shown.Add((words[at + 1], double.Parse(words[at + 3], CultureInfo.InvariantCulture)));
        };
        process.BeginErrorReadLine();
        _ = process.StandardOutput.ReadToEndAsync();
        try
        {
            // The main menu the program starts in may be shown first.
            (string Scene, double Seconds) first;
            do
            {
                if (!shown.TryTake(out first, TimeSpan.FromSeconds(60)))
                    throw new InvalidOperationException("the native program did not show the team selection");
            }
            while (first.Scene != "SeleccionEquipos");
            Thread.Sleep(TimeSpan.FromSeconds(SettleSeconds));
            using (var click = Process.Start("xdotool", ["mousemove", $"{button.X}", $"{button.Y}", "click", "1"])) click.WaitForExit();
            if (!shown.TryTake(out var next, TimeSpan.FromSeconds(60)))
                throw new InvalidOperationException("the click on the team selection changed no scene");
            return next.Seconds;
        }
        finally
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }
    }

    /// <summary>Runs a program to its end: its wall seconds and its peak resident memory (read while it runs).</summary>
    private static (double Seconds, double PeakKiB) Run(string[] command)
    {
        var start = new ProcessStartInfo(command[0]) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in command[1..]) start.ArgumentList.Add(a);
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        _ = process.StandardError.ReadToEndAsync();
        _ = process.StandardOutput.ReadToEndAsync();
        double peak = 0;
        while (!process.WaitForExit(20)) peak = Math.Max(peak, PeakKiB(process.Id));
        double seconds = clock.Elapsed.TotalSeconds;
        if (process.ExitCode != 0) throw new InvalidOperationException($"{string.Join(' ', command)} failed ({process.ExitCode})");
        return (seconds, peak);
    }

    private static double PeakKiB(int pid)
    {
        try
        {
            foreach (var line in File.ReadLines($"/proc/{pid}/status"))
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                    return double.Parse(line[6..].Trim().Split(' ')[0], CultureInfo.InvariantCulture);
        }
        catch (IOException)
        {
            // Gone between two looks: the last reading stands.
        }
        return 0;
    }
}
