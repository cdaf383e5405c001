using System.Numerics;
using Brivanta.Game.Content.Figures;
using Brivanta.Game.Match;
using Brivanta.Game.Players;
using Brivanta.Platform;
using static Brivanta.Game.Players.GoalKeeper_Script;

namespace Brivanta.Game.Shootout;

/// <summary>
/// The computer's keeper in the user's shooting turn: stands on his line facing the pitch, charges a ball within
/// 10 units, dives when the ball enters one of his four dive volumes, and catches a ball that touches him while
/// he is on his feet. He draws nothing at random: where he dives is where the ball entered. His states are the match
/// keeper's (<see cref="GoalKeeper_State"/>); he never throws out or takes a goal kick.
/// </summary>
public sealed class PorteroPenalti : Component, IStart, IUpdate, ICollisionStay
{
    /// <summary>The keeper charges a ball nearer than this.</summary>
    public const float ReactionDistance = 10f;

    /// <summary>A ball touching him below this height (in his own frame) is caught.</summary>
    public const float CatchHeight = 3f;

    public const float RunSpeed = 6f;

    /// <summary>How near his spot the keeper running back stands again on it.</summary>
    private const float BackHome = 0.3f;

    /// <summary>Sideways speed of a dive while its clip is in its first 45 %, high and low.</summary>
    public const float HighDive = 7f, LowDive = 4f, DiveMoveUntil = 0.45f;

    private static readonly string[] FullSpeedClips =
    [
        FigureClips.Running, FigureClips.KeeperClearLeftUp, FigureClips.KeeperClearRightUp,
        FigureClips.KeeperClearLeftDown, FigureClips.KeeperClearRightDown,
    ];

    public GoalKeeper_State state { get; internal set; }
    public Vector3 initial_Position;
    public Transform? centro_campo { get; init; }
    public SceneObject? sphere { get; init; }
    public Transform? hand_bone { get; init; }
    public CapsuleCollider? capsuleCollider { get; init; }
    public float velocidad { get; init; } = 1f;

    public Animation Animation => Object.GetRequiredComponent<Animation>();

    /// <summary>The kick has its result: he stands where he is.</summary>
    public void Rest() => state = GoalKeeper_State.RESTING;

