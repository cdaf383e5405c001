using System.Collections.Immutable;
using System.Numerics;
using Brivanta.Game.Content.Figures;
using Brivanta.Game.Match;
using Brivanta.Platform;
using static Brivanta.Game.Match.Sides;

namespace Brivanta.Game.Players;

/// <summary>
/// A match goalkeeper ("GoalKeeper" the user's, "GoalKeeper_Oponent" the computer's); always automatic. He
/// watches, runs out, catches low balls, holds the ball while everyone walks home, throws it out, and dives when a
/// fast ball comes at him.
/// <para>
/// Nobody else sets his <see cref="state"/>: the referee (goal kicks, goals, the halves), the goal volume behind
/// him, the penalty area and the dive volumes in front of the goal ask him (<see cref="Rest"/>,
/// <see cref="TakeGoalKick"/>, <see cref="Dive"/> …), and he does.
/// </para>
/// </summary>
public sealed class GoalKeeper_Script : Component, IStart, IUpdate, ICollisionStay
{
    public enum GoalKeeper_State
    {
        RESTING = 0,
        GO_ORIGIN = 1,
        STOLE_BALL = 2,
        GET_BALL_DOWN = 3,
        UP_WITH_BALL = 4,
        PASS_HAND = 5,
        GOAL_KICK = 6,
        JUMP_LEFT = 7,
        JUMP_RIGHT = 8,
        JUMP_LEFT_DOWN = 9,
        JUMP_RIGHT_DOWN = 10,
    }

    /// <summary>The keeper runs out at a ball nearer than this.</summary>
    public const float ReactionDistance = 10f;

    public const float RunSpeed = 6f, HomeArrival = 1f, CatchHeight = 0.35f;

    /// <summary>Random wait before a throw-out, both ends possible, seconds (the first wait is 1 s).</summary>
    public const float ThrowWaitMin = 2f, ThrowWaitMax = 5f;

    public const float ThrowRelease = 0.65f, ThrowForward = 9000f, ThrowUp = 1200f;

    /// <summary>Sideways speed of a dive while its clip is early on, high and low.</summary>
    public const float HighDiveSpeed = 7f, LowDiveSpeed = 4f, DiveMoveUntil = 0.45f;

    private static readonly ImmutableArray<string> FullSpeedClips =
        [FigureClips.Running, FigureClips.KeeperClearLeftUp, FigureClips.KeeperClearRightUp, FigureClips.KeeperClearLeftDown, FigureClips.KeeperClearRightDown];

    public string Name { get; init; } = "";
    public GoalKeeper_State state { get; internal set; } = GoalKeeper_State.RESTING;
    public Transform? centro_campo { get; init; }
    public Sphere? sphere { get; init; }
    public Vector3 initial_Position;
    public Transform? hand_bone { get; init; }
    public float timeToSacar { get; private set; } = 1;
    public CapsuleCollider? capsuleCollider { get; init; }

    public Animation Animation => Object.GetRequiredComponent<Animation>();

    /// <summary>The match he keeps goal in.</summary>
    public MatchModel? match { get; init; }

    /// <summary>The keeper of a side no person plays for is the computer's and plays as the level says; a person's side's as the game was made.</summary>
    private bool Computers => !sphere!.Steered(local: Object.Tag == LocalKeeperTag);

    private float Reaction => Computers ? CpuPlay.For(match!.Setup.Level).KeeperReaction : ReactionDistance;

    private float Pace => Computers ? CpuPlay.For(match!.Setup.Level).KeeperPace : 1f;

    private float Reach => Computers ? CpuPlay.For(match!.Setup.Level).KeeperCatchHeight : CatchHeight;

    /// <summary>Rests in front of his goal, watching the ball.</summary>
    public void Rest() => state = GoalKeeper_State.RESTING;

    /// <summary>Runs back to his spot.</summary>
    public void GoHome() => state = GoalKeeper_State.GO_ORIGIN;

    /// <summary>Takes the goal kick the referee sets up.</summary>
    public void TakeGoalKick() => state = GoalKeeper_State.GOAL_KICK;

    /// <summary>A goal went in behind him: he waits for the goal kick's part and comes to rest once his clip ends.</summary>
    public void Concede()
    {
        state = GoalKeeper_State.GOAL_KICK;
        Animation.PlayQueued(FigureClips.Rest);
    }

    /// <summary>Dives (one of the four dive states) with its clip.</summary>
    public void Dive(GoalKeeper_State dive, string clip)
    {
        state = dive;
        Animation.Play(clip);
    }

    public void Start()
    {
        initial_Position = Transform.Position;
        state = GoalKeeper_State.RESTING;
        foreach (var clip in FullSpeedClips) Animation[clip].Speed = 1;
    }

