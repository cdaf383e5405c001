using System.Collections.Immutable;
using System.Numerics;
using Brivanta.Platform;

namespace Brivanta.Game.Content.Art;

/// <summary>A polygon in flag fractions (it stretches with the flag): triangles, rhombi, diagonal bands.</summary>
public sealed record FlagPolygon(Color Color, ImmutableArray<Vector2> Points) : FlagShape(Color)
{
    public override bool Contains(float x, float y, float aspect)
    {
        bool inside = false;
        for (int i = 0, j = Points.Length - 1; i < Points.Length; j = i++)
        {
            Vector2 a = Points[i], b = Points[j];
            if ((a.Y > y) != (b.Y > y) && x < a.X + (y - a.Y) * (b.X - a.X) / (b.Y - a.Y))
                inside = !inside;
        }
        return inside;
    }
}
