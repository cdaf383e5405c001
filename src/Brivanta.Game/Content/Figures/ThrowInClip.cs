using Brivanta.Platform;
using static Brivanta.Game.Content.Figures.FigureBones;

namespace Brivanta.Game.Content.Figures;

/// <summary>
/// The throw-in: the ball held overhead in both hands (the pose the game holds at 0.1 s while the thrower aims),
/// a lean back, and the throw, the ball leaving the hands above the head at half the length. Both feet stay down.
/// </summary>
internal static class ThrowInClip
{
    public static AnimationClip Build()
    {
        var stance = Pose.Straight
            .Set(LegLeftUpper, -16, 0, -3).Set(LegLeftLower, 10).Set(FootLeft, 6, 0, 3)
            .Set(LegRightUpper, 12, 0, 3).Set(LegRightLower, 8).Set(FootRight, -20, 0, -3);
        var ready = OverheadThrow.Ready(stance).Grounded();
        const float Length = 1f;
        return new ClipSketch(FigureClips.ThrowIn, Length, WrapMode.Once)
            .Key(0, ready)
            .Key(0.1f, ready)
            .Key(0.36f, OverheadThrow.Wound(stance.Set(LegRightLower, 22)).Grounded())
            .Key(0.5f * Length, OverheadThrow.Release(stance).Grounded())
            .Key(0.66f, OverheadThrow.FollowThrough(stance).Grounded())
            .Key(Length, FigurePoses.Stand)
            .Build();
    }
}
