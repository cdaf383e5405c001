using System.Numerics;
using Brivanta.Platform;

namespace Brivanta.Game.Content.Art;

/// <summary>Paints a team's crest: its flag on a rimmed shield over a transparent background.</summary>
public static class ShieldPainter
{
    public const int Size = 128;

    private const float RimWidth = 5f;
    private const float FlagShare = 0.88f;
    private static readonly Vector3 Rim = ArtColor.ToVector(Color.FromHex(0x1B1F27));

    // Every crest has the same outline, so its distance field is traced once.
    private static readonly ShieldOutline Outline = new(Size);

    public static Texture PaintShield(TeamLook look)
    {
        return new Texture($"shield_{look.Key}", Size, Size, (Texture texture) =>
        {
            for (int y = 0; y < Size; y++)
                for (int x = 0; x < Size; x++)
                    texture.SetPixel(x, y, PixelAt(look.Flag, Outline, x, y));
        });
    }

    private static Color PixelAt(FlagDesign flag, ShieldOutline outline, int x, int y)
    {
        float distance = outline.DistanceAt(x, y);
        float coverage = Math.Clamp(0.5f - distance, 0f, 1f);
        if (coverage <= 0f)
            return Color.Transparent;
        float rim = Math.Clamp(distance + RimWidth + 0.5f, 0f, 1f);
        Vector3 color = rim >= 1f ? Rim : PortableMath.Lerp(Face(flag, outline, x, y, distance), Rim, rim);
        return ArtColor.FromVector(color, coverage);
    }

    // The flag under a soft sheen from the top, a little darker towards the point, with a bevel just inside the rim.
    private static Vector3 Face(FlagDesign flag, ShieldOutline outline, int x, int y, float distance)
    {
        float width = outline.Right - outline.Left, height = outline.Bottom - outline.Top;
        // The point holds little of the flag, so the flag ends a little above it and its bottom band is not lost.
        float flagHeight = height * FlagShare;
        var pixel = (x - outline.Left, y - outline.Top);
        Vector3 color = FlagPainter.Sample(flag, width / flagHeight, pixel, (width, flagHeight));
        float down = Math.Clamp((y - outline.Top) / height, 0f, 1f);
        color *= 1f - 0.14f * down;
        float sheen = 0.2f * MathF.Pow(Math.Clamp(1f - down / 0.5f, 0f, 1f), 2f);
        float bevel = 0.3f * Math.Clamp(1f - MathF.Abs(distance + RimWidth + 1f), 0f, 1f);
        return PortableMath.Lerp(color, new Vector3(255f), sheen + bevel);
    }
}
