using System.Numerics;
using Brivanta.Game.Content.Stadium;
using Brivanta.Platform;

namespace Brivanta.Game.Content.Art;

/// <summary>
/// The game's icon, for the window and the desktop's menus: a ball on a tile of floodlit grass with the halfway
/// line and centre circle, drawn smooth at any size.
/// </summary>
public static class GameIcon
{
    /// <summary>
    /// The window's icon: a desktop scales it for the task bar. Larger ones do not reach an X server that takes
    /// no big requests (a 256 × 256 icon is silently dropped there).
    /// </summary>
    public const int WindowSize = 128;

    /// <summary>The picture of the desktop entry, which menus and launchers show large.</summary>
    public const int DesktopSize = 256;

    /// <summary>Samples per pixel along each axis: enough for clean edges on a small icon.</summary>
    private const int Samples = 4;

    private static readonly Vector3 GrassTop = new(20f, 92f, 44f), GrassBottom = new(12f, 58f, 30f);
    private static readonly Vector3 Chalk = new(236f, 244f, 236f), Leather = new(246f, 246f, 242f), Patch = new(24f, 30f, 42f);

    public static Texture Paint(int size) => new("icon", size, size, (Texture texture) =>
    {
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
                texture.SetPixel(x, y, Pixel(x, y, size));
    });

    private static Color Pixel(int x, int y, int size)
    {
        Vector4 sum = Vector4.Zero;
        for (int j = 0; j < Samples; j++)
            for (int i = 0; i < Samples; i++)
            {
                // Coordinates from −1 to 1 across the tile, y down.
                var p = new Vector2((x + (i + 0.5f) / Samples) / size * 2f - 1f, (y + (j + 0.5f) / Samples) / size * 2f - 1f);
                sum += Sample(p);
            }
        sum /= Samples * Samples;
        return sum.W <= 0f ? Color.Transparent : ArtColor.FromVector(new Vector3(sum.X, sum.Y, sum.Z) / sum.W, sum.W);
    }

    /// <summary>Colour (premultiplied by coverage) and coverage at a point of the tile.</summary>
    private static Vector4 Sample(Vector2 p)
    {
        if (!InTile(p)) return Vector4.Zero;
        Vector3 color = PortableMath.Lerp(GrassTop, GrassBottom, (p.Y + 1f) / 2f);
        if (MathF.Abs(p.X) < 0.025f || MathF.Abs(p.Length() - 0.78f) < 0.025f) color = Chalk;
        float r = p.Length() / BallRadius;
        if (r <= 1f) color = Ball(p / BallRadius);
        return new Vector4(color, 1f);
    }

    private const float BallRadius = 0.58f, Corner = 0.42f;

    private static bool InTile(Vector2 p)
    {
        var q = Vector2.Max(Vector2.Abs(p) - new Vector2(1f - Corner), Vector2.Zero);
        return q.Length() <= Corner;
    }

    /// <summary>The ball at a point of its disc (radius 1): white leather lit from the top left, a dark patch in the
    /// middle and five more round the edge.</summary>
    private static Vector3 Ball(Vector2 d)
    {
        float z = MathF.Sqrt(Math.Max(0f, 1f - d.LengthSquared()));
        var normal = new Vector3(d.X, -d.Y, z);
        float light = 0.55f + 0.45f * Math.Max(0f, Vector3.Dot(normal, Vector3.Normalize(new Vector3(-0.5f, 0.6f, 0.8f))));
        Vector3 surface = InPentagon(d, Vector2.Zero, 0.36f, -MathF.PI / 2f) || EdgePatch(d) ? Patch : Leather;
        return surface * light;
    }

    private static bool EdgePatch(Vector2 d)
    {
        for (int k = 0; k < 5; k++)
        {
            float a = -MathF.PI / 2f + k * 2f * MathF.PI / 5f;
            var centre = 0.92f * new Vector2(MathF.Cos(a), MathF.Sin(a));
            if (InPentagon(d, centre, 0.3f, a + MathF.PI)) return true;
        }
        return false;
    }

    /// <summary>Whether a point lies in a regular pentagon of circumradius <paramref name="radius"/> with one corner towards <paramref name="turn"/>.</summary>
    private static bool InPentagon(Vector2 p, Vector2 centre, float radius, float turn)
    {
        var q = p - centre;
        float apothem = radius * MathF.Cos(MathF.PI / 5f);
        for (int k = 0; k < 5; k++)
        {
            float a = turn + MathF.PI / 5f + k * 2f * MathF.PI / 5f;
            if (q.X * MathF.Cos(a) + q.Y * MathF.Sin(a) > apothem) return false;
        }
        return true;
    }
}
