using System.Numerics;
using Brivanta.Platform;

namespace Brivanta.Game.Players;

/// <summary>What the match keeper and the shootout keeper do alike with their bodies and the ball.</summary>
public static class KeeperMoves
{
    /// <summary>Degrees a frame a keeper turns towards a point straight to his side (not scaled by frame time).</summary>
    public const float TurnRate = 10f;

    /// <summary>Turns about the vertical by the point's sideways share × 10 degrees; the tilt is kept.</summary>
    public static void TurnTowards(Transform keeper, Vector3 point)
    {
        var local = keeper.InverseTransformPoint(point);
        float length = local.Length();
        if (length > 1e-6f) keeper.Rotate(Vector3.UnitY, local.X / length * TurnRate);
    }

    /// <summary>Puts the ball in the keeper's hands, turned with them.</summary>
    public static void HoldBall(Transform ball, Transform hand)
    {
        ball.Position = hand.Position;
        ball.Rotation = hand.Rotation;
    }
}
