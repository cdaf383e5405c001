using System.Numerics;
using Brivanta.Game.Content.Stadium;
using Brivanta.Game.Shootout;

namespace Brivanta.Game.Scenes.Shootout;

/// <summary>
/// Where the shootout's two ends lie. Each is the match's stadium grown by <see cref="Scale"/> (so a unit is about a
/// metre and the painted penalty spot lies the keeper's 10 units out), with its grass at <see cref="Grass"/>: the
/// saving end looks out from the user's goal near the origin, the shooting end at the computer's goal beyond
/// z = 265 — where the controller's two camera places are.
/// </summary>
internal static class ShootoutLayout
{
    public const float Scale = 1.6f;

    /// <summary>Height of the grass at both ends: the saving camera a crouching keeper's eye above it, the shooting one a little higher.</summary>
    public const float Grass = -4.5f;

    public const float BallRadius = PitchLayout.BallRadius * Scale;
    public const float HalfLength = PitchLayout.HalfLength * Scale;
    public const float SpotDistance = PitchLayout.PenaltySpotDistance * Scale;
    public const float BallHeight = Grass + BallRadius;

    /// <summary>The user's goal line at the saving end, just in front of the camera.</summary>
    public const float SavingLine = -1f;

    public const float SavingSpot = SavingLine + SpotDistance;

    /// <summary>
    /// The glass that is the goal in the saving turn: the ball that gets past the gloves breaks it. It stands a
    /// little behind the gloves and is as large as the view there (of a 16:9 window), from the grass up, so that
    /// every crack shows; a ball that would pass beside or over it is out.
    /// </summary>
    public const float GlassZ = 2.5f, GlassHalfWidth = 3f, GlassTop = Grass + 2.45f;

    /// <summary>The lowest the gloves' centre goes: the glove stays on the grass.</summary>
    public const float GloveLimit = Grass + 0.55f;

    /// <summary>The gloves tilt as hands reaching from below would, towards a point high behind the camera.</summary>
    public static readonly Vector3 GlovesTarget = new(0, Grass + 12f, -30f);

    /// <summary>Each glove's place beside the gloves' centre.</summary>
    public const float GloveSpacing = 0.36f;

    /// <summary>The user's ball stands 6 units in front of the shooting camera, where it is seen low on the screen.</summary>
    public const float ShootingSpot = 271f;

    public const float ShootingLine = ShootingSpot + SpotDistance;

    /// <summary>The keeper a little in front of his line, his 10 units of patience from the ball.</summary>
    public const float KeeperZ = ShootingLine - 0.2f;

    public static readonly Vector3 SavingBall = new(0, BallHeight, SavingSpot);
    public static readonly Vector3 ShootingBall = new(0, BallHeight, ShootingSpot);

    /// <summary>The centre of each end's stadium: the saving end's behind the taker, the shooting end's behind the user.</summary>
    public static readonly Vector3 SavingCentre = new(0, Grass, SavingLine + HalfLength);
    public static readonly Vector3 ShootingCentre = new(0, Grass, ShootingLine - HalfLength);

    /// <summary>Camera: the narrow view of the match's broadcast cameras would miss the gloves; far enough for the far stand.</summary>
    public const float FieldOfView = 45f, FarClip = 200f;

    /// <summary>
    /// Nothing the cameras show comes nearer than the glass, 4 units out; and the swipe line, 0.02 wide, is drawn
    /// just beyond this plane, where it shows as a thin stroke.
    /// </summary>
    public const float NearClip = 1.5f;

    public static readonly Vector3 SavingCamera = Penaltis.SavingCamera, ShootingCamera = Penaltis.ShootingCamera;
}
