using static Brivanta.Game.Content.Figures.FigureBones;

namespace Brivanta.Game.Content.Figures;

/// <summary>
/// The stages of a two-handed throw from above the head, on any stance of the legs. The arms part a little, so
/// the hands hold the ball at its sides with the ball clear above the head.
/// </summary>
internal static class OverheadThrow
{
    /// <summary>The ball held up, a little in front of the head.</summary>
    public static Pose Ready(Pose stance) => stance
        .Set(Spine, -3).Set(Chest, 0).Set(Head, -8)
        .Both(ArmRightUpper, -154, 0, 8).Both(ArmRightLower, -18);

    /// <summary>Leaning back, the ball taken over the head.</summary>
    public static Pose Wound(Pose stance) => stance
        .Set(Spine, -10).Set(Chest, -8).Set(Head, 4)
        .Both(ArmRightUpper, -174, 0, 8).Both(ArmRightLower, -26);

    /// <summary>The moment the ball leaves the hands: above and ahead of the head, the arms sweeping forward.</summary>
    public static Pose Release(Pose stance) => stance
        .Set(Spine, 5).Set(Chest, 5).Set(Head, -8)
        .Both(ArmRightUpper, -147, 0, 10).Both(ArmRightLower, -12);

    public static Pose FollowThrough(Pose stance) => stance
        .Set(Spine, 16).Set(Chest, 12).Set(Head, -14)
        .Both(ArmRightUpper, -95, 0, 10).Both(ArmRightLower, -10);
}
