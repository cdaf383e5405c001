using System.Numerics;
using Brivanta.Game.Content.Figures;
using Brivanta.Game.Match;
using static Brivanta.Game.Match.Sides;

namespace Brivanta.Game.Players;

// Off the ball: resting during set pieces, walking home, holding the formation on a leash, stepping back from
// the ball, and the computer's chaser.
public sealed partial class Player_Script
{
    public const float GoHomeSpeed = 3f, PositioningSpeed = 5.5f, ChaseSpeed = 4.5f, HopBackSpeed = 4f;
    public const float GoHomeTurnRate = 10f, PositioningTurnRate = 20f;

    /// <summary>Arrival at home, and the radius around the leash point in which a player stands.</summary>
    public const float HomeArrival = 1f, LeashStand = 1.5f;

    /// <summary>With the ball nearer than the first a player hops back; up to the second he stops and watches.</summary>
    public const float BallTooClose = 2f, BallWatch = 5f;

    /// <summary>Seconds a player who stood still waits before running to his leash point again.</summary>
    public const float IdleBeforeMoving = 1f;

    private void Case_Resting()
    {
        FaceBall();
        Animation.Play(FigureClips.Rest);
        if (Vector3.Distance(Transform.Position, initialPosition) > maxDistanceFromPosition && !InCornerSetPiece())
            state = Player_State.MOVE_AUTOMATIC;
    }

    private bool InCornerSetPiece() => match!.state is InGameState.CORNER or InGameState.CORNER_CHASING
        or InGameState.CORNER_DOING or InGameState.CORNER_DOING_2 or InGameState.CORNER_DONE;

    private void Case_GoOrigin()
    {
        Animation.Play(FigureClips.Running);
        var local = Transform.InverseTransformPoint(initialPosition);
        // A far home almost straight ahead or behind is taken as one unit to the right, so the player turns.
        if (local.X is > -1 and < 1 && Vector3.Distance(Transform.Position, initialPosition) > maxDistanceFromPosition) local.X = 1;
        float length = local.Length();
        if (length > 1e-6f)
        {
            inputSteer = local.X / length;
            if (inputSteer == 0 && local.Z < 0) inputSteer = 10;
            Transform.Rotate(Vector3.UnitY, inputSteer * GoHomeTurnRate);
        }
        StandUpright();
        RunForward(GoHomeSpeed);
        if (length < HomeArrival && !match!.porteroSacando) state = Player_State.MOVE_AUTOMATIC;
    }

    private void Case_MoveAutomatic()
    {
        timeToRemove += Time.DeltaTime;
        float dHome = Vector3.Distance(Transform.Position, initialPosition);
        var ball = sphere!.Transform.Position;
        float dBall = Vector3.Distance(Transform.Position, ball);
        if (dHome > maxDistanceFromPosition)
        {
            SteerTowards(initialPosition, PositioningTurnRate, behindRule: true);
            Animation.Play(FigureClips.Running);
            RunForward(PositioningSpeed);
            return;
        }
        if (dBall < BallTooClose)
        {
            Animation.Play(FigureClips.JumpBackwards);
            state = Player_State.ONE_STEP_BACK;
            return;
        }
        if (dBall <= BallWatch)
        {
            StandAndWatch();
            return;
        }
        var towardsBall = ball - Transform.Position;
        var leashPoint = initialPosition + (towardsBall.LengthSquared() > 1e-12f ? Vector3.Normalize(towardsBall) : Vector3.Zero) * maxDistanceFromPosition;
        var local = Transform.InverseTransformPoint(leashPoint);
        float length = local.Length();
        if (length > 1e-6f)
        {
            inputSteer = local.X / length;
            if (inputSteer == 0 && local.Z < 0)
            {
                inputSteer = 10;
                Transform.Rotate(Vector3.UnitY, 200);
            }
            else if (inputSteer > 0) Transform.Rotate(Vector3.UnitY, inputSteer * PositioningTurnRate);
        }
        StandUpright();
        if (length < LeashStand) StandAndWatch();
        else if (timeToRemove > IdleBeforeMoving)
        {
            Animation.Play(FigureClips.Running);
            RunForward(PositioningSpeed);
        }
    }

    private void StandAndWatch()
    {
        StandUpright();
        FaceBall();
        Animation.Play(FigureClips.Rest);
        timeToRemove = 0;
    }

    private void Case_OneStepBack()
    {
        if (!Animation.IsPlaying(FigureClips.JumpBackwards)) state = Player_State.MOVE_AUTOMATIC;
        Transform.Position -= Transform.Forward * Time.DeltaTime * HopBackSpeed;
    }

    private void Case_StoleBall()
    {
        SteerTowards(sphere!.Transform.Position, PositioningTurnRate, behindRule: false);
        Animation.Play(FigureClips.Running);
        RunForward(ChaseSpeed);
        if (Cpu.TackleReach > 0) TryTackle(Cpu);
    }

    /// <summary>At a level that tackles: near the other side's carrier, with the ball just ahead, the chaser slides in.</summary>
    private void TryTackle(CpuPlay cpu)
    {
        if (Time.TimeSinceStart < _tackleRestUntil || sphere!.owner is not { } carrier || (carrier.Tag == LocalTag) == Local) return;
        var ball = Transform.InverseTransformPoint(sphere.Transform.Position);
        if (ball.Z <= 0 || ball.Length() > cpu.TackleReach || MathF.Abs(ball.X) > ball.Z * TackleCone) return;
        _tackleRestUntil = Time.TimeSinceStart + cpu.TackleRest;
        Animation.Play(FigureClips.Tackle);
        state = Player_State.TACKLE;
        match!.Tackled(Object);
    }

    /// <summary>How far to the side of straight ahead a chaser slides at the ball: half as far as it is ahead.</summary>
    private const float TackleCone = 0.5f;

    private double _tackleRestUntil;
}
