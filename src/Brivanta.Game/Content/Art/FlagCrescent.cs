using Brivanta.Platform;

namespace Brivanta.Game.Content.Art;

/// <summary>A disc with a second disc cut out of it, <paramref name="CutOffset"/> heights towards the fly.</summary>
public sealed record FlagCrescent(Color Color, float X, float Y, float Radius, float CutOffset, float CutRadius)
    : FlagShape(Color)
{
    public override bool Contains(float x, float y, float aspect)
    {
        float dx = (x - X) * aspect, dy = y - Y;
        float cx = dx - CutOffset;
        return dx * dx + dy * dy < Radius * Radius && cx * cx + dy * dy >= CutRadius * CutRadius;
    }
}
