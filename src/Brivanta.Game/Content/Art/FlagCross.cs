using Brivanta.Platform;

namespace Brivanta.Game.Content.Art;

/// <summary>
/// An upright cross whose bars are <paramref name="HalfWidth"/> heights thick on both axes; arms reach
/// <paramref name="ArmLength"/> heights from the centre (infinite for a cross running edge to edge).
/// </summary>
public sealed record FlagCross(Color Color, float X, float Y, float HalfWidth, float ArmLength = float.PositiveInfinity)
    : FlagShape(Color)
{
    public override bool Contains(float x, float y, float aspect)
    {
        float dx = MathF.Abs((x - X) * aspect), dy = MathF.Abs(y - Y);
        return (dy < HalfWidth && dx < ArmLength) || (dx < HalfWidth && dy < ArmLength);
    }
}
