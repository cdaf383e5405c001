/*
 * Paints kits, flags, shields, the menu backdrop and the game icon, and judges them by their
 * pixels. CatalogueKeys fixes the expected teams and their order, and through Keys it feeds the
 * tests that run once per team. MeanShirt reduces a kit to one colour so that shirts can be
 * compared, while IsOpaque and Luma check coverage and brightness.
 */
using Brivanta.Game.Content.Art;
using Brivanta.Platform;

namespace Brivanta.Tests.Content;

public class TeamArtTests
{
    /// <summary>
    /// The order is part of the test and is not strictly alphabetical: IVORY_COAST stands between
    /// CROATIA and ECUADOR, so sorting the list would break it.
    /// </summary>
    private static readonly string[] CatalogueKeys =
    [
        "ALGERIA", "ARGENTINA", "AUSTRALIA", "BELGIUM", "BOSNIA_AND_HERZEGOVINA", "BRAZIL", "CAMEROON", "CHILE",
        "COLOMBIA", "COSTA_RICA", "CROATIA", "IVORY_COAST", "ECUADOR", "ENGLAND", "FRANCE", "GERMANY", "GHANA",
        "GREECE", "HONDURAS", "IRAN", "ITALY", "JAPAN", "KOREA_REPUBLIC", "MEXICO", "NETHERLANDS", "NIGERIA",
        "PORTUGAL", "RUSSIA", "SPAIN", "SWITZERLAND", "URUGUAY", "USA",
    ];

    public static TheoryData<string> Keys => [.. CatalogueKeys];

    [Fact]
    public void Looks_follow_the_catalogue_order()
    {
        Assert.Equal(CatalogueKeys, TeamLooks.All.Select(look => look.Key));
    }

    [Fact]
    public void No_two_teams_wear_the_same_kit_or_fly_the_same_flag()
    {
        // Distinct would compare byte arrays by reference and find them all different. As Base64
        // text they compare by content.
        var kits = TeamLooks.All.Select(look => Convert.ToBase64String(KitPainter.PaintKit(look).Pixels));
        var flags = TeamLooks.All.Select(look => Convert.ToBase64String(FlagPainter.PaintFlag(look, 48, 32).Pixels));

        Assert.Equal(TeamLooks.All.Count, kits.Distinct().Count());
        Assert.Equal(TeamLooks.All.Count, flags.Distinct().Count());
    }

    [Theory]
    [InlineData("ARGENTINA", "BRAZIL")]
    [InlineData("ITALY", "FRANCE")]
    [InlineData("SPAIN", "NETHERLANDS")]
    [InlineData("GERMANY", "MEXICO")]
    public void Rival_shirts_look_clearly_different(string first, string second)
    {
        Color a = MeanShirt(KitPainter.PaintKit(TeamLooks.ByKey(first)));
        Color b = MeanShirt(KitPainter.PaintKit(TeamLooks.ByKey(second)));

        // A straight distance in RGB, where black to white is about 441. A gap of 50 in each
        // channel gives 86.6 and fails; 100 in a single channel passes.
        Assert.True(Distance(a, b) > 90, $"{first} {a} vs {second} {b}");
    }

    [Theory]
    [MemberData(nameof(Keys))]
    public void Every_team_paints_its_kits_and_flag(string key)
    {
        TeamLook look = TeamLooks.ByKey(key);

        Texture kit = KitPainter.PaintKit(look);
        // The second kit is worked out from the team's look together with the looks of all teams.
        Texture second = KitPainter.PaintSecondKit(ClashLooks.For(look, TeamLooks.All));
        Texture flag = FlagPainter.PaintFlag(look, 60, 40);

        Assert.All(new[] { kit, second }, picture => Assert.Equal((KitLayout.Size, KitLayout.Size), (picture.Width, picture.Height)));
        Assert.All(new[] { kit, second, flag }, picture => Assert.True(IsOpaque(picture), picture.Name));
    }