    public void Update()
    {
        switch (state)
        {
            case GoalKeeper_State.RESTING: Case_Resting(); break;
            case GoalKeeper_State.GO_ORIGIN: Case_GoOrigin(); break;
            case GoalKeeper_State.STOLE_BALL: RunTowards(sphere!.Transform.Position); break;
            case GoalKeeper_State.GET_BALL_DOWN: Case_GetBallDown(); break;
            case GoalKeeper_State.UP_WITH_BALL: Case_UpWithBall(); break;
            case GoalKeeper_State.PASS_HAND: Case_PassHand(); break;
            case GoalKeeper_State.JUMP_LEFT: Diving(FigureClips.KeeperClearLeftUp, -HighDiveSpeed); break;
            case GoalKeeper_State.JUMP_RIGHT: Diving(FigureClips.KeeperClearRightUp, HighDiveSpeed); break;
            case GoalKeeper_State.JUMP_LEFT_DOWN: Diving(FigureClips.KeeperClearLeftDown, -LowDiveSpeed); break;
            case GoalKeeper_State.JUMP_RIGHT_DOWN: Diving(FigureClips.KeeperClearRightDown, LowDiveSpeed); break;
        }
    }

    private void Case_Resting()
    {
        SetCapsuleUpright(true);
        if (!Animation.IsPlaying(FigureClips.KeeperRest)) Animation.Play(FigureClips.KeeperRest);
        var ball = sphere!.Transform.Position;
        Transform.LookAt(new Vector3(ball.X, Transform.Position.Y, ball.Z));
        if (Vector3.Distance(Transform.Position, ball) < Reaction) state = GoalKeeper_State.STOLE_BALL;
    }

    private void Case_GoOrigin()
    {
        bool home = Transform.InverseTransformPoint(initial_Position).Length() < HomeArrival;
        RunTowards(initial_Position);
        if (home) state = GoalKeeper_State.RESTING;
    }

    private void RunTowards(Vector3 point)
    {
        Animation.Play(FigureClips.Running);
        KeeperMoves.TurnTowards(Transform, point);
        Transform.Position += Transform.Forward * RunSpeed * Pace * Time.DeltaTime;
    }

    private void HoldBall() => KeeperMoves.HoldBall(sphere!.Transform, hand_bone!);

    private void Case_GetBallDown()
    {
        if (KeeperMoves.Gathered(Animation, sphere!.Transform, hand_bone!)) state = GoalKeeper_State.UP_WITH_BALL;
    }

    private void Case_UpWithBall()
    {
        if (KeeperMoves.Rising(Animation, Transform, sphere!.Transform, hand_bone!, centro_campo!.Position)) return;
        sphere!.owner = null;
        match!.KeeperHoldsBall();
        sphere.Body.IsKinematic = true;
        HoldBall();
        timeToSacar -= Time.DeltaTime;
        if (timeToSacar >= 0) return;
        timeToSacar = Runtime.Random.Range(ThrowWaitMin, ThrowWaitMax);
        Animation.Play(FigureClips.KeeperThrowOut);
        state = GoalKeeper_State.PASS_HAND;
    }

    private void Case_PassHand()
    {
        float n = Animation[FigureClips.KeeperThrowOut].NormalizedTime;
        var body = sphere!.Body;
        if (n < ThrowRelease && body.IsKinematic) HoldBall();
        if (n > ThrowRelease && body.IsKinematic)
        {
            body.IsKinematic = false;
            body.AddForce(Transform.Forward * ThrowForward + new Vector3(0, ThrowUp, 0), ForceMode.Force);
            match!.KeeperThrew();
            match.Kicked(KickKind.KeeperThrow, Object);
        }
        if (!Animation.IsPlaying(FigureClips.KeeperThrowOut)) state = GoalKeeper_State.GO_ORIGIN;
    }

    private void Diving(string clip, float sideSpeed)
    {
        SetCapsuleUpright(false);
        if (Animation[clip].NormalizedTime < DiveMoveUntil)
            Transform.Position += Transform.Right * Time.DeltaTime * sideSpeed * Pace;
        if (Animation.IsPlaying(clip)) return;
        state = GoalKeeper_State.STOLE_BALL;
        SetCapsuleUpright(true);
    }

    /// <summary>The body volume stands while the keeper stands and lies along his left-right axis in a dive.</summary>
    private void SetCapsuleUpright(bool upright)
    {
        if (capsuleCollider != null) capsuleCollider.Direction = upright ? 1 : 0;
    }

    /// <summary>A low ball touched in open play while the keeper is on his feet is caught.</summary>
    public void OnCollisionStay(in Collision collision)
    {
        if (match!.state != InGameState.PLAYING || collision.Tag != BallTag) return;
        if (state is not (GoalKeeper_State.RESTING or GoalKeeper_State.GO_ORIGIN or GoalKeeper_State.STOLE_BALL))
        {
            // A ball off a diving keeper is his save, though he is not its last toucher for the restarts.
            if (state >= GoalKeeper_State.JUMP_LEFT) match.Deflected(Object);
            return;
        }
        match.Touched(Object);
        if (Transform.InverseTransformPoint(sphere!.Transform.Position).Y >= Reach) return;
        sphere.owner = null;
        if (Animation.IsPlaying(FigureClips.KeeperGetBallFront)) return;
        Animation.Play(FigureClips.KeeperGetBallFront);
        state = GoalKeeper_State.GET_BALL_DOWN;
        match.Caught(Object);
    }
}
