using Brivanta.Platform;

namespace Brivanta.Desktop;

/// <summary>Where the screenshot key saves its pictures unless that folder cannot be written (then: the data folder).</summary>
public static class PicturesDirectory
{
    public const string UserDirsFile = "user-dirs.dirs";

    private const string Key = "XDG_PICTURES_DIR";

    // Far more than any desktop writes; a larger file is not the desktop's list of folders.
    private const long LargestUserDirs = 64 * 1024;

    /// <summary>
    /// The pictures folder the desktop names in user-dirs.dirs (in its own language: Imágenes, 画像 …), else
    /// $XDG_PICTURES_DIR, else ~/Pictures (home as for the data folder); null when no home is known.
    /// </summary>
    public static string? Default(Func<string, string?> environment, Func<string?> accountHome)
    {
        string? home = DataDirectory.Home(environment, accountHome);
        string? config = environment("XDG_CONFIG_HOME") is { } named && Path.IsPathFullyQualified(named) ? named
            : home is null ? null : Path.Combine(home, ".config");
        if (config != null && home != null && FromUserDirs(ReadSmall(Path.Combine(config, UserDirsFile)), home) is { } desktop)
            return desktop;
        if (environment(Key) is { } pictures && Path.IsPathFullyQualified(pictures)) return pictures;
        return home is null ? null : Path.Combine(home, "Pictures");
    }

    /// <summary>
    /// The pictures folder a user-dirs.dirs text names: the last XDG_PICTURES_DIR line whose value is "$HOME/…",
    /// "$HOME" or "/…" in double quotes (a backslash takes the next character as it is); any other form is passed
    /// over, as the desktop's own readers do. Null when no line serves.
    /// </summary>
    public static string? FromUserDirs(string? text, string home)
    {
        string? found = null;
        foreach (var raw in (text ?? "").Split('\n'))
        {
            string line = raw.Trim();
            if (!line.StartsWith(Key, StringComparison.Ordinal)) continue;
            string rest = line[Key.Length..].TrimStart();
            if (!rest.StartsWith('=')) continue;
            if (Unquote(rest[1..].TrimStart()) is not { } value) continue;
            string? path = value == "$HOME" ? home
                : value.StartsWith("$HOME/", StringComparison.Ordinal) ? home + value[5..]
                : value.StartsWith('/') ? value : null;
            if (path != null) found = Path.GetFullPath(path);
        }
        return found;
    }

    /// <summary>The text of a double-quoted shell word, or null when it is not one.</summary>
    private static string? Unquote(string word)
    {
        if (!word.StartsWith('"')) return null;
        var text = new System.Text.StringBuilder();
        for (int i = 1; i < word.Length; i++)
        {
            char c = word[i];
            if (c == '"') return text.ToString();
            if (c == '\\' && i + 1 < word.Length) c = word[++i];
            text.Append(c);
        }
        return null;
    }

    /// <summary>A small regular file's text; null when there is none, it cannot be read, or it is too large to be the list.</summary>
    private static string? ReadSmall(string path)
    {
        try
        {
            // Told without opening it: opening a named pipe would wait for a writer.
            return FileKinds.Of(path, out long size) == FileKind.Regular && size <= LargestUserDirs ? File.ReadAllText(path) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
