using System.Numerics;
using Brivanta.Game.Setup;

namespace Brivanta.Game.Players;

/// <summary>
/// How the computer plays at one level: the choices its field players, its keeper and its penalty taker and keeper
/// make. The rules stay the same at every level; only these choices change. <see cref="Normal"/> is the game as
/// it was first made, number for number.
/// </summary>
public sealed record CpuPlay
{
    /// <summary>
    /// A carrier shoots once the goal is ahead and nearer than a distance drawn between these two each time he
    /// wins the ball (both ends possible; the same two: no draw).
    /// </summary>
    public float ShootFromNearest { get; init; } = Player_Script.ShootingRange;
    public float ShootFromFarthest { get; init; } = Player_Script.ShootingRange;

    /// <summary>
    /// Where a shot goes: 0 along the shooter's facing (he runs at the middle of the goal); more, at a post chosen
    /// by a coin, this far inside it, give or take <see cref="AimSpread"/> (both ends possible).
    /// </summary>
    public float AimInsidePost { get; init; }
    public float AimSpread { get; init; }

    /// <summary>The upward speed of a shot, drawn between these two (both ends possible).</summary>
    public float ShotLiftMin { get; init; } = Player_Script.CpuShotLiftMin;
    public float ShotLiftMax { get; init; } = Player_Script.CpuShotLiftMax;

    /// <summary>The carrier's wait before he looks to pass again, drawn between these two (both ends possible).</summary>
    public float PassWaitMin { get; init; } = Player_Script.PassWaitMin;
    public float PassWaitMax { get; init; } = Player_Script.PassWaitMax;

    /// <summary>
    /// 0: the carrier passes to the team-mate the rules choose. More: he passes only to a team-mate with no
    /// opponent this near him, nor half as near the ball's way to him, and keeps the ball while there is none.
    /// </summary>
    public float PassFreeOf { get; init; }

    /// <summary>At its kick-off the computer plays the ball back to its midfield, instead of to the player beside the taker.</summary>
    public bool KickOffToMidfield { get; init; }

    /// <summary>How many of the computer's players nearest the ball chase it while the other side has it or nobody does.</summary>
    public int Chasers { get; init; } = 1;

    /// <summary>Only a player nearer the ball than this chases it.</summary>
    public float ChaseWithin { get; init; } = Sphere.CpuSearchStart;

    /// <summary>
    /// A chaser this near the user's carrier, with the ball ahead of him, slides in (0: never); then he cannot
    /// slide again for <see cref="TackleRest"/> seconds.
    /// </summary>
    public float TackleReach { get; init; }
    public float TackleRest { get; init; }

    /// <summary>The computer's keeper runs out at a ball nearer than this.</summary>
    public float KeeperReaction { get; init; } = GoalKeeper_Script.ReactionDistance;

    /// <summary>The computer's keeper's running and diving speeds, as shares of the keeper's own.</summary>
    public float KeeperPace { get; init; } = 1f;

    /// <summary>The computer's keeper catches a ball that touches him below this height (in his own frame).</summary>
    public float KeeperCatchHeight { get; init; } = GoalKeeper_Script.CatchHeight;

    /// <summary>The computer's penalty: its speed at the goal, and the bounds of its sideways and upward speed.</summary>
    public float PenaltySpeed { get; init; } = 13.5f;
    public Vector2 PenaltyRange { get; init; } = new(4.5f, 5.8f);

    /// <summary>0: a penalty's sideways speed is drawn across its range; more: to one side, at least this share of the bound.</summary>
    public float PenaltyAimWide { get; init; }

    /// <summary>The bound of the penalty's sideways swerve.</summary>
    public float PenaltySwerve { get; init; } = 6f;

    /// <summary>The computer's penalty keeper's speed, as a share of his clips' pace.</summary>
    public float PenaltyKeeperPace { get; init; } = 1.35f;

    public static readonly CpuPlay Normal = new();

    /// <summary>
    /// Easy: shots from farther and higher, slower passing, only a near player chases, a keeper slow to come out;
    /// penalties a little wide of the keeper, and a penalty keeper at his clips' own pace.
    /// </summary>
    public static readonly CpuPlay Easy = new()
    {
        ShootFromNearest = 21f, ShootFromFarthest = 27f,
        ShotLiftMin = 5f, ShotLiftMax = 12f,
        PassWaitMin = 2f, PassWaitMax = 6f,
        ChaseWithin = 12f,
        KeeperReaction = 6f, KeeperPace = 0.7f,
        PenaltyAimWide = 0.4f, PenaltyKeeperPace = 1f,
    };

    /// <summary>
    /// Hard: the carrier goes nearer before he shoots and aims inside a post; passes quickly, and only to a free
    /// team-mate; plays its kick-off back to midfield; two chase, and slide in at the carrier; a keeper who comes
    /// out sooner, moves quicker and catches higher; penalties at the corners, faster, and a quicker penalty keeper.
    /// </summary>
    public static readonly CpuPlay Hard = new()
    {
        ShootFromNearest = 6f, ShootFromFarthest = 16f,
        AimInsidePost = 0.8f, AimSpread = 0.4f,
        ShotLiftMin = 3f, ShotLiftMax = 7f,
        PassWaitMin = 0.5f, PassWaitMax = 1.8f, PassFreeOf = 3.5f,
        KickOffToMidfield = true,
        Chasers = 2,
        TackleReach = 2.5f, TackleRest = 1.2f,
        KeeperReaction = 12f, KeeperPace = 1.4f, KeeperCatchHeight = 1f,
        PenaltySpeed = 15f, PenaltyRange = new(4.5f, 6.5f), PenaltyAimWide = 0.72f, PenaltyKeeperPace = 1.4f,
    };

    public static CpuPlay For(Level level) => level switch
    {
        Level.Easy => Easy,
        Level.Hard => Hard,
        _ => Normal,
    };

    /// <summary>Whether a shot is aimed (at a post) rather than sent along the shooter's facing.</summary>
    public bool Aims => AimInsidePost > 0;
}
