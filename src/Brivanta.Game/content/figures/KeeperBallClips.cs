using Brivanta.Platform;
using static Brivanta.Game.Content.FigureBones;

namespace Brivanta.Game.Content;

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

    /// <summary>Down on his knees' bend to scoop a ball at his feet, and up with it at the chest.</summary>
    public static AnimationClip GetBallFront()
    {
        var scoop = Pose.Straight
            .Set(Spine, 30).Set(Chest, 20).Set(Head, -25)
            .Both(ArmRightUpper, -45, 0, 8).Both(ArmRightLower, -20, -20)
            .Both(LegRightUpper, -55, 0, 6).Both(LegRightLower, 100).Both(FootRight, -40, 0, -6);
        return new ClipSketch(FigureClips.KeeperGetBallFront, 0.6f, WrapMode.Once)
            .Key(0, FigurePoses.KeeperReady)
            .Key(0.24f, scoop.Grounded())
            .Key(0.42f, FigurePoses.HoldBall.Set(Spine, 20).Both(LegRightUpper, -35).Both(LegRightLower, 60).Both(FootRight, -25).Grounded())
            .Key(0.6f, FigurePoses.HoldBall)
            .Build();
    }

    /// <summary>Takes the ball in outstretched hands, pulls it into the chest and straightens up.</summary>
    public static AnimationClip CatchBall()
    {
        var reach = FigurePoses.KeeperReady
            .Set(Spine, 10).Set(Chest, 4).Set(Head, -10)
            .Both(ArmRightUpper, -80, 0, 6).Both(ArmRightLower, -15, -10);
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
    /// A bowler's overarm throw: the right arm sweeps down, back and over the top, the ball leaving the hand at
    /// 65 % of the length, high and in front. The arm turns a full circle, so the clip ends where it began.
    /// </summary>
    public static AnimationClip ThrowOut()
    {
        var stride = Pose.Straight
            .Set(LegLeftUpper, -28, 0, -3).Set(LegLeftLower, 12).Set(FootLeft, 10)
            .Set(LegRightUpper, 16, 0, 4).Set(LegRightLower, 14).Set(FootRight, -25)
            .Set(ArmLeftUpper, -80, 0, -10).Set(ArmLeftLower, -20);
        var back = stride.Set(Hips, 0, 20).Set(Spine, -4).Set(Chest, 0, 25).Set(Head, 0, -40)
            .Set(ArmRightUpper, 45, 0, 25).Set(ArmRightLower, -15);
        var cocked = stride.Set(Hips, 0, 20).Set(Spine, -10).Set(Chest, -4, 25).Set(Head, -4, -40)
            .Set(ArmRightUpper, 135, 0, 15).Set(ArmRightLower, -10);
        var release = stride.Set(Hips, 0, -5).Set(Spine, 12).Set(Chest, 6, -15).Set(Head, -10, 15)
            .Set(ArmLeftUpper, 10, 0, -25).Set(ArmRightUpper, 205, 0, 8).Set(ArmRightLower, -5);
        var follow = stride.Set(Hips, 0, -15).Set(Spine, 25).Set(Chest, 8, -15).Set(Head, -20, 10)
            .Set(ArmLeftUpper, 30, 0, -25).Set(ArmRightUpper, 290, 0, 15).Set(ArmRightLower, -20);
        return new ClipSketch(FigureClips.KeeperThrowOut, 0.9f, WrapMode.Once)
            .Key(0, FigurePoses.HoldBall)
            .Key(0.22f, back.Grounded())
            .Key(0.42f, cocked.Grounded())
            .Key(0.585f, release.Grounded())
            .Key(0.74f, follow.Grounded())
            .Key(0.9f, FigurePoses.Stand.Set(ArmRightUpper, 362, 0, 7))
            .Build();
    }
}
