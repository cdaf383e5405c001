namespace Brivanta.Desktop;

/// <summary>Where the game keeps its settings and log unless the command line names a folder.</summary>
public static class DataDirectory
{
    /// <summary>$XDG_CONFIG_HOME/brivanta, else ~/.config/brivanta.</summary>
    public static string Default(Func<string, string?> environment)
    {
        string? config = environment("XDG_CONFIG_HOME");
        if (string.IsNullOrEmpty(config) || !Path.IsPathRooted(config))
            config = Path.Combine(environment("HOME") ?? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".config");
        return Path.Combine(config, "brivanta");
    }
}
