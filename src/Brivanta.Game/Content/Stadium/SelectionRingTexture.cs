using Brivanta.Platform;

namespace Brivanta.Game.Content.Stadium;

/// <summary>
/// The ring under the user's player: a white band (the material gives it its colour) between two dark rims, with a
/// soft dark shadow round it, clear elsewhere. The rims are what stand out from the grass, light or dark.
/// </summary>
public static class SelectionRingTexture
{
    private const float Radius = 0.76f, HalfWidth = 0.065f, Shadow = 0.1f;

    /// <summary>The dark rim each side of the band, as a share of the picture's half width.</summary>
    public const float Rim = 0.035f;

    /// <param name="rim">The rims' width, as a share of the picture's half width.</param>
    public static Texture Paint(int size, float rim = Rim)
    {
        return new Texture(rim == Rim ? "selection_ring" : "selection_ring_wide", size, size, (Texture texture) =>
        {
            float pixel = 2f / size;
            var dark = MarkerColours.Outline;
            for (int y = 0; y < size; y++)
                for (int x = 0; x < size; x++)
                {
                    float off = MathF.Abs(MathF.Sqrt(RadialPicture.DistanceSquared(x, y, size)) - Radius);
                    float band = Coverage(HalfWidth - off, pixel);
                    float outline = Coverage(HalfWidth + rim - off, pixel);
                    float shadow = 0.45f * MathF.Max(0f, 1f - (off - HalfWidth - rim) / Shadow);
                    float alpha = MathF.Max(outline, shadow * shadow);
                    var colour = Color.Lerp(dark, Color.White, alpha > 0 ? band / alpha : 0f);
                    texture.SetPixel(x, y, colour.WithAlpha(alpha));
                }
        });
    }

    /// <summary>How much of a pixel lies inside an edge <paramref name="inside"/> away, smoothed over one pixel.</summary>
    private static float Coverage(float inside, float pixel) => Math.Clamp(inside / pixel + 0.5f, 0f, 1f);
}
