namespace Brivanta.Platform;

/// <summary>
/// PERF: the scene's objects by tag, each list in scene order, so that a look-up by tag (the main camera, many
/// times a frame) reads the few objects that carry the tag instead of every object of the scene.
/// </summary>
internal sealed class SceneTags
{
    private readonly Dictionary<string, List<SceneObject>> _byTag = new(StringComparer.Ordinal);

    /// <summary>A new object: it comes last in scene order.</summary>
    public void Add(SceneObject obj) => ListOf(obj.Tag).Add(obj);

    public void Retag(SceneObject obj, string oldTag)
    {
        ListOf(oldTag).Remove(obj);
        var list = ListOf(obj.Tag);
        int lo = 0, hi = list.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (list[mid].Order < obj.Order) lo = mid + 1;
            else hi = mid;
        }
        list.Insert(lo, obj);
    }

    public IReadOnlyList<SceneObject> With(string tag) => _byTag.TryGetValue(tag, out var list) ? list : Array.Empty<SceneObject>();

    public void RemoveDestroyed()
    {
        foreach (var list in _byTag.Values) list.RemoveAll(static o => o.IsDestroyed);
    }

    private List<SceneObject> ListOf(string tag)
    {
        if (!_byTag.TryGetValue(tag, out var list)) _byTag.Add(tag, list = []);
        return list;
    }
}