    [Fact]
    public void The_keepers_kits_paint_in_colours_of_their_own()
    {
        var kits = KeeperLooks.All.Select(KitPainter.PaintKeeperKit).ToList();

        Assert.All(kits, kit => Assert.True(IsOpaque(kit), kit.Name));
        // The means are cut to whole bytes, so two keepers' shirts must differ by at least one
        // step in some channel.
        Assert.Equal(kits.Count, kits.Select(MeanShirt).Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(Keys))]
    public void Shields_are_opaque_inside_and_transparent_around(string key)
    {
        Texture shield = ShieldPainter.PaintShield(TeamLooks.ByKey(key));
        int last = shield.Width - 1;

        // The last point lies just inside the bottom left corner, where a plain rounded rectangle
        // could be opaque but a shield has already narrowed. The last column also serves as the
        // last row, so the picture is taken to be square.
        Assert.All(new[] { (0, 0), (last, 0), (0, last), (last, last), (4, last - 4) },
            p => Assert.Equal(0, shield.GetPixel(p.Item1, p.Item2).A));
        Assert.Equal(255, shield.GetPixel(shield.Width / 2, shield.Height / 2).A);
        Assert.Equal(255, shield.GetPixel(shield.Width / 2, shield.Height / 5).A);
    }

    [Fact]
    public void Backdrop_is_opaque_and_darker_at_the_corners_than_in_the_middle()
    {
        Texture backdrop = MenuBackdrop.Paint(240, 135);

        Assert.True(IsOpaque(backdrop));
        // Compares a pixel at the bottom left corner with one on the centre column, low in the
        // picture.
        Assert.True(Luma(backdrop.GetPixel(2, 133)) < Luma(backdrop.GetPixel(120, 110)));
    }

    [Fact]
    public void The_icon_is_a_rounded_tile_with_the_ball_in_the_middle()
    {
        Texture icon = GameIcon.Paint(64);

        Assert.All(new[] { (0, 0), (63, 0), (0, 63), (63, 63) }, p => Assert.Equal(0, icon.GetPixel(p.Item1, p.Item2).A));
        // An opaque pixel near the top edge shows that the clear corners come from rounding and
        // not from an empty margin.
        Assert.Equal(255, icon.GetPixel(20, 2).A);
        Assert.True(Luma(icon.GetPixel(20, 32)) > 150, "white leather left of the middle patch");
        Assert.True(Luma(icon.GetPixel(32, 32)) < 60, "the dark patch in the middle");
        Assert.True(icon.GetPixel(20, 2).G > 2 * icon.GetPixel(20, 2).R, "grass at the top edge");
    }

    // The front of the torso, where the team colour shows most.
    private static Color MeanShirt(Texture kit)
    {
        // Leaves out the top six rows of the shirt front, then averages each channel by itself.
        // The cast drops the fraction, so 99.9 becomes 99.
        PixelRect front = KitLayout.ShirtFront;
        var pixels = (from y in Enumerable.Range(front.Y + 6, front.Height - 6)
                      from x in Enumerable.Range(front.X, front.Width)
                      select kit.GetPixel(x, y)).ToList();
        return new Color(
            (byte)pixels.Average(p => p.R), (byte)pixels.Average(p => p.G), (byte)pixels.Average(p => p.B));
    }

    /// <summary>
    /// A pixel takes four bytes with alpha last, so pixel 2 has its alpha at index 11.
    /// </summary>
    private static bool IsOpaque(Texture picture) =>
        Enumerable.Range(0, picture.Width * picture.Height).All(i => picture.Pixels[i * 4 + 3] == 255);

    /// <summary>
    /// Brightness on a scale of 0 to 255, which the limits of 150 and 60 for the icon rely on.
    /// </summary>
    private static float Luma(Color c) => 0.299f * c.R + 0.587f * c.G + 0.114f * c.B;

    private static double Distance(Color a, Color b) =>
        Math.Sqrt(Math.Pow(a.R - b.R, 2) + Math.Pow(a.G - b.G, 2) + Math.Pow(a.B - b.B, 2));
}
