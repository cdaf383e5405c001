/*
 * Runs the built program in child processes and checks its exit code, its output and the files it
 * leaves. The Run helpers start brivanta.dll with the dotnet host, optionally in another folder
 * and with changed environment variables, and return the code and both streams. Lines and Warnings
 * then reduce standard error to what a test is about. Two cases need other means: a failing
 * screenshot runs GameHost in the test process with the UnwritablePictures backend, and a full
 * disk is made with a shell in a mount namespace. Expected codes are 0 for a completed run, 1 for
 * a failure while running and 2 for an unusable data folder.
 */
using System.Diagnostics;
using System.Text.Json;
using Brivanta.Desktop;
using Brivanta.Platform;

namespace Brivanta.Tests.Desktop;

/// <summary>The program as a person starts it: a process of its own, its exit code and what it prints.</summary>
public sealed class ProgramProcessTests() : TempFolderTest("brivanta-program-")
{
    // Two separate processes: anything that hashes or seeds per process (a hash table's order, a clock-seeded
    // random) shows up here and nowhere in a single test process.
    [Theory]
    [InlineData(new[] { "--simulate", "--seed", "11" }, "{\"teams\":")]
    [InlineData(new[] { "--simulate", "tournament", "--seed", "5" }, "{\"level\":3,\"user\":")]
    [InlineData(new[] { "--simulate", "shootout", "--seed", "11" }, "{\"teams\":{\"user\":")]
    [InlineData(new[] { "--simulate", "--seed", "11", "--level", "hard" }, "{\"teams\":")]
    [InlineData(new[] { "--simulate", "shootout", "--seed", "11", "--level", "easy" }, "{\"teams\":{\"user\":")]
    public void The_same_seed_prints_the_same_summary_in_two_processes(string[] simulate, string start)
    {
        // An empty data folder keeps settings stored on the machine from changing the result. Both
        // runs share it, so the second would differ if the first had stored something that
        // matters.
        string empty = Directory.CreateDirectory(Path.Combine(Folder, "empty")).FullName;
        var first = Run([.. simulate, "--data-dir", empty]);
        var second = Run([.. simulate, "--data-dir", empty]);
        Assert.Equal(0, first.Code);
        // The beginning proves that the right kind of summary was printed; two equal but empty
        // outputs would otherwise satisfy the comparison.
        Assert.StartsWith(start, first.Output);
        Assert.Equal(first.Output, second.Output);
    }

    [Fact]
    public void Version_prints_the_version_and_the_commit_in_one_line()
    {
        var run = Run("--version");
        Assert.Equal(0, run.Code);
        // The commit is either 40 hexadecimal digits or the word "unknown", so a build made
        // without commit information passes as well.
        Assert.Matches(@"^Brivanta Football \d+\.\d+\.\d+ \(commit ([0-9a-f]{40}|unknown)\)\n$", run.Output);
        Assert.Equal("", run.Errors);
    }

