using System.Numerics;
using Brivanta.Game.Content.Art;
using Brivanta.Platform;

namespace Brivanta.Game.Content.Stadium;

/// <summary>
/// One made-up sponsor's panel, in panel units (4 across, 1 up, from the top-left): a mark on the left in the ink and
/// accent colours, then a run of blocks that reads as a name, over a background with a soft sheen and light stripes.
/// </summary>
internal readonly record struct BoardDesign(uint Background, uint Ink, uint Accent, BoardMark Mark)
{
    private static readonly Vector2 MarkCentre = new(0.55f, 0.5f);

    public Vector3 ColorAt(Vector2 p, float pixel)
    {
        Vector3 background = ArtColor.ToVector(Color.FromHex(Background));
        float stripe = (p.X + p.Y * 0.6f) % 0.5f < 0.22f ? 1.06f : 1f;
        Vector3 color = background * stripe * (1.1f - 0.2f * p.Y);
        var (ink, accent) = MarkDistances(p - MarkCentre);
        color = PortableMath.Lerp(color, ArtColor.ToVector(Color.FromHex(Accent)), Cover(accent, pixel));
        return PortableMath.Lerp(color, ArtColor.ToVector(Color.FromHex(Ink)), Cover(MathF.Min(ink, Name(p)), pixel));
    }

    private static float Cover(float distance, float pixel) => Math.Clamp(0.5f - distance / pixel, 0f, 1f);

    // Signed distances (negative inside) to the parts of the mark drawn in ink and in the accent colour.
    private (float Ink, float Accent) MarkDistances(Vector2 p) => Mark switch
    {
        BoardMark.Ring => (MathF.Abs(p.Length() - 0.3f) - 0.07f, Disc(p, 0.14f)),
        BoardMark.Chevrons => (Chevron(p + new Vector2(0.1f, 0f)), Chevron(p - new Vector2(0.12f, 0f))),
        BoardMark.Wave => (Wave(p), Wave(p - new Vector2(0f, 0.2f)) + 0.02f),
        BoardMark.Diamond => ((MathF.Abs(p.X) + MathF.Abs(p.Y) - 0.36f) * 0.7071f, Disc(p, 0.1f)),
        BoardMark.Circles => (Disc(p - new Vector2(0.12f, 0f), 0.22f), Disc(p + new Vector2(0.12f, 0f), 0.22f)),
        BoardMark.Bars => (Slanted(p, 0f), MathF.Min(Slanted(p, -0.16f), Slanted(p, 0.16f))),
        BoardMark.Squares => (Squares(p, 0), Squares(p, 1)),
        _ => (Arrow(p), MathF.Abs(p.Length() - 0.38f) - 0.03f),
    };

    // A "name": four to six blocks of sponsor-chosen widths, letter-high, with rounded corners.
    private float Name(Vector2 p)
    {
        float x = 1.2f, nearest = float.MaxValue;
        uint seed = Background ^ Ink;
        for (int i = 0; i < 4 + (int)(seed % 3); i++)
        {
            float width = 0.25f + 0.45f * ArtNoise.Unit(i, 0, seed);
            var block = new Vector2(x + width / 2f, 0.5f);
            nearest = MathF.Min(nearest, RoundedBox(p - block, new(width / 2f, 0.17f), 0.05f));
            x += width + 0.08f;
        }
        return nearest;
    }

    private static float Disc(Vector2 p, float radius) => p.Length() - radius;

    private static float RoundedBox(Vector2 p, Vector2 half, float radius)
    {
        Vector2 q = Vector2.Abs(p) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    private static float Chevron(Vector2 p) =>
        MathF.Min(Distances.ToSegment(p, new(-0.15f, -0.3f), new(0.1f, 0f)),
            Distances.ToSegment(p, new(0.1f, 0f), new(-0.15f, 0.3f))) - 0.07f;

    private static float Wave(Vector2 p) =>
        MathF.Max(MathF.Abs(p.Y + 0.1f - 0.1f * MathF.Sin(p.X * 14f)) - 0.06f, MathF.Abs(p.X) - 0.38f);

    private static float Slanted(Vector2 p, float shift) =>
        RoundedBox(new Vector2(p.X - shift + p.Y * 0.4f, p.Y), new(0.05f, 0.34f), 0.02f);

    // Two of a two-by-two block of squares, on one diagonal or the other.
    private static float Squares(Vector2 p, int diagonal)
    {
        float s = 0.16f;
        var a = new Vector2(-s, diagonal == 0 ? -s : s);
        return MathF.Min(RoundedBox(p - a, new(0.13f), 0.03f), RoundedBox(p + a, new(0.13f), 0.03f));
    }

    private static float Arrow(Vector2 p)
    {
        float head = MathF.Max(MathF.Abs(p.Y) * 1.2f + p.X - 0.3f, -p.X - 0.02f);
        return MathF.Min(head, RoundedBox(p + new Vector2(0.17f, 0f), new(0.17f, 0.08f), 0.01f));
    }
}
