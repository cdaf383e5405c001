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
        try
        {
            string[] menu = ["--data-dir", data.FullName, "--frames", "2"];
            string[] match = ["--data-dir", data.FullName, "--scene", "Football_Match", "--autoplay", "--uncapped", "--frames", MatchFrames.ToString(CultureInfo.InvariantCulture)];
            for (int i = 0; i < Rounds; i++)
            {
                jitStart[i] = Run([.. jit, .. menu]).Seconds;
                aotStart[i] = Run([.. aot, .. menu]).Seconds;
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
        report.Add($"peak memory of a rendered match ({MatchFrames} frames): build as it is", jitMiB, "MiB");
        report.Add("  the native program", aotMiB, "MiB");
        report.Add("  native / as it is", aotMiB / jitMiB, "x", "budget 0.7 x");
        report.Figure("aotStartupOverJit", startRatio);
        report.Figure("aotPeakRssOverJit", aotMiB / jitMiB);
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
