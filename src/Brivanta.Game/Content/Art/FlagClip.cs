namespace Brivanta.Game.Content.Art;

/// <summary>Another shape kept only inside an upright rectangle, e.g. a cross confined to its canton.</summary>
public sealed record FlagClip(FlagShape Inner, float X0, float Y0, float X1, float Y1) : FlagShape(Inner.Color)
{
    public override bool Contains(float x, float y, float aspect) =>
        x >= X0 && x < X1 && y >= Y0 && y < Y1 && Inner.Contains(x, y, aspect);
}
