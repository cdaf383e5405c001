using System.Diagnostics.CodeAnalysis;

namespace Brivanta.Desktop;

/// <summary>
/// GPU copies of game objects (textures, meshes, batches), found by reference. Scenes come and go with their own
/// objects, so copies not drawn for <see cref="IdleFrames"/> frames are released; one used again is simply remade.
/// </summary>
internal sealed class ResourceCache<TKey, TValue> : IDisposable
    where TKey : class
    where TValue : class, IGpuResource
{
    public const int IdleFrames = 600;

    private readonly Dictionary<TKey, TValue> _entries = new(ReferenceEqualityComparer.Instance);
    private long _frame;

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

    /// <summary>Counts a frame; every <see cref="IdleFrames"/> frames, releases what was not used meanwhile.</summary>
    public void EndFrame()
    {
        if (++_frame % IdleFrames != 0) return;
        foreach (var (key, value) in _entries)
        {
            if (_frame - value.LastUsedFrame <= IdleFrames) continue;
            value.Dispose();
            _entries.Remove(key);
        }
    }

    public void Dispose()
    {
        foreach (var value in _entries.Values) value.Dispose();
        _entries.Clear();
    }
}
