namespace Brivanta.Platform;

/// <summary>The game's diagnostic log: one line per event, appended to a file and echoed to standard error.</summary>
public sealed class Log
{
    public const string FileName = "brivanta.log";

    private string? _path;
    private readonly bool _echo;
    // PERF: room for a long run's lines made up front, so that a line written in a running match (a goal's replay)
    // does not grow the list.
    private readonly List<string> _lines = new(256);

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
        if (_path == null) return;
        if (!IsFileOrNothing(_path))
        {
            // Opening a named pipe to write waits for a reader that may never come; a device or a folder is no log.
            string path = _path;
            _path = null;
            Write($"log: {Excerpt(path)} is not a regular file; the log is not written there.");
            return;
        }
        try
        {
            File.AppendAllText(_path, $"{DateTime.UtcNow:yyyy-MM-dd HH:mm:ss}Z {line}{Environment.NewLine}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A log that cannot be written must not stop the game; the line is still kept in memory.
        }
    }
}
