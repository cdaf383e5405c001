using System.Numerics;
using Brivanta.Platform;

namespace Brivanta.Game.Content.Stadium;

/// <summary>
/// The arrow over the steered footballer's head: a white triangle pointing down (its colour comes from the tint it
/// is drawn with) inside a dark outline, clear elsewhere. Its tip is at the middle of the bottom edge.
/// </summary>
public static class MarkerArrowTexture
{
    /// <summary>The outline's width, in pixels of the picture.</summary>
    public const float Outline = 5f;

    private static readonly Vector2[] Corners = [new(0.08f, 0.1f), new(0.92f, 0.1f), new(0.5f, 0.96f)];

    /// <param name="outline">The outline's width in pixels of the picture.</param>
    public static Texture Paint(int size, float outline = Outline)
    {
        return new Texture(outline == Outline ? "marker_arrow" : "marker_arrow_wide", size, size, (Texture texture) =>
        {
            var dark = MarkerColours.Outline;
            for (int y = 0; y < size; y++)
                for (int x = 0; x < size; x++)
                {
                    // How far inside the triangle the pixel's centre lies, in pixels (negative outside).
                    var p = new Vector2(x + 0.5f, y + 0.5f) / size;
                    float inside = float.MaxValue;
                    for (int i = 0; i < 3; i++)
                        inside = MathF.Min(inside, Inside(p, Corners[i], Corners[(i + 1) % 3]) * size);
                    float shape = Math.Clamp(inside + 0.5f, 0f, 1f);
                    float fill = Math.Clamp(inside - outline + 0.5f, 0f, 1f);
                    var colour = Color.Lerp(dark, Color.White, shape > 0 ? fill / shape : 0f);
                    texture.SetPixel(x, y, colour.WithAlpha(shape));
                }
        });
    }

    /// <summary>The distance of <paramref name="p"/> from the edge a → b, positive on the triangle's side (the corners run clockwise on screen).</summary>
    private static float Inside(Vector2 p, Vector2 a, Vector2 b)
    {
        var edge = Vector2.Normalize(b - a);
        var d = p - a;
        return edge.X * d.Y - edge.Y * d.X;
    }
}