    [Fact]
    public void A_simulated_shootout_prints_its_kicks_its_result_and_what_it_stored()
    {
        var run = Run("--simulate", "shootout", "--seed", "4", "--data-dir", Directory.CreateDirectory(Path.Combine(Folder, "empty")).FullName);
        using var summary = JsonDocument.Parse(run.Output);
        var root = summary.RootElement;
        // JSON properties are listed in the order they were written, so this fixes the names and
        // their order: moving a property in the summary breaks the test.
        Assert.Equal(["teams", "difficulty", "kicks", "score", "won", "storedAfter", "nextScene"], root.EnumerateObject().Select(p => p.Name));
        // No --level was given, and the shootout then reports "normal".
        Assert.Equal("normal", root.GetProperty("difficulty").GetString());
        Assert.Equal(["user", "cpu"], root.GetProperty("teams").EnumerateObject().Select(p => p.Name));
        Assert.Equal(["user", "cpu"], root.GetProperty("score").EnumerateObject().Select(p => p.Name));
        Assert.Equal(["ContWins", "razonRate1"], root.GetProperty("storedAfter").EnumerateObject().Select(p => p.Name));
        var kicks = root.GetProperty("kicks").EnumerateArray().ToList();
        // Five kicks a side make 10, and any further ones come in pairs, so the count stays even.
        Assert.True(kicks.Count >= 10 && kicks.Count % 2 == 0);
        // The cpu kicks first: indexes 0, 2 and 4 are its kicks, and 1, 3 and 5 the user's.
        Assert.All(kicks, (k, i) => Assert.Equal(i % 2 == 0 ? "cpu" : "user", k.GetProperty("side").GetString()));
        // Counts the goals again from the list of kicks, so the printed score and winner are
        // checked against the kicks themselves.
        int Goals(string side) => kicks.Count(k => k.GetProperty("side").GetString() == side && k.GetProperty("scored").GetBoolean());
        Assert.Equal(Goals("user"), root.GetProperty("score").GetProperty("user").GetInt32());
        Assert.Equal(Goals("cpu"), root.GetProperty("score").GetProperty("cpu").GetInt32());
        bool won = root.GetProperty("won").GetBoolean();
        Assert.Equal(won, Goals("user") > Goals("cpu"));
        var stored = root.GetProperty("storedAfter");
        // The stored values are numbers after a win. After a defeat the names are still printed,
        // with null, so whoever reads the summary finds the same properties either way.
        Assert.Equal(won ? JsonValueKind.Number : JsonValueKind.Null, stored.GetProperty("ContWins").ValueKind);
        Assert.Equal(won ? JsonValueKind.Number : JsonValueKind.Null, stored.GetProperty("razonRate1").ValueKind);
        Assert.Equal("tournament", root.GetProperty("nextScene").GetString());
    }

    [Fact]
    public void A_simulation_plays_the_stored_match_length_and_never_writes_the_store()
    {
        string empty = Directory.CreateDirectory(Path.Combine(Folder, "empty")).FullName;
        string quick = Directory.CreateDirectory(Path.Combine(Folder, "quick")).FullName;
        const string stored = "{\n  \"ContWins\": 2,\n  \"factorTiempo\": 60\n}\n";
        File.WriteAllText(Path.Combine(quick, "settings.json"), stored);
        // Plays the same seed on each folder, so the stored factor is what differs. The bound
        // below leaves room above the expected half: if the empty folder gave 4,000 frames, half
        // would be 2,000 and up to 3,000 would pass.
        int Frames(string folder) => JsonDocument.Parse(Run("--simulate", "--seed", "5", "--data-dir", folder).Output)
            .RootElement.GetProperty("frames").GetInt32();

        // Twice the match-length factor is half the playing time.
        Assert.InRange(Frames(quick), 1, Frames(empty) * 3 / 4);
        // A simulation leaves no lock file, log or settings behind, even in a folder it was given
        // by name.
        Assert.Empty(Directory.GetFileSystemEntries(empty));
        Assert.Equal([Path.Combine(quick, "settings.json")], Directory.GetFileSystemEntries(quick));
        // Compares the text itself, so rewriting the file with the same values in another layout
        // fails too.
        Assert.Equal(stored, File.ReadAllText(Path.Combine(quick, "settings.json")));
    }

    [Theory]
    [InlineData("/dev/null")]
    [InlineData("file")]
    [InlineData("file/below")]
    [InlineData("a name far too long")]
    public void A_data_folder_that_cannot_be_used_is_one_short_line_and_exit_code_2(string folder)
    {
        File.WriteAllText(Path.Combine(Folder, "file"), "");
        // The row starting with "a" stands for a name of 5,000 characters. Path.Combine drops
        // Folder when the second part is absolute, so "/dev/null" stays as it is.
        string asked = Path.Combine(Folder, folder.StartsWith('a') ? new string('n', 5000) : folder);
        foreach (var mode in new[] { "--simulate", "--headless" })
        {
            // --headless is refused without --frames, and that error would hide the one about the
            // folder.
            string[] args = mode == "--simulate" ? [mode] : [mode, "--frames", "2"];
            var run = Run([.. args, "--data-dir", asked]);
            Assert.Equal(2, run.Code);
            // The failure comes before anything is played, so no part of a summary may reach
            // standard output.
            Assert.Equal("", run.Output);
            string line = Assert.Single(Lines(run.Errors));
            Assert.StartsWith("brivanta: cannot use the data folder", line);
            Assert.InRange(line.Length, 1, 400);
        }
    }

