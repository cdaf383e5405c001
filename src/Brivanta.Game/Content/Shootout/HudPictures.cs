using Brivanta.Game.Content.Stadium;
using Brivanta.Platform;

namespace Brivanta.Game.Content.Shootout;

/// <summary>The shootout's pictures on the screen: the marks (a kick to come, a goal, a kick that failed) and the swipe arrow.</summary>
public static class HudPictures
{
    private const int Size = 64;

    /// <summary>A dim ring: the kick is still to come.</summary>
    public static Texture Pending() => Disc("mark_pending", new Color(30, 41, 59, 200), new Color(148, 163, 184), _ => false);

    /// <summary>A green disc with a white tick.</summary>
    public static Texture Check() => Disc("mark_check", new Color(22, 163, 74), Color.White,
        p => Near(p, (0.28f, 0.52f), (0.44f, 0.7f)) || Near(p, (0.44f, 0.7f), (0.74f, 0.32f)));

    /// <summary>A red disc with a white cross.</summary>
    public static Texture Cross() => Disc("mark_cross", new Color(220, 38, 38), Color.White,
        p => Near(p, (0.32f, 0.32f), (0.68f, 0.68f)) || Near(p, (0.68f, 0.32f), (0.32f, 0.68f)));

    /// <summary>A gold arrow pointing up, its shaft fading downwards like the trail of a swipe.</summary>
    public static Texture SwipeArrow() => new("swipe_arrow", Size, 2 * Size, (Texture t) =>
    {
        for (int y = 0; y < t.Height; y++)
            for (int x = 0; x < t.Width; x++)
            {
                float u = (x + 0.5f) / t.Width - 0.5f, v = (y + 0.5f) / t.Height;
                bool head = v < 0.36f && MathF.Abs(u) < v * 1.3f;
                bool shaft = v >= 0.36f && MathF.Abs(u) < 0.11f;
                float fade = shaft ? 1f - (v - 0.36f) / 0.7f : 1f;
                t.SetPixel(x, y, head || shaft ? new Color(255, 209, 72).WithAlpha(fade) : Color.Transparent);
            }
    });

    private static Texture Disc(string name, Color fill, Color ink, Func<(float X, float Y), bool> sign) => new(name, Size, Size, (Texture t) =>
    {
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                float r2 = RadialPicture.DistanceSquared(x, y, Size);
                var p = ((x + 0.5f) / Size, (y + 0.5f) / Size);
                var color = r2 > 1f ? Color.Transparent : r2 > 0.8f || sign(p) ? ink : fill;
                t.SetPixel(x, y, color);
            }
    });

    /// <summary>Within a stroke's half-width of the segment from <paramref name="a"/> to <paramref name="b"/>.</summary>
    private static bool Near((float X, float Y) p, (float X, float Y) a, (float X, float Y) b) =>
        Distances.ToSegment(new System.Numerics.Vector2(p.X, p.Y), new(a.X, a.Y), new(b.X, b.Y)) < 0.065f;
}
