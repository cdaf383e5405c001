using Brivanta.Platform;

namespace Brivanta.Game.Content.Stadium;

/// <summary>White cords on clear, for a patch of net the size of the back panel, with square holes 0.15 wide.</summary>
public static class NetTexture
{
    private const int HoleCount = 48;
    private const int HolePixels = 10;
    private const float CordHalfPixels = 0.9f;

    public static Texture Paint()
    {
        int width = HoleCount * HolePixels;
        int height = (int)(width * PitchLayout.BarHeight / (2f * PitchLayout.GoalHalfWidth));
        return new Texture("goal_net", width, height, (Texture texture) =>
        {
            for (int y = 0; y < height; y++)
                for (int x = 0; x < width; x++)
                {
                    float cord = MathF.Max(Cord(x), Cord(y));
                    texture.SetPixel(x, y, new Color(250, 250, 250).WithAlpha(cord * 0.9f));
                }
        });
    }

    // Coverage of the nearest cord, which runs along the edges of every hole.
    private static float Cord(int pixel)
    {
        float fromCord = MathF.Abs((pixel + 0.5f) % HolePixels - HolePixels / 2f);
        return Math.Clamp(CordHalfPixels + 0.5f - (HolePixels / 2f - fromCord), 0f, 1f);
    }
}
