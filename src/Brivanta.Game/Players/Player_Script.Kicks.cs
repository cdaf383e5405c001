using System.Numerics;
using Brivanta.Game.Content.Figures;
using Brivanta.Game.Content.Stadium;
using Brivanta.Game.Match;
using Brivanta.Platform;
using static Brivanta.Game.Match.Sides;

namespace Brivanta.Game.Players;

// The kick-off, passes and shots: when the ball leaves the foot and with what velocity.
public sealed partial class Player_Script
{
    /// <summary>The ball leaves the foot once the clip is past this share of its length.</summary>
    public const float PassRelease = 0.15f, ShotRelease = 0.2f;

    public const float UserPassReach = 15f, UserPassCorridor = 5f, CpuPassCorridor = 15f;

    /// <summary>A pass to nobody goes straight ahead at this speed.</summary>
    public const float PassIntoSpace = 20f;

    /// <summary>Pass strength is the distance × 1.4, kept within 15..40; its lift is a fifth of it.</summary>
    public const float PassStrengthPerUnit = 1.4f, PassStrengthMin = 15f, PassStrengthMax = 40f, PassLiftShare = 5f;

    public const float ShotSpeed = 30f, UserShotLift = 5f, CpuShotLiftMin = 4f, CpuShotLiftMax = 10f;

    public const float KickOffUnselectable = 2f;

    /// <summary>
    /// The way along the grass to a point inside one of the posts of the goal he attacks (a coin says which),
    /// give or take the spread.
    /// </summary>
    private Vector3 AimAtPost(CpuPlay cpu)
    {
        var random = Runtime.Random;
        float side = random.Range(0, 2) == 0 ? -1 : 1;
        float across = side * (PitchLayout.GoalHalfWidth - cpu.AimInsidePost) + random.Range(-cpu.AimSpread, cpu.AimSpread);
        var goal = goalPosition!;
        var to = goal.Position + goal.Right * across - Transform.Position;
        to.Y = 0;
        return to.LengthSquared() > 1e-6f ? Vector3.Normalize(to) : Transform.Forward;
    }

    private const float ReceiverSearchStart = 1000f;

    /// <summary>A person's taker waits for that person's pass control; the computer's kicks off at once.</summary>
    private void Case_KickOffer()
    {
        var ball = sphere!;
        Steering? taker = PeoplesSide ? ball.TakerSteering(Object) : null;
        if (taker is { bPassButton: false }) return;
        Animation.Play(FigureClips.Pass);
        timeToBeSelectable = KickOffUnselectable;
        state = Player_State.PASSING;
        _kickedFor = taker;
        match!.KickOffTaken();
        _kickingOff = true;
    }

    /// <summary>The pass under way is the kick-off.</summary>
    private bool _kickingOff;

    /// <summary>The person whose pass or shot is under way (none for the computer's): he steers a pass's receiver next.</summary>
    private Steering? _kickedFor;

    /// <summary>The number of the person who made his last pass or shot, 0 for none (the computer's).</summary>
    public int KickedFor => _kickedFor?.Number ?? 0;

    private void Case_Passing()
    {
        if (!Animation.IsPlaying(FigureClips.Pass)) state = Player_State.MOVE_AUTOMATIC;
        if (Animation[FigureClips.Pass].NormalizedTime <= PassRelease || !OwnsBall) return;
        var ball = sphere!;
        ball.owner = null;
        match!.Kicked(KickKind.Pass, Object);
        var receiver = _kickingOff && !PeoplesSide && Cpu.KickOffToMidfield ? NearestMidfielder() : ChooseReceiver();
        _kickingOff = false;
        if (receiver == null)
        {
            ball.Body.Velocity = Transform.Forward * PassIntoSpace;
            return;
        }
        ball.HandOver(receiver, _kickedFor);
        var delta = receiver.Transform.Position - Transform.Position;
        var dir = Vector3.Normalize(delta);
        float f = Math.Clamp(delta.Length() * PassStrengthPerUnit, PassStrengthMin, PassStrengthMax);
        ball.Body.Velocity = new Vector3(dir.X * f, f / PassLiftShare, dir.Z * f);
    }

