namespace Brivanta.Desktop;

/// <summary>Where the game keeps its settings and log unless the command line names a folder.</summary>
public static class DataDirectory
{
    public const string Name = "brivanta";

    /// <summary>
    /// $XDG_CONFIG_HOME/brivanta, else ~/.config/brivanta; a variable that is not an absolute path is passed over
    /// (HOME for the account's home the system knows), so the folder is never made under wherever the game was
    /// started from. Null when no home is known at all.
    /// </summary>
    public static string? Default(Func<string, string?> environment, Func<string?> accountHome)
    {
        if (environment("XDG_CONFIG_HOME") is { } config && Path.IsPathFullyQualified(config)) return Path.Combine(config, Name);
        return Home(environment, accountHome) is { } home ? Path.Combine(home, ".config", Name) : null;
    }

    /// <summary>$HOME when it is an absolute path, else the account's home the system knows; null when neither is.</summary>
    public static string? Home(Func<string, string?> environment, Func<string?> accountHome)
    {
        string? home = environment("HOME");
        if (home == null || !Path.IsPathFullyQualified(home)) home = accountHome();
        return home != null && Path.IsPathFullyQualified(home) ? home : null;
    }
}
