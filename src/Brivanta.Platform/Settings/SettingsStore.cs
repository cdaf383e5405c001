using System.Buffers;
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

    /// <summary>Room for every key the game stores, made up front (PERF: a key new to the store in a match grows nothing).</summary>
    private const int Room = 512;

    private static readonly byte[] NewLine = Encoding.UTF8.GetBytes(Environment.NewLine);

    private readonly Dictionary<string, int> _values = new(Room, StringComparer.Ordinal);

    /// <summary>The keys in the order the file lists them.</summary>
    private readonly List<string> _keys = new(Room);
    private readonly string? _writesTo, _temporary;
    private readonly Log _log;
    private readonly Action<string> _noteWrite;
    private bool _writeFailureLogged;

    // PERF: what a write needs is made once: writing the store makes no garbage of its own.
    private readonly ArrayBufferWriter<byte> _file = new(4096);
    private Utf8JsonWriter? _json;

    /// <summary>The values before the change under way in <see cref="ChangeTogether"/>, kept for a change that fails.</summary>
    private readonly Dictionary<string, int> _before = new(Room, StringComparer.Ordinal);
    private bool _inBatch, _batchChanged;
    private int _batches;

    /// <param name="path">The store's file, or null for a store that lives in memory only.</param>
    /// <param name="readOnly">
    /// Read the file but never write, move or set it aside: another copy of the game owns it, or a simulation only
    /// looks at the player's settings. Sets are kept in memory.
    /// </param>
    public SettingsStore(string? path, Log log, bool readOnly = false)
    {
        _log = log;
        _noteWrite = note => _log.Write($"settings: {note}");
        if (path == null) return;
        // A settings.json that is a link keeps being one: the store reads, sets aside and writes where it points.
        string file = SettingsFile.FollowLinks(path);
        if (file != path) _log.Write($"settings: {Log.Excerpt(path)} is a link; the settings are kept in {Log.Excerpt(file)}, where it points.");
        if (Load(file, readOnly)) (_writesTo, _temporary) = (file, WholeFile.TemporaryOf(file));
        SortKeys();
    }

    public int GetInt(string key, int defaultValue = 0) => _values.TryGetValue(key, out int v) ? v : defaultValue;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        if (_values.TryGetValue(key, out int old) && old == value && (_writesTo == null || File.Exists(_writesTo))) return;
        if (_values.TryAdd(key, value)) _keys.Insert(~_keys.BinarySearch(key, StringComparer.Ordinal), key);
        else _values[key] = value;
        if (_inBatch) _batchChanged = true;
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
        using var batch = Batch();
        change();
        batch.Commit();
    }

    /// <summary>
    /// Opens a change of several keys, as <see cref="ChangeTogether(Action)"/> makes: the keys set until
    /// <see cref="SettingsBatch.Commit"/> reach the file in one replacement then; a batch disposed of before it
    /// was committed (an exception on the way) puts the values back and writes nothing. Opened inside another, it
    /// joins that one. PERF: no delegate, no garbage (a match's final whistle stores its result so).
    /// </summary>
    public SettingsBatch Batch()
    {
        if (_inBatch) return default;
        _before.Clear();
        foreach (var (key, value) in _values) _before.Add(key, value);
        (_inBatch, _batchChanged) = (true, false);
        return new SettingsBatch(this, ++_batches);
    }

    internal void Commit(int batch)
    {
        if (!_inBatch || batch != _batches) return;
        _inBatch = false;
        if (_batchChanged) Save();
    }

    internal void Abandon(int batch)
    {
        if (!_inBatch || batch != _batches) return;
        _inBatch = false;
        _values.Clear();
        foreach (var (key, value) in _before) _values.Add(key, value);
        SortKeys();
    }

    private void SortKeys()
    {
        _keys.Clear();
        _keys.AddRange(_values.Keys);
        _keys.Sort(StringComparer.Ordinal);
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
        SortKeys();
        if (_values.Count > 0) Write(path);
        return true;
    }

    private void Save()
    {
        if (_writesTo != null) Write(_writesTo, _temporary!);
    }

    private void Write(string path, string? temporary = null)
    {
        try
        {
            WholeFile.Write(path, temporary ?? WholeFile.TemporaryOf(path), Serialize(), _noteWrite);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (_writeFailureLogged) return;
            _writeFailureLogged = true;
            _log.Write($"settings: could not write {path} ({e.Message}); changes are kept for this run only.");
        }
    }

    private ReadOnlySpan<byte> Serialize()
    {
        _file.ResetWrittenCount();
        if (_json == null) _json = new Utf8JsonWriter(_file, new JsonWriterOptions { Indented = true });
        else _json.Reset(_file);
        _json.WriteStartObject();
        foreach (var key in _keys) _json.WriteNumber(key, _values[key]);
        _json.WriteEndObject();
        _json.Flush();
        _file.Write(NewLine);
        return _file.WrittenSpan;
    }
}

/// <summary>
/// A change of several keys under way (<see cref="SettingsStore.Batch"/>): commit it when every key is set, and
/// dispose of it (a <c>using</c>) so that a change cut short by an exception leaves the store as it was.
/// </summary>
public readonly struct SettingsBatch : IDisposable
{
    // Null for a batch that joined an outer one: that one commits.
    private readonly SettingsStore? _store;
    private readonly int _number;

    internal SettingsBatch(SettingsStore store, int number) => (_store, _number) = (store, number);

    /// <summary>Writes every key set since the batch opened, in one file replacement.</summary>
    public void Commit() => _store?.Commit(_number);

    /// <summary>Puts the values back unless the batch was committed.</summary>
    public void Dispose() => _store?.Abandon(_number);
}
