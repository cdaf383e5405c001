using RlColor = Raylib_cs.Color;
using Rectangle = Raylib_cs.Rectangle;

namespace Brivanta.Desktop;

/// <summary>The game's colours and rectangles in Raylib's types.</summary>
internal static class RaylibConversions
{
    public static RlColor ToRaylib(this Platform.Color c) => new(c.R, c.G, c.B, c.A);

    public static Rectangle ToRaylib(this Platform.Rect r) => new(r.X, r.Y, r.Width, r.Height);
}
