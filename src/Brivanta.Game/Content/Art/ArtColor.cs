using System.Numerics;
using Brivanta.Platform;

namespace Brivanta.Game.Content.Art;

/// <summary>Colour arithmetic for the painters, done in floats so blends do not band.</summary>
internal static class ArtColor
{
    public static Vector3 ToVector(Color c) => new(c.R, c.G, c.B);

    public static Color FromVector(Vector3 v, float alpha = 1f) => new(
        ToByte(v.X), ToByte(v.Y), ToByte(v.Z), ToByte(alpha * 255f));

    public static Color Shade(Color c, float factor) => FromVector(ToVector(c) * factor, c.A / 255f);

    /// <summary>Perceived distance ("redmean"); roughly 0..765, about 100 reads as clearly different.</summary>
    public static float Distance(Color a, Color b)
    {
        float meanRed = (a.R + b.R) * 0.5f;
        float dr = a.R - b.R, dg = a.G - b.G, db = a.B - b.B;
        return MathF.Sqrt((2f + meanRed / 256f) * dr * dr + 4f * dg * dg + (2f + (255f - meanRed) / 256f) * db * db);
    }

    /// <summary>Brightness in 0..1.</summary>
    public static float Luma(Color c) => (0.299f * c.R + 0.587f * c.G + 0.114f * c.B) / 255f;

    private static byte ToByte(float value) => (byte)Math.Clamp(MathF.Round(value), 0f, 255f);
}
