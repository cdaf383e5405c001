using System.Globalization;

namespace Brivanta.Platform;

/// <summary>
/// The settings file on disk: read only when it is a regular file of reasonable size, set aside when damaged. Other
/// files a player keeps in the data folder (a pad's mappings) are read the same careful way.
/// </summary>
public static class SettingsFile
{
    /// <summary>A store of integers is a few kilobytes; anything larger than this is not the game's file.</summary>
    public const int MaxBytes = 1 << 20;

    /// <summary>
    /// The file's bytes (null when there is no file yet), or why it is not read: not a regular file, too large, or
    /// not to be read by this user.
    /// </summary>
    /// <param name="maxBytes">The most the file may hold.</param>
    public static (byte[]? Bytes, string? Unusable) Read(string path, int maxBytes = MaxBytes)
    {
        switch (FileKinds.Of(path, out long size))
        {
            case FileKind.Absent: return (null, null);
            case FileKind.Folder: return (null, "is a folder, not a file");
            case FileKind.Special: return (null, "is not a regular file");
            case FileKind.Regular when size > maxBytes: return (null, TooLarge(maxBytes));
        }
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, bufferSize: 1);
            return ReadAtMost(stream, size, maxBytes) is { } bytes ? (bytes, null) : (null, TooLarge(maxBytes));
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return (null, null);
        }
        catch (UnauthorizedAccessException)
        {
            return (null, "cannot be read (permission denied)");
        }
        catch (IOException e)
        {
            return (null, $"cannot be read ({e.Message})");
        }
    }

    private static string TooLarge(int maxBytes) => $"is larger than {maxBytes >> 20} MB";

    /// <summary>
    /// The whole stream, or null when it holds more than <paramref name="maxBytes"/> (a device may never end). The
    /// buffer starts at the size the file had and grows if the file does.
    /// </summary>
    private static byte[]? ReadAtMost(Stream stream, long expected, int maxBytes)
    {
        var buffer = new byte[Math.Clamp(expected + 1, 4096, maxBytes + 1)];
        int length = 0;
        while (true)
        {
            if (length == buffer.Length)
            {
                if (length > maxBytes) return null;
                Array.Resize(ref buffer, Math.Min(2 * length, maxBytes + 1));
            }
            int read = stream.Read(buffer, length, buffer.Length - length);
            if (read == 0) return buffer[..length];
            length += read;
        }
    }

    /// <summary>
    /// The file a link at <paramref name="path"/> ends up at, when that is a regular file or nothing yet; else
    /// <paramref name="path"/> itself (no link, or a link to what the store leaves alone).
    /// </summary>
    internal static string FollowLinks(string path)
    {
        try
        {
            string? target = File.ResolveLinkTarget(path, returnFinalTarget: true)?.FullName;
            return target != null && FileKinds.Of(target, out _) is FileKind.Regular or FileKind.Absent ? target : path;
        }
        catch (IOException)
        {
            // A loop of links: left to the read, which finds no file it can use there.
            return path;
        }
    }

    /// <summary>
    /// Renames the damaged file to a time-stamped name beside it (never over an earlier one) and removes all but the
    /// newest <paramref name="kept"/> such copies, the one just made among them. Returns the new name.
    /// </summary>
    internal static string SetAside(string path, int kept)
    {
        var stamp = DateTime.UtcNow;
        string aside;
        while (File.Exists(aside = AsideName(path, stamp)) || Directory.Exists(aside)) stamp = stamp.AddTicks(1);
        File.Move(path, aside, overwrite: false);
        // The copy's own time says when it was set aside; the older ones go by theirs.
        File.SetLastWriteTimeUtc(aside, DateTime.UtcNow);
        RemoveOldest(path, aside, kept);
        return aside;
    }

    private static string AsideName(string path, DateTime stamp) =>
        path + ".corrupt-" + stamp.ToString("yyyyMMdd'T'HHmmss.fffffff'Z'", CultureInfo.InvariantCulture);

    private static void RemoveOldest(string path, string newest, int kept)
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        // By the files' own times, not the stamps in their names: a clock set wrong once may have dated some in the
        // future, and the copy just made must not be the one that goes.
        var copies = Directory.GetFiles(folder, Path.GetFileName(path) + ".corrupt-*")
            .Where(copy => copy != newest)
            .OrderByDescending(File.GetLastWriteTimeUtc).ThenByDescending(copy => copy, StringComparer.Ordinal)
            .ToArray();
        foreach (var old in copies.Skip(kept - 1))
        {
            try
            {
                File.Delete(old);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // An old copy that cannot be removed only takes room.
            }
        }
    }
}
