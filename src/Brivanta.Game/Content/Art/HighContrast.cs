using System.Numerics;
using Brivanta.Game.Content.Stadium;
using Brivanta.Platform;

namespace Brivanta.Game.Content.Art;

/// <summary>
/// The high-contrast look, made from the game's own pictures and meshes: kits at full saturation, the grass toned
/// down, and dark outlines round what must be found at a glance.
/// </summary>
public static class HighContrast
{
    /// <summary>The parts of a kit that are the team's colours (not skin, hair, boots or gloves).</summary>
    private static readonly PixelRect[] KitColours = [KitLayout.Shirt, KitLayout.Sleeve, KitLayout.Shorts, KitLayout.Socks];

    /// <summary>Below this saturation a colour is white, grey or black, and stays so.</summary>
    private const float Grey = 0.15f;

    /// <summary>How far the grass goes towards a darker grey.</summary>
    private const float GrassToGrey = 0.6f, GrassDarker = 0.72f;

    /// <summary>A kit's picture with the team's colours at full saturation, hue and brightness kept.</summary>
    public static Texture Vivid(Texture kit) => new(kit.Name + "_vivid", kit.Width, kit.Height, (Texture texture) =>
    {
        for (int y = 0; y < kit.Height; y++)
            for (int x = 0; x < kit.Width; x++)
            {
                var c = kit.GetPixel(x, y);
                texture.SetPixel(x, y, InKitColours(x * KitLayout.Size / kit.Width, y * KitLayout.Size / kit.Height) ? Saturated(c) : c);
            }
    });

    /// <summary>The pitch's picture with its grass greyer and darker; the chalk lines keep their white.</summary>
    public static Texture Toned(Texture pitch) => new(pitch.Name + "_toned", pitch.Width, pitch.Height, (Texture texture) =>
    {
        for (int y = 0; y < pitch.Height; y++)
            for (int x = 0; x < pitch.Width; x++)
            {
                var c = pitch.GetPixel(x, y);
                // How much of the pixel is grass: the green standing out of the other two.
                float grass = Math.Clamp((c.G - MathF.Max(c.R, c.B) - 10) / 50f, 0f, 1f);
                float grey = (0.299f * c.R + 0.587f * c.G + 0.114f * c.B) * GrassDarker;
                var toned = new Color((byte)grey, (byte)grey, (byte)grey);
                texture.SetPixel(x, y, Color.Lerp(c, Color.Lerp(Shade(c, GrassDarker), toned, GrassToGrey), grass));
            }
    });

    /// <summary>
    /// A dark outline for a closed mesh: the mesh grown by <paramref name="grow"/> and turned inside out, so that only
    /// its far side is drawn, a rim round the mesh it encloses.
    /// </summary>
    public static Mesh Outline(Mesh mesh, float grow)
    {
        var normals = mesh.NormalSpan.ToArray();
        var vertices = mesh.VertexSpan.ToArray();
        for (int i = 0; i < vertices.Length; i++)
        {
            vertices[i] += normals[i] * grow;
            normals[i] = -normals[i];
        }
        var triangles = (ushort[])mesh.Triangles.Clone();
        for (int t = 0; t < triangles.Length; t += 3) (triangles[t + 1], triangles[t + 2]) = (triangles[t + 2], triangles[t + 1]);
        return new Mesh(mesh.Name + "_outline", vertices, normals, [.. mesh.Uvs], triangles);
    }

    /// <summary>The unlit dark of every outline.</summary>
    public static Material OutlineMaterial() => new("outline") { Color = MarkerColours.Outline, Lit = false };

    private static bool InKitColours(int x, int y)
    {
        foreach (var r in KitColours)
            if (x >= r.X && x < r.X + r.Width && y >= r.Y && y < r.Y + r.Height) return true;
        return false;
    }

    /// <summary>The colour with its saturation full: its lowest channel down to 0, its highest kept.</summary>
    /// <summary>A kit's look as <see cref="Vivid"/> paints it: its shirt's colours at full saturation.</summary>
    internal static TeamLook Vivid(TeamLook kit) => kit with { Shirt = Saturated(kit.Shirt), ShirtSecond = Saturated(kit.ShirtSecond) };

    private static Color Saturated(Color c)
    {
        float max = MathF.Max(c.R, MathF.Max(c.G, c.B)), min = MathF.Min(c.R, MathF.Min(c.G, c.B));
        if (max < 20 || (max - min) / max < Grey) return c;
        float k = max / (max - min);
        return new Color((byte)((c.R - min) * k), (byte)((c.G - min) * k), (byte)((c.B - min) * k), c.A);
    }

    private static Color Shade(Color c, float k) => new((byte)(c.R * k), (byte)(c.G * k), (byte)(c.B * k), c.A);
}
