using Brivanta.Platform;
using static Brivanta.Game.Content.Figures.FigureBones;

namespace Brivanta.Game.Content.Figures;

/// <summary>The keeper's set stance and his handling: gathering, catching, and throwing the ball out.</summary>
internal static class KeeperBallClips
{
    public static AnimationClip Rest()
    {
        var ready = FigurePoses.KeeperReady;
        var sunk = ready.Both(LegRightUpper, -35, 0, 9).Both(LegRightLower, 62).Both(FootRight, -27, 0, -9)
            .Both(ArmRightUpper, -34, 0, 35).Grounded();
        return new ClipSketch(FigureClips.KeeperRest, 1.2f, WrapMode.Loop)
            .Key(0, ready)
            .Key(0.6f, sunk)
            .Build();
    }

    /// <summary>Bends at the knees to scoop up a ball at his feet, and rises with it at the chest.</summary>
    public static AnimationClip GetBallFront()
    {
        var scoop = Pose.Straight
            .Set(Spine, 30).Set(Chest, 20).Set(Head, -25)
            .Both(ArmRightUpper, -100, 0, 2).Both(ArmRightLower, -3, -42)
            .Both(LegRightUpper, -50, 0, 8).Both(LegRightLower, 90).Both(FootRight, -40, 0, -8);
        return new ClipSketch(FigureClips.KeeperGetBallFront, 0.6f, WrapMode.Once)
            .Key(0, FigurePoses.KeeperReady)
            .Key(0.24f, scoop.Grounded())
            .Key(0.42f, FigurePoses.HoldBall
                .Set(Spine, 20).Both(LegRightUpper, -35).Both(LegRightLower, 60).Both(FootRight, -25).Grounded())
            .Key(0.6f, FigurePoses.HoldBall)
            .Build();
    }

    /// <summary>Takes the ball in outstretched hands, pulls it into the chest and straightens up.</summary>
    public static AnimationClip CatchBall()
    {
        var reach = FigurePoses.KeeperReady
            .Set(Spine, 10).Set(Chest, 4).Set(Head, -10)
            .Both(ArmRightUpper, -100, 0, 6).Both(ArmRightLower, -13, -40);
        var cradle = FigurePoses.HoldBall
            .Set(Spine, 18).Set(Chest, 8)
            .Both(LegRightUpper, -28, 0, 6).Both(LegRightLower, 50).Both(FootRight, -22, 0, -6);
        return new ClipSketch(FigureClips.KeeperCatchBall, 0.6f, WrapMode.Once)
            .Key(0, reach.Grounded())
            .Key(0.2f, cradle.Grounded())
            .Key(0.6f, FigurePoses.HoldBall)
            .Build();
    }

    /// <summary>
    /// Up from the chest over the head in both hands, a step into the throw, and the ball away from above the head
    /// at 65 % of the length.
    /// </summary>
    public static AnimationClip ThrowOut()
    {
        var stride = Pose.Straight
            .Set(LegLeftUpper, -28, 0, -3).Set(LegLeftLower, 12).Set(FootLeft, 14, 0, 3)
            .Set(LegRightUpper, 16, 0, 4).Set(LegRightLower, 14).Set(FootRight, -28, 0, -4);
        var planted = Pose.Straight
            .Both(LegRightUpper, -4, 0, 3).Both(LegRightLower, 8).Both(FootRight, -4, 0, -3);
        const float Length = 0.9f;
        return new ClipSketch(FigureClips.KeeperThrowOut, Length, WrapMode.Once)
            .Key(0, FigurePoses.HoldBall)
            .Key(0.22f, OverheadThrow.Ready(planted).Grounded())
            .Key(0.42f, OverheadThrow.Wound(stride.Set(LegRightLower, 25)).Grounded())
            .Key(0.65f * Length, OverheadThrow.Release(stride).Grounded())
            .Key(0.74f, OverheadThrow.FollowThrough(stride).Grounded())
            .Key(Length, FigurePoses.Stand)
            .Build();
    }
}
