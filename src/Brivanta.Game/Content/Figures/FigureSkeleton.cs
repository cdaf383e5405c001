using System.Numerics;
using static Brivanta.Game.Content.Figures.FigureBones;
using static Brivanta.Game.Content.Figures.FigureProportions;

namespace Brivanta.Game.Content.Figures;

/// <summary>Where each bone's joint sits in its parent, parents first. A bone without a parent hangs from the root.</summary>
internal static class FigureSkeleton
{
    /// <summary>The hips' place on the root when the figure stands.</summary>
    public static readonly Vector3 StandingHips = new(0, HipsHeight, 0);

    // A ball's radius inward of the right palm and half a radius past the fingers: a ball held in both hands sits
    // between them, resting on the fingers' ends.
    private static readonly Vector3 HeldBall = new(-(HalfHand + HeldBallRadius), -(Forearm + Hand + HeldBallRadius / 2), 0);

    public static IReadOnlyList<FigureJoint> Joints { get; } =
    [
        new(Hips, null, StandingHips),
        new(Spine, Hips, new Vector3(0, Waist, 0)),
        new(Chest, Spine, new Vector3(0, Abdomen, 0)),
        new(Head, Chest, new Vector3(0, Neck, 0)),
        new(HeadPoint, Head, new Vector3(0, HeadTop, 0)),
        new(ArmLeftUpper, Chest, new Vector3(-ShoulderX, ShoulderY, 0)),
        new(ArmLeftLower, ArmLeftUpper, new Vector3(0, -UpperArm, 0)),
        new(ArmRightUpper, Chest, new Vector3(ShoulderX, ShoulderY, 0)),
        new(ArmRightLower, ArmRightUpper, new Vector3(0, -UpperArm, 0)),
        new(HandBone, ArmRightLower, HeldBall),
        new(LegLeftUpper, Hips, new Vector3(-HipJointX, -HipJointDrop, 0)),
        new(LegLeftLower, LegLeftUpper, new Vector3(0, -Thigh, 0)),
        new(FootLeft, LegLeftLower, new Vector3(0, -Shin, 0)),
        new(LegRightUpper, Hips, new Vector3(HipJointX, -HipJointDrop, 0)),
        new(LegRightLower, LegRightUpper, new Vector3(0, -Thigh, 0)),
        new(FootRight, LegRightLower, new Vector3(0, -Shin, 0)),
    ];
}

/// <summary>A bone of the skeleton: its parent bone (none for the hips, which hang from the root) and its joint's offset.</summary>
internal readonly record struct FigureJoint(string Name, string? Parent, Vector3 Offset);
