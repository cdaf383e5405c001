using Brivanta.Platform;

namespace Brivanta.Game.Content.Art;

/// <summary>A turned bar measured in heights; <paramref name="Angle"/> in radians, clockwise on screen.</summary>
public sealed record FlagBar(Color Color, float X, float Y, float HalfLength, float HalfWidth, float Angle)
    : FlagShape(Color)
{
    private readonly float _cos = MathF.Cos(Angle);
    private readonly float _sin = MathF.Sin(Angle);

    public override bool Contains(float x, float y, float aspect)
    {
        float dx = (x - X) * aspect, dy = y - Y;
        float along = dx * _cos + dy * _sin, across = dy * _cos - dx * _sin;
        return MathF.Abs(along) < HalfLength && MathF.Abs(across) < HalfWidth;
    }
}
