/*
 * Builds the banded flag designs once, as static values made from colours and proportions alone.
 * Horizontal or Vertical lays out the bands in the order the colours are listed, and With puts
 * emblem shapes over them where a flag has any. Positions are fractions of the flag, so 0.5, 0.5
 * is its centre.
 */
using Brivanta.Platform;
using static Brivanta.Game.Content.Art.FlagParts;

namespace Brivanta.Game.Content.Art;

/// <summary>Flags made of bands, some with a simple emblem on top.</summary>
internal static class BandFlags
{
    /// <summary>
    /// Has to stay above the flags that use it: static initialisers run in textual order, so a flag
    /// declared earlier would read the default colour.
    /// </summary>
    private static readonly Color Gold = Hex(0xF6B40E);

    public static readonly FlagDesign Argentina = Horizontal(Hex(0x74ACDF), Color.White, Hex(0x74ACDF)).With(
        new FlagStar(Gold, 0.5f, 0.5f, 0.14f, 16, 0.6f),
        new FlagDisc(Gold, 0.5f, 0.5f, 0.075f));

    public static readonly FlagDesign Belgium = Vertical(Hex(0x111111), Hex(0xFDDA24), Hex(0xEF3340));

    public static readonly FlagDesign Cameroon = Vertical(Hex(0x007A5E), Hex(0xCE1126), Hex(0xFCD116)).With(
        new FlagStar(Hex(0xFCD116), 0.5f, 0.5f, 0.15f));

    /// <summary>
    /// Yellow takes two of the four entries, which makes its band twice as deep as the blue or the
    /// red.
    /// </summary>
    public static readonly FlagDesign Colombia = Horizontal(Hex(0xFCD116), Hex(0xFCD116), Hex(0x003893), Hex(0xCE1126));

    public static readonly FlagDesign CostaRica = Horizontal(
        Hex(0x002B7F), Color.White, Hex(0xCE1126), Hex(0xCE1126), Color.White, Hex(0x002B7F));

    public static readonly FlagDesign Croatia = Horizontal(Hex(0xFF0000), Color.White, Hex(0x171796)).With(
        Checks(Hex(0xFF0000), Color.White, 0.4f, 0.26f, 0.6f, 0.66f, 5, 0.012f));

    public static readonly FlagDesign IvoryCoast = Vertical(Hex(0xF77F00), Color.White, Hex(0x009E60));

    /// <summary>
    /// The blue disc lies wholly inside the brown one (0.02 off centre + 0.1 = 0.12, under 0.15),
    /// so it has to come second or it would be covered.
    /// </summary>
    public static readonly FlagDesign Ecuador =
        Horizontal(Hex(0xFFD100), Hex(0xFFD100), Hex(0x034EA2), Hex(0xED1C24)).With(
        new FlagDisc(Hex(0x9C7A2E), 0.5f, 0.5f, 0.15f),
        new FlagDisc(Hex(0x7FC4EA), 0.5f, 0.48f, 0.1f));

    public static readonly FlagDesign France = Vertical(Hex(0x002395), Color.White, Hex(0xED2939));

    public static readonly FlagDesign Germany = Horizontal(Hex(0x111111), Hex(0xDD0000), Hex(0xFFCE00));

    public static readonly FlagDesign Ghana = Horizontal(Hex(0xCE1126), Hex(0xFCD116), Hex(0x006B3F)).With(
        new FlagStar(Hex(0x111111), 0.5f, 0.5f, 0.17f));

    /// <summary>
    /// The outer stars sit 0.1 to the left and right of the middle one and 0.07 above and below it,
    /// which keeps them on the white band.
    /// </summary>
    public static readonly FlagDesign Honduras = Horizontal(Hex(0x0073CF), Color.White, Hex(0x0073CF)).With(
        HondurasStar(0.5f, 0.5f), HondurasStar(0.4f, 0.43f), HondurasStar(0.4f, 0.57f),
        HondurasStar(0.6f, 0.43f), HondurasStar(0.6f, 0.57f));

    public static readonly FlagDesign Iran = Horizontal(Hex(0x239F40), Color.White, Hex(0xDA0000)).With(
        new FlagStar(Hex(0xDA0000), 0.5f, 0.5f, 0.11f, 4, 0.45f));

    public static readonly FlagDesign Italy = Vertical(Hex(0x009246), Color.White, Hex(0xCE2B37));

    public static readonly FlagDesign Mexico = Vertical(Hex(0x006847), Color.White, Hex(0xCE1126)).With(
        new FlagDisc(Hex(0x4E8A3A), 0.5f, 0.5f, 0.13f),
        new FlagDisc(Hex(0x8B5A2B), 0.5f, 0.47f, 0.09f));

    public static readonly FlagDesign Netherlands = Horizontal(Hex(0xAE1C28), Color.White, Hex(0x21468B));

    public static readonly FlagDesign Nigeria = Vertical(Hex(0x008751), Color.White, Hex(0x008751));

    public static readonly FlagDesign Russia = Horizontal(Color.White, Hex(0x0039A6), Hex(0xD52B1E));

    /// <summary>
    /// The gold bar ends at 0.37, just where the red block below it begins, so move both together.
    /// </summary>
    public static readonly FlagDesign Spain =
        Horizontal(Hex(0xAA151B), Hex(0xF1BF00), Hex(0xF1BF00), Hex(0xAA151B)).With(
        new FlagRect(Hex(0xC8A23A), 0.27f, 0.31f, 0.38f, 0.37f),
        new FlagRect(Hex(0xAA151B), 0.28f, 0.37f, 0.37f, 0.64f));

    /// <summary>
    /// Repeats the blue of the bands, so a change to one needs the other.
    /// </summary>
    private static FlagStar HondurasStar(float x, float y) => new(Hex(0x0073CF), x, y, 0.05f);
}