    /// <summary>
    /// The team-mate to pass to, or none. A person's pass goes to the mate most nearly straight ahead within
    /// reach; the computer's to the mate ahead with the least distance plus sideways offset.
    /// </summary>
    public SceneObject? ChooseReceiver()
    {
        bool user = PeoplesSide;
        var team = Mates;
        float best = ReceiverSearchStart;
        SceneObject? receiver = null;
        foreach (var mate in team)
        {
            if (mate == Object) continue;
            var local = Transform.InverseTransformPoint(mate.Transform.Position);
            float d = local.Length(), side = MathF.Abs(local.X);
            float score = user ? side : d + side;
            bool qualifies = user
                ? d < UserPassReach && side < UserPassCorridor && local.Z > 0
                : side < CpuPassCorridor && local.Z > 0;
            if (qualifies && score < best && (user || Free(mate)))
            {
                best = score;
                receiver = mate;
            }
        }
        return receiver;
    }

    /// <summary>The team-mate ahead of this player, of the midfield, with the least distance plus sideways offset, or none.</summary>
    private SceneObject? NearestMidfielder()
    {
        float best = ReceiverSearchStart;
        SceneObject? receiver = null;
        foreach (var mate in Mates)
        {
            if (mate == Object || mate.GetRequiredComponent<Player_Script>().type != TypePlayer.MIDDLER) continue;
            var local = Transform.InverseTransformPoint(mate.Transform.Position);
            float score = local.Length() + MathF.Abs(local.X);
            if (local.Z > 0 && score < best) (best, receiver) = (score, mate);
        }
        return receiver;
    }

    /// <summary>At a level that passes with care, whether no opponent is near the mate or the ball's way to him.</summary>
    private bool Free(SceneObject mate)
    {
        float free = Cpu.PassFreeOf;
        if (free <= 0) return true;
        Vector3 from = Transform.Position, to = mate.Transform.Position;
        foreach (var opponent in Rivals)
        {
            var at = opponent.Transform.Position;
            if (Vector3.Distance(at, to) < free || DistanceToSegment(at, from, to) < free / 2) return false;
        }
        return true;
    }

    private static float DistanceToSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        float t = ab.LengthSquared() > 1e-6f ? Math.Clamp(Vector3.Dot(p - a, ab) / ab.LengthSquared(), 0, 1) : 0;
        return Vector3.Distance(p, a + ab * t);
    }

    private void Case_Shooting()
    {
        if (!Animation.IsPlaying(FigureClips.Shoot)) state = Player_State.MOVE_AUTOMATIC;
        if (Animation[FigureClips.Shoot].NormalizedTime <= ShotRelease || !OwnsBall) return;
        state = Player_State.MOVE_AUTOMATIC;
        var ball = sphere!;
        ball.owner = null;
        match!.Kicked(KickKind.Shot, Object);
        var (forward, lift) = PeoplesSide ? (Transform.Forward, UserShotLift) : ComputersShot(Cpu);
        if (PeoplesSide) barPosition = 0;
        ball.Body.Velocity = new Vector3(forward.X * ShotSpeed, lift, forward.Z * ShotSpeed);
    }

    /// <summary>
    /// Where the computer's shot goes and how high it lifts, as its level plays (read only for the computer's own
    /// shots: a match between people never needs it).
    /// </summary>
    private (Vector3 Forward, float Lift) ComputersShot(CpuPlay cpu)
    {
        var forward = cpu.Aims ? AimAtPost(cpu) : Transform.Forward;
        return (forward, Runtime.Random.Range(cpu.ShotLiftMin, cpu.ShotLiftMax));
    }
}
