namespace Brivanta.Desktop;

/// <summary>
/// Where the game keeps its things unless the command line names a folder, as the desktop's base-directory rules
/// ask: settings under the configuration folder, the log and the analytics file under the state folder.
/// </summary>
public static class DataDirectory
{
    public const string Name = "brivanta";

    /// <summary>
    /// $XDG_CONFIG_HOME/brivanta, else ~/.config/brivanta; a variable that is not an absolute path is passed over
    /// (HOME for the account's home the system knows), so the folder is never made under wherever the game was
    /// started from. Null when no home is known at all.
    /// </summary>
    public static string? Default(Func<string, string?> environment, Func<string?> accountHome) =>
        Under(environment, accountHome, "XDG_CONFIG_HOME", ".config");

    /// <summary>$XDG_STATE_HOME/brivanta, else ~/.local/state/brivanta, on the same terms as <see cref="Default"/>.</summary>
    public static string? State(Func<string, string?> environment, Func<string?> accountHome) =>
        Under(environment, accountHome, "XDG_STATE_HOME", Path.Combine(".local", "state"));

    /// <summary>$HOME when it is an absolute path, else the account's home the system knows; null when neither is.</summary>
    public static string? Home(Func<string, string?> environment, Func<string?> accountHome)
    {
        string? home = environment("HOME");
        if (home == null || !Path.IsPathFullyQualified(home)) home = accountHome();
        return home != null && Path.IsPathFullyQualified(home) ? home : null;
    }

    private static string? Under(Func<string, string?> environment, Func<string?> accountHome, string variable, string inHome)
    {
        if (environment(variable) is { } named && Path.IsPathFullyQualified(named)) return Path.Combine(named, Name);
        return Home(environment, accountHome) is { } home ? Path.Combine(home, inHome, Name) : null;
    }
}
