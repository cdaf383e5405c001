using Brivanta.Platform;

namespace Brivanta.Tests.Platform;

public sealed class SettingsStoreTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("brivanta-settings-").FullName;

    private string StorePath => Path.Combine(_dir, "settings.json");

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void Absent_keys_give_their_default_and_every_set_is_on_disk_at_once()
    {
        var log = new Log(null, echo: false);
        var store = new SettingsStore(StorePath, log);
        Assert.Equal(30, store.GetInt("factorTiempo", 30));
        Assert.Equal(0, store.GetInt("ContWins"));
        store.SetInt("factorTiempo", 60);
        store.SetInt("ContWins", 3);
        var reopened = new SettingsStore(StorePath, log);
        Assert.Equal(60, reopened.GetInt("factorTiempo", 30));
        Assert.Equal(3, reopened.GetInt("ContWins"));
        Assert.False(File.Exists(StorePath + ".tmp"));
        Assert.Empty(log.Lines);
    }

    public static TheoryData<string, byte[]> DamagedFiles => new()
    {
        { "truncated", "{\"isSounded\": 0, \"factorTi"u8.ToArray() },
        { "binary", [0x00, 0xFF, 0x13, 0x37, 0x89, 0x50, 0x4E, 0x47] },
        { "not an object", "[1, 2, 3]"u8.ToArray() },
        { "empty", [] },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_set_aside_with_one_log_line_and_the_defaults_apply(string kind, byte[] content)
    {
        File.WriteAllBytes(StorePath, content);
        var log = new Log(null, echo: false);
        var store = new SettingsStore(StorePath, log);
        Assert.Equal(1, store.GetInt("isSounded", 1));
        Assert.False(File.Exists(StorePath), kind);
        Assert.Equal(content, File.ReadAllBytes(StorePath + ".corrupt"));
        Assert.Single(log.Lines);
        store.SetInt("isSounded", 0);
        Assert.Equal(0, new SettingsStore(StorePath, log).GetInt("isSounded", 1));
    }

    [Fact]
    public void Wrong_typed_values_are_dropped_while_the_integers_beside_them_are_kept()
    {
        File.WriteAllText(StorePath, """{"ContWins": 4, "factorTiempo": "thirty", "isSounded": 0.5, "round": 2}""");
        var log = new Log(null, echo: false);
        var store = new SettingsStore(StorePath, log);
        Assert.Equal(4, store.GetInt("ContWins"));
        Assert.Equal(2, store.GetInt("round"));
        Assert.Equal(30, store.GetInt("factorTiempo", 30));
        Assert.Equal(1, store.GetInt("isSounded", 1));
        Assert.True(File.Exists(StorePath + ".corrupt"));
        Assert.Single(log.Lines);
    }

    [Fact]
    public void An_unwritable_folder_keeps_the_values_for_the_run_and_logs_once()
    {
        string blocked = Path.Combine(_dir, "blocked");
        File.WriteAllText(blocked, "a file where the folder should be");
        var log = new Log(null, echo: false);
        var store = new SettingsStore(Path.Combine(blocked, "settings.json"), log);
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        Assert.Equal(1, store.GetInt("a"));
        Assert.Equal(2, store.GetInt("b"));
        Assert.Single(log.Lines);
    }
}
