using System.Text;
using System.Text.Json;

namespace Brivanta.Platform;

/// <summary>
/// Usage events, kept on this machine: each one is appended as a line of JSON to analytics.jsonl beside the
/// log (in memory only without a folder). Nothing is ever sent anywhere.
/// </summary>
public sealed class Analytics
{
    public const string FileName = "analytics.jsonl";

    private readonly string? _path;
    private readonly Log _log;
    private readonly List<string> _lines = [];
    private bool _failed;

    internal Analytics(string? dataDirectory, Log log)
    {
        _path = dataDirectory == null ? null : Path.Combine(dataDirectory, FileName);
        _log = log;
    }

    /// <summary>Every event of this run as written, oldest first.</summary>
    public IReadOnlyList<string> Lines => _lines;

    /// <summary>Records the event <paramref name="name"/> with its parameters (numbers and texts).</summary>
    public void CustomEvent(string name, IReadOnlyDictionary<string, object> parameters)
    {
        string line = Line(name, parameters);
        _lines.Add(line);
        if (_path == null) return;
        try
        {
            if (!Log.IsFileOrNothing(_path)) throw new IOException("it is not a regular file");
            File.AppendAllText(_path, line + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Said once: a folder that cannot be written stays so for the rest of the run.
            if (!_failed) _log.Write($"analytics: cannot write {_path}: {e.Message}");
            _failed = true;
        }
    }

    private static string Line(string name, IReadOnlyDictionary<string, object> parameters)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", DateTime.UtcNow.ToString("yyyy-MM-ddTHH:mm:ssZ", System.Globalization.CultureInfo.InvariantCulture));
            json.WriteString("event", name);
            json.WriteStartObject("parameters");
            foreach (var (key, value) in parameters) Write(json, key, value);
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>Whole numbers stay numbers; anything else is written as its text.</summary>
    private static void Write(Utf8JsonWriter json, string key, object value)
    {
        if (value is int n) json.WriteNumber(key, n);
        else json.WriteString(key, value.ToString());
    }
}
