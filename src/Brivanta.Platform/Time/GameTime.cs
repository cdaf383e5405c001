using System.Runtime.CompilerServices;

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

    // Room made up front for the routines and delayed calls a match keeps going at once, so that the first
    // pass or banner of a match does not allocate their bookkeeping.
    private const int Room = 32;
    private const int SpareWork = 8;

    private readonly List<ScheduledWork> _routines = new(Room);
    private readonly List<ScheduledWork> _started = new(Room);
    private readonly Stack<ScheduledWork> _spare = new(Room);
    private float _timeScale = 1f;
    private double _fixedAccumulator;
    private bool _inFixedStep;

    public GameTime()
    {
        for (int i = 0; i < SpareWork; i++) _spare.Push(new ScheduledWork());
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

    /// <summary>
    /// Starts a delayed routine: its first step runs at once, up to its first wait. It ends early when
    /// <paramref name="owner"/> is destroyed.
    /// </summary>
    public Routine Start(IEnumerator<Wait> routine, Component? owner = null)
    {
        var work = Take(owner);
        work.Steps = routine;
        var handle = new Routine(work);
        Step(work);
        if (work.IsFinished) Recycle(work);
        else _started.Add(work);
        return handle;
    }

    /// <summary>
    /// Calls <paramref name="action"/> after <paramref name="seconds"/> of game time (0 or less: the next frame),
    /// unless <paramref name="owner"/> is destroyed first.
    /// </summary>
    public Routine After(float seconds, Action action, Component? owner = null)
    {
        var work = Take(owner);
        work.Call = action;
        return Delay(work, seconds);
    }

    /// <summary>
    /// Calls <paramref name="action"/> with <paramref name="owner"/> after <paramref name="seconds"/> of game time,
    /// unless the owner is destroyed first. PERF: with a static lambda the call makes no garbage at all (a pass,
    /// a goal in a running match).
    /// </summary>
    public Routine After<T>(float seconds, T owner, Action<T> action) where T : Component
    {
        var work = Take(owner);
        // PERF: the action is only ever handed this owner, a T, so it may be held as an action on any component:
        // both are the same delegate to the runtime. A typed invoker per T made garbage the first time each T
        // scheduled a call (16 KB once, at a match's first pass).
        work.OwnerCall = Unsafe.As<Action<Component>>(action);
        return Delay(work, seconds);
    }

    private ScheduledWork Take(Component? owner)
    {
        var work = _spare.Count > 0 ? _spare.Pop() : new ScheduledWork();
        work.Owner = owner;
        return work;
    }

    private Routine Delay(ScheduledWork work, float seconds)
    {
        WaitFor(work, Wait.ForSeconds(seconds));
        _started.Add(work);
        return new Routine(work);
    }

    /// <param name="held">The runtime holds the game: real time passes, game time does not.</param>
    internal void BeginFrame(float realSeconds, bool held)
    {
        float capped = Math.Clamp(realSeconds, 0f, MaxFrameTime);
        FrameCount++;
        UnscaledDeltaTime = capped;
        RealTimeSinceStart += capped;
        FrameDelta = held ? 0f : capped * _timeScale;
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
            var work = _routines[i];
            if (!work.IsFinished && work.Owner is { } owner && owner.Object.IsDestroyed) work.IsFinished = true;
            if (work.IsFinished || work.NotBeforeFrame > FrameCount || work.ResumeAt > TimeSinceStart + 1e-9) continue;
            Step(work);
        }
        RemoveFinished();
    }

    private void Step(ScheduledWork work)
    {
        if (work.Steps == null)
        {
            work.RunCall();
            work.IsFinished = true;
            return;
        }
        if (!work.Steps.MoveNext())
        {
            work.IsFinished = true;
            return;
        }
        WaitFor(work, work.Steps.Current);
    }

    private void WaitFor(ScheduledWork work, Wait wait)
    {
        work.NotBeforeFrame = FrameCount + 1;
        work.ResumeAt = wait.Seconds > 0 ? TimeSinceStart + wait.Seconds : TimeSinceStart;
    }

    /// <summary>Drops finished work, keeping the order of the rest, and keeps it for reuse.</summary>
    private void RemoveFinished()
    {
        int kept = 0;
        for (int i = 0; i < _routines.Count; i++)
        {
            var work = _routines[i];
            if (!work.IsFinished) _routines[kept++] = work;
            else Recycle(work);
        }
        _routines.RemoveRange(kept, _routines.Count - kept);
    }

    private void Recycle(ScheduledWork work)
    {
        work.Clear();
        _spare.Push(work);
    }
}
