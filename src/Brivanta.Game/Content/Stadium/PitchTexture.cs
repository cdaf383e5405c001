using System.Numerics;
using System.Runtime.CompilerServices;
using Brivanta.Game.Content.Art;
using Brivanta.Platform;

namespace Brivanta.Game.Content.Stadium;

/// <summary>
/// The picture on <see cref="PitchMesh"/>: mown bands across the pitch, grain and patches in the grass, and the
/// chalk markings where <see cref="PitchLayout"/> puts them. Column 0 is the −x edge of the run-off and row 0 its
/// +z edge.
/// </summary>
public static class PitchTexture
{
    // Mown bands between the goal lines; they carry on over the run-off.
    private const int Stripes = 12;

    private const float TotalWidth = 2f * (PitchLayout.HalfWidth + PitchLayout.Margin);
    private const float TotalLength = 2f * (PitchLayout.HalfLength + PitchLayout.Margin);
    private static readonly Vector3 LightGrass = new(84f, 152f, 66f);
    private static readonly Vector3 DarkGrass = new(64f, 128f, 52f);
    private static readonly Vector3 Chalk = new(242f, 245f, 240f);

    /// <summary>The two greens of the mown bands, which every kit is seen against.</summary>
    internal static Color[] GrassColors => [ArtColor.FromVector(LightGrass), ArtColor.FromVector(DarkGrass)];

    /// <summary>Paints the pitch and run-off at <paramref name="pixelsPerUnit"/> (8 gives 416 × 608).</summary>
    public static Texture Paint(int pixelsPerUnit)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(pixelsPerUnit, 1);
        return new Texture("pitch", (int)(TotalWidth * pixelsPerUnit), (int)(TotalLength * pixelsPerUnit), [MethodImpl(MethodImplOptions.AggressiveOptimization)] (Texture texture) =>
        {
            float pixel = 1f / pixelsPerUnit;
            for (int y = 0; y < texture.Height; y++)
                for (int x = 0; x < texture.Width; x++)
                {
                    Vector2 world = WorldAt(x, y, pixelsPerUnit);
                    Vector3 grass = Grass(world, pixel) * Grain(x, y, world);
                    texture.SetPixel(x, y, ArtColor.FromVector(
                        PortableMath.Lerp(grass, Chalk, PitchMarkings.Coverage(world, pixel))));
                }
        });
    }

    /// <summary>The world point (x, z) at the centre of a pixel of a picture painted at this scale.</summary>
    public static Vector2 WorldAt(int x, int y, int pixelsPerUnit) =>
        new((x + 0.5f) / pixelsPerUnit - TotalWidth / 2f, TotalLength / 2f - (y + 0.5f) / pixelsPerUnit);

    // The bands blend over a pixel at their edges; the run-off past the lines is a touch darker.
    private static Vector3 Grass(Vector2 world, float pixel)
    {
        float bandLength = 2f * PitchLayout.HalfLength / Stripes;
        float band = (world.Y + PitchLayout.HalfLength) / bandLength;
        int edge = (int)MathF.Round(band);
        float past = (band - edge) * bandLength / pixel;
        float mix = PortableMath.Lerp(Parity(edge - 1), Parity(edge), Math.Clamp(0.5f + past, 0f, 1f));
        Vector3 grass = PortableMath.Lerp(LightGrass, DarkGrass, mix);
        Vector2 beyond = Vector2.Abs(world) - new Vector2(PitchLayout.HalfWidth, PitchLayout.HalfLength);
        return MathF.Max(beyond.X, beyond.Y) > 0.5f ? grass * 0.92f : grass;
    }

    private static float Parity(int band) => (band & 1) == 0 ? 1f : 0f;

    // Fine grain per pixel over broad patches of lighter and darker grass.
    private static float Grain(int x, int y, Vector2 world) =>
        0.95f + 0.07f * ArtNoise.Unit(x, y, 11u) + 0.08f * (SmoothNoise.At(world.X / 3f, world.Y / 3f, 5u) - 0.5f);
}
