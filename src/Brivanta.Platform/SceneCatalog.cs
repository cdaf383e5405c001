namespace Brivanta.Platform;

/// <summary>The scenes a game can load, each a builder that creates its objects by name.</summary>
public sealed class SceneCatalog
{
    private readonly Dictionary<string, Action<Runtime>> _builders = new(StringComparer.Ordinal);

    public SceneCatalog Add(string name, Action<Runtime> builder)
    {
        _builders[name] = builder;
        return this;
    }

    public bool Contains(string name) => _builders.ContainsKey(name);

    public IEnumerable<string> Names => _builders.Keys;

    internal Action<Runtime> this[string name] => _builders[name];
}
