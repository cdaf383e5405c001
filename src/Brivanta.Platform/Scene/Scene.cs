using System.Numerics;

namespace Brivanta.Platform;

/// <summary>
/// The objects of the loaded scene (and those kept across scenes), with the per-hook component lists the frame
/// runs. Structural changes that would disturb a running step (removal) wait for the end of the frame.
/// </summary>
public sealed class Scene
{
    private readonly Runtime _runtime;
    private readonly List<SceneObject> _objects = [];
    private readonly List<Component> _pendingStart = [];
    private readonly List<IUpdate> _updates = [];
    private readonly List<ILateUpdate> _lateUpdates = [];
    private readonly List<IFixedUpdate> _fixedUpdates = [];
    private readonly List<IGui> _guis = [];
    private readonly List<Animation> _animations = [];
    private readonly List<Component> _all = [];
    private readonly List<Canvas> _canvases = [];
    private readonly SceneTags _tags = new();
    private long _created;
    private bool _removalPending;

    internal Scene(Runtime runtime) => _runtime = runtime;

    /// <summary>Name of the loaded scene; empty before the first load.</summary>
    public string Name { get; internal set; } = "";

    public IReadOnlyList<SceneObject> Objects => _objects;

    internal IReadOnlyList<Component> Components => _all;

    /// <summary>Every canvas of the scene in creation order, active or not.</summary>
    internal IReadOnlyList<Canvas> Canvases => _canvases;

    public SceneObject Create(string name, SceneObject? parent = null)
    {
        var obj = new SceneObject(_runtime, name) { Order = _created++ };
        _objects.Add(obj);
        _tags.Add(obj);
        if (parent != null) obj.SetParent(parent, keepWorldPlacement: false);
        return obj;
    }

    /// <summary>An active object with this name, or none.</summary>
    public SceneObject? Find(string name)
    {
        foreach (var o in _objects)
            if (o.Name == name && o.ActiveInHierarchy) return o;
        return null;
    }

    public SceneObject? FindWithTag(string tag)
    {
        var tagged = _tags.With(tag);
        for (int i = 0; i < tagged.Count; i++)
            if (tagged[i].ActiveInHierarchy) return tagged[i];
        return null;
    }

    public List<SceneObject> FindAllWithTag(string tag)
    {
        var found = new List<SceneObject>();
        foreach (var o in _tags.With(tag))
            if (o.ActiveInHierarchy) found.Add(o);
        return found;
    }

    internal void Retag(SceneObject obj, string oldTag) => _tags.Retag(obj, oldTag);

    /// <summary>The first component of this type on a living object, active or not.</summary>
    public T? FindComponent<T>() where T : class
    {
        foreach (var c in _all)
            if (c is T t && !c.Object.IsDestroyed) return t;
        return null;
    }

    public List<T> FindComponents<T>() where T : class
    {
        var found = new List<T>();
        foreach (var c in _all)
            if (c is T t && !c.Object.IsDestroyed) found.Add(t);
        return found;
    }

    /// <summary>The camera of the object tagged "MainCamera".</summary>
    public Camera? MainCamera => FindWithTag("MainCamera")?.GetComponent<Camera>();

    /// <summary>Copies <paramref name="template"/> and its children with their components; the copy is active.</summary>
    public SceneObject Instantiate(SceneObject template, Vector3 position, Quaternion rotation, SceneObject? parent = null)
    {
        var copy = CopyTree(template, parent);
        copy.Transform.Position = position;
        copy.Transform.Rotation = rotation;
        copy.SetActiveSilently(true);
        copy.ActivateTree();
        return copy;
    }

    private SceneObject CopyTree(SceneObject source, SceneObject? parent)
    {
        var copy = Create(source.Name, parent);
        copy.Tag = source.Tag;
        copy.SetActiveSilently(source.ActiveSelf);
        copy.Transform.CopyLocalFrom(source.Transform);
        foreach (var c in source.Components) copy.AddClonedComponent(c.CloneFor(copy));
        foreach (var child in source.Children) CopyTree(child, copy);
        return copy;
    }

