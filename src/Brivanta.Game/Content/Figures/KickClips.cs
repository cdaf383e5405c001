/*
 * Builds three play-once kicking clips by keying whole-body poses at rising times. The pass lays
 * out its own keys, while the shot and the corner kick share one strike sequence that also
 * finishes the clip. Poses never change in place, so one planted stance can serve as the base of
 * several keys. Setting a bone replaces its three angles, with omitted ones becoming zero, and
 * grounding comes last because it measures the finished pose.
 */
using Brivanta.Platform;
using static Brivanta.Game.Content.Figures.FigureBones;

namespace Brivanta.Game.Content.Figures;

/// <summary>Striking the ball with the right foot: the pass, the shot, and the corner or goal kick.</summary>
internal static class KickClips
{
    /// <summary>Contact at 15 % of the length: the clip opens with the leg already drawn back.</summary>
    public static AnimationClip Pass()
    {
        var plant = Pose.Straight
            .Set(Spine, 10).Set(Chest, 4, -6).Set(Head, 18)
            .Set(ArmLeftUpper, -20, 0, -35).Set(ArmLeftLower, -30)
            .Set(ArmRightUpper, 15, 0, 25).Set(ArmRightLower, -30)
            .Set(LegLeftUpper, -12, 0, -3).Set(LegLeftLower, 22).Set(FootLeft, -10, 0, 3);
        const float Length = 0.55f;
        // Naming only x also clears the slight outward tilt the right leg has in the standing
        // pose.
        var recovering = FigurePoses.Stand.Set(Spine, 5).Set(LegRightUpper, -12).Set(LegRightLower, 25).Set(FootRight, 0, 20);
        // Contact falls at 0.15 × 0.55 = 0.0825, before the fixed keys at 0.2 and 0.38; a longer
        // clip must keep it below 0.2. The thigh swings from 25 (back) through -28 to -45
        // (forward).
        return new ClipSketch(FigureClips.Pass, Length, WrapMode.Once)
            .Key(0, plant.Set(LegRightUpper, 25, 10, 8).Set(LegRightLower, 45).Set(FootRight, 0, 60).Grounded())
            .Key(0.15f * Length, plant.Set(LegRightUpper, -28, 10, 4).Set(LegRightLower, 8).Set(FootRight, -5, 70).Grounded())
            .Key(0.2f, plant.Set(LegRightUpper, -45, 8, 2).Set(LegRightLower, 45).Set(FootRight, 0, 60).Grounded())
            .Key(0.38f, recovering.Grounded())
            .Key(Length, FigurePoses.Stand)
            .Build();
    }

    /// <summary>Contact at 20 % of the length, after a high back-lift; the leg follows through and folds.</summary>
    public static AnimationClip Shoot()
    {
        const float Length = 0.7f;
        // Lift at 0 makes the back-lift the opening pose; contact comes at 0.14 and the
        // follow-through at 0.28.
        return Strike(new ClipSketch(FigureClips.Shoot, Length, WrapMode.Once), 0, 0.2f * Length, Length);
    }

    /// <summary>A run-up step, then the strike at half the length.</summary>
    public static AnimationClip CornerKick()
    {
        // Arms swing against the legs: right leg and left arm forward, left leg and right arm
        // back.
        var step = FigurePoses.Stand
            .Set(Spine, 10).Set(Head, -6)
            .Set(LegRightUpper, -28).Set(LegRightLower, 12).Set(FootRight, -8)
            .Set(LegLeftUpper, 22).Set(LegLeftLower, 50).Set(FootLeft, 20)
            .Set(ArmLeftUpper, -30, 0, -10).Set(ArmLeftLower, -70)
            .Set(ArmRightUpper, 30, 0, 12).Set(ArmRightLower, -50);
        const float Length = 0.8f;
        var sketch = new ClipSketch(FigureClips.CornerKick, Length, WrapMode.Once)
            .Key(0, FigurePoses.Stand)
            .Key(0.14f, step.Grounded());
        // The step's keys end at 0.14, ahead of the lift at 0.28; contact is at 0.4.
        return Strike(sketch, 0.28f, 0.5f * Length, Length);
    }

    /// <summary>
    /// Back-lift at <paramref name="lift"/>, contact at <paramref name="contact"/> (where the game lets the ball go),
    /// standing again at <paramref name="end"/>.
    /// </summary>
    private static AnimationClip Strike(ClipSketch sketch, float lift, float contact, float end)
    {
        var plant = Pose.Straight
            .Set(LegLeftUpper, -22, 0, -3).Set(LegLeftLower, 40).Set(FootLeft, -18, 0, 3);
        var backLift = plant
            .Set(Hips, 0, 15).Set(Spine, -4).Set(Chest, 0, -15).Set(Head, 12, 5)
            .Set(ArmLeftUpper, -35, 0, -65).Set(ArmLeftLower, -25)
            .Set(ArmRightUpper, 20, 0, 40).Set(ArmRightLower, -30)
            .Set(LegRightUpper, 35, 0, 4).Set(LegRightLower, 105).Set(FootRight, 30);
        // The knee snaps from 105 at the back-lift to 5 here, while hips and chest reverse their
        // opposing twists.
        var strike = plant
            .Set(Hips, 0, -8).Set(Spine, 12).Set(Chest, 5, 8).Set(Head, 18)
            .Set(ArmLeftUpper, -50, 0, -40).Set(ArmLeftLower, -30)
            .Set(ArmRightUpper, 30, 0, 30).Set(ArmRightLower, -30)
            .Set(LegRightUpper, -40, 0, 2).Set(LegRightLower, 5).Set(FootRight, 35);
        var follow = plant
            .Set(Hips, 0, -20).Set(Spine, 14).Set(Chest, 4, 10).Set(Head, 10)
            .Set(ArmLeftUpper, -30, 0, -35).Set(ArmLeftLower, -40)
            .Set(ArmRightUpper, 10, 0, 35).Set(ArmRightLower, -40)
            .Set(LegRightUpper, -78, 0, 0).Set(LegRightLower, 55).Set(FootRight, 30);
        var down = FigurePoses.Stand.Set(Spine, 8).Set(LegRightUpper, -25).Set(LegRightLower, 45).Set(FootRight, 10);
        const float FollowThrough = 0.14f;
        // The end must lie beyond this time, or the last keys would fall out of order. For the
        // shot, the leg comes down at 0.28 + 0.42 × 0.55 = 0.511.
        float followed = contact + FollowThrough;
        return sketch
            .Key(lift, backLift.Grounded())
            .Key(contact, strike.Grounded())
            .Key(followed, follow.Grounded())
            .Key(followed + (end - followed) * 0.55f, down.Grounded())
            .Key(end, FigurePoses.Stand)
            .Build();
    }
}
