/*
 * Checks which folder the settings and the log go to, and what a run does when that folder cannot
 * be used. The first two tables test the path rules of DataDirectory with lambdas in place of the
 * environment and the account's home, so the real ones play no part. The rest open real folders
 * below the temporary Folder through DataFolder. A folder asked for by name that fails is an error
 * with no folder, while a default one that fails gives a folder with a null Path and a warning. An
 * opened folder stays claimed until it is disposed, so the order of Dispose calls matters in the
 * tests that open it twice.
 */
using Brivanta.Desktop;

namespace Brivanta.Tests.Desktop;

public sealed class DataFolderTests() : TempFolderTest("brivanta-data-")
{
    /// <summary>
    /// The candidates are tried in turn: XDG_CONFIG_HOME, then HOME, then the account's home. An
    /// empty or relative value counts as missing, so "cfg" with "." and no account gives null, not
    /// a path below the current folder.
    /// </summary>
    [Theory]
    [InlineData("/home/ana/.cfg", "/home/ana", "/srv/ana", "/home/ana/.cfg/brivanta")]
    [InlineData(null, "/home/ana", "/srv/ana", "/home/ana/.config/brivanta")]
    [InlineData("", "/home/ana", "/srv/ana", "/home/ana/.config/brivanta")]
    [InlineData("relative/dir", "/home/ana", "/srv/ana", "/home/ana/.config/brivanta")]
    [InlineData(null, null, "/srv/ana", "/srv/ana/.config/brivanta")]
    [InlineData(null, "", "/srv/ana", "/srv/ana/.config/brivanta")]
    [InlineData(null, "ana", "/srv/ana", "/srv/ana/.config/brivanta")]
    [InlineData("cfg", ".", null, null)]
    [InlineData(null, null, "relative", null)]
    public void Settings_live_in_the_xdg_configuration_folder_and_never_under_the_current_one(
        string? xdg, string? home, string? account, string? expected) =>
        Assert.Equal(expected, DataDirectory.Default(name => name switch { "XDG_CONFIG_HOME" => xdg, "HOME" => home, _ => null }, () => account));

    /// <summary>
    /// The same fallbacks as for the settings, but ending in .local/state, and with no account home
    /// to fall back on.
    /// </summary>
    [Theory]
    [InlineData("/var/ana/state", "/home/ana", "/var/ana/state/brivanta")]
    [InlineData(null, "/home/ana", "/home/ana/.local/state/brivanta")]
    [InlineData("", "/home/ana", "/home/ana/.local/state/brivanta")]
    [InlineData("state", "/home/ana", "/home/ana/.local/state/brivanta")]
    [InlineData(null, null, null)]
    public void The_log_lives_in_the_xdg_state_folder(string? xdg, string? home, string? expected) =>
        Assert.Equal(expected, DataDirectory.State(name => name switch { "XDG_STATE_HOME" => xdg, "HOME" => home, _ => null }, () => null));

    [Fact]
    public void A_state_folder_that_cannot_be_made_leaves_the_log_with_the_settings_and_says_so()
    {
        string file = Path.Combine(Folder, "file");
        File.WriteAllText(file, "");
        var (made, none) = DataFolder.OpenState(name => name == "XDG_STATE_HOME" ? Path.Combine(Folder, "state") : null, () => null);
        // XDG_STATE_HOME points at a regular file here, so the brivanta folder cannot be made
        // below it.
        var (path, warning) = DataFolder.OpenState(name => name == "XDG_STATE_HOME" ? file : null, () => null);

        // The good case is checked beside the bad one, so that a null path for every input could
        // not pass.
        Assert.Equal((Path.Combine(Folder, "state", "brivanta"), null), (made, none));
        Assert.True(Directory.Exists(made));
        Assert.Null(path);
        Assert.StartsWith("log: cannot use", warning);
        Assert.Contains("kept with the settings", warning);
    }

    [Theory]
    [InlineData("a file")]
    [InlineData("/dev/null")]
    [InlineData("under a file")]
    [InlineData("a name too long")]
    public void A_data_folder_named_on_the_command_line_that_cannot_be_used_is_an_error(string kind)
    {
        string file = Path.Combine(Folder, "file");
        File.WriteAllText(file, "");
        // Four ways to fail: a file in the folder's place, a device, a path that runs through a
        // file, and a name longer than a file system allows.
        string asked = kind switch
        {
            "a file" => file,
            "/dev/null" => "/dev/null",
            "under a file" => Path.Combine(file, "brivanta"),
            _ => Path.Combine(Folder, new string('a', 100_000)),
        };
        var (folder, error) = DataFolder.Open(asked, _ => null, () => null);
        Assert.Null(folder);
        Assert.StartsWith("cannot use the data folder", error);
        // The name of 100,000 characters has to be shortened for this to hold. Together with the
        // check for line breaks it keeps the error to one short line.
        Assert.True(error!.Length < 400, error);
        Assert.DoesNotContain('\n', error);
    }

