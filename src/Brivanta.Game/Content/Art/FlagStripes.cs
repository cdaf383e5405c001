using Brivanta.Platform;

namespace Brivanta.Game.Content.Art;

/// <summary>
/// The first, third, fifth… of <paramref name="Count"/> equal horizontal stripes; the others show what lies below.
/// </summary>
public sealed record FlagStripes(Color Color, int Count) : FlagShape(Color)
{
    public override bool Contains(float x, float y, float aspect) => (int)(y * Count) % 2 == 0;
}
