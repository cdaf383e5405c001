/*
 * Lists how each national team is dressed, as one TeamLook per team, and looks a team up by its
 * key. The shared shades come first, then All builds its entries through Look, taking flags from
 * SymbolFlags, BandFlags and CantonFlags. The whole table is made once, when the class is
 * initialised, and ByKey only searches it. Static initialisers run from top to bottom, so the
 * shades must stay above All.
 */
using System.Collections.Immutable;
using Brivanta.Platform;
using static Brivanta.Game.Content.Art.FlagParts;
using static Brivanta.Game.Content.Art.ShirtPattern;

namespace Brivanta.Game.Content.Art;

/// <summary>The home kits and flags of the 32 teams, in catalogue order.</summary>
public static class TeamLooks
{
    /// <summary>
    /// This and the shades below are read while All is being built. Moved beneath it, they would
    /// still hold the default Color at that moment, and the kits would silently take that value.
    /// </summary>
    private static readonly Color White = Color.White;
    /// <summary>
    /// Not pure black: 0x1A is 26 of 255 on each channel.
    /// </summary>
    private static readonly Color Black = Hex(0x1A1A1A);
    /// <summary>
    /// Shared by five teams, so a change here alters the shorts of Colombia, England and Spain,
    /// Spain's socks, and the second colour of the Netherlands and the USA.
    /// </summary>
    private static readonly Color Navy = Hex(0x1B2A4E);
    private static readonly Color Gold = Hex(0xFFB81C);
    private static readonly Color Bottle = Hex(0x00843D);

    /// <summary>
    /// Colours in a row read shirt, second, then after the pattern shorts and socks. Brazil, for
    /// example, gets a yellow shirt with green trim, blue shorts and white socks. Keys must be
    /// unique, since ByKey stops at the first match and a repeated key would hide the later row.
    /// </summary>
    public static IReadOnlyList<TeamLook> All { get; } = ImmutableArray.Create(
    [
        Look("ALGERIA", White, Hex(0x006633), CollarTrim, Hex(0x006633), White, SymbolFlags.Algeria),
        Look("ARGENTINA", Hex(0x75AADB), White, VerticalStripes, Black, White, BandFlags.Argentina),
        Look("AUSTRALIA", Gold, Bottle, CollarTrim, Bottle, Gold, CantonFlags.Australia),
        Look("BELGIUM", Hex(0xD6001C), Hex(0xFDDA24), CollarTrim, Hex(0xD6001C), Hex(0xD6001C), BandFlags.Belgium),
        Look("BOSNIA_AND_HERZEGOVINA", Hex(0x1F3C99), Hex(0xF6C600), Sash, Hex(0x1F3C99), Hex(0x1F3C99), SymbolFlags.Bosnia),
        Look("BRAZIL", Hex(0xFFDF00), Hex(0x009B3A), CollarTrim, Hex(0x1C4FA8), White, SymbolFlags.Brazil),
        Look("CAMEROON", Hex(0x007A3D), Hex(0xFCD116), CollarTrim, Hex(0xCE1126), Hex(0xFCD116), BandFlags.Cameroon),
        Look("CHILE", Hex(0xD52B1E), White, CollarTrim, Hex(0x0039A6), White, CantonFlags.Chile),
        Look("COLOMBIA", Hex(0xFCD116), Hex(0xCE1126), CollarTrim, Navy, White, BandFlags.Colombia),
        Look("COSTA_RICA", Hex(0xCE1126), White, ChestBand, Hex(0x002B7F), White, BandFlags.CostaRica),
        Look("CROATIA", Hex(0xE2001A), White, ShirtPattern.Checks, White, Hex(0x171796), BandFlags.Croatia),
        Look("IVORY_COAST", Hex(0xF77F00), Hex(0x009E60), CollarTrim, White, Hex(0x009E60), BandFlags.IvoryCoast),
        Look("ECUADOR", Hex(0xFFD100), Hex(0x034EA2), ChestBand, Hex(0x034EA2), Hex(0xED1C24), BandFlags.Ecuador),
        Look("ENGLAND", White, Hex(0xCE1124), CollarTrim, Navy, White, SymbolFlags.England),
        Look("FRANCE", Hex(0x1F2A5C), White, CollarTrim, White, Hex(0xE1000F), BandFlags.France),
        Look("GERMANY", White, Black, CollarTrim, Black, White, BandFlags.Germany),
        Look("GHANA", White, Black, ChestBand, White, White, BandFlags.Ghana),
        Look("GREECE", Hex(0x0D5EAF), White, Hoops, White, Hex(0x0D5EAF), CantonFlags.Greece),
        Look("HONDURAS", White, Hex(0x0073CF), CollarTrim, White, Hex(0x0073CF), BandFlags.Honduras),
        Look("IRAN", White, Hex(0xDA0000), CollarTrim, White, White, BandFlags.Iran),
        Look("ITALY", Hex(0x2A72C8), White, CollarTrim, White, Hex(0x2A72C8), BandFlags.Italy),
        Look("JAPAN", Hex(0x1B3A94), Hex(0xD7193F), CollarTrim, White, Hex(0x1B3A94), SymbolFlags.Japan),
        Look("KOREA_REPUBLIC", Hex(0xE4002B), Hex(0x0047A0), CollarTrim, Hex(0x0047A0), Hex(0xE4002B), SymbolFlags.Korea),
        Look("MEXICO", Hex(0x006341), Hex(0xCE1126), CollarTrim, White, Hex(0xCE1126), BandFlags.Mexico),
        Look("NETHERLANDS", Hex(0xF36C21), Navy, Plain, Hex(0xF36C21), Hex(0xF36C21), BandFlags.Netherlands),
        Look("NIGERIA", Hex(0x00A651), White, ChestBand, Hex(0x00A651), Hex(0x00A651), BandFlags.Nigeria),
        Look("PORTUGAL", Hex(0xA6192E), Bottle, CollarTrim, Bottle, Hex(0xA6192E), SymbolFlags.Portugal),
        Look("RUSSIA", White, Hex(0xD52B1E), CollarTrim, Hex(0x0039A6), Hex(0xD52B1E), BandFlags.Russia),
        Look("SPAIN", Hex(0xC60B1E), Hex(0xFFC400), CollarTrim, Navy, Navy, BandFlags.Spain),
        Look("SWITZERLAND", Hex(0xD52B1E), White, CollarTrim, White, Hex(0xD52B1E), SymbolFlags.Switzerland),
        Look("URUGUAY", Hex(0x5EB6E4), White, CollarTrim, Black, Black, CantonFlags.Uruguay),
        Look("USA", White, Navy, ChestBand, White, Hex(0xB22234), CantonFlags.Usa),
    ]);

    /// <summary>
    /// Walks the list from the start, so "BRAZIL" is found at the sixth entry. The comparison is
    /// exact and case-sensitive: "brazil", null or an unknown key matches nothing, and First then
    /// throws InvalidOperationException instead of returning null.
    /// </summary>
    public static TeamLook ByKey(string key) => All.First(look => look.Key == key);

    /// <summary>
    /// Passes its arguments straight through in the record's order. Neighbouring colours share a
    /// type, so swapping shirt with second, or shorts with socks, still compiles and shows only in
    /// the picture.
    /// </summary>
    private static TeamLook Look(
        string key, Color shirt, Color second, ShirtPattern pattern, Color shorts, Color socks,
        FlagDesign flag) =>
        new(key, shirt, second, pattern, shorts, socks, flag);
}
