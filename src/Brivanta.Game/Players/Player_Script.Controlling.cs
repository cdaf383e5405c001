/*
 * Drives a footballer for one frame while a person steers him. Case_Controlling finds that person,
 * moves the player through Steer, and only then reads the buttons, so a kick begun in the same
 * frame replaces a turn that Steer has just started. Each action plays its clip and sets state,
 * which hands the following frames to another handler.
 */
using System.Numerics;
using Brivanta.Game.Content.Figures;
using Brivanta.Game.Controls;
using Brivanta.Game.Match;
using static Brivanta.Game.Match.Sides;

namespace Brivanta.Game.Players;

// A person's footballer: steered relative to the camera, a turn with the ball, pass, shot and tackle.
public sealed partial class Player_Script
{
    /// <summary>Running speed of the active player, and in the first frame out of the resting clip.</summary>
    public const float ControlledSpeed = 5f, StartingSpeed = 1f;

    /// <summary>Push given to the ball when the player turns back with it.</summary>
    public const float ReversalPush = 1500f;

    /// <summary>How long a player who passed or shot cannot be picked again, seconds.</summary>
    public const float AfterKickUnselectable = 1f;

    public void Case_Controlling()
    {
        var ball = sphere!;
        if (ball.SteererOf(Object) is not { } person)
        {
            state = Player_State.MOVE_AUTOMATIC;
            return;
        }
        if (person.fVertical == 0 && person.fHorizontal == 0) Animation.Play(FigureClips.Rest);
        else Steer(ball, person);
        // Read once, so a pass that changes the ball's owner cannot also count as a tackle below.
        bool hasBall = OwnsBall;
        if (person.bPassButton && hasBall)
        {
            Animation.Play(FigureClips.Pass);
            // Update turns this into temporallyUnselectable, and the contact handlers then ignore
            // the ball, so he does not take his own kick straight back.
            timeToBeSelectable = AfterKickUnselectable;
            state = Player_State.PASSING;
            _kickedFor = person;
            person.controls.Consume(GameAction.Pass);
            ball.haPasao(person);
        }
        if (person.bShootButtonFinished && hasBall)
        {
            Animation.Play(FigureClips.Shoot);
            timeToBeSelectable = AfterKickUnselectable;
            state = Player_State.SHOOTING;
            _kickedFor = person;
            person.controls.Consume(GameAction.Shoot);
            person.bShootButtonFinished = false;
        }
        if (person.bPassButton && person.canTackle && !hasBall)
        {
            Animation.Play(FigureClips.Tackle);
            state = Player_State.TACKLE;
            person.controls.Consume(GameAction.Pass);
            match!.Tackled(Object);
        }
    }

    private void Steer(Sphere ball, Steering person)
    {
        oldVelocityPlayer = actualVelocityPlayer;
        var view = this.view!;
        // Only the direction of this point counts: its height is dropped below, and a half-pushed
        // stick runs as fast as a full one.
        var target = Transform.Position + view.Right * person.fHorizontal + view.Forward * person.fVertical;
        bool hasBall = OwnsBall;
        bool wasResting = Animation.IsPlaying(FigureClips.Rest);
        string starting = hasBall ? FigureClips.StartingBall : FigureClips.Starting;
        float k = ControlledSpeed;
        if (wasResting)
        {
            Animation.Play(starting);
            k = StartingSpeed;
        }
        if (!Animation.IsPlaying(starting)) Animation.Play(hasBall ? FigureClips.RunningBall : FigureClips.Running);
        Transform.LookAt(new Vector3(target.X, Transform.Position.Y, target.Z));
        StandUpright();
        // A step in scene units, not a speed: at factors of 1 and a 0.02 s frame it is 0.1, or
        // 0.02 in the first frame out of rest.
        actualVelocityPlayer = Transform.Forward * k * Time.DeltaTime * SpeedFactor * Speed;
        Transform.Position += actualVelocityPlayer;
        if (!hasBall || !Reversed()) return;
        Animation.Play(FigureClips.Turn);
        state = Player_State.CHANGE_DIRECTION;
        // He already faces the new way, so this restores the old heading for the clip, and
        // Case_ChangeDirection flips him again when it ends. Turning from +Z to -Z, he faces +Z
        // here and the negative push sends the ball towards -Z.
        Transform.Forward = -Transform.Forward;
        ball.Body.AddForce(Transform.Forward * -ReversalPush, Platform.ForceMode.Force);
    }

    private bool Reversed()
    {
        // A zero step has no direction, and normalising it would give NaN.
        if (oldVelocityPlayer.LengthSquared() < 1e-12f || actualVelocityPlayer.LengthSquared() < 1e-12f) return false;
        // Negative means a turn of more than 90 degrees; exactly 90 gives 0 and is no reversal.
        return Vector3.Dot(Vector3.Normalize(oldVelocityPlayer), Vector3.Normalize(actualVelocityPlayer)) < 0;
    }
}