    /// <summary>The next kick is set up: he walks back to his line.</summary>
    public void GoHome() => state = GoalKeeper_State.GO_ORIGIN;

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
            case GoalKeeper_State.RESTING: Resting(); break;
            case GoalKeeper_State.GO_ORIGIN:
                Transform.Position = initial_Position;
                state = GoalKeeper_State.RESTING;
                break;
            case GoalKeeper_State.STOLE_BALL: Charge(); break;
            case GoalKeeper_State.GET_BALL_DOWN: GatherBall(); break;
            case GoalKeeper_State.UP_WITH_BALL: HoldUp(); break;
            case GoalKeeper_State.JUMP_LEFT: Dive(FigureClips.KeeperClearLeftUp, -HighDive); break;
            case GoalKeeper_State.JUMP_RIGHT: Dive(FigureClips.KeeperClearRightUp, HighDive); break;
            case GoalKeeper_State.JUMP_LEFT_DOWN: Dive(FigureClips.KeeperClearLeftDown, -LowDive); break;
            case GoalKeeper_State.JUMP_RIGHT_DOWN: Dive(FigureClips.KeeperClearRightDown, LowDive); break;
        }
    }

    private Vector3 Ball => sphere!.Transform.Position;

    private void Resting()
    {
        Upright(true);
        if (!Animation.IsPlaying()) Animation.Play(FigureClips.KeeperRest);
        var centre = centro_campo!.Position;
        Transform.LookAt(new Vector3(centre.X, Transform.Position.Y, centre.Z));
        if (Vector3.Distance(Transform.Position, Ball) < ReactionDistance) state = GoalKeeper_State.STOLE_BALL;
    }

    /// <summary>
    /// Runs at the ball, turning towards it by a share of 10° a frame (not scaled by frame time) — while it is within
    /// his reach. A ball that went beyond it (one he turned away, bouncing back up the pitch) is left: he runs back to
    /// his line and stands there again, rather than chasing it out of the picture or into the camera.
    /// </summary>
    private void Charge()
    {
        Animation.Play(FigureClips.Running);
        bool near = Vector3.Distance(Transform.Position, Ball) < ReactionDistance;
        if (near) KeeperMoves.TurnTowards(Transform, Ball);
        else Transform.LookAt(new Vector3(initial_Position.X, Transform.Position.Y, initial_Position.Z));
        var step = Transform.Forward * RunSpeed * velocidad * Time.DeltaTime;
        if (!near && step.LengthSquared() >= Vector3.DistanceSquared(Transform.Position, initial_Position)) step = Vector3.Zero;
        Transform.Position += step;
        if (near || Vector3.Distance(Transform.Position, initial_Position) > BackHome) return;
        Transform.Position = initial_Position;
        Animation.Play(FigureClips.KeeperRest);
        state = GoalKeeper_State.RESTING;
    }

    private void GatherBall()
    {
        if (KeeperMoves.Gathered(Animation, sphere!.Transform, hand_bone!)) state = GoalKeeper_State.UP_WITH_BALL;
    }

    /// <summary>Up with the ball, facing the pitch; then it is held fast in the hands until he is sent back.</summary>
    private void HoldUp()
    {
        var ball = sphere!.Transform;
        if (KeeperMoves.Rising(Animation, Transform, ball, hand_bone!, centro_campo!.Position)) return;
        sphere.GetRequiredComponent<Rigidbody>().IsKinematic = true;
        KeeperMoves.HoldBall(ball, hand_bone!);
    }

    private void Dive(string clip, float sideSpeed)
    {
        Upright(false);
        if (Animation[clip].NormalizedTime < DiveMoveUntil)
            Transform.Position += Transform.Right * Time.DeltaTime * sideSpeed * velocidad;
        if (Animation.IsPlaying(clip)) return;
        Upright(true);
        state = GoalKeeper_State.STOLE_BALL;
    }

    /// <summary>The body volume stands while the keeper stands and lies along his left-right axis in a dive.</summary>
    private void Upright(bool upright) => capsuleCollider!.Direction = upright ? 1 : 0;

    /// <summary>A ball touching the keeper low enough while he is on his feet is caught; mid-dive it bounces off.</summary>
    public void OnCollisionStay(in Collision collision)
    {
        if (collision.Tag != Sides.BallTag) return;
        if (state is not (GoalKeeper_State.RESTING or GoalKeeper_State.GO_ORIGIN or GoalKeeper_State.STOLE_BALL)) return;
        if (Transform.InverseTransformPoint(Ball).Y >= CatchHeight || Animation.IsPlaying(FigureClips.KeeperGetBallFront)) return;
        Animation.Play(FigureClips.KeeperGetBallFront);
        state = GoalKeeper_State.GET_BALL_DOWN;
    }

    /// <summary>A dive volume of this keeper saw a ball come in: dives its way if the ball comes at his goal fast enough.</summary>
    internal void TryDive(SceneObject volume, Collider ball, bool low)
    {
        var body = ball.Object.GetComponent<Rigidbody>();
        if (body == null || body.IsKinematic || !GoalKeeperDive.Comes(Transform.Forward, body.Velocity)) return;
        bool left = volume.Tag == GoalKeeperDive.LeftTag;
        if (!left && volume.Tag != GoalKeeperDive.RightTag) return;
        var (dive, clip) = (left, low) switch
        {
            (true, false) => (GoalKeeper_State.JUMP_LEFT, FigureClips.KeeperClearLeftUp),
            (false, false) => (GoalKeeper_State.JUMP_RIGHT, FigureClips.KeeperClearRightUp),
            (true, true) => (GoalKeeper_State.JUMP_LEFT_DOWN, FigureClips.KeeperClearLeftDown),
            (false, true) => (GoalKeeper_State.JUMP_RIGHT_DOWN, FigureClips.KeeperClearRightDown),
        };
        state = dive;
        Animation.Play(clip);
        if (!low) Runtime.Log.Write(left ? "Left" : "Right");
    }
}
