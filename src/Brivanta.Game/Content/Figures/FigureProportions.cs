namespace Brivanta.Game.Content.Figures;

/// <summary>
/// A footballer's measures in world units (one unit ≈ 1.6 m): 1.15 tall, feet on y = 0. Joints are where the bones
/// pivot; the meshes hang from them.
/// </summary>
internal static class FigureProportions
{
    public const float HipsHeight = 0.57f;
    public const float HipJointX = 0.065f;
    public const float HipJointDrop = 0.02f;
    public const float Thigh = 0.24f;
    public const float Shin = 0.25f;
    public const float AnkleHeight = 0.06f;

    public const float Waist = 0.05f;
    public const float Abdomen = 0.14f;
    public const float Neck = 0.17f;
    public const float ShoulderX = 0.135f;
    public const float ShoulderY = 0.135f;
    public const float UpperArm = 0.18f;
    public const float Forearm = 0.15f;
    public const float Hand = 0.075f;
    public const float HalfHand = 0.016f;
    public const float HeadTop = 0.22f;

    /// <summary>
    /// The ball the holding poses are drawn around (the match ball's radius when they were drawn): a ball of another
    /// size still sits where the hands meet, but they no longer touch it.
    /// </summary>
    public const float HeldBallRadius = 0.2f;
}
