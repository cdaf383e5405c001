namespace Brivanta.Desktop;

/// <summary>Where the screenshot key saves its pictures unless that folder cannot be written (then: the data folder).</summary>
public static class PicturesDirectory
{
    /// <summary>$XDG_PICTURES_DIR, else ~/Pictures/Brivanta; null when there is no home folder either.</summary>
    public static string? Default(Func<string, string?> environment)
    {
        string? pictures = environment("XDG_PICTURES_DIR");
        if (!string.IsNullOrEmpty(pictures) && Path.IsPathRooted(pictures)) return pictures;
        string? home = environment("HOME");
        if (string.IsNullOrEmpty(home) || !Path.IsPathRooted(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return string.IsNullOrEmpty(home) ? null : Path.Combine(home, "Pictures", "Brivanta");
    }
}
