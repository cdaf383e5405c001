using Brivanta.Platform;
using static Brivanta.Game.Content.Figures.FigureBones;

namespace Brivanta.Game.Content.Figures;

/// <summary>Running, with and without the ball, and the first steps into a run.</summary>
internal static class RunClips
{
    private const float FullStride = 1f;
    private const float BallStride = 0.75f;

    public static AnimationClip Running() => Cycle(FigureClips.Running, 0.55f, FullStride).Build();

    public static AnimationClip RunningBall() => Cycle(FigureClips.RunningBall, 0.6f, BallStride).Build();

    public static AnimationClip Starting() => Start(FigureClips.Starting, FullStride);

    public static AnimationClip StartingBall() => Start(FigureClips.StartingBall, BallStride);

    /// <summary>Right heel down, left leg trailing; the left arm reaches forward.</summary>
    public static Pose Contact(float stride) => Pose.Straight
        .Set(Hips, 0, -8 * stride)
        .Set(Spine, 6)
        .Set(Chest, 6, 14 * stride)
        .Set(Head, -8, -6 * stride)
        .Set(ArmLeftUpper, -40 * stride, 0, -8)
        .Set(ArmLeftLower, -90)
        .Set(ArmRightUpper, 35 * stride, 0, 10)
        .Set(ArmRightLower, -60)
        .Set(LegRightUpper, -32 * stride)
        .Set(LegRightLower, 10)
        .Set(FootRight, -8)
        .Set(LegLeftUpper, 26 * stride)
        .Set(LegLeftLower, 40 + 20 * stride)
        .Set(FootLeft, 25)
        .Grounded();

    /// <summary>Weight over the right foot, the left knee folded as it swings through.</summary>
    private static Pose Passing(float stride) => Pose.Straight
        .Set(Spine, 7)
        .Set(Chest, 6)
        .Set(Head, -9)
        .Set(ArmLeftUpper, -5, 0, -8)
        .Set(ArmLeftLower, -80)
        .Set(ArmRightUpper, 5, 0, 10)
        .Set(ArmRightLower, -70)
        .Set(LegRightUpper, -4)
        .Set(LegRightLower, 24)
        .Set(FootRight, -20)
        .Set(LegLeftUpper, -14 * stride)
        .Set(LegLeftLower, 50 + 55 * stride)
        .Set(FootLeft, 20)
        .Grounded();

    /// <summary>Off the ground: the right leg pushed away behind, the left thigh reaching forward.</summary>
    private static Pose Flight(float stride) => Pose.Straight
        .Set(Hips, 0, 4 * stride)
        .Set(Spine, 6)
        .Set(Chest, 6, -6 * stride)
        .Set(Head, -8, 2 * stride)
        .Set(ArmLeftUpper, 20 * stride, 0, -8)
        .Set(ArmLeftLower, -65)
        .Set(ArmRightUpper, -25 * stride, 0, 10)
        .Set(ArmRightLower, -85)
        .Set(LegRightUpper, 30 * stride)
        .Set(LegRightLower, 30 + 15 * stride)
        .Set(FootRight, 30)
        .Set(LegLeftUpper, -38 * stride)
        .Set(LegLeftLower, 50)
        .Set(FootLeft, 0)
        .Grounded(0.035f * stride);

    private static ClipSketch Cycle(string name, float length, float stride)
    {
        float half = length / 2;
        var sketch = new ClipSketch(name, length, WrapMode.Loop);
        (float At, Pose Pose)[] step = [(0, Contact(stride)), (0.3f, Passing(stride)), (0.65f, Flight(stride))];
        foreach (var (at, pose) in step) sketch.Key(at * half, pose);
        foreach (var (at, pose) in step) sketch.Key(half + at * half, pose.Mirrored());
        return sketch;
    }

    /// <summary>From standing, a lean and a push off the left foot into the run's first contact.</summary>
    private static AnimationClip Start(string name, float stride) => new ClipSketch(name, 0.35f, WrapMode.Once)
        .Key(0, FigurePoses.Stand)
        .Key(0.15f, Flight(stride * 0.7f).Set(Spine, 14).Set(Chest, 8).Set(Head, -14).Grounded())
        .Key(0.35f, Contact(stride))
        .Build();
}
