using System.Numerics;
using Brivanta.Platform;

namespace Brivanta.Game.Content.Art;

/// <summary>Paints flags, 4 × 4 supersampled so edges and small stars stay smooth.</summary>
public static class FlagPainter
{
    private const int Samples = 4;

    public static Texture PaintFlag(TeamLook look, int width, int height)
    {
        return new Texture($"flag_{look.Key}", width, height, (Texture texture) =>
        {
            float aspect = width / (float)height;
            for (int y = 0; y < height; y++)
                for (int x = 0; x < width; x++)
                    texture.SetPixel(x, y, ArtColor.FromVector(Sample(look.Flag, aspect, (x, y), (width, height))));
        });
    }

    /// <summary>Mean flag colour over one pixel of a <paramref name="size"/> picture, 0..255 per channel.</summary>
    /// <remarks>Most pixels lie inside one shape; when the corner samples agree the pixel is taken as flat.</remarks>
    internal static Vector3 Sample(FlagDesign flag, float aspect, (float X, float Y) pixel, (float W, float H) size)
    {
        Color first = At(flag, aspect, pixel, size, 0, 0);
        if (first == At(flag, aspect, pixel, size, Samples - 1, 0)
            && first == At(flag, aspect, pixel, size, 0, Samples - 1)
            && first == At(flag, aspect, pixel, size, Samples - 1, Samples - 1))
            return ArtColor.ToVector(first);
        var sum = Vector3.Zero;
        for (int sy = 0; sy < Samples; sy++)
            for (int sx = 0; sx < Samples; sx++)
                sum += ArtColor.ToVector(At(flag, aspect, pixel, size, sx, sy));
        return sum / (Samples * Samples);
    }

    // Sub-sample (sx, sy) of a pixel; below the flag's bottom edge the last row carries on.
    private static Color At(
        FlagDesign flag, float aspect, (float X, float Y) pixel, (float W, float H) size, int sx, int sy)
    {
        float u = (pixel.X + (sx + 0.5f) / Samples) / size.W, v = (pixel.Y + (sy + 0.5f) / Samples) / size.H;
        return flag.ColorAt(u, MathF.Min(v, 0.9999f), aspect);
    }
}
