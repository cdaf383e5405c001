using System.Globalization;

namespace Brivanta.Platform;

/// <summary>The settings file on disk: read only when it is a regular file of reasonable size, set aside when damaged.</summary>
internal static class SettingsFile
{
    /// <summary>A store of integers is a few kilobytes; anything larger than this is not the game's file.</summary>
    public const int MaxBytes = 1 << 20;

    /// <summary>
    /// The file's bytes (null when there is no file yet), or why it is not read: not a regular file, too large, or
    /// not to be read by this user.
    /// </summary>
    public static (byte[]? Bytes, string? Unusable) Read(string path)
    {
        switch (FileKinds.Of(path, out long size))
        {
            case FileKind.Absent: return (null, null);
            case FileKind.Folder: return (null, "is a folder, not a file");
            case FileKind.Special: return (null, "is not a regular file");
            case FileKind.Regular when size > MaxBytes: return (null, TooLarge);
        }
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, bufferSize: 1);
            return ReadAtMost(stream, size) is { } bytes ? (bytes, null) : (null, TooLarge);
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

    private static string TooLarge => $"is larger than {MaxBytes >> 20} MB";

    /// <summary>
    /// The whole stream, or null when it holds more than <see cref="MaxBytes"/> (a device may never end). The
    /// buffer starts at the size the file had and grows if the file does.
    /// </summary>
    private static byte[]? ReadAtMost(Stream stream, long expected)
    {
        var buffer = new byte[Math.Clamp(expected + 1, 4096, MaxBytes + 1)];
        int length = 0;
        while (true)
        {
            if (length == buffer.Length)
            {
                if (length > MaxBytes) return null;
                Array.Resize(ref buffer, Math.Min(2 * length, MaxBytes + 1));
            }
            int read = stream.Read(buffer, length, buffer.Length - length);
            if (read == 0) return buffer[..length];
            length += read;
        }
    }

    /// <summary>
    /// Renames the damaged file to a time-stamped name beside it (never over an earlier one) and removes all but the
    /// newest <paramref name="kept"/> such copies. Returns the new name.
    /// </summary>
    public static string SetAside(string path, int kept)
    {
        var stamp = DateTime.UtcNow;
        string aside;
        while (File.Exists(aside = AsideName(path, stamp)) || Directory.Exists(aside)) stamp = stamp.AddTicks(1);
        File.Move(path, aside, overwrite: false);
        RemoveOldest(path, kept);
        return aside;
    }

    private static string AsideName(string path, DateTime stamp) =>
        path + ".corrupt-" + stamp.ToString("yyyyMMdd'T'HHmmss.fffffff'Z'", CultureInfo.InvariantCulture);

    private static void RemoveOldest(string path, int kept)
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        // The stamps sort as text in the order they were made.
        var copies = Directory.GetFiles(folder, Path.GetFileName(path) + ".corrupt-*").Order(StringComparer.Ordinal).ToArray();
        foreach (var old in copies[..Math.Max(0, copies.Length - kept)])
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
