namespace Brivanta.Platform;

/// <summary>
/// Writes a file whole or not at all: the bytes go to a new temporary file beside it, flushed to the disk, which
/// then takes the file's place. A write that fails to the last byte (a full disk, a folder that cannot be written)
/// throws, leaving the file as it was and no temporary file behind. Nothing is made above the file: its folder
/// must be there.
/// </summary>
public static class WholeFile
{
    /// <summary>The name the bytes are written under before they take <paramref name="path"/>'s place.</summary>
    public static string TemporaryOf(string path) => path + ".tmp";

    /// <param name="note">Told, in a few words, when something that is no regular file stood at the temporary name and was removed.</param>
    public static void Write(string path, ReadOnlySpan<byte> bytes, Action<string>? note = null) => Write(path, TemporaryOf(path), bytes, note);

    /// <summary>
    /// As <see cref="Write(string, ReadOnlySpan{byte}, Action{string}?)"/>, with the temporary name made once by the
    /// caller (<see cref="TemporaryOf"/>). PERF: a write of a file already there makes no garbage but the one handle
    /// the runtime makes to open a file (the settings are written at a match's final whistle).
    /// </summary>
    public static void Write(string path, string temporary, ReadOnlySpan<byte> bytes, Action<string>? note = null)
    {
        ClearTemporary(path, temporary, note);
        try
        {
            // A new file of its own: never one that appeared under the name (a pipe would hang the write, a link
            // would send it elsewhere).
            using (var file = File.OpenHandle(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                RandomAccess.Write(file, bytes, fileOffset: 0);
                RandomAccess.FlushToDisk(file);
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
    private static void ClearTemporary(string path, string temporary, Action<string>? note)
    {
        // A link is judged as itself, not by what it points to: it is removed, never followed.
        var kind = FileKinds.Of(temporary, out _, followLinks: false);
        if (kind is FileKind.Absent or FileKind.Folder) return;
        if (kind != FileKind.Regular) note?.Invoke($"{Log.Excerpt(temporary)} is not a regular file; it is removed to write {Log.Excerpt(Path.GetFileName(path))}.");
        File.Delete(temporary);
    }
}
