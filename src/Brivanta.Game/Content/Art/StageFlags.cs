using Brivanta.Platform;

namespace Brivanta.Game.Content.Art;

/// <summary>The two flags on the poles of the team selection: the user's side in blue, the computer's in red.</summary>
public static class StageFlags
{
    public static Texture Paint(string name, Color field, Color stripe)
    {
        return new Texture(name, 64, 40, (Texture t) =>
        {
            t.Fill(field);
            for (int y = 0; y < t.Height; y++)
                for (int x = 0; x < t.Width; x++)
                    if (Math.Abs(x - y * 1.6f - 6) < 5 || y < 3 || y >= t.Height - 3) t.SetPixel(x, y, stripe);
        });
    }
}
