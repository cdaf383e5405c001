namespace Brivanta.Platform;

/// <summary>
/// The one living instance of a component class, and state a class shares among its instances, kept per runtime
/// (what a class would keep in static fields), so that several games can run side by side in one process.
/// </summary>
public sealed class InstanceSlots
{
    private readonly Dictionary<Type, Component> _slots = [];
    private readonly Dictionary<Type, object> _shared = [];

    /// <summary>The living instance of <typeparamref name="T"/>, or null when none lives.</summary>
    public T? Get<T>() where T : Component =>
        _slots.TryGetValue(typeof(T), out var c) && !c.Object.IsDestroyed ? (T)c : null;

    public void Set<T>(T instance) where T : Component => _slots[typeof(T)] = instance;

    /// <summary>
    /// The single-instance rule, for a component's creation: while another instance of <typeparamref name="T"/>
    /// lives, the newcomer's object is destroyed at once; otherwise the newcomer survives every scene change and
    /// becomes the instance.
    /// </summary>
    /// <returns>Whether the newcomer is the instance now.</returns>
    public bool Claim<T>(T newcomer) where T : Component
    {
        if (Get<T>() is not null)
        {
            newcomer.Runtime.Scene.Destroy(newcomer.Object);
            return false;
        }
        newcomer.Object.KeepAcrossScenes = true;
        Set(newcomer);
        return true;
    }

    /// <summary>State that a class shares among all its instances (a class-level counter), made on first use.</summary>
    public T Shared<T>() where T : class, new()
    {
        if (_shared.TryGetValue(typeof(T), out var state)) return (T)state;
        var made = new T();
        _shared.Add(typeof(T), made);
        return made;
    }
}
