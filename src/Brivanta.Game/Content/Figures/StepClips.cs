/*
 * Builds the figure's clips for idling, stepping back and hopping back, each a ClipSketch of poses
 * keyed in seconds and then built. Grounded comes last on a changed pose, because the joint angles
 * set before it decide how low the body reaches. No pose is shifted along the ground as TakerClips
 * does with its own, so these clips show the steps but not the distance.
 */
using Brivanta.Platform;
using static Brivanta.Game.Content.Figures.FigureBones;

namespace Brivanta.Game.Content.Figures;

/// <summary>Standing, stepping back for a run-up, and the hop backwards.</summary>
internal static class StepClips
{
    /// <summary>Breathing: the chest rises, the arms float out a touch, the weight sways from foot to foot.</summary>
    public static AnimationClip Rest()
    {
        var stand = FigurePoses.Stand;
        var breathIn = stand.Set(Spine, -1).Set(Chest, -2).Set(Head, -2).Both(ArmRightUpper, 1, 0, 10).Both(ArmRightLower, -16);
        // The keys sit 0.4 s apart, and none is needed at 1.6 s because the loop runs from the
        // last one back to the first.
        return new ClipSketch(FigureClips.Rest, 1.6f, WrapMode.Loop)
            .Key(0, stand)
            .Key(0.4f, Sway(stand, 1.5f))
            .Key(0.8f, breathIn.Grounded())
            .Key(1.2f, Sway(stand, -1.5f))
            .Build();
    }

    /// <summary>Three steps backwards, facing ahead, arms swinging against the legs.</summary>
    public static AnimationClip Backwards()
    {
        var sketch = new ClipSketch(FigureClips.Backwards, 1f, WrapMode.Once).Key(0, FigurePoses.Stand);
        var reach = FigurePoses.Stand
            .Set(Spine, 4)
            .Set(LegRightUpper, 18).Set(LegRightLower, 40).Set(FootRight, 15)
            .Set(LegLeftUpper, -6).Set(LegLeftLower, 12).Set(FootLeft, -6)
            .Set(ArmRightUpper, -18, 0, 7).Set(ArmLeftUpper, 16, 0, -7);
        var planted = FigurePoses.Stand
            .Set(Spine, 4)
            .Set(LegRightUpper, 16).Set(LegRightLower, 6).Set(FootRight, -8)
            .Set(LegLeftUpper, -14).Set(LegLeftLower, 6).Set(FootLeft, 8)
            .Set(ArmRightUpper, -12, 0, 7).Set(ArmLeftUpper, 10, 0, -7);
        // Each reach is followed by its plant 0.13 s later, giving keys at 0.12, 0.25, 0.37, 0.5,
        // 0.62 and 0.75 s; a longer delay must stay under the 0.25 s between steps to keep them in
        // order.
        float[] steps = [0.12f, 0.37f, 0.62f];
        for (int i = 0; i < steps.Length; i++)
        {
            bool right = i % 2 == 0;
            sketch.Key(steps[i], (right ? reach : reach.Mirrored()).Grounded());
            sketch.Key(steps[i] + 0.13f, (right ? planted : planted.Mirrored()).Grounded());
        }
        return sketch.Key(1f, FigurePoses.Stand).Build();
    }

    /// <summary>A crouch, a small hop backwards, and a soft landing.</summary>
    public static AnimationClip JumpBackwards()
    {
        var crouch = Pose.Straight
            .Set(Spine, 14).Set(Chest, 6).Set(Head, -12)
            .Both(ArmRightUpper, 30, 0, 12).Both(ArmRightLower, -30)
            .Both(LegRightUpper, -35, 0, 3).Both(LegRightLower, 60).Both(FootRight, -25, 0, -3);
        var air = Pose.Straight
            .Set(Spine, -4).Set(Head, -4)
            .Both(ArmRightUpper, -30, 0, 20).Both(ArmRightLower, -40)
            .Both(LegRightUpper, -12, 0, 3).Both(LegRightLower, 30).Both(FootRight, 25);
        // The landing reuses the crouch with the knees at 50 rather than 60 degrees, so it sinks
        // less than the take-off.
        return new ClipSketch(FigureClips.JumpBackwards, 0.45f, WrapMode.Once)
            .Key(0, FigurePoses.Stand)
            .Key(0.1f, crouch.Grounded())
            .Key(0.22f, air.Grounded(0.09f))
            .Key(0.33f, crouch.Set(LegRightLower, 50).Set(LegLeftLower, 50).Grounded())
            .Key(0.45f, FigurePoses.Stand)
            .Build();
    }

    /// <summary>
    /// The spine rolls back by what the hips roll, keeping the chest level: 1.5 at the hips meets
    /// -1.5 at the spine, and the head tips a further -0.75.
    /// </summary>
    private static Pose Sway(Pose stand, float degrees) =>
        stand.Set(Hips, 0, 0, degrees).Set(Spine, 0, 0, -degrees).Set(Head, 0, 0, -degrees * 0.5f).Grounded();
}
