using System.Collections.Immutable;
using System.Numerics;

namespace Brivanta.Game.Content.Art;

/// <summary>
/// A heraldic shield in a square picture: straight top with rounded corners, upright sides, curving to a point at the
/// bottom. Traced as a dense polygon; the signed distance (negative inside) from each pixel centre to it is worked
/// out once and gives smooth edges and an even rim.
/// </summary>
internal sealed class ShieldOutline
{
    private const int CurveSteps = 24;
    private readonly ImmutableArray<Vector2> _points;
    private readonly ImmutableArray<float> _distances;
    private readonly int _size;

    public ShieldOutline(int size)
    {
        _size = size;
        Left = size * 0.094f;
        Right = size - Left;
        Top = size * 0.063f;
        Bottom = size * 0.953f;
        _points = Trace(size * 0.11f, Top + (Bottom - Top) * 0.42f);
        _distances = [.. Enumerable.Range(0, size * size)
            .Select(i => SignedDistance(new Vector2(i % size + 0.5f, i / size + 0.5f)))];
    }

    public float Left { get; }
    public float Right { get; }
    public float Top { get; }
    public float Bottom { get; }

    /// <summary>Signed distance in pixels from the centre of pixel (x, y) to the outline.</summary>
    public float DistanceAt(int x, int y) => _distances[y * _size + x];

    private float SignedDistance(Vector2 p)
    {
        float nearest = float.MaxValue;
        bool inside = false;
        for (int i = 0, j = _points.Length - 1; i < _points.Length; j = i++)
        {
            Vector2 a = _points[i], b = _points[j];
            nearest = MathF.Min(nearest, SquaredDistanceToSegment(p, a, b));
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < a.X + (p.Y - a.Y) * (b.X - a.X) / (b.Y - a.Y))
                inside = !inside;
        }
        return inside ? -MathF.Sqrt(nearest) : MathF.Sqrt(nearest);
    }

    // Clockwise from the top-left corner; the left side mirrors the right.
    private ImmutableArray<Vector2> Trace(float cornerRadius, float shoulder)
    {
        float middle = (Left + Right) / 2f;
        var right = new List<Vector2>();
        for (int i = 0; i <= CurveSteps / 2; i++)
        {
            float a = -MathF.PI / 2f + MathF.PI / 2f * i / (CurveSteps / 2);
            var corner = new Vector2(Right - cornerRadius, Top + cornerRadius);
            right.Add(corner + cornerRadius * new Vector2(MathF.Cos(a), MathF.Sin(a)));
        }
        Vector2 start = new(Right, shoulder), tip = new(middle, Bottom);
        Vector2 control = new(Right, shoulder + (Bottom - shoulder) * 0.55f);
        for (int i = 0; i <= CurveSteps; i++)
        {
            float t = i / (float)CurveSteps;
            right.Add((1 - t) * (1 - t) * start + 2 * (1 - t) * t * control + t * t * tip);
        }
        var left = right.Select(p => new Vector2(2 * middle - p.X, p.Y)).Reverse().Skip(1);
        return [.. right, .. left];
    }

    private static float SquaredDistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        Vector2 ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.DistanceSquared(p, a + t * ab);
    }
}
