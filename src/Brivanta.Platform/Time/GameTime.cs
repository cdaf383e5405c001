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

    private readonly List<Routine> _routines = [];
    private readonly List<Routine> _started = [];
    private float _timeScale = 1f;
    private double _fixedAccumulator;
    private bool _inFixedStep;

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
        _routines.RemoveAll(static r => r.IsFinished);
    }

    private void Step(Routine r)
    {
        if (!r.Steps.MoveNext())
        {
            r.IsFinished = true;
            return;
        }
        var wait = r.Steps.Current;
        r.NotBeforeFrame = FrameCount + 1;
        r.ResumeAt = wait.Seconds > 0 ? TimeSinceStart + wait.Seconds : TimeSinceStart;
    }
}
