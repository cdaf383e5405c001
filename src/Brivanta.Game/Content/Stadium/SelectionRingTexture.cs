using Brivanta.Platform;

namespace Brivanta.Game.Content.Stadium;

/// <summary>The ring under the user's player: a bright yellow band with a soft glow, clear elsewhere.</summary>
public static class SelectionRingTexture
{
    private const float Radius = 0.78f, HalfWidth = 0.07f, Glow = 0.12f;
    private static readonly Color Yellow = new(255, 222, 40);

    public static Texture Paint(int size)
    {
        return new Texture("selection_ring", size, size, (Texture texture) =>
        {
            float pixel = 2f / size;
            for (int y = 0; y < size; y++)
                for (int x = 0; x < size; x++)
                {
                    float off = MathF.Abs(MathF.Sqrt(RadialPicture.DistanceSquared(x, y, size)) - Radius);
                    float band = Math.Clamp((HalfWidth - off) / pixel + 0.5f, 0f, 1f);
                    float halo = 0.45f * MathF.Max(0f, 1f - (off - HalfWidth) / Glow);
                    texture.SetPixel(x, y, Yellow.WithAlpha(MathF.Max(band, halo * halo)));
                }
        });
    }
}
