using System.Numerics;
using Brivanta.Game.Content.Stadium;
using Brivanta.Platform;

namespace Brivanta.Game.Replays;

/// <summary>The two angles a goal is shown from.</summary>
public enum ReplayAngle
{
    /// <summary>From high on the side the match was watched from, following the ball.</summary>
    Broadcast,

    /// <summary>From behind the goal the ball went into, low, looking out at the play.</summary>
    BehindGoal,
}

/// <summary>
/// How a goal's clip is shown: from the broadcast angle up to the last second before the ball crosses the line,
/// then from behind the goal, that second slowed, and the ball in the net a little slowed too. It moves through
/// the clip by real seconds and says which moment of the clip to show and from where. The camera glides after the
/// ball: in clip time, so the slowed part is framed as the rest.
/// </summary>
public sealed class ReplayCut
{
    /// <summary>The slowed last second before the ball crosses the line.</summary>
    public const float SlowSeconds = 1f;

    /// <summary>Playback rates: the slowed second, and the ball in the net.</summary>
    public const float SlowRate = 0.35f, NetRate = 0.6f;

    /// <summary>The broadcast camera: how far out from the touch line, how high, and its view.</summary>
    public const float BroadcastOut = 10f, BroadcastHeight = 15f, BroadcastView = 26f;

    /// <summary>The camera behind the goal: how far behind the goal line, how far off the middle, how high, and its view.</summary>
    public const float BehindGoalBack = 7f, BehindGoalAcross = 3f, BehindGoalHeight = 3.2f, BehindGoalView = 44f;

    /// <summary>Share of the gap to the ball the camera's aim closes per second of clip.</summary>
    private const float AimRate = 5f;

    private double _goal, _end;
    private float _side, _goalEnd;
    private Vector3 _aim;
    private bool _aimed;

    /// <summary>The moment of the clip to show.</summary>
    public double Time { get; private set; }

    public ReplayAngle Angle => Time < _goal - SlowSeconds ? ReplayAngle.Broadcast : ReplayAngle.BehindGoal;

    public bool Finished => Time >= _end;

    /// <summary>
    /// Starts at the clip's first moment <paramref name="start"/>; <paramref name="goal"/> is when the ball crossed
    /// the line at the end <paramref name="goalEnd"/> of the pitch (+1 or −1 along z), <paramref name="end"/> the
    /// clip's last moment; <paramref name="side"/> (+1 or −1 along x) is the side the match was watched from.
    /// </summary>
    public void Begin(double start, double goal, double end, float goalEnd, float side)
    {
        (_goal, _end) = (goal, Math.Max(end, start));
        (_goalEnd, _side) = (goalEnd >= 0 ? 1 : -1, side >= 0 ? 1 : -1);
        Time = start;
        _aimed = false;
    }

    /// <summary>The playback rate at the moment shown.</summary>
    public float Rate => Angle == ReplayAngle.Broadcast ? 1f : Time < _goal ? SlowRate : NetRate;

    /// <summary>Moves on by <paramref name="realSeconds"/>; returns the clip seconds passed.</summary>
    public double Advance(float realSeconds)
    {
        double before = Time, left = realSeconds;
        // A step may cross into the slowed part: each part moves at its own rate.
        while (left > 1e-9 && !Finished)
        {
            double boundary = Angle == ReplayAngle.Broadcast ? _goal - SlowSeconds : Time < _goal ? _goal : _end;
            double rate = Rate, reach = (boundary - Time) / rate;
            if (reach > left || reach <= 0)
            {
                Time = Math.Min(Time + left * rate, _end);
                break;
            }
            Time = boundary;
            left -= reach;
        }
        return Time - before;
    }

    /// <summary>Where the camera stands and what it looks at for the ball at <paramref name="ball"/>, after <paramref name="clipSeconds"/> of clip.</summary>
    public (Vector3 From, Vector3 At, float View) Camera(Vector3 ball, double clipSeconds)
    {
        float share = _aimed ? 1f - MathF.Exp(-AimRate * (float)clipSeconds) : 1f;
        _aim = PortableMath.Lerp(_aim, ball, share);
        _aimed = true;
        if (Angle == ReplayAngle.Broadcast)
        {
            float z = Math.Clamp(_aim.Z * 0.8f, -PitchLayout.HalfLength, PitchLayout.HalfLength);
            return (new Vector3(_side * (PitchLayout.HalfWidth + BroadcastOut), BroadcastHeight, z), _aim, BroadcastView);
        }
        var from = new Vector3(-_side * BehindGoalAcross, BehindGoalHeight, _goalEnd * (PitchLayout.HalfLength + BehindGoalBack));
        return (from, _aim, BehindGoalView);
    }

    /// <summary>The cut to behind the goal starts the aim afresh on the ball.</summary>
    public void Cut() => _aimed = false;
}
