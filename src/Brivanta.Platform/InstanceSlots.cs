namespace Brivanta.Platform;

/// <summary>
/// The one living instance of a component class, kept per runtime (what a single-instance class would keep in a
/// static field), so that several games can run side by side in one process.
/// </summary>
public sealed class InstanceSlots
{
    private readonly Dictionary<Type, Component> _slots = [];

    /// <summary>The living instance of <typeparamref name="T"/>, or null when none lives.</summary>
    public T? Get<T>() where T : Component =>
        _slots.TryGetValue(typeof(T), out var c) && !c.Object.IsDestroyed ? (T)c : null;

    public void Set<T>(T instance) where T : Component => _slots[typeof(T)] = instance;
}
