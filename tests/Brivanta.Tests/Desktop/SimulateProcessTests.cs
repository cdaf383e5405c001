using System.Diagnostics;

namespace Brivanta.Tests.Desktop;

public class SimulateProcessTests
{
    // Two separate processes: anything that hashes or seeds per process (a hash table's order, a clock-seeded
    // random) shows up here and nowhere in a single test process.
    [Theory]
    [InlineData(null, 11, "{\"teams\":")]
    [InlineData("tournament", 1, "{\"level\":3,\"user\":")]
    public void The_same_seed_prints_the_same_summary_in_two_processes(string? what, int seed, string start)
    {
        var first = Simulate(what, seed);
        var second = Simulate(what, seed);
        Assert.StartsWith(start, first);
        Assert.Equal(first, second);
    }

    private static string Simulate(string? what, int seed)
    {
        string host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } path ? path : "dotnet";
        var start = new ProcessStartInfo(host)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            ArgumentList = { Path.Combine(AppContext.BaseDirectory, "brivanta.dll"), "--simulate" },
        };
        if (what != null) start.ArgumentList.Add(what);
        start.ArgumentList.Add("--seed");
        start.ArgumentList.Add(seed.ToString(System.Globalization.CultureInfo.InvariantCulture));
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(TimeSpan.FromMinutes(2)), "the simulation did not finish");
        Assert.True(process.ExitCode == 0, errors.Result);
        return output.Result;
    }
}
