using Brivanta.Platform;

namespace Brivanta.Game.Content.Art;

/// <summary>
/// The upper, swirling half of a yin-yang disc, tilted by <paramref name="Angle"/> radians; paint a full disc of the
/// other colour beneath it.
/// </summary>
public sealed record FlagTaegeuk(Color Color, float X, float Y, float Radius, float Angle) : FlagShape(Color)
{
    private readonly float _cos = MathF.Cos(Angle);
    private readonly float _sin = MathF.Sin(Angle);

    public override bool Contains(float x, float y, float aspect)
    {
        float dx = (x - X) * aspect, dy = y - Y;
        float u = dx * _cos + dy * _sin, v = dy * _cos - dx * _sin;
        if (u * u + v * v >= Radius * Radius)
            return false;
        float half = Radius / 2f;
        bool inHoistHead = Near(u + half, v, half), inFlyHead = Near(u - half, v, half);
        return inHoistHead || (v < 0f && !inFlyHead);
    }

    private static bool Near(float u, float v, float radius) => u * u + v * v < radius * radius;
}
