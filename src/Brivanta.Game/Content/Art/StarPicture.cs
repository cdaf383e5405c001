using Brivanta.Platform;

namespace Brivanta.Game.Content.Art;

/// <summary>The five-pointed stars of the rate dialog and the house adverts: a lit one, and the rim of an unlit one.</summary>
public static class StarPicture
{
    private const int Size = 96;
    private const int Samples = 4;

    /// <summary>Share of the star's radius its rim takes when unlit.</summary>
    private const float Rim = 0.14f;

    private static readonly FlagStar Outer = new(Color.White, 0.5f, 0.53f, 0.48f);
    private static readonly FlagStar Inner = Outer with { Radius = Outer.Radius * (1 - Rim) };

    /// <summary>A filled star in <paramref name="color"/>.</summary>
    public static Texture Lit(string name, Color color) => Paint(name, color, rimOnly: false);

    /// <summary>Only the rim of a star, so the lit star over it fills it in.</summary>
    public static Texture Unlit(string name, Color color) => Paint(name, color, rimOnly: true);

    private static Texture Paint(string name, Color color, bool rimOnly) => new(name, Size, Size, texture =>
    {
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
                texture.SetPixel(x, y, color.WithAlpha(Coverage(x, y, rimOnly)));
    });

    /// <summary>How much of pixel (x, y) the star (or its rim) covers, 0..1, from 4 × 4 samples.</summary>
    private static float Coverage(int x, int y, bool rimOnly)
    {
        int inside = 0;
        for (int sy = 0; sy < Samples; sy++)
            for (int sx = 0; sx < Samples; sx++)
            {
                float u = (x + (sx + 0.5f) / Samples) / Size, v = (y + (sy + 0.5f) / Samples) / Size;
                if (Outer.Contains(u, v, 1f) && !(rimOnly && Inner.Contains(u, v, 1f))) inside++;
            }
        return inside / (float)(Samples * Samples);
    }
}
