using System.Numerics;

namespace Brivanta.Platform;

/// <summary>Which button an arrow key moves the focus to.</summary>
internal static class FocusNavigation
{
    /// <summary>
    /// How much a pixel of sideways offset counts against a candidate, in pixels of distance along the arrow: high
    /// enough that a button straight across wins over a nearer one on a slant (a slope of one in four).
    /// </summary>
    public const float SidewaysWeight = 4f;

    /// <summary>
    /// The button ahead of <paramref name="from"/> in <paramref name="direction"/> (a unit vector) with the lowest
    /// distance along the direction plus <see cref="SidewaysWeight"/> times its sideways offset, or null.
    /// </summary>
    public static Button? Next(Button from, IReadOnlyList<Button> candidates, Vector2 direction)
    {
        var origin = from.ScreenRect.Center;
        Button? best = null;
        float bestScore = float.MaxValue;
        foreach (var b in candidates)
        {
            var delta = b.ScreenRect.Center - origin;
            float along = Vector2.Dot(delta, direction);
            if (b == from || along < 1f) continue;
            float sideways = MathF.Abs(delta.X * direction.Y - delta.Y * direction.X);
            float score = along + SidewaysWeight * sideways;
            if (score < bestScore) (best, bestScore) = (b, score);
        }
        return best;
    }

    public static Button? Nearest(Vector2 point, IReadOnlyList<Button> candidates)
    {
        Button? best = null;
        float bestDistance = float.MaxValue;
        foreach (var b in candidates)
        {
            float d = Vector2.DistanceSquared(b.ScreenRect.Center, point);
            if (d < bestDistance) (best, bestDistance) = (b, d);
        }
        return best;
    }
}