    [Fact]
    public void A_home_that_is_a_file_keeps_the_settings_in_memory_and_makes_nothing_where_the_game_was_started()
    {
        string home = Path.Combine(Folder, "home");
        File.WriteAllText(home, "");
        string started = Directory.CreateDirectory(Path.Combine(Folder, "started")).FullName;
        // A null value removes the variable from the child. Without that, XDG folders set on the
        // machine would be used before HOME and the obstacle would not be met.
        var run = Run(["--headless", "--frames", "2"], started, ("HOME", home), ("XDG_CONFIG_HOME", null), ("XDG_STATE_HOME", null));
        Assert.Equal(0, run.Code);
        var warnings = Warnings(run.Errors);
        // One warning for the settings and one for the log, in that order, since the two folders
        // are opened separately.
        Assert.Equal(2, warnings.Length);
        Assert.Contains("kept in memory", warnings[0]);
        Assert.StartsWith("log: cannot use", warnings[1]);
        // With no usable home, a relative path would have put files in the folder the program was
        // started from.
        Assert.Empty(Directory.GetFileSystemEntries(started));
    }

    [Fact]
    public void The_log_goes_to_the_state_folder_the_settings_to_the_configuration_folder_and_an_old_log_is_left_alone()
    {
        string home = Directory.CreateDirectory(Path.Combine(Folder, "home")).FullName;
        string config = Directory.CreateDirectory(Path.Combine(home, ".config", "brivanta")).FullName;
        const string oldLog = "a line from an earlier version\n";
        File.WriteAllText(Path.Combine(config, "brivanta.log"), oldLog);
        string state = Path.Combine(Folder, "state");

        var run = Run(["--headless", "--frames", "2"], Folder, ("HOME", home), ("XDG_CONFIG_HOME", null), ("XDG_STATE_HOME", state));
        // A relative XDG_STATE_HOME is ignored, so this run logs below the home, in .local/state.
        var byDefault = Run(["--headless", "--frames", "2"], Folder, ("HOME", home), ("XDG_CONFIG_HOME", null), ("XDG_STATE_HOME", "relative"));

        Assert.Equal((0, 0), (run.Code, byDefault.Code));
        Assert.Contains("scene PanInicio", File.ReadAllText(Path.Combine(state, "brivanta", "brivanta.log")));
        Assert.Contains("scene PanInicio", File.ReadAllText(Path.Combine(home, ".local", "state", "brivanta", "brivanta.log")));
        // The lock file shows that the configuration folder really was opened, which gives the
        // untouched old log beside it its meaning.
        Assert.True(File.Exists(Path.Combine(config, "brivanta.lock")));
        Assert.Equal(oldLog, File.ReadAllText(Path.Combine(config, "brivanta.log")));
    }

    [Fact]
    public void A_second_copy_on_the_same_folder_says_so_and_leaves_the_settings_alone()
    {
        string data = Path.Combine(Folder, "data");
        // The test process itself holds the folder while the child runs, so the child is the
        // second copy with no race between two starts.
        using var first = DataFolder.Open(data, _ => null, () => null).Folder!;
        var run = Run("--headless", "--frames", "2", "--data-dir", data);
        Assert.Equal(0, run.Code);
        Assert.Contains("another copy of the game is using", Assert.Single(Warnings(run.Errors)));
        // The second copy just reads, so it must not create a settings file either.
        Assert.False(File.Exists(Path.Combine(data, "settings.json")));
    }

