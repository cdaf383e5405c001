namespace Brivanta.Game.Content.Figures;

/// <summary>
/// Names of a figure's bones. Clips find bones by name below the figure's root, so each name is used once per figure.
/// </summary>
public static class FigureBones
{
    public const string Hips = "hips";
    public const string Spine = "spine";
    public const string Chest = "chest";
    public const string Head = "head";
    public const string ArmLeftUpper = "arm_l_upper";
    public const string ArmLeftLower = "arm_l_lower";
    public const string ArmRightUpper = "arm_r_upper";
    public const string ArmRightLower = "arm_r_lower";
    public const string LegLeftUpper = "leg_l_upper";
    public const string LegLeftLower = "leg_l_lower";
    public const string LegRightUpper = "leg_r_upper";
    public const string LegRightLower = "leg_r_lower";
    public const string FootLeft = "foot_l";
    public const string FootRight = "foot_r";

    /// <summary>Where the thrower and the keeper hold the ball: between the hands, riding on the right forearm.</summary>
    public const string HandBone = "hand_bone";

    /// <summary>The top of the head; what is shown over a player is drawn above it.</summary>
    public const string HeadPoint = "head_point";

    /// <summary>The bones every clip poses, parents before children.</summary>
    public static IReadOnlyList<string> Animated { get; } =
    [
        Hips, Spine, Chest, Head, ArmLeftUpper, ArmLeftLower, ArmRightUpper, ArmRightLower,
        LegLeftUpper, LegLeftLower, LegRightUpper, LegRightLower, FootLeft, FootRight,
    ];

    /// <summary>The same bone on the other side of the body; bones on the middle line are their own opposite.</summary>
    public static string Opposite(string bone) => bone switch
    {
        ArmLeftUpper => ArmRightUpper,
        ArmRightUpper => ArmLeftUpper,
        ArmLeftLower => ArmRightLower,
        ArmRightLower => ArmLeftLower,
        LegLeftUpper => LegRightUpper,
        LegRightUpper => LegLeftUpper,
        LegLeftLower => LegRightLower,
        LegRightLower => LegLeftLower,
        FootLeft => FootRight,
        FootRight => FootLeft,
        _ => bone,
    };
}
