/*
 * Names a footballer's moves and holds the finished clips. The clip classes stamp these names on
 * what they build, and FigureBuilder adds every entry of All to each new figure. The names are
 * compile-time constants, so using one does not build any clips; the first read of All builds the
 * whole set.
 */
using Brivanta.Platform;

namespace Brivanta.Game.Content.Figures;

/// <summary>
/// Every clip a footballer plays, built once and shared by all figures (clips never change). Keepers and field
/// players carry the same set. Only "rest", "running", "running_ball" and "goalkeeper_rest" loop.
/// </summary>
public static class FigureClips
{
    /// <summary>
    /// FigureBuilder makes this the default clip of every figure, so All must contain a clip of
    /// this name.
    /// </summary>
    public const string Rest = "rest";
    public const string Running = "running";
    public const string RunningBall = "running_ball";
    public const string Starting = "starting";
    public const string StartingBall = "starting_ball";
    public const string Pass = "pass";
    public const string Shoot = "shoot";
    public const string Tackle = "tackle";
    public const string Turn = "turn";
    public const string JumpBackwards = "jump_backwards_bucle";
    public const string Fight = "fight";
    public const string ThrowIn = "saque_banda";
    public const string Backwards = "backwards";
    public const string CornerKick = "saque_esquina";
    /// <summary>
    /// Not the default even for a keeper, whose figure starts with Rest like the others.
    /// </summary>
    public const string KeeperRest = "goalkeeper_rest";
    public const string KeeperClearLeftUp = "goalkeeper_clear_left_up";
    public const string KeeperClearRightUp = "goalkeeper_clear_right_up";
    public const string KeeperClearLeftDown = "goalkeeper_clear_left_down";
    public const string KeeperClearRightDown = "goalkeeper_clear_right_down";
    public const string KeeperGetBallFront = "goalkeeper_get_ball_front";
    public const string KeeperCatchBall = "goalkeeper_catch_ball";
    public const string KeeperThrowOut = "goalkeeper_throw_out";

    /// <summary>
    /// A new move needs its call here as well as a name above, or no figure receives it. A sketch
    /// that throws while building, say for key times out of order, makes the first use of All fail
    /// with TypeInitializationException.
    /// </summary>
    public static IReadOnlyList<AnimationClip> All { get; } =
    [
        StepClips.Rest(), RunClips.Running(), RunClips.RunningBall(), RunClips.Starting(), RunClips.StartingBall(),
        KickClips.Pass(), KickClips.Shoot(), ContactClips.Tackle(), ContactClips.Turn(), StepClips.JumpBackwards(),
        ContactClips.Fight(), ThrowInClip.Build(), StepClips.Backwards(), KickClips.CornerKick(),
        KeeperBallClips.Rest(), KeeperDiveClips.LeftUp(), KeeperDiveClips.RightUp(), KeeperDiveClips.LeftDown(),
        KeeperDiveClips.RightDown(), KeeperBallClips.GetBallFront(), KeeperBallClips.CatchBall(), KeeperBallClips.ThrowOut(),
    ];
}
