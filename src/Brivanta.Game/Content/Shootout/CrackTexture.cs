/*
 * Paints a glass crack by adding up strokes in a float array of opacity, one entry per pixel, and
 * turning it into pixels at the end. Rays come first because the rings are strung between their
 * end points, then the crushed centre goes on top. All strokes share one seeded Random, so adding,
 * removing or reordering a draw changes everything painted after it.
 */
using System.Numerics;
using Brivanta.Platform;

namespace Brivanta.Game.Content.Shootout;

/// <summary>
/// Glass broken by a ball: a crushed centre, cracks running out from it, and rings of cracks between them, white
/// on clear. Each variant draws its cracks from its own seed.
/// </summary>
public static class CrackTexture
{
    public const int Size = 256;

    public static Texture Paint(int variant) => new($"glass_crack_{variant}", Size, Size, (Texture t) =>
    {
        var random = new Random(7100 + variant);
        var alpha = new float[Size * Size];
        var centre = new Vector2(Size / 2f);
        int rays = 9 + variant * 2;
        var ends = new Vector2[rays];
        for (int r = 0; r < rays; r++)
        {
            // The jitter covers at most 0.6 of a ray's sector, so rays start in angular order and
            // the rings can join neighbours. With 9 rays, sectors are 40 degrees and starts lie at
            // least 16 apart.
            float angle = MathF.Tau * (r + (float)random.NextDouble() * 0.6f) / rays;
            // Lengths run from about 97 to 123 pixels, short of the 128 from centre to edge.
            ends[r] = Ray(alpha, centre, angle, Size * (0.38f + 0.1f * (float)random.NextDouble()), random);
        }
        // The rings lie at 0.384 and 0.72 of the way to each ray's end, and about a quarter of
        // their segments are left out.
        foreach (float ring in (ReadOnlySpan<float>)[0.16f, 0.3f])
            for (int r = 0; r < rays; r++)
                if (random.NextDouble() < 0.75)
                    Line(alpha, PortableMath.Lerp(centre, ends[r], ring * 2.4f), PortableMath.Lerp(centre, ends[(r + 1) % rays], ring * 2.4f), 0.7f);
        Crush(alpha, centre, random);
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
                t.SetPixel(x, y, new Color(235, 242, 250).WithAlpha(Math.Min(1f, alpha[y * Size + x])));
    });

    /// <summary>A crack wandering outwards from the centre; returns where it ends.</summary>
    private static Vector2 Ray(float[] alpha, Vector2 from, float angle, float length, Random random)
    {
        var at = from;
        const int Steps = 7;
        for (int s = 0; s < Steps; s++)
        {
            angle += ((float)random.NextDouble() - 0.5f) * 0.5f;
            var next = at + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * length / Steps;
            // Strength falls from 1 at the centre to about 0.57 on the seventh piece.
            Line(alpha, at, next, 1f - 0.5f * s / Steps);
            at = next;
        }
        return at;
    }

    /// <summary>The spot the ball hit: small shards, milky.</summary>
    private static void Crush(float[] alpha, Vector2 centre, Random random)
    {
        for (int i = 0; i < 40; i++)
        {
            float angle = (float)random.NextDouble() * MathF.Tau, reach = 6 + 14 * (float)random.NextDouble();
            Line(alpha, centre, centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach, 0.9f);
        }
        for (int y = -12; y <= 12; y++)
            for (int x = -12; x <= 12; x++)
            {
                float d = MathF.Sqrt(x * x + y * y) / 12f;
                if (d < 1) Add(alpha, (int)centre.X + x, (int)centre.Y + y, 0.35f * (1 - d));
            }
    }

    /// <summary>A soft line about two pixels wide.</summary>
    private static void Line(float[] alpha, Vector2 a, Vector2 b, float strength)
    {
        // Two samples per pixel leave no gaps, and the added one keeps the division below from
        // being by zero when both ends coincide.
        int steps = (int)MathF.Ceiling(Vector2.Distance(a, b) * 2) + 1;
        for (int i = 0; i <= steps; i++)
        {
            var p = PortableMath.Lerp(a, b, i / (float)steps);
            for (int dy = -1; dy <= 1; dy++)
                for (int dx = -1; dx <= 1; dx++)
                    Add(alpha, (int)p.X + dx, (int)p.Y + dy, strength * (dx == 0 && dy == 0 ? 0.5f : 0.12f));
        }
    }

    private static void Add(float[] alpha, int x, int y, float amount)
    {
        // Without the x test, a point past the right edge would land at the start of the next row.
        if (x < 0 || y < 0 || x >= Size || y >= Size) return;
        alpha[y * Size + x] += amount;
    }
}
