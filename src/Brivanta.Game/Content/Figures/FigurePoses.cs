using static Brivanta.Game.Content.Figures.FigureBones;

namespace Brivanta.Game.Content.Figures;

/// <summary>The poses many clips start from, end in or pass through.</summary>
internal static class FigurePoses
{
    /// <summary>Standing at ease: arms a little out, elbows and knees a little soft.</summary>
    public static Pose Stand { get; } = Pose.Straight
        .Both(ArmRightUpper, 2, 0, 7)
        .Both(ArmRightLower, -14)
        .Both(LegRightUpper, -2, 0, 2)
        .Both(LegRightLower, 4)
        .Both(FootRight, -2, 0, -2)
        .Grounded();

    /// <summary>The keeper's set position: knees bent, weight forward, hands out and ready.</summary>
    public static Pose KeeperReady { get; } = Pose.Straight
        .Set(Spine, 12)
        .Set(Chest, 10)
        .Set(Head, -18)
        .Both(ArmRightUpper, -30, 0, 32)
        .Both(ArmRightLower, -55)
        .Both(LegRightUpper, -32, 0, 9)
        .Both(LegRightLower, 55)
        .Both(FootRight, -23, 0, -9)
        .Grounded();

    /// <summary>Standing, the ball held in both hands against the chest.</summary>
    public static Pose HoldBall { get; } = Pose.Straight
        .Set(Spine, 3)
        .Set(Head, 8)
        .Both(ArmRightUpper, -40, 0, 53)
        .Both(ArmRightLower, -113, -20)
        .Both(LegRightUpper, -2, 0, 3)
        .Both(LegRightLower, 4)
        .Both(FootRight, -2, 0, -3)
        .Grounded();
}
