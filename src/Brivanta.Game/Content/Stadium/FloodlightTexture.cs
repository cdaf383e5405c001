using System.Numerics;
using Brivanta.Game.Content.Art;
using Brivanta.Platform;

namespace Brivanta.Game.Content.Stadium;

/// <summary>A floodlight bank's face: rows of glaring lamps in a dark frame. Meant to be drawn unlit.</summary>
public static class FloodlightTexture
{
    private const int Columns = 5, Rows = 3, CellPixels = 24, Border = 4;
    private static readonly Vector3 Frame = new(40f, 42f, 48f);
    private static readonly Vector3 Lamp = new(255f, 250f, 228f);

    public static Texture Paint()
    {
        int width = Columns * CellPixels + 2 * Border, height = Rows * CellPixels + 2 * Border;
        return new Texture("floodlight", width, height, (Texture texture) =>
        {
            for (int y = 0; y < height; y++)
                for (int x = 0; x < width; x++)
                    texture.SetPixel(x, y, ArtColor.FromVector(PortableMath.Lerp(Frame, Lamp, Glow(x - Border, y - Border))));
        });
    }

    // A bright disc in each cell with a soft halo round it.
    private static float Glow(int x, int y)
    {
        if (x < 0 || y < 0 || x >= Columns * CellPixels || y >= Rows * CellPixels)
            return 0f;
        var fromCentre = new Vector2(x % CellPixels + 0.5f, y % CellPixels + 0.5f) - new Vector2(CellPixels / 2f);
        float r = fromCentre.Length() / (CellPixels / 2f);
        return Math.Clamp(MathF.Max((0.75f - r) * 6f, 0.45f * (1f - r)), 0.15f, 1f);
    }
}
