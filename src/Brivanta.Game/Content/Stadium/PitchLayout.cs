namespace Brivanta.Game.Content.Stadium;

/// <summary>
/// Where everything on and around the pitch lies, in world units: x across (touch lines at ±<see cref="HalfWidth"/>),
/// z along (goal lines at ±<see cref="HalfLength"/>), y up from the grass, centre spot at the origin. Both halves
/// mirror each other; the user's side attacks towards +z. Lines are painted centred on these positions.
/// </summary>
public static class PitchLayout
{
    /// <summary>Half the distance between the touch lines.</summary>
    public const float HalfWidth = 20f;

    /// <summary>Half the distance between the goal lines.</summary>
    public const float HalfLength = 32f;

    /// <summary>
    /// Grass beyond the lines on every side, so the run-off is grass too. Wide enough that the camera behind a
    /// corner taker (15 back, 3 up) stays in front of the stands.
    /// </summary>
    public const float Margin = 14f;

    /// <summary>Half the goal mouth: the posts' centres stand at x = ±this on the goal line.</summary>
    public const float GoalHalfWidth = 3.6f;

    /// <summary>Height of the crossbar's centre above the grass.</summary>
    public const float BarHeight = 2.4f;

    /// <summary>How far the net reaches behind the goal line.</summary>
    public const float NetDepth = 2.2f;

    /// <summary>Radius of the posts and the bar.</summary>
    public const float PostRadius = 0.09f;

    /// <summary>Half the width of each penalty area (its side lines at x = ±this).</summary>
    public const float PenaltyAreaHalfWidth = 11f;

    /// <summary>How far each penalty area reaches into the pitch from its goal line.</summary>
    public const float PenaltyAreaDepth = 9f;

    /// <summary>Half the width of each goal area.</summary>
    public const float GoalAreaHalfWidth = 5f;

    /// <summary>How far each goal area reaches into the pitch from its goal line.</summary>
    public const float GoalAreaDepth = 3.5f;

    /// <summary>Distance of each penalty spot from its goal line.</summary>
    public const float PenaltySpotDistance = 6.5f;

    /// <summary>Radius of the centre circle; the arcs outside the penalty areas share it.</summary>
    public const float CentreCircleRadius = 5.5f;

    /// <summary>Radius of the quarter circles at the corner flags.</summary>
    public const float CornerArcRadius = 1f;

    /// <summary>The goal-kick spots lie on the goal-area line at x = ±this.</summary>
    public const float GoalKickSpotX = 2.5f;

    /// <summary>|z| of the goal-kick spots: on the goal-area line.</summary>
    public const float GoalKickSpotZ = HalfLength - GoalAreaDepth;

    /// <summary>|z| of the penalty spots.</summary>
    public const float PenaltySpotZ = HalfLength - PenaltySpotDistance;

    /// <summary>|z| of the penalty areas' front lines.</summary>
    public const float PenaltyAreaFrontZ = HalfLength - PenaltyAreaDepth;

    /// <summary>Radius of the ball.</summary>
    public const float BallRadius = 0.2f;

    /// <summary>The advertising boards along the touch lines stand at x = ±this (their pitch-side face).</summary>
    public const float BoardsHalfWidth = HalfWidth + 2f;

    /// <summary>
    /// The boards behind the goals stand at z = ±this: further out than along the sides, so they clear the nets.
    /// </summary>
    public const float BoardsHalfLength = HalfLength + 3.5f;

    /// <summary>Height of the advertising boards.</summary>
    public const float BoardHeight = 0.6f;
}
