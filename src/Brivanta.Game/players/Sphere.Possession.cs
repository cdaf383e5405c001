using System.Numerics;
using Brivanta.Game.Match;
using Brivanta.Platform;
using static Brivanta.Game.Match.InGameState_Script;
using static Brivanta.Game.Players.Player_Script;

namespace Brivanta.Game.Players;

// Input sampling, carrying, the choice of the user's active player and of the computer's chaser, the shadow.
public sealed partial class Sphere : IStart, IUpdate, ILateUpdate
{
    /// <summary>Height of the ball's shadow and of the selection marker over the grass.</summary>
    public const float GroundMarkHeight = 0.35f;

    /// <summary>Where a carried ball sits: this far ahead of its owner's feet and this high.</summary>
    public const float CarryAhead = 1f, CarryUp = 0.2f;

    /// <summary>Degrees the carried ball turns per unit of its owner's displacement in a frame.</summary>
    public const float SpinPerUnit = 10f;

    public const float TackleLockOut = 0.5f;

    private const float UserSearchStart = 1_000_000f, CpuSearchStart = 100_000f;

    public void Start()
    {
        players = inGame!.players;
        oponents = inGame.oponents;
    }

    public void Update()
    {
        SampleInput();
        Carry();
        if (inGame!.state != InGameState.PLAYING) return;
        ActivateNearestPlayer();
        if (owner == null || owner.Tag == LocalTag) ActivateNearestOponent();
    }

    private void SampleInput()
    {
        var input = Runtime.Input;
        fVertical = input.GetAxis("Vertical") + (joystick?.Vertical ?? 0f);
        fHorizontal = input.GetAxis("Horizontal") + (joystick?.Horizontal ?? 0f);
        bPassButton = input.GetKey(Key.Space) || input.GetKey(Key.PadA) || pressiPhonePassButton;
        bShootButton = input.GetKey(Key.LeftControl) || input.GetKey(Key.PadX) || pressiPhoneShootButton;
        if (input.GetKeyUp(Key.LeftControl) || input.GetKeyUp(Key.PadX) || pressiPhoneShootButtonEnded) bShootButtonFinished = true;
        timeShootButtonPressed = bShootButton ? timeShootButtonPressed + Time.DeltaTime : 0f;
    }

    private void Carry()
    {
        if (owner == null) return;
        var o = owner.Transform;
        Transform.Position = o.Position + o.Forward * CarryAhead + o.Up * CarryUp;
        float spin = owner.GetRequiredComponent<Player_Script>().actualVelocityPlayer.Length();
        if (fVertical == 0 && fHorizontal == 0 && owner.Tag == LocalTag)
        {
            Body.AngularVelocity = Vector3.Zero;
            spin = 0;
        }
        Transform.RotateAround(Transform.Position, o.Right, spin * SpinPerUnit);
    }

    public void ActivateNearestPlayer()
    {
        lastInputPlayer = inputPlayer;
        var best = Nearest(players, UserSearchStart, chase: false);
        timeToSelectAgain += Time.DeltaTime;
        if (timeToSelectAgain > ReselectPeriod)
        {
            timeToSelectAgain = 0;
            inputPlayer = best;
            lastCandidatePlayer = best;
        }
        if (inputPlayer == null || lastCandidatePlayer == null) return;
        var c = lastCandidatePlayer.Transform.Position;
        blobPlayerSelected!.Position = new Vector3(c.X, GroundMarkHeight, c.Z);
        var active = inputPlayer.GetRequiredComponent<Player_Script>();
        if (active.state is not (Player_State.PASSING or Player_State.SHOOTING or Player_State.PICK_BALL
            or Player_State.CHANGE_DIRECTION or Player_State.TACKLE))
            active.state = Player_State.CONTROLLING;
    }

    public void ActivateNearestOponent()
    {
        var best = Nearest(oponents, CpuSearchStart, chase: true);
        if (best != null && !inGame!.porteroSacando) best.GetRequiredComponent<Player_Script>().state = Player_State.STOLE_BALL;
    }

    /// <summary>
    /// The selectable player of <paramref name="team"/> nearest the ball (earlier ones win ties). When choosing a
    /// chaser every selectable player is first put back to automatic positioning.
    /// </summary>
    private SceneObject? Nearest(SceneObject[] team, float searchStart, bool chase)
    {
        SceneObject? best = null;
        float bestDistance = searchStart;
        foreach (var p in team)
        {
            var script = p.GetRequiredComponent<Player_Script>();
            if (script.temporallyUnselectable) continue;
            if (chase) script.state = Player_State.MOVE_AUTOMATIC;
            float d = Transform.InverseTransformPoint(p.Transform.Position).Length();
            if (d < bestDistance)
            {
                bestDistance = d;
                best = p;
            }
        }
        return best;
    }

    /// <summary>Tackles are allowed again after the lock-out that follows a pass.</summary>
    public void PonTackleATrue() => canTackle = true;

    public void haPasao()
    {
        canTackle = false;
        Time.After(TackleLockOut, this, static ball => ball.PonTackleATrue());
    }

    public void LateUpdate()
    {
        var b = Transform.Position;
        shadowBall!.Position = new Vector3(b.X, GroundMarkHeight, b.Z);
        shadowBall.Rotation = Quaternion.Identity;
    }
}
