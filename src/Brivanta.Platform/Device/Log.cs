using System.Globalization;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Brivanta.Platform;

/// <summary>
/// The game's diagnostic log: one line per event, appended to a file and echoed to standard error. The file stays
/// open from the first line on (its owner disposes of the log at the end of the run).
/// </summary>
public sealed class Log : IDisposable
{
    public const string FileName = "brivanta.log";

    private const string Stamp = "yyyy-MM-dd HH:mm:ss";

    private static readonly byte[] StampEnd = "Z "u8.ToArray(), NewLine = Encoding.UTF8.GetBytes(Environment.NewLine);

    private string? _path;
    private readonly bool _echo;
    // PERF: room for a long run's lines made up front, so that a line written in a running match (a goal's replay)
    // does not grow the list; and the file's handle and a line's bytes kept, so that appending one makes no garbage.
    private readonly List<string> _lines = new(256);
    private SafeFileHandle? _file;
    private byte[] _bytes = new byte[1024];

    /// <param name="path">The log file, or null to keep lines in memory only.</param>
    /// <param name="echo">Also write every line to standard error.</param>
    public Log(string? path, bool echo)
    {
        _path = path;
        _echo = echo;
    }

    /// <summary>Every line written in this run, oldest first.</summary>
    public IReadOnlyList<string> Lines => _lines;

    /// <summary>Longest part of an outside value (an argument, a key read from a file) that a message quotes.</summary>
    public const int ExcerptLength = 60;

    /// <summary>
    /// An outside value as a message may quote it: on one line (control characters and broken surrogates become
    /// "?"), and cut to its first <see cref="ExcerptLength"/> characters, saying how long it was, when longer.
    /// </summary>
    public static string Excerpt(string value)
    {
        int shown = Math.Min(value.Length, ExcerptLength);
        if (shown < value.Length && char.IsHighSurrogate(value[shown - 1])) shown--;
        var text = new System.Text.StringBuilder(shown + 24);
        for (int i = 0; i < shown; i++)
        {
            char c = value[i];
            bool pair = i + 1 < value.Length && char.IsSurrogatePair(c, value[i + 1]);
            if (pair) text.Append(c).Append(value[++i]);
            else text.Append(char.IsControl(c) || char.IsSurrogate(c) ? '?' : c);
        }
        if (shown < value.Length) text.Append($"… ({value.Length} characters)");
        return text.ToString();
    }

    /// <summary>Whether appending to <paramref name="path"/> is safe: it is a regular file, or nothing is there yet.</summary>
    internal static bool IsFileOrNothing(string path) => FileKinds.Of(path, out _) is FileKind.Absent or FileKind.Regular;

    public void Write(string line)
    {
        _lines.Add(line);
        if (_echo) Console.Error.WriteLine(line);
        if (_path == null || (_file == null && !Open())) return;
        int most = Stamp.Length + StampEnd.Length + Encoding.UTF8.GetMaxByteCount(line.Length) + NewLine.Length;
        if (_bytes.Length < most) _bytes = new byte[most];
        var bytes = _bytes.AsSpan();
        DateTime.UtcNow.TryFormat(bytes, out int length, Stamp, CultureInfo.InvariantCulture);
        length += Put(StampEnd, bytes[length..]);
        length += Encoding.UTF8.GetBytes(line, bytes[length..]);
        length += Put(NewLine, bytes[length..]);
        try
        {
            // At the end the file has now, as an append would: another copy of the game may write to it too.
            RandomAccess.Write(_file!, bytes[..length], RandomAccess.GetLength(_file!));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A log that cannot be written must not stop the game; the line is still kept in memory.
        }
    }

    /// <summary>Closes the file; a line written later opens it again.</summary>
    public void Dispose()
    {
        _file?.Dispose();
        _file = null;
    }

    private static int Put(ReadOnlySpan<byte> part, Span<byte> into)
    {
        part.CopyTo(into);
        return part.Length;
    }

    /// <summary>Opens the file for appending, if it is one (or nothing is there yet); tells whether it is open.</summary>
    private bool Open()
    {
        string path = _path!;
        if (!IsFileOrNothing(path))
        {
            // Opening a named pipe to write waits for a reader that may never come; a device or a folder is no log.
            _path = null;
            Write($"log: {Excerpt(path)} is not a regular file; the log is not written there.");
            return false;
        }
        try
        {
            _file = File.OpenHandle(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Kept in memory; the next line tries again.
            return false;
        }
    }
}
