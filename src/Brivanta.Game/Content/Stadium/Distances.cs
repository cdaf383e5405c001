/*
 * Both overloads project the point onto the segment's line, clamp to its ends and measure straight
 * to that spot.
 */
using System.Numerics;

namespace Brivanta.Game.Content.Stadium;

/// <summary>Distances the painters measure their shapes with.</summary>
internal static class Distances
{
    public static float ToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        Vector2 ab = b - a;
        // The ends must differ: equal ones give 0 / 0, and NaN survives the clamp.
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }

    public static float ToSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        Vector3 ab = b - a;
        float t = Math.Clamp(Vector3.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector3.Distance(p, a + ab * t);
    }
}
