namespace Brivanta.Platform;

/// <summary>
/// The game clock. Frame time is scaled by <see cref="TimeScale"/> (0 pauses timers, physics and delayed routines)
/// and a long frame counts at most <see cref="MaxFrameTime"/> seconds, so a stall never makes the game spiral.
/// </summary>
public sealed class GameTime
{
    /// <summary>Length of one physics step.</summary>
    public const float FixedStep = 0.02f;

    /// <summary>At most this many physics steps run in one frame.</summary>
    public const int MaxStepsPerFrame = 5;

    /// <summary>A frame longer than this counts as this long.</summary>
    public const float MaxFrameTime = FixedStep * MaxStepsPerFrame;

    // Room made up front for the routines and scheduled calls a match keeps going at once, so that the first
    // pass or banner of a match does not allocate their bookkeeping.
    private const int Room = 32;
    private const int SpareCalls = 8;

    private readonly List<Routine> _routines = new(Room);
    private readonly List<Routine> _started = new(Room);
    private readonly Stack<Routine> _spareCalls = new(Room);
    private float _timeScale = 1f;
    private double _fixedAccumulator;
    private bool _inFixedStep;

    public GameTime()
    {
        for (int i = 0; i < SpareCalls; i++) _spareCalls.Push(new Routine(null, null));
    }

    /// <summary>Scaled seconds of this frame (inside a physics step: the step's length).</summary>
    public float DeltaTime => _inFixedStep ? FixedStep * (_timeScale > 0 ? 1 : 0) : FrameDelta;

    /// <summary>Scaled seconds of this frame.</summary>
    public float FrameDelta { get; private set; }

    /// <summary>Real seconds of this frame, capped like the scaled one.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the runtime started.</summary>
    public double TimeSinceStart { get; private set; }

    /// <summary>Real seconds since the runtime started.</summary>
    public double RealTimeSinceStart { get; private set; }

    public long FrameCount { get; private set; }

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = Math.Max(0f, value);
    }

    /// <summary>Starts a delayed routine: its first step runs at once, up to its first wait.</summary>
    public Routine Start(IEnumerator<Wait> routine, Component? owner = null)
    {
        var r = new Routine(routine, owner);
        Step(r);
        if (!r.IsFinished) _started.Add(r);
        return r;
    }

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/> of game time.</summary>
    public Routine After(float seconds, Action action, Component? owner = null) => Start(Delay(seconds, action), owner);

    private static IEnumerator<Wait> Delay(float seconds, Action action)
    {
        yield return Wait.ForSeconds(seconds);
        action();
    }

    /// <summary>
    /// Calls <paramref name="action"/> with <paramref name="owner"/> after <paramref name="seconds"/> of game time
    /// unless the owner is destroyed first; in step with the routines, as <see cref="After"/> would, but without
    /// a handle. PERF: nobody holds the call, so its bookkeeping is reused, and with a static action the call
    /// makes no garbage at all (a pass, a goal in a running match).
    /// </summary>
    public void Schedule(float seconds, Component owner, Action<Component> action)
    {
        var r = _spareCalls.Count > 0 ? _spareCalls.Pop() : new Routine(null, null);
        r.Then = action;
        r.Owner = owner;
        r.IsFinished = false;
        WaitFor(r, Wait.ForSeconds(seconds));
        _started.Add(r);
    }

    internal void BeginFrame(float realSeconds)
    {
        float capped = Math.Clamp(realSeconds, 0f, MaxFrameTime);
        FrameCount++;
        UnscaledDeltaTime = capped;
        RealTimeSinceStart += capped;
        FrameDelta = capped * _timeScale;
        TimeSinceStart += FrameDelta;
        _fixedAccumulator += FrameDelta;
    }

    /// <summary>The number of physics steps due this frame; the remainder carries to the next frame.</summary>
    internal int TakeFixedSteps()
    {
        int steps = (int)(_fixedAccumulator / FixedStep + 1e-6);
        steps = Math.Min(steps, MaxStepsPerFrame);
        _fixedAccumulator = Math.Max(0.0, _fixedAccumulator - steps * FixedStep);
        if (_fixedAccumulator > FixedStep) _fixedAccumulator = FixedStep;
        return steps;
    }

    internal void EnterFixedStep() => _inFixedStep = true;

    internal void LeaveFixedStep() => _inFixedStep = false;

    internal void RunRoutines()
    {
        if (_started.Count > 0)
        {
            _routines.AddRange(_started);
            _started.Clear();
        }
        for (int i = 0; i < _routines.Count; i++)
        {
            var r = _routines[i];
            if (!r.IsFinished && r.Owner is { } owner && owner.Object.IsDestroyed) r.IsFinished = true;
            if (r.IsFinished || r.NotBeforeFrame > FrameCount || r.ResumeAt > TimeSinceStart + 1e-9) continue;
            Step(r);
        }
        RemoveFinished();
    }

    private void Step(Routine r)
    {
        if (r.Steps == null)
        {
            r.Then!(r.Owner!);
            r.IsFinished = true;
            return;
        }
        if (!r.Steps.MoveNext())
        {
            r.IsFinished = true;
            return;
        }
        WaitFor(r, r.Steps.Current);
    }

    private void WaitFor(Routine r, Wait wait)
    {
        r.NotBeforeFrame = FrameCount + 1;
        r.ResumeAt = wait.Seconds > 0 ? TimeSinceStart + wait.Seconds : TimeSinceStart;
    }

    /// <summary>Drops finished routines, keeping the order of the others; scheduled calls go back for reuse.</summary>
    private void RemoveFinished()
    {
        int kept = 0;
        for (int i = 0; i < _routines.Count; i++)
        {
            var r = _routines[i];
            if (!r.IsFinished) _routines[kept++] = r;
            else if (r.Steps == null) Recycle(r);
        }
        _routines.RemoveRange(kept, _routines.Count - kept);
    }

    private void Recycle(Routine call)
    {
        call.Then = null;
        call.Owner = null;
        _spareCalls.Push(call);
    }
}
