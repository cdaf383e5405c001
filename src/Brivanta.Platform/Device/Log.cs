namespace Brivanta.Platform;

/// <summary>The game's diagnostic log: one line per event, appended to a file and echoed to standard error.</summary>
public sealed class Log
{
    private readonly string? _path;
    private readonly bool _echo;
    private readonly List<string> _lines = [];

    /// <param name="path">The log file, or null to keep lines in memory only.</param>
    /// <param name="echo">Also write every line to standard error.</param>
    public Log(string? path, bool echo)
    {
        _path = path;
        _echo = echo;
    }

    /// <summary>Every line written in this run, oldest first.</summary>
    public IReadOnlyList<string> Lines => _lines;

    public void Write(string line)
    {
        _lines.Add(line);
        if (_echo) Console.Error.WriteLine(line);
        if (_path == null) return;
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
