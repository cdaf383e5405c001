using Brivanta.Game.Match;
using Brivanta.Game.Rules;
using Brivanta.Platform;
using static Brivanta.Game.Rules.InGameState_Script;

namespace Brivanta.Game.Replays;

/// <summary>
/// Records the match as it is seen, once a frame after everything has moved: the last <see cref="RingSeconds"/>
/// in a ring made with the match, and each goal's own clip (the seconds before it and the ball in the net), kept
/// for the full-time screen, up to <see cref="KeptGoals"/> of them (the latest). Made with the match, it allocates
/// nothing while the match runs.
/// </summary>
public sealed class ReplayRecorder : Component, IStart, ILateUpdate
{
    /// <summary>The ring holds at least this many seconds of the match.</summary>
    public const float RingSeconds = 30f;

    /// <summary>A moment is recorded once this much game time has passed since the last: every frame at 60 Hz and up to this rate.</summary>
    public const float FastestRate = 72f;

    /// <summary>A goal's clip: this long before the ball crosses the line, and this long after.</summary>
    public const float Before = 5f, After = 1f;

    public const int KeptGoals = 16;

    private const double MinGap = 1.0 / FastestRate - 1e-9;

    public InGameState_Script? referee { get; init; }

    private ReplayCast? _cast;
    private ReplayTape? _ring;
    private readonly List<double> _scored = new(64);
    private GoalClip[] _clips = [];
    private double _last = double.NegativeInfinity;

    /// <summary>Moments the ring has room for.</summary>
    public static int RingCapacity => (int)Math.Ceiling(RingSeconds * FastestRate) + 1;

    /// <summary>Moments a goal's clip has room for.</summary>
    public static int ClipCapacity => (int)Math.Ceiling((Before + After) * FastestRate) + 2;

    public ReplayCast Cast => _cast!;

    /// <summary>The last <see cref="RingSeconds"/> of the match.</summary>
    public ReplayTape Ring => _ring!;

    /// <summary>Bytes the ring and the goals' clips took when the match was made.</summary>
    public long Bytes => _ring!.Bytes + _clips.Sum(c => c.Tape.Bytes);

    public void Start()
    {
        _cast = ReplayCast.Of(referee!);
        _ring = _cast.NewTape(RingCapacity);
        _clips = [.. Enumerable.Range(0, KeptGoals).Select(_ => new GoalClip(_cast.NewTape(ClipCapacity)))];
    }

    public void LateUpdate()
    {
        double now = Time.TimeSinceStart;
        if (Time.FrameDelta <= 0 || now - _last < MinGap) return;
        _last = now;
        _cast!.Record(_ring!, now);
        // A goal counted in this frame's physics crossed the line in this frame.
        while (_scored.Count < referee!.Record.Goals.Count) _scored.Add(now);
    }

    /// <summary>
    /// Cuts goal <paramref name="goal"/>'s clip (1 for the first) out of the ring, once the second after it has
    /// been recorded: from <see cref="Before"/> seconds before the ball crossed the line, but not from before the
    /// last stop of play (a restart puts people in new places at once), to <see cref="After"/> seconds after.
    /// </summary>
    /// <returns>The clip, or none for a goal the ring never saw.</returns>
    public GoalClip? KeepGoal(int goal)
    {
        if (goal < 1 || goal > _scored.Count || _ring!.Count == 0) return null;
        double scored = _scored[goal - 1];
        var ring = _ring;
        int at = ring.IndexAt(scored), first = ring.IndexAt(scored - Before), last = ring.IndexAt(scored + After);
        if (ring.TimeAt(first) < scored - Before && first < at) first++;
        for (int i = at - 1; i >= first; i--)
            if (IsStop((InGameState)ring.PhaseAt(i)))
            {
                first = i + 1;
                break;
            }
        var clip = _clips[(goal - 1) % KeptGoals];
        clip.Tape.CopyFrom(ring, first, last);
        clip.Goal = goal;
        clip.Scored = scored;
        return clip;
    }

    /// <summary>The kept clip of goal <paramref name="goal"/>, or none (not kept, or a later goal has its room).</summary>
    public GoalClip? ClipOf(int goal)
    {
        if (goal < 1) return null;
        var clip = _clips[(goal - 1) % KeptGoals];
        return clip.Goal == goal ? clip : null;
    }

    /// <summary>
    /// The phases in which play stands while the referee puts people and the ball in new places: half time, a
    /// goal's hold-off, and the hold-offs before a throw-in, a corner or a goal kick.
    /// </summary>
    private static bool IsStop(InGameState phase) =>
        phase is InGameState.PAUSE or InGameState.GOAL or InGameState.THROW_IN or InGameState.CORNER or InGameState.GOAL_KICK;
}

/// <summary>One goal's clip, cut from the ring once the goal had been in the net a second.</summary>
public sealed class GoalClip(ReplayTape tape)
{
    public ReplayTape Tape { get; } = tape;

    /// <summary>Which goal of the match (1 for the first); 0 while the room is unused.</summary>
    public int Goal { get; internal set; }

    /// <summary>Game time at which the ball crossed the line.</summary>
    public double Scored { get; internal set; }
}
