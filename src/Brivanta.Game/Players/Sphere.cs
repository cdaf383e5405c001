using System.Numerics;
using Brivanta.Game.Controls;
using Brivanta.Game.Match;
using Brivanta.Platform;
using static Brivanta.Game.Match.Sides;
using static Brivanta.Game.Players.Player_Script;

namespace Brivanta.Game.Players;

/// <summary>
/// The match ball's component and the hub of possession: who has the ball, which footballer each person at the
/// machine steers (<see cref="people"/>), the computer's chasers, the shadow and the markers. It reads every
/// person's controls and carries the ball every frame, and in open play chooses each person's footballer and the
/// chasers of a side no person plays for.
/// <para>
/// Other components write its fields: <see cref="owner"/> the referee (restarts and kick-offs), the line and goal
/// volumes, the keepers (<see cref="GoalKeeper_Script"/>) and the players (<see cref="Player_Script"/>); a person's
/// footballer the passer (the receiver of a pass is steered next, <see cref="HandOver"/>).
/// </para>
/// </summary>
public sealed class Sphere : Component, IUpdate, ILateUpdate
{
    /// <summary>Re-selection period of a person's footballer, seconds.</summary>
    public const float ReselectPeriod = 0.5f;

    /// <summary>Height of the ball's shadow and of the selection markers over the grass.</summary>
    public const float GroundMarkHeight = 0.35f;

    /// <summary>Where a selection marker waits while its person steers nobody: under the pitch, out of sight.</summary>
    public static readonly Vector3 MarkerAway = new(0, -10, 0);

    /// <summary>Where a carried ball sits: this far ahead of its owner's feet and this high.</summary>
    public const float CarryAhead = 1f, CarryUp = 0.2f;

    /// <summary>Degrees the carried ball turns per unit of its owner's displacement in a frame.</summary>
    public const float SpinPerUnit = 10f;

    public const float TackleLockOut = 0.5f;

    /// <summary>The nearest-player searches start from these distances: a person's footballer, the computer's chaser.</summary>
    public const float UserSearchStart = 1_000_000f, CpuSearchStart = 100_000f;

    public SceneObject? owner;
    public SceneObject[] players { get; internal set; } = [];
    public SceneObject[] oponents { get; internal set; } = [];
    public Transform? shadowBall { get; internal set; }

    /// <summary>The people at the machine, the first person first; at least one of them plays for the local side.</summary>
    public Steering[] people { get; internal set; } = [];

    /// <summary>The first person, who also has the touch controls.</summary>
    public Steering First => people[0];

    /// <summary>The match the ball is played in.</summary>
    public MatchModel? match { get; internal set; }

    /// <summary>The ball's physics body.</summary>
    public Rigidbody Body => Object.GetRequiredComponent<Rigidbody>();

    public void Update()
    {
        NoteComings();
        foreach (var person in people) person.SampleInput(Time.DeltaTime);
        Carry();
        if (match!.state != InGameState.PLAYING)
        {
            // During a restart nobody is steered and the players walk to their places: a marker left on the spot
            // the selected player stood would mark empty grass. It comes back with play.
            foreach (var person in people) person.blobPlayerSelected?.Position = MarkerAway;
            return;
        }
        foreach (var person in people)
            if (person.present) ActivateNearestPlayer(person);
        if (!Steered(local: false) && (owner == null || owner.Tag == LocalTag)) ActivateNearestOponent(oponents);
        if (!Steered(local: true) && (owner == null || owner.Tag == VisitingTag)) ActivateNearestOponent(players);
    }

    /// <summary>A person whose pad was pulled out has left, and is back when it is plugged in again.</summary>
    private void NoteComings()
    {
        var input = Runtime.Input;
        foreach (var person in people)
        {
            if (person.Device.Hands != Hands.Pad) continue;
            int pad = person.Device.Pad;
            if (input.WasUnplugged(pad) && person.present) Leave(person);
            else if (input.WasPluggedIn(pad) && !person.present) person.present = true;
        }
    }

    /// <summary>The person leaves: the footballer he steered is the computer's (or a team-mate's) from now on.</summary>
    public void Leave(Steering person)
    {
        person.Leave();
        person.blobPlayerSelected?.Position = MarkerAway;
    }

    /// <summary>Whether a person at the machine plays for the side: a side none does is the computer's.</summary>
    public bool Steered(bool local)
    {
        foreach (var person in people)
            if (person.present && person.Local == local) return true;
        return false;
    }

    /// <summary>The person who steers <paramref name="player"/>, if anyone does.</summary>
    public Steering? SteererOf(SceneObject? player)
    {
        if (player == null) return null;
        foreach (var person in people)
            if (person.present && person.inputPlayer == player) return person;
        return null;
    }

    /// <summary>The first person still at the machine, if anyone is.</summary>
    public Steering? FirstPresent
    {
        get
        {
            foreach (var person in people)
                if (person.present) return person;
            return null;
        }
    }

