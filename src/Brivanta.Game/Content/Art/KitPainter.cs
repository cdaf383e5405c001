/*
 * Turns a team's look into one texture that holds shirt, sleeve, shorts, socks, boots and gloves
 * in fixed regions. The public methods differ only in texture name and shirt number; all go
 * through Paint, which lays a skin-coloured base and then fills region after region. Pattern
 * decisions are left to ShirtPatterns, and the back number is drawn by KitDigits in a colour
 * chosen for contrast.
 */
using Brivanta.Platform;

namespace Brivanta.Game.Content.Art;

/// <summary>Paints the 64 × 64 kit textures laid out by <see cref="KitLayout"/>.</summary>
public static class KitPainter
{
    private const int OutfieldNumber = 10;
    private const int KeeperNumber = 1;
    private const int NumberTop = 8;

    private static readonly Color SkinTone = Color.FromHex(0xC8926C);
    private static readonly Color HairColor = Color.FromHex(0x3B2A1E);
    private static readonly Color BootColor = Color.FromHex(0x161616);
    private static readonly Color GloveColor = Color.FromHex(0xE6E8EC);
    private static readonly Color DarkNumber = Color.FromHex(0x1C1C28);

    public static Texture PaintKit(TeamLook look) => Paint($"kit_{look.Key}", look, OutfieldNumber);

    /// <summary>A team's second kit (see <see cref="ClashLooks"/>).</summary>
    public static Texture PaintSecondKit(TeamLook second) => Paint($"second_kit_{second.Key}", second, OutfieldNumber);

    /// <summary>One of the keepers' kits (see <see cref="KeeperLooks"/>).</summary>
    public static Texture PaintKeeperKit(TeamLook keeper) => Paint(keeper.Key, keeper, KeeperNumber);

    private static Texture Paint(string name, TeamLook look, int number)
    {
        return new Texture(name, KitLayout.Size, KitLayout.Size, (Texture texture) =>
        {
            // Unassigned texels and filtering spill read as skin, the most neutral part of the figure.
            texture.Fill(SkinTone);
            // The skin region has no step of its own: it is what the base fill leaves, so that
            // fill must stay first.
            PaintShirt(texture, look, number);
            Fill(texture, KitLayout.Sleeve, (x, y) => ShirtPatterns.Sleeve(look, x, y));
            Fill(texture, KitLayout.Hair, (_, _) => HairColor);
            Fill(texture, KitLayout.Shorts, (_, y) => y == KitLayout.Shorts.Height - 1 ? look.ShirtSecond : look.Shorts);
            Fill(texture, KitLayout.Socks, (_, y) => y is >= 2 and < 5 ? look.ShirtSecond : look.Socks);
            // The boot stripe takes whichever shirt colour lies further from the boot colour, so
            // it stays visible; on a tie the second colour wins.
            Color stripe = ArtColor.Distance(look.Shirt, BootColor) > ArtColor.Distance(look.ShirtSecond, BootColor)
                ? look.Shirt : look.ShirtSecond;
            Fill(texture, KitLayout.Boots, (_, y) => y is >= 6 and < 9 ? stripe : BootColor);
            Fill(texture, KitLayout.Gloves, (_, y) => y < 3 ? ArtColor.Shade(GloveColor, 0.7f) : GloveColor);
        });
    }

    private static void PaintShirt(Texture texture, TeamLook look, int number)
    {
        Fill(texture, KitLayout.ShirtFront, (x, y) => ShirtPatterns.Torso(look, x, y, back: false));
        Fill(texture, KitLayout.ShirtBack, (x, y) => ShirtPatterns.Torso(look, x, y, back: true));
        // Must follow the back fill, which would otherwise paint over the number. The shirt starts
        // at row 0, so the digits cover its rows 8 to 17.
        KitDigits.Paint(texture, number, KitLayout.ShirtBack, NumberTop, NumberColor(look));
    }

    // The trim colour when it stands out in brightness (Brazil's green, Spain's gold), else white or near-black.
    private static Color NumberColor(TeamLook look)
    {
        Color[] under = ShirtPatterns.IsAllOver(look.Pattern) ? [look.Shirt, look.ShirtSecond] : [look.Shirt];
        // The worst case counts: a colour is only as readable as its brightness gap to the closest
        // colour beneath it.
        float Contrast(Color c) => under.Min(u => MathF.Abs(ArtColor.Luma(c) - ArtColor.Luma(u)));
        const float ReadsWell = 0.3f;
        // With an all-over pattern the second colour is itself beneath the number, so its contrast
        // is 0 and the choice falls to white or near-black.
        if (Contrast(look.ShirtSecond) >= ReadsWell)
            return look.ShirtSecond;
        return Contrast(Color.White) >= Contrast(DarkNumber) ? Color.White : DarkNumber;
    }

    /// <summary>
    /// The callback gets coordinates local to the region, from 0, not texture coordinates.
    /// </summary>
    private static void Fill(Texture texture, PixelRect rect, Func<int, int, Color> colorAt)
    {
        for (int y = 0; y < rect.Height; y++)
            for (int x = 0; x < rect.Width; x++)
                texture.SetPixel(rect.X + x, rect.Y + y, colorAt(x, y));
    }
}
