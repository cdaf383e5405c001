using System.Text;
using System.Text.Json;

namespace Brivanta.Platform;

/// <summary>
/// Integers under string keys, kept in a JSON file. Every set is written through at once, to a temporary file
/// that then replaces the store, so a crash or a power cut never leaves half a file; keys that belong together
/// change together (<see cref="ChangeTogether"/>). A damaged file is set aside
/// under a time-stamped name (the newest few are kept) and what could be read of it is written back at once in a
/// clean file. Anything that is not a regular file of reasonable size, or that may not be read, is left alone,
/// and the run keeps its settings in memory.
/// </summary>
public sealed class SettingsStore
{
    /// <summary>The store's file in the data folder.</summary>
    public const string FileName = "settings.json";

    /// <summary>Set-aside copies of damaged files kept beside the store, the newest first.</summary>
    public const int SetAsideKept = 5;

    private readonly Dictionary<string, int> _values = new(StringComparer.Ordinal);
    private readonly string? _writesTo;
    private readonly Log _log;
    private bool _writeFailureLogged;

    /// <summary>The values before the change under way in <see cref="ChangeTogether"/>, or null outside one.</summary>
    private Dictionary<string, int>? _batch;
    private bool _batchChanged;

    /// <param name="path">The store's file, or null for a store that lives in memory only.</param>
    /// <param name="readOnly">
    /// Read the file but never write, move or set it aside: another copy of the game owns it, or a simulation only
    /// looks at the player's settings. Sets are kept in memory.
    /// </param>
    public SettingsStore(string? path, Log log, bool readOnly = false)
    {
        _log = log;
        if (path == null) return;
        // A settings.json that is a link keeps being one: the store reads, sets aside and writes where it points.
        string file = SettingsFile.FollowLinks(path);
        if (file != path) _log.Write($"settings: {Log.Excerpt(path)} is a link; the settings are kept in {Log.Excerpt(file)}, where it points.");
        if (Load(file, readOnly)) _writesTo = file;
    }

    public int GetInt(string key, int defaultValue = 0) => _values.TryGetValue(key, out int v) ? v : defaultValue;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        if (_values.TryGetValue(key, out int old) && old == value && (_writesTo == null || File.Exists(_writesTo))) return;
        _values[key] = value;
        if (_batch != null) _batchChanged = true;
        else Save();
    }

    /// <summary>
    /// Runs <paramref name="change"/> and stores every key it sets in one file replacement when it returns, so the
    /// file holds all of those changes or none of them (a bracket and its stage counter, a win and the result it
    /// counts). A change made inside another joins the outer one. If <paramref name="change"/> throws, the store
    /// goes back to the values it had before and writes nothing.
    /// </summary>
    public void ChangeTogether(Action change)
    {
        if (_batch != null)
        {
            change();
            return;
        }
        _batch = new Dictionary<string, int>(_values, StringComparer.Ordinal);
        _batchChanged = false;
        try
        {
            change();
        }
        catch
        {
            _values.Clear();
            foreach (var (key, value) in _batch) _values[key] = value;
            throw;
        }
        finally
        {
            _batch = null;
        }
        if (_batchChanged) Save();
    }

    /// <summary>Reads the file; tells whether the store may write it from now on.</summary>
    private bool Load(string path, bool readOnly)
    {
        var (bytes, unusable) = SettingsFile.Read(path);
        if (unusable != null)
        {
            _log.Write($"settings: {path} {unusable}; it is left alone and this run keeps its settings in memory.");
            return false;
        }
        if (bytes == null || SettingsJson.Read(bytes, _values) is not { } problem) return !readOnly;
        if (readOnly)
        {
            _log.Write($"settings: {path} {problem}; it is left as it is, since this run only reads it.");
            return false;
        }
        return Recover(path, problem);
    }

    /// <summary>Sets a damaged file aside and writes back what could be read of it.</summary>
    private bool Recover(string path, string problem)
    {
        string aside;
        try
        {
            aside = SettingsFile.SetAside(path, SetAsideKept);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Write($"settings: {path} {problem} and could not be set aside ({e.Message}); it is left alone and this run keeps its settings in memory.");
            return false;
        }
        _log.Write(_values.Count == 0
            ? $"settings: {path} {problem}; set aside as {aside}, going on with the defaults."
            : $"settings: {path} {problem}; set aside as {aside} and written again with the {_values.Count} values that could be read.");
        if (_values.Count > 0) Write(path);
        return true;
    }

    private void Save()
    {
        if (_writesTo != null) Write(_writesTo);
    }

    private void Write(string path)
    {
        try
        {
            WholeFile.Write(path, Serialize(), note => _log.Write($"settings: {note}"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (_writeFailureLogged) return;
            _writeFailureLogged = true;
            _log.Write($"settings: could not write {path} ({e.Message}); changes are kept for this run only.");
        }
    }

    private byte[] Serialize()
    {
        var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var key in _values.Keys.Order(StringComparer.Ordinal)) writer.WriteNumber(key, _values[key]);
            writer.WriteEndObject();
        }
        buffer.Write(Encoding.UTF8.GetBytes(Environment.NewLine));
        return buffer.ToArray();
    }
}
