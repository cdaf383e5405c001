/*
 * Holds one node of the scene tree: its parent and child links, its components, and its active and
 * destroyed flags. Scene.Create makes the nodes and lists them. Both ends of a parent link change
 * together here, and the transform is then told to drop the world values it kept. Activation runs
 * down the tree through ActivateTree into each component's Activate, whereas destruction only sets
 * flags until the scene removes the nodes at the end of the frame.
 */
namespace Brivanta.Platform;

/// <summary>An object of the scene graph: name, tag, active flag, parent, children, placement and components.</summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> _children = [];
    private readonly List<Component> _components = [];
    private SceneObject? _parent;
    private bool _activeSelf = true;

    internal SceneObject(Runtime runtime, string name)
    {
        Runtime = runtime;
        Name = name;
        Transform = new Transform(this);
    }

    public Runtime Runtime { get; }

    public string Name { get; set; }

    public string Tag
    {
        get;
        set
        {
            if (field == value) return;
            string old = field;
            // Stored before the scene is told, because Retag files the object under the tag it
            // reads from it now.
            field = value;
            Runtime.Scene.Retag(this, old);
        }
    } = "Untagged";

    /// <summary>Place in the scene's order of objects (creation order).</summary>
    internal long Order { get; init; }

    public Transform Transform { get; }

    public SceneObject? Parent => _parent;

    public IReadOnlyList<SceneObject> Children => _children;

    internal List<SceneObject> ChildList => _children;

    public IReadOnlyList<Component> Components => _components;

    public bool IsDestroyed { get; internal set; }

    /// <summary>Survives scene changes (set on a root object).</summary>
    public bool KeepAcrossScenes { get; set; }

    public bool ActiveSelf => _activeSelf;

    /// <summary>
    /// Worked out on each read by walking up the parents, so an inactive ancestor switches off the
    /// branch while each child keeps its own flag.
    /// </summary>
    public bool ActiveInHierarchy => _activeSelf && !IsDestroyed && (_parent?.ActiveInHierarchy ?? true);

    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        _activeSelf = active;
        // Under an inactive ancestor only the flag changes; the hooks run once that ancestor is
        // activated and its ActivateTree reaches this object.
        if (active && ActiveInHierarchy) ActivateTree();
    }

    public void SetParent(SceneObject? parent, bool keepWorldPlacement = true)
    {
        if (parent == _parent) return;
        // The walk starts at the new parent itself, so self-parenting is refused too; a loop would
        // make ActiveInHierarchy recurse without end.
        for (var p = parent; p != null; p = p._parent)
            if (p == this) throw new InvalidOperationException("An object cannot become its own descendant.");
        // World placement is derived through the parent, so it is read before the link changes.
        // Between unrotated, unscaled parents at x = 10 and x = 5, a local x of 2 is read as 12
        // and written back as 7.
        var position = Transform.Position;
        var rotation = Transform.Rotation;
        _parent?._children.Remove(this);
        _parent = parent;
        parent?._children.Add(this);
        Transform.Changed();
        if (keepWorldPlacement)
        {
            Transform.Position = position;
            Transform.Rotation = rotation;
        }
        if (ActiveInHierarchy) ActivateTree();
    }

    /// <summary>Moves the object after its siblings: the UI draws children in order, so it now draws last among them.</summary>
    public void SetAsLastSibling()
    {
        if (_parent is not { } parent) return;
        parent._children.Remove(this);
        parent._children.Add(this);
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        // Attached and registered before activation, so that Created and OnEnabled can already
        // reach the object and its runtime. Start waits for the scene's RunStarts.
        component.Attach(this);
        _components.Add(component);
        Runtime.Scene.Register(component);
        component.Activate();
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t) return t;
        return null;
    }

    public T GetRequiredComponent<T>() where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"'{Name}' has no {typeof(T).Name}.");

    public T? GetComponentInChildren<T>() where T : class
    {
        if (GetComponent<T>() is { } own) return own;
        foreach (var child in _children)
            if (child.GetComponentInChildren<T>() is { } found) return found;
        return null;
    }

    /// <summary>Finds a descendant by name, depth first.</summary>
    public SceneObject? FindChild(string name)
    {
        foreach (var child in _children)
        {
            if (child.Name == name) return child;
            if (child.FindChild(name) is { } deeper) return deeper;
        }
        return null;
    }

    /// <summary>Delivers <paramref name="message"/> to every component of this object that receives messages.</summary>
    public void SendMessage(string message)
    {
        foreach (var c in _components)
            if (c is IMessageReceiver receiver && c.IsActiveAndEnabled) receiver.OnMessage(message);
    }

    internal void ActivateTree()
    {
        if (!ActiveInHierarchy) return;
        // Indexed loops, because a hook may add components or children, and changing a list during
        // a foreach throws.
        for (int i = 0; i < _components.Count; i++) _components[i].Activate();
        for (int i = 0; i < _children.Count; i++) _children[i].ActivateTree();
    }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        foreach (var child in _children) child.MarkDestroyed();
    }

    internal void DetachFromParent()
    {
        _parent?._children.Remove(this);
        _parent = null;
        Transform.Changed();
    }

    internal void AddClonedComponent(Component component)
    {
        // No Attach or Activate: CloneFor has set the owner, and Instantiate activates the tree
        // once the whole copy is built and placed.
        _components.Add(component);
        Runtime.Scene.Register(component);
    }

    internal void SetActiveSilently(bool active) => _activeSelf = active;

    public override string ToString() => Name;
}
