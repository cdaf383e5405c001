namespace Brivanta.Platform;

/// <summary>
/// Plays named clips on the object's rig. One clip plays at a time; <see cref="Play"/> leaves a clip that already
/// plays alone, <see cref="PlayFromStart"/> rewinds it, and <see cref="PlayQueued"/> starts a clip when the
/// current one ends. A clip played once stops at its end and its time returns to 0. A clip name the object has no
/// clip for throws wherever it is used, so that a misspelt name fails at once instead of changing what plays.
/// </summary>
public sealed class Animation : Component, IEnabled
{
    private readonly Dictionary<string, AnimationState> _states = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Action> _events = new(StringComparer.Ordinal);
    private readonly PendingPose _pose = new();
    private AnimationState? _current;
    private AnimationState? _queued;
    private AnimationState? _shown;
    private float _shownTime;

    /// <summary>The clip <see cref="Play()"/> without a name plays.</summary>
    public string? DefaultClip { get; set; }

    /// <summary>
    /// Plays the default clip from its start whenever the object is shown (a banner that hides itself at the end
    /// of its clip, shown again for the next message).
    /// </summary>
    public bool PlayAutomatically { get; set; }

    /// <summary>The playback of <paramref name="clip"/>; a name the object has no clip for is a mistake and throws.</summary>
    public AnimationState this[string clip] => _states.TryGetValue(clip, out var s)
        ? s : throw new KeyNotFoundException($"'{Object.Name}' has no clip \"{clip}\".");

    public IEnumerable<AnimationState> States => _states.Values;

    public void AddClip(AnimationClip clip) => _states[clip.Name] = new AnimationState(clip);

    /// <summary>
    /// Binds a clip event name to the operation it calls. A copy of the object keeps the binding; an event left
    /// unbound is sent by name to the animated object's own components instead (see
    /// <see cref="SceneObject.SendMessage"/>), which is what a copy's events should reach.
    /// </summary>
    public void Bind(string eventName, Action operation) => _events[eventName] = operation;

    public void Play()
    {
        if (DefaultClip != null) Play(DefaultClip);
    }

    // An object built active is shown before its clips are added; it plays from its next showing on.
    void IEnabled.OnEnabled()
    {
        if (PlayAutomatically && DefaultClip != null && _states.ContainsKey(DefaultClip)) PlayFromStart(DefaultClip);
    }

    /// <summary>Plays <paramref name="clip"/>; a clip that already plays goes on undisturbed.</summary>
    public void Play(string clip)
    {
        var state = this[clip];
        if (state.Enabled) return;
        StopAllBut(state);
        state.Enabled = true;
        _current = state;
    }

    /// <summary>Plays <paramref name="clip"/> from its start, also when it is playing.</summary>
    public void PlayFromStart(string clip)
    {
        var state = this[clip];
        StopAllBut(state);
        state.Time = 0;
        state.Enabled = true;
        _current = state;
    }

    /// <summary>Plays <paramref name="clip"/> once the clip now playing has ended (at once if none plays).</summary>
    public void PlayQueued(string clip)
    {
        if (_current is not { Enabled: true }) Play(clip);
        else _queued = this[clip];
    }

    /// <summary>True while <paramref name="clip"/> plays; like every call that names a clip, it throws for an unknown name.</summary>
    public bool IsPlaying(string clip) => this[clip].Enabled;

    public bool IsPlaying() => _current is { Enabled: true };

    /// <summary>
    /// The clip the rig was last posed by and the time in it: what the rig shows, whether that clip still plays
    /// or ended there. None before the first pose.
    /// </summary>
    public (AnimationState? Clip, float Time) Shown => (_shown, _shownTime);

    /// <summary>
    /// Poses the rig as <paramref name="clip"/> at <paramref name="time"/> without playing it: what plays, and its
    /// time, stay as they are (a replay shows recorded poses this way).
    /// </summary>
    public void Show(AnimationState clip, float time)
    {
        if (!_states.TryGetValue(clip.Name, out var own) || own != clip)
            throw new ArgumentException($"\"{clip.Name}\" is not a clip of '{Object.Name}'.", nameof(clip));
        Pose(clip, time);
    }

    public void Stop()
    {
        StopAllBut(null);
        _queued = null;
    }

    private void StopAllBut(AnimationState? keep)
    {
        if (_current != null && _current != keep)
        {
            _current.Enabled = false;
            _current.Time = 0;
        }
        _current = null;
    }

    /// <summary>Advances the playing clip by <paramref name="dt"/> seconds of game time and poses the rig.</summary>
    internal void Advance(float dt)
    {
        var state = _current;
        if (state is not { Enabled: true }) return;
        float before = state.Time;
        float after = before + dt * state.Speed;
        if (state.Wrap == WrapMode.Once && after >= state.Length)
        {
            FireEvents(state, before, state.Length);
            Pose(state, state.Length);
            state.Enabled = false;
            state.Time = 0;
            _current = null;
            if (_queued is { } next)
            {
                _queued = null;
                Play(next.Name);
                Pose(next, next.Time);
            }
            return;
        }
        if (state.Wrap == WrapMode.Loop && after >= state.Length)
        {
            FireEvents(state, before, state.Length);
            after %= state.Length;
            FireEvents(state, -1f, after);
        }
        else FireEvents(state, before, after);
        state.Time = after;
        Pose(state, after);
    }

    private void FireEvents(AnimationState state, float from, float to)
    {
        foreach (var e in state.Clip.Events)
        {
            if (e.Time <= from || e.Time > to) continue;
            if (_events.TryGetValue(e.Name, out var op)) op();
            else Object.SendMessage(e.Name);
        }
    }

    private void Pose(AnimationState state, float time)
    {
        if (!state.BonesFound) FindBones(state.Clip, state.Bones);
        state.BonesFound = true;
        _pose.Ask(state, time);
        _shown = state;
        _shownTime = time;
    }

    private void FindBones(AnimationClip clip, Transform?[] bones)
    {
        for (int i = 0; i < bones.Length; i++)
        {
            string name = clip.Curves[i].Bone;
            bones[i] = (Object.Name == name ? Object : Object.FindChild(name))?.Transform;
        }
    }

    internal override Component CloneFor(SceneObject owner)
    {
        var copy = new Animation { DefaultClip = DefaultClip, PlayAutomatically = PlayAutomatically };
        copy.Attach(owner);
        foreach (var s in _states.Values) copy.AddClip(s.Clip);
        foreach (var (name, op) in _events) copy.Bind(name, op);
        return copy;
    }
}
