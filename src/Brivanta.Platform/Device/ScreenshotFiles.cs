using System.Globalization;

namespace Brivanta.Platform;

/// <summary>Numbered picture files: a name no earlier screenshot has taken, in a folder that can be written.</summary>
internal static class ScreenshotFiles
{
    /// <summary>How far past the first number a search for a free one goes before the folder counts as full.</summary>
    private const int Search = 100_000;

    /// <summary>A stem that names a file in the folder itself: not empty, no folders, nothing a file name cannot hold.</summary>
    public static bool IsPlainName(string stem) =>
        stem.Length > 0 && stem != "." && stem != ".." && stem.IndexOfAny(Path.GetInvalidFileNameChars()) < 0
        && stem.IndexOfAny(['/', '\\']) < 0;

    /// <summary>
    /// Creates <paramref name="stem"/>.n.png empty for the first n from <paramref name="from"/> whose file does not
    /// exist, so that no later request, and no other copy of the game, takes the same name.
    /// </summary>
    /// <returns>The path and n, or the reason the folder cannot take a picture.</returns>
    public static (string? Path, int Number, string? Problem) Reserve(string folder, string stem, int from)
    {
        try
        {
            // The folder itself may be made, never the folders above it.
            if (!Directory.Exists(folder) && !Directory.Exists(Path.GetDirectoryName(Path.GetFullPath(folder))))
                return (null, -1, "the folder above it does not exist");
            Directory.CreateDirectory(folder);
            for (int n = Math.Max(0, from); n < from + Search; n++)
            {
                string path = Path.Combine(folder, stem + "." + n.ToString(CultureInfo.InvariantCulture) + ".png");
                if (File.Exists(path)) continue;
                try
                {
                    using (new FileStream(path, FileMode.CreateNew, FileAccess.Write)) { }
                    return (path, n, null);
                }
                catch (IOException) when (File.Exists(path))
                {
                    // Taken in the meantime by someone else: try the next number.
                }
            }
            return (null, -1, $"no free number from {from} on");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return (null, -1, e.Message);
        }
    }
}
