/*
 * Runs child games in parallel lanes, each on a folder of its own, and compares settings.json
 * before and after each step. The child announces a step with "ready" and waits; the lane reads
 * the file, answers "go", and then either kills the child at a random moment or waits for "done"
 * with the step's duration. Check decides whether the change is one that step may make, and Tally
 * gathers the results of the lanes. The file is read only while the child waits or is dead, so a
 * reading never meets a write in progress.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.Json;
using Brivanta.Game.Setup;
using Brivanta.Game.Tournament;
using Brivanta.Platform;
using Xunit.Abstractions;

namespace Brivanta.Tests.Game.Tournament;

/// <summary>
/// The game killed at random moments of the steps that store a tournament — a new draw, the final whistle of a
/// tournament match, a result applied to the bracket — and what the data folder holds afterwards. Each step
/// either happened whole or not at all: no tournament is lost, no bracket is half old and half new, and no win
/// is counted without its result. The child is the game itself, headless (tests/Brivanta.ChildProcess); it is
/// started again on the same folder after every kill, so it goes on from what a player would find.
/// </summary>
public sealed class CrashTests(ITestOutputHelper output) : TempFolderTest("brivanta-crash-")
{
    /// <summary>Kills of a run; CI asks for more through this variable.</summary>
    private const string KillsVariable = "BRIVANTA_CRASH_KILLS";

    /// <summary>
    /// The number of kills is a total shared by the lanes, not a number for each.
    /// </summary>
    private const int DefaultKills = 40, Lanes = 4;

    [Fact]
    public void A_kill_at_any_moment_of_a_tournament_step_leaves_the_step_whole_or_undone()
    {
        // A variable that is missing, not a number, or not above 0 falls back to the default.
        int wanted = int.TryParse(Environment.GetEnvironmentVariable(KillsVariable), out int k) && k > 0 ? k : DefaultKills;
        var tally = new Tally(wanted);
        Parallel.For(0, Lanes, new ParallelOptions { MaxDegreeOfParallelism = Lanes }, lane => RunLane(lane, tally));
        output.WriteLine($"{tally.Kills} kills, {tally.Steps} steps; kills that changed the folder: {tally.KillsThatStored}; by step: "
            + string.Join(", ", tally.ByStep.OrderBy(p => p.Key).Select(p => $"{p.Key} {p.Value}")));
        // Checked before the number of kills: a lane stops at a child that fails, so too few kills
        // may only be the consequence of a problem listed here.
        Assert.True(tally.Problems.IsEmpty, $"{tally.Problems.Count} problems:\n" + string.Join("\n", tally.Problems.Take(12)));
        // More than the wanted number is possible, because lanes may each decide on a kill before
        // the others have counted theirs.
        Assert.True(tally.Kills >= wanted);
        // The kills must land inside the steps, not only before them.
        Assert.True(tally.KillsThatStored > 0, "no kill came after a step had stored anything");
    }

    /// <summary>
    /// The outer loop starts a child, and the inner one takes it through steps until it is killed
    /// or the wanted number is reached. Each new child continues on the same folder with the next
    /// seed. A child that fails ends its lane only.
    /// </summary>
    private void RunLane(int lane, Tally tally)
    {
        string data = Directory.CreateDirectory(Path.Combine(Folder, $"lane{lane}")).FullName;
        // A fixed seed for each lane repeats the same draws from run to run, but where a kill
        // lands still depends on the machine's timing.
        var random = new Random(lane * 7919 + 1);
        // The longest duration seen for each kind of step, in microseconds, learned from the steps
        // that were allowed to finish.
        var longest = new Dictionary<string, long>();
        int seed = lane * 1000;
        while (tally.Kills < tally.Wanted)
        {
            using var child = Child.Start(data, ++seed);
            while (true)
            {
                string? ready = child.ReadLine();
                if (ready == null)
                {
                    tally.Problems.Add($"the child ended without a word: {child.Errors()}");
                    return;
                }
                string step = ready["ready ".Length..];
                // Must come before Go: from then on the child may write at any moment.
                var before = Stored(data);
                string kind = step.Split(' ')[0];
                // About three steps in five are killed. The others have to finish, both to move
                // the tournament on and to measure how long a step takes.
                bool kill = random.NextDouble() < 0.6 && tally.Kills < tally.Wanted;
                child.Go();
                if (kill)
                {
                    // Anywhere in the step, up to a little past the longest one seen.
                    long reach = longest.GetValueOrDefault(kind, 30_000) * 5 / 4;
                    // Until a step of this kind has finished once, 30,000 is assumed, so the wait
                    // is at most 30,000 × 5 / 4 = 37,500 microseconds. The upper bound of
                    // NextInt64 is exclusive, hence the 1 added.
                    SpinFor(random.NextInt64(reach + 1));
                    child.Kill();
                }
                else if (child.ReadLine() is { } done && done.StartsWith("done ", StringComparison.Ordinal))
                {
                    longest[kind] = Math.Max(longest.GetValueOrDefault(kind), long.Parse(done[5..]));
                }
                else
                {
                    tally.Problems.Add($"the child failed in \"{step}\": {child.Errors()}");
                    return;
                }
                // The child is now either dead or has said "done", so the file is at rest again.
                var after = Stored(data);
                if (Check(step, before, after, data) is { } problem) tally.Problems.Add($"{step} ({(kill ? "killed" : "whole")}): {problem}");
                tally.Count(kind, kill, stored: !Same(before, after));
                // Leaving the loop disposes of the child, which also ends one that is still
                // waiting for its next "go".
                if (kill || tally.Kills >= tally.Wanted) break;
            }
        }
    }

    /// <summary>What is wrong with the folder after <paramref name="step"/>, or null when it holds the state before or after it.</summary>
    private static string? Check(string step, Values before, Values after, string data)
    {
        // Opened read-only, so that the check cannot alter the folder the next child goes on from.
        var store = new SettingsStore(Path.Combine(data, SettingsStore.FileName), new Log(null, echo: false), readOnly: true);
        if (after.Damaged) return "settings.json is damaged";
        if (StoredBracket.Problem(store) is { } problem) return $"the stored tournament is taken as none: {problem}";
        // An unchanged folder means the step was undone as a whole. From here on something has
        // changed, so each part of the step must be there.
        if (Same(before, after)) return null;
        var changed = Changed(before, after);
        string[] parts = step.Split(' ');
        // The first word names the step. After "draw" comes the number of the user's team; after
        // the others comes "won" or another word for a loss.
        switch (parts[0])
        {
            case "draw":
                if (after.Get(StoredSettings.OldTourn) != 1 || after.Get(StoredSettings.Round) != 0) return "the new tournament is not in progress at stage 0";
                if (after.Get(StoredSettings.EquipoUser) != int.Parse(parts[1])) return $"the user's team is {after.Get(StoredSettings.EquipoUser)}, not {parts[1]}";
                // A smaller bracket may follow a larger one, so the slots beyond the new size must
                // have been emptied.
                int positions = BracketLevels.Positions(after.Get(StoredSettings.Levels, StoredSettings.LevelsDefault));
                for (int slot = positions + 1; slot <= BracketLevels.MaxPositions; slot++)
                    if (after.Get(StoredSettings.Position(slot)) != 0) return $"slot {slot} of an older bracket is left";
                return Unexpected(changed, key => IsTournamentKey(key) || IsStageKey(key) || key == StoredSettings.PendingResult);
            case "whistle":
                bool won = parts[1] == "won";
                if (after.Get(StoredSettings.PendingResult) != (won ? PendingResult.Won : PendingResult.Lost))
                    return $"the match is over ({parts[1]}) but its result is not stored ({Describe(changed, before, after)})";
                if (won && (after.Get(StoredSettings.ContWins) != before.Get(StoredSettings.ContWins) + 1 || after.Get(StoredSettings.RazonRate1) != 1))
                    return $"the win is stored without its count ({Describe(changed, before, after)})";
                // A missing key reads as −1 here, so a score that was not stored at all fails as
                // well.
                if (after.Get(WaitingScore, -1) < 0) return $"the match's score does not wait for the bracket ({Describe(changed, before, after)})";
                // The two keys of a win are allowed only after a win; after a lost match a change
                // to either is reported.
                return Unexpected(changed, key => key == StoredSettings.PendingResult || IsStageKey(key)
                    || (won && key is StoredSettings.ContWins or StoredSettings.RazonRate1));
            default:
                return Applied(parts[1] == "won", before, after, changed);
        }
    }

    /// <summary>A result applied: one stage on after a win, the whole bracket after a loss; nothing else moved.</summary>
    private static string? Applied(bool won, Values before, Values after, string[] changed)
    {
        if (after.Get(StoredSettings.PendingResult) != PendingResult.None) return "the result is applied but still waits";
        int level = after.Get(StoredSettings.Levels, StoredSettings.LevelsDefault);
        // The round is taken from before the step, as it names the stage just played; the stored
        // one has moved on by now.
        int stages = BracketLevels.Stages(level), round = before.Get(StoredSettings.Round);
        // With four stages, a win at round 1 leaves 2 decided, while a loss there leaves all 4,
        // because the rest of the bracket is played out without the user.
        int expected = won ? round + 1 : stages;
        if (after.Get(StoredSettings.Round) != expected) return $"{after.Get(StoredSettings.Round)} stages are decided after the result, not {expected}";
        for (int slot = 1; slot <= BracketLevels.Positions(level); slot++)
        {
            // Only empty slots, those at 0, may be filled by a result. A team that already stands
            // in a slot has to stay.
            int was = before.Get(StoredSettings.Position(slot));
            if (was != 0 && after.Get(StoredSettings.Position(slot)) != was) return $"slot {slot} changed from {was}";
        }
        // Slot 1 is the top of the bracket. razonRate2 may rise by one only when a win has put the
        // user's team there, and must otherwise stay as it was.
        bool champion = after.Get(StoredSettings.Position(1)) == after.Get(StoredSettings.EquipoUser);
        int raised = after.Get(StoredSettings.RazonRate2) - before.Get(StoredSettings.RazonRate2);
        if (raised != (won && champion ? 1 : 0)) return $"razonRate2 rose by {raised}";
        // Applies only if a score was waiting before the step. It must have moved to the stage
        // just played, and the waiting entry must be gone or negative.
        if (before.Get(WaitingScore, -1) is var score and >= 0 && (after.Get($"stage{round}User", -1) != score || after.Get(WaitingScore, -1) >= 0))
            return $"the match's score is not filed under stage {round}";
        return Unexpected(changed, key => key.StartsWith("position", StringComparison.Ordinal) || IsStageKey(key)
            || key is StoredSettings.Round or StoredSettings.PendingResult or StoredSettings.RazonRate2);
    }

    /// <summary>The user's score in the match whose result waits for the bracket (−1 or none: no result waits).</summary>
    private const string WaitingScore = "waitingStageUser";

    /// <summary>The scores and goal minutes of the user's stages, and of the match that waits for the bracket.</summary>
    private static bool IsStageKey(string key) =>
        key.StartsWith("stage", StringComparison.Ordinal) || key.StartsWith("waitingStage", StringComparison.Ordinal);

    private static bool IsTournamentKey(string key) =>
        key.StartsWith("team", StringComparison.Ordinal) || key.StartsWith("position", StringComparison.Ordinal)
        || key is StoredSettings.OldTourn or StoredSettings.Levels or StoredSettings.Round or StoredSettings.EquipoUser;

    /// <summary>
    /// Names the first changed key that the step has no business with, or gives null. The keys come
    /// sorted, so the same change is reported the same way.
    /// </summary>
    private static string? Unexpected(string[] changed, Func<string, bool> expected) =>
        changed.FirstOrDefault(key => !expected(key)) is { } key ? $"\"{key}\" changed too" : null;

    private static string Describe(string[] changed, Values before, Values after) =>
        changed.Length == 0 ? "nothing changed" : string.Join(", ", changed.Select(k => $"{k} {before.Get(k)}->{after.Get(k)}"));

    /// <summary>
    /// A missing key counts as 0, so writing a 0 where there was nothing is not a change.
    /// </summary>
    private static string[] Changed(Values before, Values after) =>
        [.. before.All.Keys.Union(after.All.Keys).Where(key => before.All.GetValueOrDefault(key) != after.All.GetValueOrDefault(key)).Order()];

    private static bool Same(Values before, Values after) =>
        before.Damaged == after.Damaged && Changed(before, after).Length == 0;

    /// <summary>The integers in the folder's settings.json, read as the file stands.</summary>
    private static Values Stored(string data)
    {
        string path = Path.Combine(data, SettingsStore.FileName);
        var values = new Dictionary<string, int>(StringComparer.Ordinal);
        // No file yet is a valid state, that of a folder in which nothing has been stored.
        if (!File.Exists(path)) return new(values, Damaged: false);
        // Broken JSON, an empty file, a root that is no object and a value that is no 32-bit
        // integer all count as damage. Other failures, such as a file that cannot be opened, are
        // not caught and end the test.
        try
        {
            using var json = JsonDocument.Parse(File.ReadAllBytes(path));
            foreach (var entry in json.RootElement.EnumerateObject()) values[entry.Name] = entry.Value.GetInt32();
            return new(values, Damaged: false);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            return new(values, Damaged: true);
        }
    }

    /// <summary>
    /// Waits in a busy loop because a sleep is too coarse for moments chosen by the microsecond. At
    /// 10,000,000 ticks a second, 37,500 microseconds are 375,000 ticks.
    /// </summary>
    private static void SpinFor(long microseconds)
    {
        long end = Stopwatch.GetTimestamp() + microseconds * Stopwatch.Frequency / 1_000_000;
        while (Stopwatch.GetTimestamp() < end) Thread.SpinWait(20);
    }

    private sealed record Values(Dictionary<string, int> All, bool Damaged)
    {
        public int Get(string key, int absent = 0) => All.GetValueOrDefault(key, absent);
    }

    /// <summary>
    /// Shared by the lanes, so the counters change through Interlocked and the collections are
    /// concurrent ones.
    /// </summary>
    private sealed class Tally(int wanted)
    {
        private int _kills, _steps, _stored;

        public int Wanted { get; } = wanted;
        public int Kills => Volatile.Read(ref _kills);
        public int Steps => Volatile.Read(ref _steps);
        public int KillsThatStored => Volatile.Read(ref _stored);
        public ConcurrentBag<string> Problems { get; } = [];
        public ConcurrentDictionary<string, int> ByStep { get; } = new();

        public void Count(string step, bool kill, bool stored)
        {
            Interlocked.Increment(ref _steps);
            // A step that was allowed to finish counts as a step only; the other figures, ByStep
            // included, are about kills.
            if (!kill) return;
            Interlocked.Increment(ref _kills);
            if (stored) Interlocked.Increment(ref _stored);
            ByStep.AddOrUpdate(step, 1, (_, n) => n + 1);
        }
    }

    /// <summary>The game as a child process, spoken to a line at a time.</summary>
    private sealed class Child : IDisposable
    {
        private readonly Process _process;
        private readonly Task<string> _errors;

        private Child(Process process)
        {
            _process = process;
            // Read from the start and in the background, so that a child writing many errors does
            // not block on a full pipe.
            _errors = process.StandardError.ReadToEndAsync();
        }

        public static Child Start(string data, int seed)
        {
            // The dotnet command line sets this variable to its own host, so the child runs on the
            // same one; otherwise dotnet is looked up on the path.
            string host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } path ? path : "dotnet";
            var start = new ProcessStartInfo(host) { RedirectStandardInput = true, RedirectStandardOutput = true, RedirectStandardError = true };
            start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Brivanta.ChildProcess.dll"));
            start.ArgumentList.Add("tournament");
            start.ArgumentList.Add(data);
            start.ArgumentList.Add(seed.ToString(System.Globalization.CultureInfo.InvariantCulture));
            return new Child(Process.Start(start)!);
        }

        /// <summary>The child's next line; null when it has ended. A child silent for minutes has hung.</summary>
        public string? ReadLine()
        {
            var line = _process.StandardOutput.ReadLineAsync();
            if (!line.Wait(TimeSpan.FromMinutes(2))) throw new TimeoutException("the child stopped answering");
            return line.Result;
        }

        public void Go()
        {
            _process.StandardInput.WriteLine("go");
            _process.StandardInput.Flush();
        }

        /// <summary>
        /// Waits for the end as well, since Process.Kill only asks for it. Without the wait the
        /// folder could be read, or the next child started, while this one is still alive.
        /// </summary>
        public void Kill()
        {
            _process.Kill();
            _process.WaitForExit();
        }

        /// <summary>
        /// Gives a child that is ending up to a minute, so that its whole message is there. If the
        /// reading is still not complete, the text is empty rather than the test blocked.
        /// </summary>
        public string Errors()
        {
            _process.WaitForExit(TimeSpan.FromMinutes(1));
            return _errors.IsCompleted ? _errors.Result : "";
        }

        public void Dispose()
        {
            if (!_process.HasExited) Kill();
            _process.Dispose();
        }
    }
}
