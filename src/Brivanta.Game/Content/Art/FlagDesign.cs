using System.Collections.Immutable;
using Brivanta.Platform;

namespace Brivanta.Game.Content.Art;

/// <summary>A flag as a background and shapes painted over it in order.</summary>
public sealed record FlagDesign(Color Background, ImmutableArray<FlagShape> Shapes)
{
    public FlagDesign With(params FlagShape[] more) => this with { Shapes = Shapes.AddRange(more) };

    public Color ColorAt(float x, float y, float aspect)
    {
        for (int i = Shapes.Length - 1; i >= 0; i--)
            if (Shapes[i].Contains(x, y, aspect))
                return Shapes[i].Color;
        return Background;
    }
}
