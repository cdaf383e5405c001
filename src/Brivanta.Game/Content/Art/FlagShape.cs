using Brivanta.Platform;

namespace Brivanta.Game.Content.Art;

/// <summary>
/// One coloured piece of a flag. Positions are fractions of the flag's width and height, so a flag stretches to
/// any picture; sizes of round things are in heights and use the picture's aspect so discs and stars stay round.
/// </summary>
public abstract record FlagShape(Color Color)
{
    /// <param name="x">0 at the hoist (left) edge, 1 at the fly.</param>
    /// <param name="y">0 at the top, 1 at the bottom.</param>
    /// <param name="aspect">Width over height of the picture being painted.</param>
    public abstract bool Contains(float x, float y, float aspect);
}
