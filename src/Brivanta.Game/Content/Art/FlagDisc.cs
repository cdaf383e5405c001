/*
 * Tests a point against a circle measured in heights, so it stays round at any aspect.
 */
using Brivanta.Platform;

namespace Brivanta.Game.Content.Art;

public sealed record FlagDisc(Color Color, float X, float Y, float Radius) : FlagShape(Color)
{
    public override bool Contains(float x, float y, float aspect)
    {
        float dx = (x - X) * aspect, dy = y - Y;
        return dx * dx + dy * dy < Radius * Radius;
    }
}
