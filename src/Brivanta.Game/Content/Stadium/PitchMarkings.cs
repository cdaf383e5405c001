using System.Collections.Immutable;
using System.Numerics;

namespace Brivanta.Game.Content.Stadium;

/// <summary>
/// How much chalk covers a point of the pitch. The markings are mirrored both ways, so every point is folded into
/// the quarter x ≥ 0, z ≥ 0 and measured against that quarter's lines, arcs and spots, placed as
/// <see cref="PitchLayout"/> says.
/// </summary>
internal static class PitchMarkings
{
    private const float LineHalfWidth = 0.08f, SpotRadius = 0.18f;

    // Lines drop below a pixel in small pictures; they are widened rather than left to flicker.
    private const float MinHalfPixels = 0.6f;

    private const float W = PitchLayout.HalfWidth, L = PitchLayout.HalfLength;
    private const float BoxX = PitchLayout.PenaltyAreaHalfWidth, BoxZ = PitchLayout.PenaltyAreaFrontZ;
    private const float Radius = PitchLayout.CentreCircleRadius;

    // How far in front of the penalty spot the penalty area's front line runs.
    private const float ArcCut = PitchLayout.PenaltyAreaDepth - PitchLayout.PenaltySpotDistance;

    // Straight lines of the quarter, as segments between two points (x, z).
    private static readonly ImmutableArray<(Vector2 From, Vector2 To)> Lines =
    [
        (new(W, 0f), new(W, L)),
        (new(0f, L), new(W, L)),
        (new(0f, 0f), new(W, 0f)),
        (new(BoxX, BoxZ), new(BoxX, L)),
        (new(0f, BoxZ), new(BoxX, BoxZ)),
        (new(PitchLayout.GoalAreaHalfWidth, PitchLayout.GoalKickSpotZ), new(PitchLayout.GoalAreaHalfWidth, L)),
        (new(0f, PitchLayout.GoalKickSpotZ), new(PitchLayout.GoalAreaHalfWidth, PitchLayout.GoalKickSpotZ)),
    ];

    private static readonly Vector2 PenaltySpot = new(0f, PitchLayout.PenaltySpotZ);

    // The arcs of the quarter: centre, radius and the span of angles (from +x towards +z) that is painted.
    private static readonly ImmutableArray<(Vector2 Centre, float Radius, float From, float To)> Arcs =
    [
        (Vector2.Zero, Radius, 0f, MathF.PI / 2f),
        // Only the part of the penalty arc outside the penalty area is painted.
        (PenaltySpot, Radius, -MathF.PI / 2f, -MathF.Asin(ArcCut / Radius)),
        (new(W, L), PitchLayout.CornerArcRadius, MathF.PI, 1.5f * MathF.PI),
    ];

    /// <summary>Chalk coverage (0..1) at (x, z), in a picture whose pixels are <paramref name="pixel"/> wide.</summary>
    public static float Coverage(Vector2 point, float pixel)
    {
        var p = Vector2.Abs(point);
        float line = float.MaxValue;
        foreach (var (from, to) in Lines)
            line = MathF.Min(line, Distances.ToSegment(p, from, to));
        foreach (var (centre, radius, from, to) in Arcs)
            line = MathF.Min(line, ToArc(p, centre, radius, from, to));
        float half = MathF.Max(LineHalfWidth, MinHalfPixels * pixel);
        float spot = MathF.Min(p.Length(), Vector2.Distance(p, PenaltySpot)) - MathF.Max(SpotRadius, 1.5f * half);
        return Math.Clamp(0.5f + MathF.Max(half - line, -spot) / pixel, 0f, 1f);
    }

    private static float ToArc(Vector2 p, Vector2 centre, float radius, float from, float to)
    {
        Vector2 offset = p - centre;
        float angle = MathF.Atan2(offset.Y, offset.X);
        float past = (angle - from) % MathF.Tau;
        if (past < 0f)
            past += MathF.Tau;
        if (past <= to - from)
            return MathF.Abs(offset.Length() - radius);
        return MathF.Min(Vector2.Distance(p, centre + radius * Direction(from)),
            Vector2.Distance(p, centre + radius * Direction(to)));
    }

    private static Vector2 Direction(float angle) => new(MathF.Cos(angle), MathF.Sin(angle));
}