    /// <summary>Marks the object and its children destroyed now; their data is released at the end of the frame.</summary>
    public void Destroy(SceneObject obj)
    {
        if (obj.IsDestroyed) return;
        obj.MarkDestroyed();
        _removalPending = true;
    }

    /// <summary>Destroys the object after <paramref name="seconds"/> of game time.</summary>
    public void Destroy(SceneObject obj, float seconds) => _runtime.Time.After(seconds, () => Destroy(obj));

    internal void Register(Component c)
    {
        _all.Add(c);
        _pendingStart.Add(c);
        if (c is IFixedUpdate f) _fixedUpdates.Add(f);
        if (c is IGui g) _guis.Add(g);
        if (c is Animation a) _animations.Add(a);
        if (c is Canvas canvas) _canvases.Add(canvas);
    }

    internal void RunStarts()
    {
        for (int i = 0; i < _pendingStart.Count; i++)
        {
            var c = _pendingStart[i];
            if (c.Object.IsDestroyed) { _pendingStart.RemoveAt(i--); continue; }
            if (!c.IsActiveAndEnabled) continue;
            _pendingStart.RemoveAt(i--);
            c.WasStarted = true;
            (c as IStart)?.Start();
            if (c is IUpdate u) _updates.Add(u);
            if (c is ILateUpdate l) _lateUpdates.Add(l);
        }
    }

    /// <param name="held">The game is held: only the components that run while it is get their step.</param>
    internal void RunUpdates(bool held)
    {
        for (int i = 0; i < _updates.Count; i++)
            if (Runs((Component)_updates[i], held)) _updates[i].Update();
    }

    internal void RunLateUpdates(bool held)
    {
        for (int i = 0; i < _lateUpdates.Count; i++)
            if (Runs((Component)_lateUpdates[i], held)) _lateUpdates[i].LateUpdate();
    }

    private static bool Runs(Component c, bool held) => c.IsActiveAndEnabled && (!held || c is IRunsWhileHeld);

    internal void RunAnimations(float dt)
    {
        for (int i = 0; i < _animations.Count; i++)
            if (_animations[i].IsActiveAndEnabled) _animations[i].Advance(dt);
    }

    internal void RunFixedUpdates()
    {
        for (int i = 0; i < _fixedUpdates.Count; i++)
        {
            var c = (Component)_fixedUpdates[i];
            if (c.WasStarted && c.IsActiveAndEnabled) _fixedUpdates[i].FixedUpdate();
        }
    }

    internal void RunGuis(Gui gui, bool held)
    {
        for (int i = 0; i < _guis.Count; i++)
        {
            var c = (Component)_guis[i];
            if (c.WasStarted && Runs(c, held)) _guis[i].OnGui(gui);
        }
    }

    /// <summary>Marks every object that is not kept across scenes destroyed.</summary>
    internal void DestroyAllButKept()
    {
        foreach (var o in _objects)
            if (o.Parent == null && !o.KeepAcrossScenes) Destroy(o);
    }

    /// <summary>Releases what was destroyed during the frame.</summary>
    internal void RemoveDestroyed()
    {
        if (!_removalPending) return;
        _removalPending = false;
        foreach (var o in _objects)
            if (o.IsDestroyed)
                foreach (var c in o.Components)
                    (c as IDestroyed)?.OnDestroyed();
        foreach (var o in _objects)
            if (o.IsDestroyed && o.Parent is { IsDestroyed: false }) o.DetachFromParent();
        _objects.RemoveAll(o => o.IsDestroyed);
        _all.RemoveAll(c => c.Object.IsDestroyed);
        _pendingStart.RemoveAll(c => c.Object.IsDestroyed);
        _updates.RemoveAll(c => ((Component)c).Object.IsDestroyed);
        _lateUpdates.RemoveAll(c => ((Component)c).Object.IsDestroyed);
        _fixedUpdates.RemoveAll(c => ((Component)c).Object.IsDestroyed);
        _guis.RemoveAll(c => ((Component)c).Object.IsDestroyed);
        _animations.RemoveAll(c => c.Object.IsDestroyed);
        _canvases.RemoveAll(c => c.Object.IsDestroyed);
        _tags.RemoveDestroyed();
    }
}
