using Brivanta.Platform;
using static Brivanta.Game.Content.Figures.FigureBones;

namespace Brivanta.Game.Content.Figures;

/// <summary>Moves against an opponent or the ball's direction: the sliding tackle, the shoulder barge, the drag-back turn.</summary>
internal static class ContactClips
{
    /// <summary>Drops onto the left hip with the right leg shooting out along the ground, then gets back up.</summary>
    public static AnimationClip Tackle()
    {
        var dropping = Pose.Straight
            .Set(Hips, -35, 0, 12).Set(Spine, 12).Set(Chest, 8).Set(Head, 12)
            .Set(ArmLeftUpper, 35, 0, -35).Set(ArmLeftLower, -20)
            .Set(ArmRightUpper, -70, 0, 45).Set(ArmRightLower, -30)
            .Set(LegRightUpper, -40).Set(LegRightLower, 12).Set(FootRight, -10)
            .Set(LegLeftUpper, -10, -40, -10).Set(LegLeftLower, 85).Set(FootLeft, 15);
        var sliding = Pose.Straight
            .Set(Hips, -65, 0, 25).Set(Spine, 12).Set(Chest, 8).Set(Head, 30)
            .Set(ArmLeftUpper, 30, 0, -35).Set(ArmLeftLower, -10)
            .Set(ArmRightUpper, -80, 0, 40).Set(ArmRightLower, -25)
            .Set(LegRightUpper, -15).Set(LegRightLower, 0).Set(FootRight, -15)
            .Set(LegLeftUpper, -20, -80, -10).Set(LegLeftLower, 95).Set(FootLeft, 10);
        var rising = Pose.Straight
            .Set(Hips, -10, 0, 5).Set(Spine, 25).Set(Chest, 10).Set(Head, -10)
            .Set(ArmLeftUpper, 10, 0, -30).Set(ArmLeftLower, -30)
            .Set(ArmRightUpper, -30, 0, 30).Set(ArmRightLower, -40)
            .Set(LegRightUpper, -45).Set(LegRightLower, 60).Set(FootRight, -15)
            .Set(LegLeftUpper, -60).Set(LegLeftLower, 120).Set(FootLeft, -40);
        return new ClipSketch(FigureClips.Tackle, 0.9f, WrapMode.Once)
            .Key(0, FigurePoses.Stand.Set(Spine, 12).Set(Head, -10).Grounded())
            .Key(0.15f, dropping.Grounded(0.03f))
            .Key(0.3f, sliding.Grounded())
            .Key(0.55f, sliding.Set(Hips, -62, 0, 22).Grounded())
            .Key(0.72f, rising.Grounded())
            .Key(0.9f, FigurePoses.Stand)
            .Build();
    }

    /// <summary>Leans the right shoulder into the man alongside, arm tucked in, and stands up again.</summary>
    public static AnimationClip Fight()
    {
        var barge = FigurePoses.Stand
            .Set(Hips, 0, -10, -6).Set(Spine, 6, 0, -10).Set(Chest, 4, 0, -12).Set(Head, 0, 0, 12)
            .Set(ArmRightUpper, 10, 0, 4).Set(ArmRightLower, -100, -20)
            .Set(ArmLeftUpper, -20, 0, -35).Set(ArmLeftLower, -50)
            .Set(LegRightUpper, -5, 0, 18).Set(LegRightLower, 25).Set(FootRight, -15, 0, -12)
            .Set(LegLeftUpper, 5, 0, 6).Set(LegLeftLower, 15).Set(FootLeft, -10, 0, -6)
            .Shift(0.04f, 0, 0);
        return new ClipSketch(FigureClips.Fight, 0.6f, WrapMode.Once)
            .Key(0, FigurePoses.Stand)
            .Key(0.18f, barge.Grounded())
            .Key(0.3f, barge.Set(Chest, 4, 0, -20).Set(Spine, 6, 0, -14).Shift(0.06f, 0, 0).Grounded())
            .Key(0.6f, FigurePoses.Stand)
            .Build();
    }

    /// <summary>
    /// The sole rolls the ball back and the body spins round to the right. The spin is complete (the hips face
    /// backwards) at the end, so the game's flip of the facing then carries on without a jump.
    /// </summary>
    public static AnimationClip Turn()
    {
        var onBall = FigurePoses.Stand
            .Set(Spine, 6).Set(Head, 15)
            .Set(ArmLeftUpper, -15, 0, -30).Set(ArmRightUpper, 10, 0, 30)
            .Set(LegRightUpper, -35).Set(LegRightLower, 30).Set(FootRight, -25)
            .Set(LegLeftUpper, 0).Set(LegLeftLower, 18).Set(FootLeft, -10);
        var dragged = onBall
            .Set(Hips, 0, 60).Set(Chest, 0, 15)
            .Set(LegRightUpper, 8).Set(LegRightLower, 45).Set(FootRight, -10);
        var round = FigurePoses.Stand.Set(Hips, 0, 180).Set(Spine, 8).Set(Head, -6);
        return new ClipSketch(FigureClips.Turn, 0.5f, WrapMode.Once)
            .Key(0, FigurePoses.Stand.Set(Spine, 6).Grounded())
            .Key(0.15f, onBall.Grounded())
            .Key(0.3f, dragged.Grounded())
            .Key(0.42f, round.Set(Hips, 0, 150).Set(LegLeftUpper, -20).Set(LegLeftLower, 40).Grounded())
            .Key(0.5f, round.Grounded())
            .Build();
    }
}
