namespace Brivanta.Desktop;

/// <summary>Where the screenshot key saves its pictures unless that folder cannot be written (then: the data folder).</summary>
public static class PicturesDirectory
{
    /// <summary>$XDG_PICTURES_DIR, else ~/Pictures/Brivanta (home as for the data folder); null when no home is known.</summary>
    public static string? Default(Func<string, string?> environment, Func<string?> accountHome)
    {
        if (environment("XDG_PICTURES_DIR") is { } pictures && Path.IsPathFullyQualified(pictures)) return pictures;
        return DataDirectory.Home(environment, accountHome) is { } home ? Path.Combine(home, "Pictures", "Brivanta") : null;
    }
}
