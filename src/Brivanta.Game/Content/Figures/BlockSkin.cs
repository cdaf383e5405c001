using Brivanta.Game.Content.Art;

namespace Brivanta.Game.Content.Figures;

/// <summary>
/// The texture areas on a block's faces. Each side face is mapped as seen from outside, top of the area at the top
/// of the face; the top cap is seen from above with the front at the top, the bottom cap from below.
/// </summary>
internal sealed record BlockSkin(UvRect Front, UvRect Back, UvRect Right, UvRect Left, UvRect Top, UvRect Bottom)
{
    /// <summary>One area on every face.</summary>
    public static BlockSkin Plain(PixelRect area)
    {
        var uv = KitLayout.ToUv(area);
        return new BlockSkin(uv, uv, uv, uv, uv, uv);
    }

    /// <summary>
    /// The area wrapped around the sides like a label on a can (front, right, back, left quarters); the caps take
    /// the area's first and last rows.
    /// </summary>
    public static BlockSkin Wrapped(PixelRect area)
    {
        int quarter = area.Width / 4;
        PixelRect Column(int i) => new(area.X + i * quarter, area.Y, quarter, area.Height);
        var top = new PixelRect(area.X, area.Y, area.Width, 1);
        var bottom = new PixelRect(area.X, area.Bottom - 1, area.Width, 1);
        return new BlockSkin(KitLayout.ToUv(Column(0)), KitLayout.ToUv(Column(2)), KitLayout.ToUv(Column(1)),
            KitLayout.ToUv(Column(3)), KitLayout.ToUv(top), KitLayout.ToUv(bottom));
    }
}
