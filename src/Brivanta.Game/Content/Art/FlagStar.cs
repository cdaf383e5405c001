using Brivanta.Platform;

namespace Brivanta.Game.Content.Art;

/// <summary>An upright star; many points with a high inner ratio make a sun.</summary>
public sealed record FlagStar(Color Color, float X, float Y, float Radius, int Points = 5, float InnerRatio = 0.382f)
    : FlagShape(Color)
{
    public override bool Contains(float x, float y, float aspect)
    {
        float dx = (x - X) * aspect, dy = y - Y;
        float distance = MathF.Sqrt(dx * dx + dy * dy);
        if (distance >= Radius)
            return false;
        // Fold the angle into half a point: 0 at a tip, half a sector at the notch between two tips.
        float sector = MathF.Tau / Points;
        float angle = MathF.Atan2(dx, -dy) + MathF.Tau;
        float a = angle % sector;
        a = MathF.Min(a, sector - a);
        float half = sector / 2f;
        // Inside when on the centre's side of the edge running from the tip (0, R) to the notch.
        float tipY = Radius;
        float notchX = Radius * InnerRatio * MathF.Sin(half), notchY = Radius * InnerRatio * MathF.Cos(half);
        float px = distance * MathF.Sin(a), py = distance * MathF.Cos(a);
        float cross = notchX * (py - tipY) - (notchY - tipY) * px;
        float centreSide = notchX * -tipY;
        return cross * centreSide >= 0f;
    }
}
