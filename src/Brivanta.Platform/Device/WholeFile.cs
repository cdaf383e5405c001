namespace Brivanta.Platform;

/// <summary>
/// Writes a file whole or not at all: the bytes go to a new temporary file beside it, flushed to the disk, which
/// then takes the file's place. A write that fails to the last byte (a full disk, a folder that cannot be written)
/// throws, leaving the file as it was and no temporary file behind. Nothing is made above the file: its folder
/// must be there.
/// </summary>
public static class WholeFile
{
    /// <param name="note">Told, in a few words, when something that is no regular file stood at the temporary name and was removed.</param>
    public static void Write(string path, ReadOnlySpan<byte> bytes, Action<string>? note = null)
    {
        string temporary = path + ".tmp";
        ClearTemporary(temporary, note);
        try
        {
            // A new file of its own: never one that appeared under the name (a pipe would hang the write, a link
            // would send it elsewhere).
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try
            {
                File.Delete(temporary);
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
                // Nothing more can be done; the first failure is the one that counts.
            }
            throw;
        }
    }

    /// <summary>
    /// Removes whatever holds the temporary name: a copy left by a crash, or something that is not a file at all.
    /// A folder there cannot be removed, and the write that follows fails and says so.
    /// </summary>
    private static void ClearTemporary(string temporary, Action<string>? note)
    {
        // A link is judged as itself, not by what it points to: it is removed, never followed.
        var kind = new FileInfo(temporary).LinkTarget != null ? FileKind.Special : FileKinds.Of(temporary, out _);
        if (kind is FileKind.Absent or FileKind.Folder) return;
        if (kind != FileKind.Regular) note?.Invoke($"{Log.Excerpt(temporary)} is not a regular file; it is removed to write {Log.Excerpt(Path.GetFileName(temporary[..^4]))}.");
        File.Delete(temporary);
    }
}
