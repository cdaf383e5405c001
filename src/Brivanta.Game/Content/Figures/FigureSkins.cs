using Brivanta.Game.Content.Art;

namespace Brivanta.Game.Content.Figures;

/// <summary>The kit texture's areas as laid on the body parts.</summary>
internal static class FigureSkins
{
    private const int SideColumns = 3;

    public static BlockSkin Skin { get; } = BlockSkin.Plain(KitLayout.Skin);

    public static BlockSkin Hair { get; } = BlockSkin.Plain(KitLayout.Hair);

    /// <summary>Face in skin, back in hair; each side half and half (the hair area lies just right of the skin's).</summary>
    public static BlockSkin Face { get; } = FaceSkin();

    public static BlockSkin Sleeve { get; } = BlockSkin.Wrapped(KitLayout.Sleeve);

    public static BlockSkin Socks { get; } = BlockSkin.Wrapped(KitLayout.Socks);

    public static BlockSkin Boots { get; } = BlockSkin.Wrapped(KitLayout.Boots);

    public static BlockSkin Gloves { get; } = BlockSkin.Wrapped(KitLayout.Gloves);

    public static BlockSkin Shorts(int fromRow, int toRow) => BlockSkin.Wrapped(Rows(KitLayout.Shorts, fromRow, toRow));

    /// <summary>A band of the shirt, rows counted from the collar: front and back halves, sides from the front's edges.</summary>
    public static BlockSkin Shirt(int fromRow, int toRow)
    {
        var front = Rows(KitLayout.ShirtFront, fromRow, toRow);
        var right = front with { Width = SideColumns };
        var left = right with { X = front.Right - SideColumns };
        // The shoulders take plain shirt from below the collar, clear of the trim and the number.
        var cap = new PixelRect(KitLayout.ShirtFront.X + 1, KitLayout.ShirtFront.Y + 6, SideColumns, SideColumns);
        return new BlockSkin(KitLayout.ToUv(front), KitLayout.ToUv(Rows(KitLayout.ShirtBack, fromRow, toRow)),
            KitLayout.ToUv(right), KitLayout.ToUv(left), KitLayout.ToUv(cap), KitLayout.ToUv(cap));
    }

    private static BlockSkin FaceSkin()
    {
        var skin = KitLayout.ToUv(KitLayout.Skin);
        var hair = KitLayout.ToUv(KitLayout.Hair);
        float skinMiddle = (skin.U0 + skin.U1) / 2, hairMiddle = (hair.U0 + hair.U1) / 2;
        // Side faces run back to front on the right and front to back on the left.
        var right = skin with { U0 = hairMiddle, U1 = skinMiddle };
        var left = skin with { U0 = skinMiddle, U1 = hairMiddle };
        return new BlockSkin(skin, hair, right, left, hair, skin);
    }

    private static PixelRect Rows(PixelRect area, int from, int to) => area with { Y = area.Y + from, Height = to - from };
}
