using System.Numerics;
using Brivanta.Platform;

namespace Brivanta.Game.Content.Art;

/// <summary>The champion's marker: a gold cup with two handles on a dark plinth, over a transparent background.</summary>
public static class TrophyPicture
{
    public const int Size = 128;

    private const int Samples = 4;
    private static readonly Color Gold = new(250, 196, 52), Light = new(255, 236, 150), Plinth = new(48, 40, 30);

    // In fractions of the picture, painted in order: later shapes lie over earlier ones; a clear one cuts a hole.
    private static readonly FlagDesign Cup = new(Color.Transparent,
    [
        new FlagDisc(Gold, 0.2f, 0.3f, 0.14f),
        new FlagDisc(Color.Transparent, 0.2f, 0.3f, 0.085f),
        new FlagDisc(Gold, 0.8f, 0.3f, 0.14f),
        new FlagDisc(Color.Transparent, 0.8f, 0.3f, 0.085f),
        new FlagPolygon(Gold, [new(0.22f, 0.1f), new(0.78f, 0.1f), new(0.7f, 0.42f), new(0.56f, 0.58f), new(0.44f, 0.58f), new(0.3f, 0.42f)]),
        new FlagPolygon(Light, [new(0.32f, 0.14f), new(0.4f, 0.14f), new(0.4f, 0.44f), new(0.36f, 0.4f)]),
        new FlagRect(Gold, 0.45f, 0.56f, 0.55f, 0.76f),
        new FlagRect(Gold, 0.33f, 0.74f, 0.67f, 0.8f),
        new FlagRect(Plinth, 0.27f, 0.8f, 0.73f, 0.94f),
        new FlagRect(Gold, 0.38f, 0.84f, 0.62f, 0.9f),
    ]);

    public static Texture Paint() => new("trophy", Size, Size, (Texture t) =>
    {
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
                t.SetPixel(x, y, PixelAt(x, y));
    });

    /// <summary>The pixel's colour over the shapes it covers, its opacity the share of samples inside one.</summary>
    private static Color PixelAt(int x, int y)
    {
        var sum = Vector3.Zero;
        int covered = 0;
        for (int sy = 0; sy < Samples; sy++)
            for (int sx = 0; sx < Samples; sx++)
            {
                var c = Cup.ColorAt((x + (sx + 0.5f) / Samples) / Size, (y + (sy + 0.5f) / Samples) / Size, 1f);
                if (c.A == 0) continue;
                sum += ArtColor.ToVector(c);
                covered++;
            }
        return covered == 0 ? Color.Transparent : ArtColor.FromVector(sum / covered, covered / (float)(Samples * Samples));
    }
}
