namespace Brivanta.Platform;

/// <summary>
/// Behaviour attached to a scene object. Components implement the hook interfaces (<see cref="IUpdate"/>, …) for
/// the steps they take part in; the runtime calls them in creation order.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    private SceneObject? _object;

    public SceneObject Object => _object ?? throw new InvalidOperationException("The component is not attached.");

    public Transform Transform => Object.Transform;

    public Runtime Runtime => Object.Runtime;

    public GameTime Time => Object.Runtime.Time;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (value && IsActiveAndEnabled) NotifyEnabled();
        }
    }

    public bool IsActiveAndEnabled => _enabled && _object is { IsDestroyed: false, ActiveInHierarchy: true };

    internal bool WasCreated { get; private set; }

    internal bool WasStarted { get; set; }

    public T? GetComponent<T>() where T : class => Object.GetComponent<T>();

    internal void Attach(SceneObject owner) => _object = owner;

    /// <summary>Runs the creation hooks if the object is active and they have not run yet.</summary>
    internal void Activate()
    {
        if (_object is not { ActiveInHierarchy: true, IsDestroyed: false }) return;
        if (!WasCreated)
        {
            WasCreated = true;
            (this as ICreated)?.Created();
        }
        if (_enabled && IsActiveAndEnabled) NotifyEnabled();
    }

    private void NotifyEnabled()
    {
        if (!WasCreated) return;
        (this as IEnabled)?.OnEnabled();
    }

    /// <summary>A fresh copy for a copied object: same field values, lifecycle not yet run.</summary>
    internal virtual Component CloneFor(SceneObject owner)
    {
        var copy = (Component)MemberwiseClone();
        copy._object = owner;
        copy.WasCreated = false;
        copy.WasStarted = false;
        return copy;
    }
}
