using System.Numerics;
using Brivanta.Game.Content.Art;
using Brivanta.Game.Content.Stadium;
using Brivanta.Platform;

namespace Brivanta.Game.Content.Shootout;

/// <summary>
/// The stadium's flags: a cloth on a pole, and the pictures of its flip-book, each a moment of the cloth waving
/// (light and shade running along it) in the game's gold and blue.
/// </summary>
public static class FlagFrames
{
    public const int Count = 8;
    private const int Width = 64, Height = 40;

    public static readonly Vector2 ClothSize = new(1.8f, 1.1f);
    public const float PoleHeight = 3.4f;

    public static Texture[] Paint()
    {
        var frames = new Texture[Count];
        for (int i = 0; i < Count; i++)
        {
            float phase = MathF.Tau * i / Count;
            frames[i] = new Texture($"flag_{i}", Width, Height, (Texture t) => Wave(t, phase));
        }
        return frames;
    }

    private static void Wave(Texture t, float phase)
    {
        var gold = new Color(250, 204, 21);
        var blue = new Color(29, 78, 216);
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                // The cloth is held at the pole (x = 0) and waves more towards its free end.
                float u = x / (float)Width;
                float light = 0.82f + 0.18f * u * MathF.Sin(u * 9f - phase);
                bool band = MathF.Abs(y - Height / 2f - 5f * u * MathF.Sin(u * 6f - phase)) < Height / 6f;
                t.SetPixel(x, y, ArtColor.Shade(band ? blue : gold, light));
            }
    }

    /// <summary>The cloth, upright in its x/y plane, held along its left edge at the origin.</summary>
    public static Mesh Cloth()
    {
        var builder = new MeshBuilder();
        Patch.Add(builder, new Vector3(0, -ClothSize.Y, 0), Vector3.UnitX * ClothSize.X, Vector3.UnitY * ClothSize.Y, -Vector3.UnitZ,
            new UvRect(0, 0, 1, 1));
        return builder.Build("flag_cloth");
    }

    public static Mesh Pole()
    {
        var builder = new MeshBuilder();
        Lathe.Tube(builder, Vector3.Zero, new Vector3(0, PoleHeight, 0), 0.04f, 6, new UvRect(0, 0, 1, 1));
        return builder.Build("flag_pole");
    }
}
