/*
 * Runs the program's --simulate mode in processes of its own and checks the JSON summary it
 * prints. Simulate builds the command line, insists on exit code 0 and returns standard output.
 * One test compares two runs of the same seed, the other parses a shootout and counts its goals
 * again.
 */
using System.Diagnostics;

namespace Brivanta.Tests.Desktop;

public class SimulateProcessTests
{
    // Two separate processes: anything that hashes or seeds per process (a hash table's order, a clock-seeded
    // random) shows up here and nowhere in a single test process.
    [Theory]
    [InlineData("")]
    [InlineData("shootout")]
    public void The_same_seed_prints_the_same_summary_in_two_processes(string what)
    {
        // The plain simulation takes no value, so the empty row must add no argument at all; an
        // empty string in the list would reach the program as an argument.
        string[] value = what.Length == 0 ? [] : [what];
        var first = Simulate(value, seed: 11);
        var second = Simulate(value, seed: 11);
        Assert.StartsWith("{\"teams\":", first);
        Assert.Equal(first, second);
    }

    [Fact]
    public void A_simulated_shootout_prints_its_kicks_its_result_and_what_it_stored()
    {
        using var summary = System.Text.Json.JsonDocument.Parse(Simulate(["shootout"], seed: 4));
        var root = summary.RootElement;
        Assert.Equal(["teams", "kicks", "score", "won", "storedAfter", "nextScene"], root.EnumerateObject().Select(p => p.Name));
        Assert.Equal(["user", "cpu"], root.GetProperty("teams").EnumerateObject().Select(p => p.Name));
        Assert.Equal(["user", "cpu"], root.GetProperty("score").EnumerateObject().Select(p => p.Name));
        Assert.Equal(["ContWins", "razonRate1"], root.GetProperty("storedAfter").EnumerateObject().Select(p => p.Name));
        var kicks = root.GetProperty("kicks").EnumerateArray().ToList();
        // The sides kick in turn, cpu first, so the count is even, with at least five kicks each.
        Assert.True(kicks.Count >= 10 && kicks.Count % 2 == 0);
        Assert.All(kicks, (k, i) => Assert.Equal(i % 2 == 0 ? "cpu" : "user", k.GetProperty("side").GetString()));
        int Goals(string side) => kicks.Count(k => k.GetProperty("side").GetString() == side && k.GetProperty("scored").GetBoolean());
        Assert.Equal(Goals("user"), root.GetProperty("score").GetProperty("user").GetInt32());
        Assert.Equal(Goals("cpu"), root.GetProperty("score").GetProperty("cpu").GetInt32());
        Assert.Equal("tournament", root.GetProperty("nextScene").GetString());
    }

    private static string Simulate(string[] what, int seed)
    {
        string host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } path ? path : "dotnet";
        var start = new ProcessStartInfo(host)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            ArgumentList = { Path.Combine(AppContext.BaseDirectory, "brivanta.dll"), "--simulate" },
        };
        // The kind has to follow --simulate directly, which gives for example "--simulate shootout
        // --seed 4".
        foreach (var arg in what.Append("--seed").Append(seed.ToString())) start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        // Reading both streams before waiting keeps the child from blocking on a full pipe.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(TimeSpan.FromMinutes(2)), "the simulation did not finish");
        // What the program wrote to standard error becomes the failure message.
        Assert.True(process.ExitCode == 0, errors.Result);
        return output.Result;
    }
}
