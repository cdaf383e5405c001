using Brivanta.Platform;

namespace Brivanta.Game.Content.Stadium;

/// <summary>A soft round shadow: black, darkest in the middle and fading smoothly to clear at the rim.</summary>
public static class ShadowTexture
{
    private const float Darkness = 0.6f;

    public static Texture Paint(int size)
    {
        return new Texture("shadow", size, size, (Texture texture) =>
        {
            for (int y = 0; y < size; y++)
                for (int x = 0; x < size; x++)
                {
                    float r2 = RadialPicture.DistanceSquared(x, y, size);
                    float fade = r2 < 1f ? (1f - r2) * (1f - r2) : 0f;
                    texture.SetPixel(x, y, Color.Black.WithAlpha(Darkness * fade));
                }
        });
    }
}