    [Theory]
    [InlineData(null)]
    [InlineData(":987")]
    public void Without_a_display_the_game_says_how_to_run_headless_in_one_line_and_exits_with_code_1(string? display)
    {
        // WAYLAND_DISPLAY is removed in both cases, or a Wayland session on the machine could
        // still open a window. The rows then leave DISPLAY unset or naming a display that is not
        // expected to answer.
        var run = Run(["--frames", "2", "--data-dir", Path.Combine(Folder, "data")], Folder, ("DISPLAY", display), ("WAYLAND_DISPLAY", null));
        Assert.Equal(1, run.Code);
        string line = Assert.Single(Lines(run.Errors));
        Assert.StartsWith("brivanta: could not open the game window", line);
        Assert.Contains("--headless", line);
    }

    [Fact]
    public void A_screenshot_that_cannot_be_written_ends_the_run_with_code_1()
    {
        var options = new CommandLineOptions { Frames = 3, Screenshot = Path.Combine(Folder, "menu.png"), DataDirectory = Path.Combine(Folder, "data") };
        var backend = new UnwritablePictures();
        // The backend is handed in through the factory, so the run needs no window and no child
        // process.
        Assert.Equal(1, GameHost.Run(options, () => backend, TextWriter.Null, TextWriter.Null));
        Assert.Equal([options.Screenshot], backend.Refused);
        // The same backend without a screenshot ends with 0, so the 1 above comes from the failed
        // picture and not from the backend.
        Assert.Equal(0, GameHost.Run(options with { Screenshot = null }, () => new UnwritablePictures(), TextWriter.Null, TextWriter.Null));
    }

    // --write-icon used to make the folders of its path, echo a long path whole, and report a full disk as done
    // (a 0-byte file, exit code 0).
    [Fact]
    public async Task An_icon_that_cannot_be_written_is_one_short_line_and_exit_code_1_and_leaves_nothing()
    {
        // The folder "no" does not exist, and the long name below it tests that the message is
        // shortened as well.
        string missing = Path.Combine(Folder, "no", new string('d', 5000), "icon.png");
        // The loader reads LD_LIBRARY_PATH when a process starts, so it has to be in the child's
        // environment from the beginning.
        var refused = Run(["--write-icon", missing], Folder, ("LD_LIBRARY_PATH", NativeLibraries));
        Assert.Equal(1, refused.Code);
        string line = Assert.Single(Lines(refused.Errors));
        Assert.Contains("could not write the icon", line);
        Assert.True(line.Length < 300, line);
        // No folder of the missing path may have been made on the way to the failure.
        Assert.Empty(Directory.GetFileSystemEntries(Folder));

        // A file system with room for 16 kB, of its own (a mount namespace of the test's), where the icon of 256
        // pixels does not fit.
        string full = Directory.CreateDirectory(Path.Combine(Folder, "full")).FullName;
        string host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } path ? path : "dotnet";
        // unshare gives the shell its own mounts and maps the user to root inside, which lets an
        // ordinary user mount the small disk without the rest of the system seeing it.
        var start = new ProcessStartInfo("unshare") { RedirectStandardOutput = true, RedirectStandardError = true };
        // The word "sh" after the script becomes $0, so $1 is the small disk, $2 the dotnet host,
        // $3 the program and $4 the native libraries. The exit code is saved before ls runs,
        // because ls would replace it, and 99 marks a mount that failed.
        foreach (var arg in (string[])["--mount", "--map-root-user", "sh", "-c",
            "mount -t tmpfs -o size=16k none \"$1\" || exit 99; LD_LIBRARY_PATH=\"$4\" \"$2\" \"$3\" --write-icon \"$1/icon.png\"; code=$?; ls -A \"$1\"; exit $code",
            "sh", full, host, Path.Combine(AppContext.BaseDirectory, "brivanta.dll"), NativeLibraries])
            start.ArgumentList.Add(arg);
        using var child = Process.Start(start)!;
        // Both streams are read while the child runs; if one pipe filled up, the child would block
        // and the wait would not end.
        var output = child.StandardOutput.ReadToEndAsync();
        var errors = child.StandardError.ReadToEndAsync();
        using (var patience = new CancellationTokenSource(TimeSpan.FromMinutes(2))) await child.WaitForExitAsync(patience.Token);
        // Without the right to make a mount namespace (a user who may not), there is no small disk to fill.
        if (child.ExitCode == 99 && Environment.UserName != "root") return;
        string said = await errors;
        Assert.True(child.ExitCode == 1, $"exit code {child.ExitCode}: {said}");
        // The output holds the listing from ls, so being empty means that no partial icon was left
        // on the full disk.
        Assert.Equal("", (await output).Trim());
        Assert.Contains("No space left on device", said);
    }

    /// <summary>Where the build put the native libraries the program loads (the window's among them).</summary>
    private static string NativeLibraries => Path.Combine(AppContext.BaseDirectory, "runtimes",
        "linux-" + System.Runtime.InteropServices.RuntimeInformation.OSArchitecture.ToString().ToLowerInvariant(), "native");

    /// <summary>
    /// Empty entries are dropped, so the line break at the end of a message does not count as a
    /// second line.
    /// </summary>
    private static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>What a run says on standard error besides the one line per scene change.</summary>
    /// <summary>The log's lines less those every run writes: where it went, and how the screen is kept awake.</summary>
    private static string[] Warnings(string text) =>
        [.. Lines(text).Where(l => !l.StartsWith("scene ", StringComparison.Ordinal) && !l.StartsWith("screen saver: ", StringComparison.Ordinal))];

    /// <summary>
    /// Starts the program in the temporary folder with the environment of the test process
    /// unchanged.
    /// </summary>
    private (int Code, string Output, string Errors) Run(params string[] args) => Run(args, Folder);

    private static (int Code, string Output, string Errors) Run(string[] args, string startedIn, params (string Name, string? Value)[] environment)
    {
        // The dotnet command line sets DOTNET_HOST_PATH to the host it runs on. Using it keeps the
        // child on the same installation; otherwise dotnet is looked up on the PATH.
        string host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } path ? path : "dotnet";
        var start = new ProcessStartInfo(host)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = startedIn,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "brivanta.dll"));
        // Arguments are added one at a time, so spaces and quotes in them need no escaping.
        foreach (var arg in args) start.ArgumentList.Add(arg);
        foreach (var (name, value) in environment)
        {
            if (value == null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }
        using var process = Process.Start(start)!;
        // Reading starts before the wait, for otherwise a child that fills a pipe would stop and
        // run into the two-minute limit.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(TimeSpan.FromMinutes(2)), "the program did not finish");
        // The process has ended by now, so taking the results waits at most for the rest of the
        // buffered text.
        return (process.ExitCode, output.Result, errors.Result);
    }
}

