namespace Brivanta.Game.Content.Art;

/// <summary>A rectangle of texture pixels, measured from the top-left corner.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;
    public int Bottom => Y + Height;
}
