/*
 * Pins down what SettingsStore does with its file, and what Log does with its own, when the file
 * is absent, damaged, oversized, a link, a pipe or out of reach. Most tests put something at
 * StorePath, open a store on it, and then look at three things: the values it gives, the lines in
 * a Log that has no file, and what is left in the folder. A second store opened on the same path
 * shows what really reached the disk. Calls that could block on a pipe or an endless device run in
 * a task with a time limit, so a hang becomes a failed assertion.
 */
using System.Text;
using Brivanta.Platform;

namespace Brivanta.Tests.Platform;

public sealed class SettingsStoreTests() : TempFolderTest("brivanta-settings-")
{
    private string StorePath => Path.Combine(Folder, "settings.json");

    /// <summary>
    /// Reads the folder afresh at each use. The time stamps in the names have a fixed width, so
    /// ordinal order is also the order of the times they state.
    /// </summary>
    private string[] SetAside => [.. Directory.GetFiles(Folder, "settings.json.corrupt*").Order(StringComparer.Ordinal)];

    [Fact]
    public void Absent_keys_give_their_default_and_every_set_is_on_disk_at_once()
    {
        var log = new Log(null, echo: false);
        var store = new SettingsStore(StorePath, log);
        Assert.Equal(30, store.GetInt("factorTiempo", 30));
        Assert.Equal(0, store.GetInt("ContWins"));
        store.SetInt("factorTiempo", 60);
        store.SetInt("ContWins", 3);
        // The first store is neither closed nor told to save, so the second one can see these
        // values only if each SetInt wrote the file itself.
        var reopened = new SettingsStore(StorePath, log);
        Assert.Equal(60, reopened.GetInt("factorTiempo", 30));
        Assert.Equal(3, reopened.GetInt("ContWins"));
        // Writes pass through this temporary name, and a finished write must leave nothing under
        // it.
        Assert.False(File.Exists(StorePath + ".tmp"));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Keys_changed_together_reach_the_file_in_one_write_or_not_at_all()
    {
        var log = new Log(null, echo: false);
        var store = new SettingsStore(StorePath, log);
        store.SetInt("round", 1);
        string before = File.ReadAllText(StorePath);
        store.ChangeTogether(() =>
        {
            store.SetInt("position2", 7);
            // The end of a nested change must not write: position3 is readable from the store
            // straight away, but the file still equals its earlier text until the outer call
            // returns.
            store.ChangeTogether(() => store.SetInt("position3", 9));
            // Nothing is on disk until the outermost change is done, and the store reads its own new values.
            Assert.Equal(before, File.ReadAllText(StorePath));
            Assert.Equal(9, store.GetInt("position3"));
            store.SetInt("round", 2);
        });
        var reopened = new SettingsStore(StorePath, log);
        Assert.Equal((7, 9, 2), (reopened.GetInt("position2"), reopened.GetInt("position3"), reopened.GetInt("round")));

        // A change that fails half-way leaves the store and the file as they were.
        before = File.ReadAllText(StorePath);
        // The failing change overwrites one existing key and adds a new one, because the two are
        // undone differently: position2 must return to 7, while levels must disappear altogether.
        Assert.Throws<InvalidOperationException>(() => store.ChangeTogether(() =>
        {
            store.SetInt("position2", 0);
            store.SetInt("levels", 1);
            throw new InvalidOperationException();
        }));
        Assert.Equal((7, false), (store.GetInt("position2"), store.HasKey("levels")));
        Assert.Equal(before, File.ReadAllText(StorePath));
        // A later write saves what the store holds, so a levels key left behind by the rollback
        // would surface in the file here.
        store.SetInt("ContWins", 1);
        Assert.False(new SettingsStore(StorePath, log).HasKey("levels"));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void The_file_lists_its_keys_in_order_however_they_came_and_a_batch_left_uncommitted_takes_back_what_it_added()
    {
        var log = new Log(null, echo: false);
        var store = new SettingsStore(StorePath, log);
        // The keys arrive unsorted, and each value is the length of its key, so ContWins holds 8.
        foreach (var key in new[] { "team3", "ContWins", "position12", "Zeta", "position2", "_first", "team10" }) store.SetInt(key, key.Length);
        string ordered = File.ReadAllText(StorePath);
        // The values are all numbers, so the only quoted texts are the keys, and splitting at the
        // quotes puts them at the odd positions: {"a": 1} gives {, then a, then the rest.
        var listed = ordered.Split('"').Where((_, i) => i % 2 == 1).ToArray();
        Assert.Equal(listed.Order(StringComparer.Ordinal), listed);
        Assert.Equal(7, listed.Length);

        // Leaving the block disposes the batch without a commit, which must undo both the added
        // key and the changed one.
        using (var batch = store.Batch())
        {
            store.SetInt("position1", 5);
            store.SetInt("ContWins", 99);
            // An exception on the way leaves the batch uncommitted.
        }
        Assert.Equal((false, 8), (store.HasKey("position1"), store.GetInt("ContWins")));
        Assert.Equal(ordered, File.ReadAllText(StorePath));
        // Later writes still list exactly the keys the store holds, in order.
        store.SetInt("aaa", 1);
        // Ordinal order puts capitals before the underscore and the underscore before small
        // letters, and position12 before position2 because 1 sorts before 2.
        Assert.Equal(["ContWins", "Zeta", "_first", "aaa", "position12", "position2", "team10", "team3"],
            File.ReadAllText(StorePath).Split('"').Where((_, i) => i % 2 == 1));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Two_logs_on_one_file_add_their_lines_in_turn_and_a_closed_log_opens_it_again()
    {
        // Another copy of the game may write to the same log: neither writes over the other's lines.
        string path = Path.Combine(Folder, "brivanta.log");
        File.WriteAllText(path, "2020-01-01 00:00:00Z an older run\n");
        var first = new Log(path, echo: false);
        // Both logs are open on the file at once, so each has to add at the file's current end,
        // beyond what the other has written since, and not at a position it remembers.
        var second = new Log(path, echo: false);
        first.Write("scene PanInicio");
        second.Write("settings: read only");
        first.Write("replay 1 – ゴール");
        first.Dispose();
        // Writing after Dispose opens the file again, which is why first is disposed a second time
        // at the end.
        first.Write("scene SeleccionEquipos");
        second.Dispose();
        var lines = File.ReadAllLines(path);
        // Cuts the time stamp off each line by keeping what follows the first "Z ". In the older
        // line the Z stands at index 19, so the text starts at 21.
        Assert.Equal(["an older run", "scene PanInicio", "settings: read only", "replay 1 – ゴール", "scene SeleccionEquipos"],
            lines.Select(l => l[(l.IndexOf("Z ", StringComparison.Ordinal) + 2)..]));
        Assert.All(lines, l => Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\dZ ", l));
        first.Dispose();
    }

    /// <summary>
    /// Well-formed JSON counts as unreadable too when its root is not an object, as with the list
    /// and the bare number.
    /// </summary>
    public static TheoryData<string, byte[]> UnreadableFiles => new()
    {
        { "binary", [0x00, 0xFF, 0x13, 0x37, 0x89, 0x50, 0x4E, 0x47] },
        { "not an object", "[1, 2, 3]"u8.ToArray() },
        { "empty", [] },
        { "a number", "42"u8.ToArray() },
    };

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void A_file_with_nothing_readable_is_set_aside_with_one_log_line_and_the_defaults_apply(string kind, byte[] content)
    {
        File.WriteAllBytes(StorePath, content);
        var log = new Log(null, echo: false);
        var store = new SettingsStore(StorePath, log);
        Assert.Equal(1, store.GetInt("isSounded", 1));
        Assert.False(File.Exists(StorePath), kind);
        Assert.Equal(content, File.ReadAllBytes(Assert.Single(SetAside)));
        Assert.Single(log.Lines);
        // Setting the bad file aside must not turn saving off: the next write creates a new file
        // under the usual name.
        store.SetInt("isSounded", 0);
        Assert.Equal(0, new SettingsStore(StorePath, log).GetInt("isSounded", 1));
    }

    /// <summary>
    /// Every case holds ContWins 4 and round 2, and nothing usable for factorTiempo or isSounded.
    /// In several of them round comes after the damage, so the reader has to carry on past a bad
    /// entry and not stop there. Values that are no int count as damage: 0.5 is a fraction, and
    /// 99999999999 lies beyond the largest int, 2147483647. A new case must keep to this pattern,
    /// as the theory checks the same values for all.
    /// </summary>
    public static TheoryData<string, byte[]> PartlyDamagedFiles => new()
    {
        { "a string, a fraction and an odd unknown key", """{"ContWins": 4, "factorTiempo": "thirty", "isSounded": 0.5, "mystery": [1, {"a": null}], "round": 2}"""u8.ToArray() },
        { "cut off after the good values", """{"ContWins": 4, "round": 2, "factorTi"""u8.ToArray() },
        { "a key that is not UTF-8", [.. """{"ContWins": 4, "round": 2, "isSo"""u8, 0xFF, .. """nded": 0}"""u8] },
        { "one flipped bit in a key letter", [.. """{"ContWins": 4, "round": 2, "f"""u8, (byte)('a' ^ 0x80), .. """ctorTiempo": 60}"""u8] },
        { "a lone surrogate in a key", """{"ContWins": 4, "round": 2, "\ud800x": 1}"""u8.ToArray() },
        { "a number too large", """{"ContWins": 4, "factorTiempo": 1e400, "round": 2, "isSounded": 99999999999}"""u8.ToArray() },
        { "nesting far too deep", [.. """{"ContWins": 4, "deep": """u8, .. Repeat((byte)'[', 10_000), .. Repeat((byte)']', 10_000), .. """, "round": 2}"""u8] },
    };

    [Theory]
    [MemberData(nameof(PartlyDamagedFiles))]
    public void The_good_values_of_a_damaged_file_are_written_back_at_once_in_a_clean_file(string kind, byte[] content)
    {
        File.WriteAllBytes(StorePath, content);
        var log = new Log(null, echo: false);
        var store = new SettingsStore(StorePath, log);
        Assert.Equal(4, store.GetInt("ContWins"));
        Assert.Equal(2, store.GetInt("round"));
        Assert.Equal(30, store.GetInt("factorTiempo", 30));
        // The copy set aside keeps the damaged bytes unchanged, so what could not be read is still
        // there to be recovered by hand.
        Assert.Equal(content, File.ReadAllBytes(Assert.Single(SetAside)));
        Assert.Single(log.Lines);

        // The next start finds a clean file with the values that could be read, and nothing else.
        var nextStart = new Log(null, echo: false);
        var reopened = new SettingsStore(StorePath, nextStart);
        // No value has been set since the first store opened, so a silent second start shows that
        // the constructor itself wrote the clean file.
        Assert.Empty(nextStart.Lines);
        Assert.Equal(4, reopened.GetInt("ContWins"));
        Assert.Equal(2, reopened.GetInt("round"));
        Assert.False(reopened.HasKey("factorTiempo"), kind);
        Assert.False(reopened.HasKey("isSounded"), kind);
    }

    [Fact]
    public void A_byte_order_mark_before_the_json_is_read_as_a_clean_file()
    {
        // The three bytes EF BB BF are the UTF-8 byte order mark, which some editors put at the
        // start of a file. It must not count as damage.
        File.WriteAllBytes(StorePath, [0xEF, 0xBB, 0xBF, .. """{"ContWins": 4}"""u8]);
        var log = new Log(null, echo: false);
        Assert.Equal(4, new SettingsStore(StorePath, log).GetInt("ContWins"));
        Assert.Empty(log.Lines);
        Assert.Empty(SetAside);
    }

    [Fact]
    public void Each_damaged_file_is_kept_under_its_own_time_stamped_name_and_the_newest_five_stay()
    {
        var log = new Log(null, echo: false);
        for (int i = 0; i < 7; i++)
        {
            File.WriteAllText(StorePath, $"damaged {i}");
            _ = new SettingsStore(StorePath, log);
        }
        // Seven files are set aside and five kept, so damaged 0 and 1 are gone, and 2 to 6 remain
        // in the order they were made.
        Assert.Equal(Enumerable.Range(2, 5).Select(i => $"damaged {i}"), SetAside.Select(File.ReadAllText));
        // The seven digits after the dot count in steps of 100 ns, which keeps the names of copies
        // made in quick succession apart.
        Assert.All(SetAside, p => Assert.Matches(@"settings\.json\.corrupt-\d{8}T\d{6}\.\d{7}Z$", p));
    }

    // A clock set wrong once dated five copies in the future; the copy just made used to sort oldest and go.
    [Fact]
    public void The_copies_set_aside_are_kept_by_their_own_times_and_the_newest_always_stays()
    {
        for (int i = 0; i < 5; i++)
        {
            string future = StorePath + $".corrupt-2099010{i}T000000.0000000Z";
            File.WriteAllText(future, $"future {i}");
            // The write times run from ten hours ago for copy 0 to six hours ago for copy 4, so by
            // time they are all older than the copy about to be made, though their names sort
            // after it.
            File.SetLastWriteTimeUtc(future, DateTime.UtcNow.AddHours(i - 10));
        }
        File.WriteAllText(StorePath, "damaged now");
        var log = new Log(null, echo: false);
        // Opening the store makes the sixth copy, so one has to go: copy 0, with the oldest write
        // time.
        _ = new SettingsStore(StorePath, log);
        Assert.Equal(SettingsStore.SetAsideKept, SetAside.Length);
        // The oldest by its own time went, whatever its name says.
        Assert.Equal(["damaged now", "future 1", "future 2", "future 3", "future 4"], SetAside.Select(File.ReadAllText).Order());
    }

    [Fact]
    public async Task Whatever_stands_at_the_temporary_name_never_holds_up_or_diverts_a_write()
    {
        string temporary = StorePath + ".tmp";
        string elsewhere = Path.Combine(Folder, "elsewhere.json");
        // The rounds share one folder, so each write must also clear the temporary name, or the
        // next round could not create its own obstacle there.
        foreach (string kind in new[] { "a named pipe", "a link", "a file left by a crash" })
        {
            switch (kind)
            {
                case "a named pipe": Assert.Equal(0, MakeFifo(temporary)); break;
                case "a link": File.CreateSymbolicLink(temporary, elsewhere); break;
                default: File.WriteAllText(temporary, "{\"half"); break;
            }
            var log = new Log(null, echo: false);
            var store = new SettingsStore(StorePath, log);
            // Opening a pipe to write waits until somebody reads it, so the write runs in a task.
            // The value differs in each round (12, 6 and 22), so one left over from the round
            // before cannot pass.
            var writing = Task.Run(() => store.SetInt("ContWins", kind.Length));
            try
            {
                Assert.True(await Task.WhenAny(writing, Task.Delay(TimeSpan.FromSeconds(20))) == writing, $"{kind}: the write hung");
            }
            finally
            {
                // Opening the pipe for reading releases a writer stuck on it, so a failed test
                // does not leave a blocked thread behind.
                if (!writing.IsCompleted) File.ReadAllBytes(temporary);
            }
            Assert.Equal(kind.Length, new SettingsStore(StorePath, log).GetInt("ContWins"));
            // The link's target must not exist either: had the write followed the link, the
            // settings would have landed in elsewhere.json.
            Assert.False(File.Exists(temporary) || File.Exists(elsewhere), kind);
            // A leftover regular file is replaced without a word, while a pipe or a link at that
            // name is logged once.
            Assert.Equal(kind == "a file left by a crash" ? 0 : 1, log.Lines.Count(l => l.Contains("is not a regular file")));
        }
    }

    [Theory]
    [InlineData("to a file")]
    [InlineData("to nothing yet")]
    public void A_settings_file_that_is_a_link_stays_one_and_its_target_is_written(string kind)
    {
        string target = Path.Combine(Directory.CreateDirectory(Path.Combine(Folder, "dotfiles")).FullName, "brivanta.json");
        if (kind == "to a file") File.WriteAllText(target, """{"ContWins": 4}""");
        // The link is relative, so its target is resolved from the folder of the link and not from
        // the working directory.
        File.CreateSymbolicLink(StorePath, Path.Combine("dotfiles", "brivanta.json"));
        var log = new Log(null, echo: false);
        var store = new SettingsStore(StorePath, log);
        Assert.Equal(kind == "to a file" ? 4 : 0, store.GetInt("ContWins"));
        store.SetInt("ContWins", 7);
        // Renaming a new file over StorePath would replace the link with a regular file, and
        // LinkTarget would then be null.
        Assert.Equal(Path.Combine("dotfiles", "brivanta.json"), new FileInfo(StorePath).LinkTarget);
        Assert.Equal(7, new SettingsStore(target, log).GetInt("ContWins"));
        Assert.Contains("is a link", Assert.Single(log.Lines));
        // Nothing else may remain beside the link, neither a temporary file nor a copy set aside.
        Assert.Equal([Path.Combine(Folder, "dotfiles"), StorePath], Directory.GetFileSystemEntries(Folder).Order());
    }

    [Fact]
    public async Task A_named_pipe_in_place_of_the_log_is_left_alone_and_never_waited_on()
    {
        string path = Path.Combine(Folder, "brivanta.log");
        Assert.Equal(0, MakeFifo(path));
        var log = new Log(path, echo: false);
        var writing = Task.Run(() =>
        {
            log.Write("scene PanInicio");
            log.Write("scene PanOptions");
        });
        try
        {
            Assert.True(await Task.WhenAny(writing, Task.Delay(TimeSpan.FromSeconds(20))) == writing, "the log hung");
        }
        finally
        {
            // Reading from the pipe lets a stuck writer go, so its thread can end.
            if (!writing.IsCompleted) File.ReadAllBytes(path);
        }
        Assert.Single(log.Lines, l => l.StartsWith("log: ", StringComparison.Ordinal) && l.Contains("not a regular file"));
        // One notice plus the two scene lines: the log still keeps its lines in memory, and gives
        // the notice once and not for each write.
        Assert.Equal(3, log.Lines.Count);
        Assert.Equal(FileKind.Special, FileKinds.Of(path, out _));
    }

    [Theory]
    [InlineData("a named pipe")]
    [InlineData("a link to /dev/zero")]
    [InlineData("a folder")]
    [InlineData("a link to a folder")]
    [InlineData("a file of 2 MB")]
    public async Task Only_a_regular_file_of_at_most_1_MB_is_read_and_anything_else_is_left_alone(string kind)
    {
        // The text is valid JSON with ContWins 4 and over 2,097,152 characters long, so an answer
        // of 0 below shows that it was refused for its size and not for its content.
        string big = """{"ContWins": 4, "pad": " """ + new string(' ', 2 << 20) + "\"}";
        switch (kind)
        {
            case "a named pipe": Assert.Equal(0, MakeFifo(StorePath, 0x1B6)); break;
            case "a link to /dev/zero": File.CreateSymbolicLink(StorePath, "/dev/zero"); break;
            case "a folder": Directory.CreateDirectory(StorePath); break;
            case "a link to a folder": File.CreateSymbolicLink(StorePath, Directory.CreateDirectory(Path.Combine(Folder, "elsewhere")).FullName); break;
            default: File.WriteAllText(StorePath, big); break;
        }
        var log = new Log(null, echo: false);
        // The constructor does the reading, so it is the call that could wait for ever on a pipe
        // or never reach the end of /dev/zero.
        var opening = Task.Run(() => new SettingsStore(StorePath, log));
        try
        {
            Assert.True(await Task.WhenAny(opening, Task.Delay(TimeSpan.FromSeconds(20))) == opening, $"{kind}: the store did not open");
        }
        finally
        {
            // A reader stuck on the pipe is let go by a writer.
            if (!opening.IsCompleted && kind == "a named pipe") new FileStream(StorePath, FileMode.Open, FileAccess.Write).Dispose();
        }
        var store = await opening;
        Assert.Equal(0, store.GetInt("ContWins"));
        Assert.Contains(StorePath, Assert.Single(log.Lines));
        // With its file refused, the store still takes new values, but holds them in memory only.
        // This write is also the one that could wrongly replace what stands at the path.
        store.SetInt("ContWins", 5);
        Assert.Equal(5, store.GetInt("ContWins"));
        Assert.Empty(SetAside);
        Assert.False(File.Exists(StorePath + ".tmp"));
        // Still what it was: nothing was moved, replaced or written.
        var left = new FileInfo(StorePath);
        switch (kind)
        {
            case "a named pipe": Assert.Equal(0, left.Length); break;
            case "a link to /dev/zero": Assert.Equal("/dev/zero", left.LinkTarget); break;
            case "a folder": Assert.True(Directory.Exists(StorePath)); break;
            case "a link to a folder": Assert.Equal(Path.Combine(Folder, "elsewhere"), left.LinkTarget); break;
            default: Assert.Equal(big, File.ReadAllText(StorePath)); break;
        }
    }

    // Root may read every file, so a test run as root (as CI runs) opens the store in a child process that runs as
    // nobody; otherwise the test's own user cannot read the file either.
    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_file_that_may_not_be_read_stays_where_it_is_and_the_run_keeps_its_settings_in_memory()
    {
        File.WriteAllText(StorePath, """{"ContWins": 4}""");
        File.SetUnixFileMode(StorePath, UnixFileMode.None);
        string[] logged;
        if (Environment.UserName == "root")
        {
            // Only the file is out of reach: the folder is open to everyone.
            File.SetUnixFileMode(Folder, (UnixFileMode)0b111_101_101);
            var (code, output, errors) = AsNobody("settings", StorePath);
            Assert.True(code == 0, errors);
            Assert.Equal("0 1", output.Trim());
            // The child's error stream stands in for log.Lines, so each line on it counts as a log
            // line, and a stray message would fail the check for a single one.
            logged = errors.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        }
        else
        {
            var log = new Log(null, echo: false);
            var store = new SettingsStore(StorePath, log);
            Assert.Equal(0, store.GetInt("ContWins"));
            store.SetInt("ContWins", 1);
            logged = [.. log.Lines];
        }
        Assert.Contains("cannot be read (permission denied)", Assert.Single(logged));
        Assert.Empty(SetAside);
        // The folder is writable in the run without root, so the file staying alone in it shows
        // that the store chose not to replace it.
        Assert.Equal([StorePath], Directory.GetFileSystemEntries(Folder));
        // The mode None shuts out the owner as well, so the rights have to be given back before
        // the content can be compared.
        File.SetUnixFileMode(StorePath, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        Assert.Equal("""{"ContWins": 4}""", File.ReadAllText(StorePath));
    }

    /// <summary>
    /// Runs the tests' child process as the user nobody, from a copy of its files that nobody may read (the build
    /// folder may lie under a folder closed to other users).
    /// </summary>
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private static (int Code, string Output, string Errors) AsNobody(params string[] args)
    {
        var program = Directory.CreateTempSubdirectory("brivanta-child-");
        try
        {
            // A new temporary folder is open to its owner only; these bits let other users list
            // and enter it, while only the owner may write.
            File.SetUnixFileMode(program.FullName, (UnixFileMode)0b111_101_101);
            foreach (var file in Directory.GetFiles(AppContext.BaseDirectory, "Brivanta.ChildProcess.*")
                .Concat(["Brivanta.Game.dll", "Brivanta.Platform.dll", "Jitter2.dll"]))
                File.Copy(Path.Combine(AppContext.BaseDirectory, file), Path.Combine(program.FullName, Path.GetFileName(file)));
            // The host named in the environment is preferred, so that the child runs on the same
            // dotnet; an unset or empty variable falls back to the one on the PATH.
            string host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } path ? path : "dotnet";
            var start = new System.Diagnostics.ProcessStartInfo("setpriv")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                WorkingDirectory = program.FullName,
            };
            // setpriv changes the user and group and drops the extra groups before it starts the
            // host, so no group of root's can still give access. Switching users this way needs
            // root, so the caller comes here only as root.
            foreach (var arg in (string[])["--reuid=nobody", "--regid=nogroup", "--clear-groups", host, Path.Combine(program.FullName, "Brivanta.ChildProcess.dll"), .. args])
                start.ArgumentList.Add(arg);
            // The child would otherwise inherit the HOME of root, which nobody may be unable to
            // enter.
            start.Environment["HOME"] = program.FullName;
            using var child = System.Diagnostics.Process.Start(start)!;
            // Both streams are read while the child runs. If they were read only after it had
            // ended, a child that filled one pipe would block on it and never exit.
            var output = child.StandardOutput.ReadToEndAsync();
            var errors = child.StandardError.ReadToEndAsync();
            Assert.True(child.WaitForExit(TimeSpan.FromMinutes(2)), "the child did not finish");
            return (child.ExitCode, output.Result, errors.Result);
        }
        finally
        {
            program.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_read_only_store_reads_the_file_but_never_writes_moves_or_sets_it_aside()
    {
        // The text value for factorTiempo is damage that would make a writable store set the file
        // aside and write a clean one, so an unchanged file shows that readOnly prevents both.
        const string damaged = """{"ContWins": 4, "factorTiempo": "sixty"}""";
        File.WriteAllText(StorePath, damaged);
        var log = new Log(null, echo: false);
        var store = new SettingsStore(StorePath, log, readOnly: true);
        Assert.Equal(4, store.GetInt("ContWins"));
        store.SetInt("ContWins", 5);
        Assert.Equal(5, store.GetInt("ContWins"));
        Assert.Equal(damaged, File.ReadAllText(StorePath));
        Assert.Empty(SetAside);
        // The damage and the unsaved change together give one line, not one each.
        Assert.Single(log.Lines);
    }

    [Fact]
    public void An_unwritable_folder_keeps_the_values_for_the_run_and_logs_once()
    {
        string blocked = Path.Combine(Folder, "blocked");
        // A regular file stands where the parent folder should be, so the folder cannot be created
        // and the writes fail, even for root, whom file permissions would not stop.
        File.WriteAllText(blocked, "a file where the folder should be");
        var log = new Log(null, echo: false);
        var store = new SettingsStore(Path.Combine(blocked, "settings.json"), log);
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        Assert.Equal(1, store.GetInt("a"));
        Assert.Equal(2, store.GetInt("b"));
        // Both writes fail, but only the first is reported, so a run with many changes does not
        // fill the log.
        Assert.Single(log.Lines);
    }

    private static byte[] Repeat(byte b, int count) => Enumerable.Repeat(b, count).ToArray();
}
