using System.Numerics;
using System.Runtime.CompilerServices;
using Brivanta.Platform;

namespace Brivanta.Game.Content.Art;

/// <summary>
/// The pitch seen from the main stand: a ground plane in perspective, 105 m along the screen and 68 m deep, with mown
/// bands and its markings. World X runs to the right from the halfway line, Z away from the camera; both are metres
/// from the centre spot.
/// </summary>
internal sealed class StadiumPitch
{
    private const float HalfLength = 52.5f;
    private const float Width = 68f;
    private const float Bands = 18f;
    private const float LineHalf = 0.07f;
    private static readonly Vector3 LightGrass = new(46f, 116f, 52f);
    private static readonly Vector3 DarkGrass = new(36f, 96f, 41f);
    private static readonly Vector3 Surround = new(27f, 72f, 33f);
    private static readonly Vector3 Chalk = new(225f, 232f, 228f);

    private readonly float _centreX;
    private readonly float _horizon;
    private readonly float _depthScale;
    private readonly float _focal;
    private readonly float _centreDepth;

    public StadiumPitch(int width, int height, float farTouchline)
    {
        _centreX = width / 2f;
        _horizon = height * 0.18f;
        // The near touchline lies just below the picture; solve the depth scale so the pitch is 68 m deep.
        float nearRow = height * 1.1f;
        _depthScale = Width / (1f / (farTouchline - _horizon) - 1f / (nearRow - _horizon));
        float far = _depthScale / (farTouchline - _horizon);
        _focal = width * 0.72f * far / (2f * HalfLength);
        _centreDepth = far - Width / 2f;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void PaintRow(int y, Span<Vector3> row)
    {
        float z = _depthScale / (y + 0.5f - _horizon);
        var metresPerPixel = new Vector2(z / _focal, z * z / _depthScale);
        float worldZ = z - _centreDepth;
        var markings = new Markings(worldZ, metresPerPixel, LineHalf);
        for (int x = 0; x < row.Length; x++)
        {
            var world = new Vector2((x + 0.5f - _centreX) * metresPerPixel.X, worldZ);
            Vector3 grass = Grass(world, metresPerPixel.X) * Grain(x, y);
            row[x] = PortableMath.Lerp(grass, Chalk, markings.Coverage(world.X) * 0.8f);
        }
    }

    // Bands across the pitch, blended over a pixel at their edges; the floodlights pool light in the middle.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Vector3 Grass(Vector2 world, float metresPerPixel)
    {
        if (MathF.Abs(world.X) > HalfLength + 0.5f || MathF.Abs(world.Y) > Width / 2f + 0.5f)
            return Surround;
        float bandWidth = 2f * HalfLength / Bands;
        float band = (world.X + HalfLength) / bandWidth;
        int edge = (int)MathF.Round(band);
        float past = (band - edge) * bandWidth / metresPerPixel;
        float mix = PortableMath.Lerp(Parity(edge - 1), Parity(edge), Math.Clamp(0.5f + past, 0f, 1f));
        float pool = 1f - 0.25f * MathF.Min(1f, (world / new Vector2(HalfLength, Width)).LengthSquared() * 2f);
        return PortableMath.Lerp(LightGrass, DarkGrass, mix) * pool;
    }

    private static float Parity(int band) => (band & 1) == 0 ? 1f : 0f;

    private static float Grain(int x, int y) => 0.96f + 0.06f * ArtNoise.Unit(x, y, 7u);
}