    [Theory]
    [InlineData("XDG_CONFIG_HOME")]
    [InlineData("HOME")]
    public void A_default_folder_that_cannot_be_used_leaves_the_run_in_memory_with_a_warning(string variable)
    {
        string file = Path.Combine(Folder, "file");
        File.WriteAllText(file, "");
        // The null first argument means no folder was named, so the same kind of obstacle gives a
        // warning and the run goes on.
        var (folder, error) = DataFolder.Open(null, name => name == variable ? file : null, () => null);
        Assert.Null(error);
        Assert.Null(folder!.Path);
        // Settings kept in memory can still be changed during the run, so this folder does not
        // count as read-only.
        Assert.False(folder.ReadOnly);
        Assert.Contains("kept in memory", folder.Warning);
        Assert.Equal("", File.ReadAllText(file));
    }

    [Fact]
    public void Without_any_home_the_run_keeps_its_settings_in_memory()
    {
        var (folder, error) = DataFolder.Open(null, _ => null, () => null);
        Assert.Null(error);
        Assert.Null(folder!.Path);
        Assert.Contains("no home folder", folder.Warning);
    }

    [Fact]
    public void A_second_copy_on_the_same_folder_only_reads_until_the_first_lets_go()
    {
        string data = Path.Combine(Folder, "data");
        var (first, _) = DataFolder.Open(data, _ => null, () => null);
        Assert.False(first!.ReadOnly);
        Assert.Null(first.Warning);
        // Both copies are opened in one process, so the claim has to hold between two opens and
        // not just between two processes.
        var (second, _) = DataFolder.Open(data, _ => null, () => null);
        Assert.True(second!.ReadOnly);
        Assert.Contains("another copy of the game", second.Warning);
        second.Dispose();
        // The writer lets go last, after which the third open can write again.
        first.Dispose();
        using var third = DataFolder.Open(data, _ => null, () => null).Folder!;
        Assert.False(third.ReadOnly);
    }

    // The lock file is only a file: someone tidying the folder may delete it while the game runs.
    [Fact]
    public void A_copy_keeps_its_folder_when_the_lock_file_is_deleted_under_it()
    {
        string data = Path.Combine(Folder, "data");
        using var first = DataFolder.Open(data, _ => null, () => null).Folder!;
        Assert.False(first.ReadOnly);
        // On Linux deleting an open file removes just its name. A second copy would then make a
        // new file and could lock it freely, so the first copy must be recognised by more than the
        // file at this path.
        File.Delete(Path.Combine(data, DataFolder.LockFile));
        using var second = DataFolder.Open(data, _ => null, () => null).Folder!;
        Assert.True(second.ReadOnly);
        Assert.Contains("another copy of the game", second.Warning);
    }

    // A home that does not exist (HOME=/nonexistent/deep) used to be made, with every folder above it.
    [Fact]
    public void A_home_that_does_not_exist_is_never_made_and_the_run_keeps_its_settings_in_memory()
    {
        string home = Path.Combine(Folder, "nonexistent", "deep");
        string? Environment(string name) => name == "HOME" ? home : null;
        var (folder, error) = DataFolder.Open(null, Environment, () => null);
        Assert.Null(error);
        Assert.Null(folder!.Path);
        Assert.Contains("does not exist", folder.Warning);
        var (state, warning) = DataFolder.OpenState(Environment, () => null);
        Assert.Null(state);
        Assert.Contains("does not exist", warning);
        // Looking for the folders must not have made even "nonexistent", the first level of the
        // missing home.
        Assert.Empty(Directory.GetFileSystemEntries(Folder));

        // A home that is there gets its .config/brivanta and .local/state/brivanta.
        Directory.CreateDirectory(home);
        using var made = DataFolder.Open(null, Environment, () => null).Folder!;
        Assert.Equal(Path.Combine(home, ".config", "brivanta"), made.Path);
        Assert.Equal(Path.Combine(home, ".local", "state", "brivanta"), DataFolder.OpenState(Environment, () => null).Path);
    }
}
