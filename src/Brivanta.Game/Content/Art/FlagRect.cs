/*
 * Tests a point against half-open bounds, so rectangles sharing an edge neither overlap nor leave
 * a gap.
 */
using Brivanta.Platform;

namespace Brivanta.Game.Content.Art;

/// <summary>An upright rectangle: bands, cantons, blocks.</summary>
public sealed record FlagRect(Color Color, float X0, float Y0, float X1, float Y1) : FlagShape(Color)
{
    public override bool Contains(float x, float y, float aspect) => x >= X0 && x < X1 && y >= Y0 && y < Y1;
}
