using System.Diagnostics.CodeAnalysis;

namespace Brivanta.Desktop;

/// <summary>
/// GPU copies of game objects (textures, meshes, batches), found by reference. Scenes come and go with their own
/// objects, so once a new scene has run <see cref="SettleFrames"/> frames, the copies it has not used are
/// released; one used again is simply remade. Within a scene nothing is let go: a picture shown now and then (a
/// banner, a control) is sent to the card once.
/// </summary>
internal sealed class ResourceCache<TKey, TValue> : IDisposable
    where TKey : notnull
    where TValue : class, IGpuResource
{
    public const int SettleFrames = 60;

    // Game objects are found by reference, whatever they count as equal; keys that are values by their value.
    private readonly Dictionary<TKey, TValue> _entries = new(typeof(TKey).IsValueType
        ? EqualityComparer<TKey>.Default
        : (IEqualityComparer<TKey>)(object)ReferenceEqualityComparer.Instance);
    private readonly Stack<TValue> _spares = new();
    private readonly bool _recycles;
    private long _frame;
    private long _sceneStart = -1;

    public ResourceCache()
    {
    }

    /// <summary>
    /// A cache that keeps <paramref name="room"/> empty copies made by <paramref name="empty"/> from the start, and
    /// keeps the copies it releases for reuse (PERF: a picture shown for the first time in the middle of a scene
    /// then makes no garbage).
    /// </summary>
    public ResourceCache(Func<TValue> empty, int room)
    {
        _recycles = true;
        _entries.EnsureCapacity(room);
        for (int i = 0; i < room; i++) _spares.Push(empty());
    }

    /// <summary>An empty copy kept for reuse (released, nothing on the card), or null.</summary>
    public TValue? TakeSpare() => _spares.TryPop(out var spare) ? spare : null;

    public bool TryGet(TKey key, [MaybeNullWhen(false)] out TValue value)
    {
        if (!_entries.TryGetValue(key, out value)) return false;
        value.LastUsedFrame = _frame;
        return true;
    }

    public void Add(TKey key, TValue value)
    {
        value.LastUsedFrame = _frame;
        _entries.Add(key, value);
    }

    /// <summary>The scene was replaced: the frame being drawn is the new scene's first.</summary>
    public void SceneChanged() => _sceneStart = _frame;

    /// <summary>Counts a frame; once a new scene has settled, releases what it has not used.</summary>
    public void EndFrame()
    {
        ++_frame;
        if (_sceneStart < 0 || _frame - _sceneStart < SettleFrames) return;
        foreach (var (key, value) in _entries)
        {
            if (value.LastUsedFrame >= _sceneStart) continue;
            value.Dispose();
            _entries.Remove(key);
            if (_recycles) _spares.Push(value);
        }
        _sceneStart = -1;
    }

    public void Dispose()
    {
        foreach (var value in _entries.Values) value.Dispose();
        _entries.Clear();
    }
}
