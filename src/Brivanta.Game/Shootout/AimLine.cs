using System.Numerics;
using Brivanta.Platform;

namespace Brivanta.Game.Shootout;

/// <summary>
/// While a swipe is drawn in the shooting turn, a faint line from the ball to where the kick would go if it were let
/// go now: the very impulse the kick takes (<see cref="SwipeShot"/>), flown step by step with the world's gravity and
/// the ball's drag, as far as the goal's line. So a player sees that the sideways length aims and a slow drag lifts.
/// </summary>
public sealed class AimLine : Component, ILateUpdate
{
    /// <summary>The flight is followed for at most this many physics steps, a point kept every few.</summary>
    public const int MaxSteps = 120, StepsPerPoint = 3;

    /// <summary>How far under its start the ball may fly before the line takes it as landed (it rests on the grass).</summary>
    private const float BelowStart = 0.5f;

    public TouchMonitorMio? tm { get; init; }
    public Rigidbody? ball { get; init; }

    /// <summary>The goal's volume: the line ends where the flight reaches its plane.</summary>
    public Transform? goal { get; init; }

    public LineRenderer? line { get; init; }

    public void LateUpdate()
    {
        var points = line!.Points;
        points.Clear();
        if (!tm!.Aiming(out var factors)) return;
        var body = ball!;
        var velocity = SwipeShot.Impulse(factors) / body.Mass;
        var at = body.Transform.Position;
        var gravity = Runtime.Physics.Gravity;
        float step = GameTime.FixedStep, keep = MathF.Max(0f, 1f - body.Drag * step), end = goal!.Position.Z;
        // The flight ends at the goal's plane, or where it would come down under the spot's ground.
        float ground = at.Y - BelowStart;
        points.Add(at);
        for (int i = 1; i <= MaxSteps; i++)
        {
            velocity = (velocity + gravity * step) * keep;
            at += velocity * step;
            bool over = at.Z >= end || at.Y < ground;
            if (over || i % StepsPerPoint == 0) points.Add(at);
            if (over) break;
        }
    }
}
