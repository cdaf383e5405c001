using Brivanta.Platform;
using static Brivanta.Game.Content.Figures.FigureBones;

namespace Brivanta.Game.Content.Figures;

/// <summary>
/// The keeper's dives, drawn to his left and mirrored for the right. The game carries him sideways over the first
/// 45 % of a dive; the body takes off, lies out in the air (or along the grass) and gets back up.
/// </summary>
internal static class KeeperDiveClips
{
    public static AnimationClip LeftUp() => High(FigureClips.KeeperClearLeftUp).Build();

    public static AnimationClip RightUp() => High(FigureClips.KeeperClearLeftUp).Mirrored(FigureClips.KeeperClearRightUp).Build();

    public static AnimationClip LeftDown() => Low(FigureClips.KeeperClearLeftDown).Build();

    public static AnimationClip RightDown() => Low(FigureClips.KeeperClearLeftDown).Mirrored(FigureClips.KeeperClearRightDown).Build();

    /// <summary>Laid out sideways, the left side down, arms stretched beyond the head to the left.</summary>
    private static Pose Stretched(float roll) => Pose.Straight
        .Set(Hips, 0, 0, roll).Set(Spine, 0, 0, 6).Set(Chest, 0, 0, 6).Set(Head, 0, 0, 4)
        .Set(ArmLeftUpper, -20, 0, -176).Set(ArmLeftLower, -8)
        .Set(ArmRightUpper, -20, 0, 172).Set(ArmRightLower, -8)
        .Set(LegLeftUpper, -5, 0, -4).Set(LegLeftLower, 10).Set(FootLeft, 20)
        .Set(LegRightUpper, 5, 0, 12).Set(LegRightLower, 20).Set(FootRight, 20);

    /// <summary>Stretched out flat on the grass on his left side, the top arm reaching over.</summary>
    private static Pose Landed(float reach) => Stretched(88)
        .Set(Spine, 0, 0, 1).Set(Chest, 0, 0, 1)
        .Set(ArmRightUpper, -30, 0, reach)
        .Set(LegLeftUpper, -5, 0, 2);

    private static Pose PushOff(float lean) => FigurePoses.KeeperReady
        .Set(Hips, 0, 0, lean).Set(Spine, 8, 0, 4)
        .Set(ArmLeftUpper, -40, 0, -110).Set(ArmLeftLower, -20)
        .Set(ArmRightUpper, -40, 0, 100).Set(ArmRightLower, -20)
        .Set(LegLeftUpper, -30, 0, -25).Set(LegLeftLower, 60).Set(FootLeft, -20, 0, 20)
        .Set(LegRightUpper, -25, 0, 0).Set(LegRightLower, 40).Set(FootRight, -10);

    private static Pose GettingUp(float roll) => FigurePoses.KeeperReady
        .Set(Hips, 0, 0, roll).Set(Spine, 20, 0, -10)
        .Set(ArmLeftUpper, 10, 0, -45).Set(ArmLeftLower, -20)
        .Set(LegLeftUpper, -70, 0, -10).Set(LegLeftLower, 110).Set(FootLeft, -30)
        .Set(LegRightUpper, -40, 0, 20).Set(LegRightLower, 80).Set(FootRight, -30);

    private static ClipSketch High(string name) => new ClipSketch(name, 1f, WrapMode.Once)
        .Key(0, FigurePoses.KeeperReady)
        .Key(0.1f, PushOff(15).Grounded())
        .Key(0.28f, Stretched(80).Shift(-0.12f, 0, 0).Grounded(0.45f))
        .Key(0.45f, Stretched(88).Shift(-0.15f, 0, 0).Grounded(0.2f))
        .Key(0.58f, Landed(140).Shift(-0.15f, 0, 0).Grounded())
        .Key(0.72f, Landed(100).Shift(-0.12f, 0, 0).Grounded())
        .Key(0.86f, GettingUp(30).Shift(-0.05f, 0, 0).Grounded())
        .Key(1f, FigurePoses.KeeperReady);

    private static ClipSketch Low(string name) => new ClipSketch(name, 0.9f, WrapMode.Once)
        .Key(0, FigurePoses.KeeperReady)
        .Key(0.1f, PushOff(30)
            .Set(LegLeftUpper, -20, 0, -40).Set(ArmLeftUpper, -30, 0, -80).Set(ArmRightUpper, -60, 0, 120).Grounded())
        .Key(0.26f, Stretched(70).Set(ArmRightUpper, -30, 0, 150).Shift(-0.12f, 0, 0).Grounded(0.08f))
        .Key(0.38f, Landed(150).Shift(-0.15f, 0, 0).Grounded())
        .Key(0.6f, Landed(110).Shift(-0.14f, 0, 0).Grounded())
        .Key(0.76f, GettingUp(35).Shift(-0.05f, 0, 0).Grounded())
        .Key(0.9f, FigurePoses.KeeperReady);
}
