namespace Brivanta.Game.Content.Art;

/// <summary>
/// Where each part of a player sits in a kit texture; shared by the painter and the player mesh. The shirt's back half
/// is painted as seen from behind, so its left edge is the player's left side.
/// </summary>
public static class KitLayout
{
    public const int Size = 64;

    public static readonly PixelRect Shirt = new(0, 0, 40, 32);
    public static readonly PixelRect ShirtFront = new(0, 0, 20, 32);
    public static readonly PixelRect ShirtBack = new(20, 0, 20, 32);
    public static readonly PixelRect Sleeve = new(40, 0, 24, 16);
    public static readonly PixelRect Skin = new(40, 16, 12, 8);
    public static readonly PixelRect Hair = new(52, 16, 12, 8);
    public static readonly PixelRect Shorts = new(0, 32, 32, 16);

    /// <summary>The top rows are the sock's top, just under the knee.</summary>
    public static readonly PixelRect Socks = new(32, 32, 32, 16);

    public static readonly PixelRect Boots = new(0, 48, 32, 16);
    public static readonly PixelRect Gloves = new(32, 48, 32, 16);

    public static UvRect ToUv(PixelRect rect) => new(
        rect.X / (float)Size, rect.Y / (float)Size, rect.Right / (float)Size, rect.Bottom / (float)Size);
}
