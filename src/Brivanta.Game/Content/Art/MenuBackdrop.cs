using System.Numerics;
using System.Runtime.CompilerServices;
using Brivanta.Platform;

namespace Brivanta.Game.Content.Art;

/// <summary>
/// The picture behind the menus: a floodlit stadium at night from the stands, darkened towards the edges so white
/// text and buttons read on top of it. Meant to be painted at 960 × 540 and shown stretched.
/// </summary>
public static class MenuBackdrop
{
    private const float FarTouchline = 0.425f;

    // Painted once, at start-up: optimise straight away rather than running the loops in the first, slow JIT tier.
    public static Texture Paint(int width, int height)
    {
        return new Texture("menu_backdrop", width, height, [MethodImpl(MethodImplOptions.AggressiveOptimization)] (Texture texture) =>
        {
            var lights = new StadiumLights(width, height);
            var stand = new StadiumStand(height);
            var pitch = new StadiumPitch(width, height, FarTouchline * height);
            var row = new Vector3[width];
            for (int y = 0; y < height; y++)
            {
                float v = (y + 0.5f) / height;
                if (v < StadiumStand.RoofTop)
                    lights.PaintSky(y, row);
                else if (v < StadiumStand.BoardsBottom)
                    stand.PaintRow(y, row);
                else
                    pitch.PaintRow(y, row);
                lights.AddGlow(y, row);
                for (int x = 0; x < width; x++)
                    texture.SetPixel(x, y, ArtColor.FromVector(row[x] * Vignette((x + 0.5f) / width, v)));
            }
        }) { Smooth = false };
    }

    private static float Vignette(float u, float v)
    {
        float r = new Vector2((u - 0.5f) * 2f, (v - 0.5f) * 2f).Length() / MathF.Sqrt(2f);
        float t = Math.Clamp((r - 0.25f) / 0.8f, 0f, 1f);
        return 0.88f * (1f - 0.6f * t * t * (3f - 2f * t));
    }
}
