using System.Numerics;
using Brivanta.Game.Content.Figures;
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

    /// <summary>
    /// Gathering a caught ball: it stays in the hands while the first catch clip plays; once that has ended the
    /// second begins and this says so.
    /// </summary>
    public static bool Gathered(Animation animation, Transform ball, Transform hand)
    {
        HoldBall(ball, hand);
        if (animation.IsPlaying(FigureClips.KeeperGetBallFront)) return false;
        animation.Play(FigureClips.KeeperCatchBall);
        return true;
    }

    /// <summary>Rising with the ball, facing the pitch, while the second catch clip plays; false once it has ended.</summary>
    public static bool Rising(Animation animation, Transform keeper, Transform ball, Transform hand, Vector3 pitch)
    {
        if (!animation.IsPlaying(FigureClips.KeeperCatchBall)) return false;
        HoldBall(ball, hand);
        // On the level: a keeper who caught the ball close to the middle would otherwise lean towards it, and run
        // on, leaning, into the ground.
        var level = keeper.Position;
        keeper.LookAt(new Vector3(pitch.X, level.Y, pitch.Z));
        return true;
    }

    /// <summary>Puts the ball in the keeper's hands, turned with them.</summary>
    public static void HoldBall(Transform ball, Transform hand)
    {
        ball.Position = hand.Position;
        ball.Rotation = hand.Rotation;
    }
}
