using Brivanta.Platform;
using static Brivanta.Game.Content.FigureBones;

namespace Brivanta.Game.Content;

/// <summary>
/// The throw-in: the ball held overhead in both hands (the pose the game holds at 0.1 s while the thrower aims),
/// a lean back, and the throw, the ball leaving the hands above the head at half the length.
/// </summary>
internal static class ThrowInClip
{
    public static AnimationClip Build()
    {
        var stance = Pose.Straight
            .Set(LegLeftUpper, -16, 0, -3).Set(LegLeftLower, 10).Set(FootLeft, 6, 0, 3)
            .Set(LegRightUpper, 12, 0, 3).Set(LegRightLower, 8).Set(FootRight, -20, 0, -3);
        var overhead = stance
            .Set(Spine, -3).Set(Head, -8)
            .Both(ArmRightUpper, -150, 0, 25).Both(ArmRightLower, -12);
        var wound = stance
            .Set(Spine, -10).Set(Chest, -8).Set(Head, 4)
            .Both(ArmRightUpper, -172, 0, 22).Both(ArmRightLower, -30)
            .Set(LegRightLower, 22);
        var release = stance
            .Set(Spine, 5).Set(Chest, 5).Set(Head, -8)
            .Both(ArmRightUpper, -140, 0, 24).Both(ArmRightLower, -5);
        var follow = stance
            .Set(Spine, 16).Set(Chest, 12).Set(Head, -14)
            .Both(ArmRightUpper, -95, 0, 18).Both(ArmRightLower, -5);
        return new ClipSketch(FigureClips.ThrowIn, 1f, WrapMode.Once)
            .Key(0, overhead.Grounded())
            .Key(0.1f, overhead.Grounded())
            .Key(0.36f, wound.Grounded())
            .Key(0.5f, release.Grounded())
            .Key(0.66f, follow.Grounded())
            .Key(1f, FigurePoses.Stand)
            .Build();
    }
}