/// <summary>A window whose pictures can never be written: it draws nothing and reports every screenshot as failed.</summary>
internal sealed class UnwritablePictures : IBackend
{
    /// <summary>
    /// Text metrics, screen size, input and presenting are passed to the headless backend, so a run
    /// behaves normally apart from its pictures.
    /// </summary>
    private readonly HeadlessBackend _inner = new();
    /// <summary>
    /// Paths requested since the last Present, waiting to be refused.
    /// </summary>
    private readonly List<string> _asked = [];

    public List<string> Refused { get; } = [];

    public ITextMetrics TextMetrics => _inner.TextMetrics;

    /// <summary>
    /// The window does not ask to close, so a run with this backend needs a limit such as Frames to
    /// end.
    /// </summary>
    public bool CloseRequested => false;

    public (int Width, int Height) ScreenSize => _inner.ScreenSize;

    public void SampleInput(InputState state) => _inner.SampleInput(state);

    public void Present(Runtime runtime)
    {
        _inner.Present(runtime);
        // The failure is reported from Present, after the frame has been handled, and not from the
        // request itself. The paths are then moved to Refused and cleared, so a request is
        // reported once and not again on each later frame.
        foreach (var path in _asked) runtime.Device.ReportScreenshotFailure(path, "read-only");
        Refused.AddRange(_asked);
        _asked.Clear();
    }

    public bool OpenLink(string address, Action<string> failedLater) => false;

    public void SetClipboardText(string text) { }

    /// <summary>
    /// Just queues the path; the caller learns of the failure at the next Present.
    /// </summary>
    public void RequestScreenshot(string path) => _asked.Add(path);

    public string KeepScreenAwake(bool awake) => "not held off (a test backend)";
}