    /// <summary>
    /// Whose controls move and release <paramref name="taker"/> at a restart or on the ball: the person of his side
    /// who steers him, else the first person of his side; for a footballer of the computer's side, the first person
    /// (whose sideways input turns any taker as he is placed); <see cref="Steering.Nobody"/> when nobody is left.
    /// </summary>
    public Steering TakerSteering(SceneObject taker)
    {
        bool local = IsLocalSide(taker);
        if (SteererOf(taker) is { } steering && steering.Local == local) return steering;
        foreach (var person in people)
            if (person.present && person.Local == local) return person;
        return FirstPresent ?? Steering.Nobody;
    }

    /// <summary>
    /// A pass reached nobody yet: its receiver is steered next by the person who made it (a pass no person made, by
    /// the first person), unless another person steers the receiver already.
    /// </summary>
    public void HandOver(SceneObject receiver, Steering? by)
    {
        var person = by is { present: true } ? by : FirstPresent;
        if (person == null) return;
        if (SteererOf(receiver) is { } other && other != person) return;
        person.inputPlayer = receiver;
    }

    private void Carry()
    {
        if (owner == null) return;
        var o = owner.Transform;
        Transform.Position = o.Position + o.Forward * CarryAhead + o.Up * CarryUp;
        float spin = owner.GetRequiredComponent<Player_Script>().actualVelocityPlayer.Length();
        // A person's carrier stands the ball still while his stick rests.
        if (Steered(IsLocalSide(owner)) && TakerSteering(owner) is { fVertical: 0, fHorizontal: 0 })
        {
            Body.AngularVelocity = Vector3.Zero;
            spin = 0;
        }
        Transform.RotateAround(Transform.Position, o.Right, spin * SpinPerUnit);
    }

    /// <summary>
    /// Chooses again, every 0.5 s, the footballer <paramref name="person"/> steers: the one of his side nearest the
    /// ball that no team-mate steers; his marker stands under him, and he is put back in control.
    /// </summary>
    public void ActivateNearestPlayer(Steering person)
    {
        person.lastInputPlayer = person.inputPlayer;
        var best = NearestSelectable(person.Local ? players : oponents, UserSearchStart, after: null, person);
        person.timeToSelectAgain += Time.DeltaTime;
        if (person.timeToSelectAgain > ReselectPeriod)
        {
            person.timeToSelectAgain = 0;
            person.inputPlayer = best;
            person.lastCandidatePlayer = best;
        }
        if (person.inputPlayer == null || person.lastCandidatePlayer == null)
        {
            person.blobPlayerSelected!.Position = MarkerAway;
            return;
        }
        var c = person.lastCandidatePlayer.Transform.Position;
        person.blobPlayerSelected!.Position = new Vector3(c.X, GroundMarkHeight, c.Z);
        var active = person.inputPlayer.GetRequiredComponent<Player_Script>();
        if (active.state is not (Player_State.PASSING or Player_State.SHOOTING or Player_State.PICK_BALL
            or Player_State.CHANGE_DIRECTION or Player_State.TACKLE))
            active.TakeControl();
    }

    /// <summary>
    /// Every selectable player of the computer's <paramref name="team"/> goes back to automatic positioning; the
    /// nearest of them chases (and, at a level that presses, the next nearest too, from as near as the level says).
    /// </summary>
    public void ActivateNearestOponent(SceneObject[] team)
    {
        foreach (var p in team)
        {
            var script = p.GetRequiredComponent<Player_Script>();
            if (!script.temporallyUnselectable) script.PlayOn();
        }
        if (match!.porteroSacando) return;
        var cpu = CpuPlay.For(match.Setup.Level);
        SceneObject? chaser = null;
        for (int i = 0; i < cpu.Chasers; i++)
        {
            chaser = NearestSelectable(team, cpu.ChaseWithin, after: chaser, except: null);
            if (chaser == null) return;
            chaser.GetRequiredComponent<Player_Script>().Chase();
        }
    }

    /// <summary>
    /// The selectable player of <paramref name="team"/> nearest the ball and nearer than <paramref name="within"/>
    /// (earlier ones win ties), or none: the active player, the computer's chaser and the restart takers are
    /// all chosen by it.
    /// </summary>
    public SceneObject? NearestSelectable(SceneObject[] team, float within) => NearestSelectable(team, within, after: null, except: null);

    /// <summary>
    /// As above, among those farther from the ball than <paramref name="after"/> (the next nearest after him) and
    /// steered by no person but <paramref name="except"/>.
    /// </summary>
    private SceneObject? NearestSelectable(SceneObject[] team, float within, SceneObject? after, Steering? except)
    {
        SceneObject? best = null;
        float bestDistance = within;
        float beyond = after == null ? -1f : Transform.InverseTransformPoint(after.Transform.Position).Length();
        foreach (var p in team)
        {
            if (p.GetRequiredComponent<Player_Script>().temporallyUnselectable || p == after) continue;
            if (except != null && SteererOf(p) is { } other && other != except) continue;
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

    /// <summary><paramref name="person"/> passed: he cannot tackle for the lock-out's time.</summary>
    public void haPasao(Steering person) => person.haPasao(Time, this);

    public void LateUpdate()
    {
        var b = Transform.Position;
        shadowBall!.Position = new Vector3(b.X, GroundMarkHeight, b.Z);
        shadowBall.Rotation = Quaternion.Identity;
    }
}
