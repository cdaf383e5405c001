using System.Numerics;
using Brivanta.Game.Controls;
using Brivanta.Game.Match;
using Brivanta.Platform;
using static Brivanta.Game.Match.Sides;
using static Brivanta.Game.Players.Player_Script;

namespace Brivanta.Game.Players;

/// <summary>
/// The match ball's component and the hub of possession: who has the ball, which of the user's players the user
/// steers, what the user's controls ask for this frame, the computer's chaser, the tackle lock-out, the shadow and
/// the marker. It reads the controls and carries the ball every frame, and in open play chooses the active player
/// and the chaser.
/// <para>
/// Other components write its fields: <see cref="owner"/> the referee (restarts and kick-offs), the line and goal
/// volumes, the keepers (<see cref="GoalKeeper_Script"/>) and the players (<see cref="Player_Script"/>); <see cref="inputPlayer"/> the passer (the receiver of a pass is steered next);
/// <see cref="bShootButtonFinished"/> the active player, who clears it once he has shot.
/// </para>
/// </summary>
public sealed class Sphere : Component, IUpdate, ILateUpdate
{
    /// <summary>Re-selection period of the user's active player, seconds.</summary>
    public const float ReselectPeriod = 0.5f;

    /// <summary>Height of the ball's shadow and of the selection marker over the grass.</summary>
    public const float GroundMarkHeight = 0.35f;

    /// <summary>Where the selection marker waits while nobody is steered: under the pitch, out of sight.</summary>
    public static readonly Vector3 MarkerAway = new(0, -10, 0);

    /// <summary>Where a carried ball sits: this far ahead of its owner's feet and this high.</summary>
    public const float CarryAhead = 1f, CarryUp = 0.2f;

    /// <summary>Degrees the carried ball turns per unit of its owner's displacement in a frame.</summary>
    public const float SpinPerUnit = 10f;

    public const float TackleLockOut = 0.5f;

    /// <summary>The nearest-player searches start from these distances: the user's, the computer's chaser.</summary>
    public const float UserSearchStart = 1_000_000f, CpuSearchStart = 100_000f;

    public SceneObject? owner;
    public SceneObject? inputPlayer;
    public SceneObject? lastInputPlayer { get; private set; }
    public SceneObject[] players { get; internal set; } = [];
    public SceneObject[] oponents { get; internal set; } = [];
    public Transform? shadowBall { get; internal set; }
    public Transform? blobPlayerSelected { get; internal set; }
    public float timeToSelectAgain { get; internal set; }
    public SceneObject? lastCandidatePlayer { get; internal set; }
    public bool canTackle { get; private set; } = true;
    public float fHorizontal { get; private set; }
    public float fVertical { get; private set; }
    public bool bPassButton { get; private set; }
    public bool bShootButton { get; private set; }
    public bool bShootButtonFinished;
    /// <summary>The match the ball is played in.</summary>
    public MatchModel? match { get; internal set; }

    /// <summary>The controls of the person who steers the user's side.</summary>
    public ActionMap<GameAction>? controls { get; internal set; }
    public float timeShootButtonPressed { get; private set; }

    /// <summary>The ball's physics body.</summary>
    public Rigidbody Body => Object.GetRequiredComponent<Rigidbody>();

    public void Update()
    {
        SampleInput();
        Carry();
        if (match!.state != InGameState.PLAYING)
        {
            // During a restart nobody is steered and the players walk to their places: a marker left on the spot
            // the selected player stood would mark empty grass. It comes back with play.
            blobPlayerSelected!.Position = MarkerAway;
            return;
        }
        ActivateNearestPlayer();
        if (owner == null || owner.Tag == LocalTag) ActivateNearestOponent();
    }

    private void SampleInput()
    {
        var person = controls!;
        fVertical = person.Axis(GameAction.MoveDown, GameAction.MoveUp);
        fHorizontal = person.Axis(GameAction.MoveLeft, GameAction.MoveRight);
        bPassButton = person.IsHeld(GameAction.Pass);
        bShootButton = person.IsHeld(GameAction.Shoot);
        if (person.WasReleased(GameAction.Shoot)) bShootButtonFinished = true;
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
        var best = NearestSelectable(players, UserSearchStart);
        timeToSelectAgain += Time.DeltaTime;
        if (timeToSelectAgain > ReselectPeriod)
        {
            timeToSelectAgain = 0;
            inputPlayer = best;
            lastCandidatePlayer = best;
        }
        if (inputPlayer == null || lastCandidatePlayer == null)
        {
            blobPlayerSelected!.Position = MarkerAway;
            return;
        }
        var c = lastCandidatePlayer.Transform.Position;
        blobPlayerSelected!.Position = new Vector3(c.X, GroundMarkHeight, c.Z);
        var active = inputPlayer.GetRequiredComponent<Player_Script>();
        if (active.state is not (Player_State.PASSING or Player_State.SHOOTING or Player_State.PICK_BALL
            or Player_State.CHANGE_DIRECTION or Player_State.TACKLE))
            active.TakeControl();
    }

    /// <summary>
    /// Every selectable computer player goes back to automatic positioning; the nearest of them chases (and, at a
    /// level that presses, the next nearest too, from as near as the level says).
    /// </summary>
    public void ActivateNearestOponent()
    {
        foreach (var p in oponents)
        {
            var script = p.GetRequiredComponent<Player_Script>();
            if (!script.temporallyUnselectable) script.PlayOn();
        }
        if (match!.porteroSacando) return;
        var cpu = CpuPlay.For(match.Setup.Level);
        SceneObject? chaser = null;
        for (int i = 0; i < cpu.Chasers; i++)
        {
            chaser = NearestSelectable(oponents, cpu.ChaseWithin, after: chaser);
            if (chaser == null) return;
            chaser.GetRequiredComponent<Player_Script>().Chase();
        }
    }

    /// <summary>
    /// The selectable player of <paramref name="team"/> nearest the ball and nearer than <paramref name="within"/>
    /// (earlier ones win ties), or none: the active player, the computer's chaser and the restart takers are
    /// all chosen by it.
    /// </summary>
    public SceneObject? NearestSelectable(SceneObject[] team, float within) => NearestSelectable(team, within, after: null);

    /// <summary>As above, among those farther from the ball than <paramref name="after"/> (the next nearest after him).</summary>
    private SceneObject? NearestSelectable(SceneObject[] team, float within, SceneObject? after)
    {
        SceneObject? best = null;
        float bestDistance = within;
        float beyond = after == null ? -1f : Transform.InverseTransformPoint(after.Transform.Position).Length();
        foreach (var p in team)
        {
            if (p.GetRequiredComponent<Player_Script>().temporallyUnselectable || p == after) continue;
            float d = Transform.InverseTransformPoint(p.Transform.Position).Length();
            if (d < beyond) continue;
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

    // PERF: made with the ball, so that the first pass of a match makes no delegate.
    private readonly Action<Sphere> _unlockTackle = static ball => ball.PonTackleATrue();

    public void haPasao()
    {
        canTackle = false;
        Time.After(TackleLockOut, this, _unlockTackle);
    }

    public void LateUpdate()
    {
        var b = Transform.Position;
        shadowBall!.Position = new Vector3(b.X, GroundMarkHeight, b.Z);
        shadowBall.Rotation = Quaternion.Identity;
    }
}
