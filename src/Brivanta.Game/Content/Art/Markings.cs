using System.Collections.Immutable;
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Brivanta.Game.Content.Art;

/// <summary>
/// How much of each pixel of one picture row the pitch's chalk lines cover. The pitch is symmetric, so everything
/// is measured in the top-right quarter (metres from the centre spot); lines never get thinner than about a pixel.
/// </summary>
internal readonly struct Markings
{
    private const float MinHalfPixels = 0.55f;
    private const float ArcRadius = 9.15f;
    private const float PenaltySpot = 41.5f;
    private const float BoxEdge = 36f;

    // Lines along the depth: x, and how far from the long axis they run.
    private static readonly ImmutableArray<(float X, float Reach)> DepthLines =
        [(0f, 34f), (52.5f, 34f), (36f, 20.16f), (47f, 9.16f)];

    // Lines across: z, and the x range they span.
    private static readonly ImmutableArray<(float Z, float From, float To)> CrossLines =
        [(34f, 0f, 52.5f), (20.16f, 36f, 52.5f), (9.16f, 47f, 52.5f)];

    private readonly float _z;
    private readonly Vector2 _metresPerPixel;
    private readonly float _halfWidth;
    private readonly float _reach;

    public Markings(float worldZ, Vector2 metresPerPixel, float halfWidth)
    {
        _z = MathF.Abs(worldZ);
        _metresPerPixel = metresPerPixel;
        _halfWidth = halfWidth;
        // Anything further than this from a line cannot touch the pixel.
        _reach = (MathF.Max(halfWidth / MathF.Min(metresPerPixel.X, metresPerPixel.Y), MinHalfPixels) + 1f)
            * MathF.Max(metresPerPixel.X, metresPerPixel.Y);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Coverage(float worldX)
    {
        var p = new Vector2(MathF.Abs(worldX), _z);
        float cover = Spot(p);
        foreach (var (x, reach) in DepthLines)
            if (MathF.Abs(p.X - x) < _reach)
                cover = MathF.Max(cover, Stroke(new Vector2(p.X - x, p.Y - MathF.Min(p.Y, reach)), Vector2.UnitX));
        foreach (var (z, from, to) in CrossLines)
            if (MathF.Abs(p.Y - z) < _reach)
                cover = MathF.Max(cover, Stroke(new Vector2(p.X - Math.Clamp(p.X, from, to), p.Y - z), Vector2.UnitY));
        cover = MathF.Max(cover, Arc(p, Vector2.Zero));
        return p.X < BoxEdge ? MathF.Max(cover, Arc(p, new Vector2(PenaltySpot, 0f))) : cover;
    }

    private float Arc(Vector2 p, Vector2 centre)
    {
        Vector2 from = p - centre;
        float length = from.Length();
        if (MathF.Abs(length - ArcRadius) > _reach)
            return 0f;
        Vector2 normal = from / length;
        return Stroke(normal * (length - ArcRadius), normal);
    }

    private float Spot(Vector2 p)
    {
        if (p.LengthSquared() > 1f)
            return 0f;
        float pixels = (p / _metresPerPixel).Length();
        float radius = MathF.Max(0.25f / _metresPerPixel.X, MinHalfPixels * 1.5f);
        return Math.Clamp(radius + 0.5f - pixels, 0f, 1f);
    }

    // Coverage of a stroke whose centre lies `offset` metres away, its thickness measured along `normal`.
    private float Stroke(Vector2 offset, Vector2 normal)
    {
        float pixels = (offset / _metresPerPixel).Length();
        float half = MathF.Max(_halfWidth * (normal / _metresPerPixel).Length(), MinHalfPixels);
        return Math.Clamp(half + 0.5f - pixels, 0f, 1f);
    }
}
