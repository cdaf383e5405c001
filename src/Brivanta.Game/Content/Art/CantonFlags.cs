/*
 * Builds flags as ordered layers: each starts from a plain background, and With appends shapes
 * that cover those before them. Positions are fractions of the flag, so on striped flags the
 * canton's depth is a stripe count over the total and ends on a stripe edge. UnionCanton supplies
 * the corner that Australia adds its stars to.
 */
using Brivanta.Platform;
using static Brivanta.Game.Content.Art.FlagParts;

namespace Brivanta.Game.Content.Art;

/// <summary>Flags whose hoist-side top corner carries a canton.</summary>
internal static class CantonFlags
{
    public static readonly FlagDesign Australia = UnionCanton(Hex(0x012169)).With(
        new FlagStar(Color.White, 0.25f, 0.75f, 0.15f, 7, 0.45f),
        new FlagStar(Color.White, 0.75f, 0.84f, 0.075f, 7, 0.45f),
        new FlagStar(Color.White, 0.75f, 0.19f, 0.075f, 7, 0.45f),
        new FlagStar(Color.White, 0.63f, 0.45f, 0.075f, 7, 0.45f),
        new FlagStar(Color.White, 0.87f, 0.39f, 0.075f, 7, 0.45f),
        new FlagStar(Color.White, 0.81f, 0.56f, 0.045f));

    public static readonly FlagDesign Chile = new FlagDesign(Color.White, []).With(
        new FlagRect(Hex(0xD52B1E), 0f, 0.5f, 1f, 1f),
        new FlagRect(Hex(0x0039A6), 0f, 0f, 1f / 3f, 0.5f),
        new FlagStar(Color.White, 1f / 6f, 0.25f, 0.13f));

    /// <summary>
    /// The canton is five of nine stripes deep; the cross's half-width of 1/18 makes its arms one
    /// stripe thick, and the clip stops its endless arms at the canton.
    /// </summary>
    public static readonly FlagDesign Greece = new FlagDesign(Color.White, []).With(
        new FlagStripes(Hex(0x0D5EAF), 9),
        new FlagRect(Hex(0x0D5EAF), 0f, 0f, 0.37f, 5f / 9f),
        new FlagClip(new FlagCross(Color.White, 0.185f, 5f / 18f, 1f / 18f), 0f, 0f, 0.37f, 5f / 9f));

    public static readonly FlagDesign Uruguay = new FlagDesign(Hex(0x0038A8), []).With(
        new FlagStripes(Color.White, 9),
        new FlagRect(Color.White, 0f, 0f, 0.37f, 5f / 9f),
        new FlagStar(Hex(0xFCD116), 0.185f, 5f / 18f, 0.21f, 16, 0.62f),
        new FlagDisc(Hex(0xE8A317), 0.185f, 5f / 18f, 0.1f));

    /// <summary>
    /// Of the 11 × 9 = 99 cells, only those whose column plus row is even get a dot, which gives
    /// 50.
    /// </summary>
    public static readonly FlagDesign Usa = new FlagDesign(Color.White, []).With(
        new FlagStripes(Hex(0xB22234), 13),
        new FlagRect(Hex(0x3C3B6E), 0f, 0f, 0.4f, 7f / 13f),
        new FlagDotGrid(Color.White, 0.01f, 0.01f, 0.39f, 7f / 13f - 0.01f, 11, 9, 0.021f));

    // The Union flag in the top-left quarter: saltires under a bordered upright cross.
    private static FlagDesign UnionCanton(Color field)
    {
        Color red = Hex(0xC8102E);
        // White goes before red, so a border of 0.085 − 0.05 = 0.035 heights shows beside the
        // upright cross.
        FlagShape[] layers =
        [
            Line(Color.White, 0f, 0f, 0.5f, 0.5f, 0.05f), Line(Color.White, 0.5f, 0f, 0f, 0.5f, 0.05f),
            Line(red, 0f, 0f, 0.5f, 0.5f, 0.016f), Line(red, 0.5f, 0f, 0f, 0.5f, 0.016f),
            new FlagCross(Color.White, 0.25f, 0.25f, 0.085f), new FlagCross(red, 0.25f, 0.25f, 0.05f),
        ];
        return new FlagDesign(field, [.. layers.Select(s => (FlagShape)new FlagClip(s, 0f, 0f, 0.5f, 0.5f))]);
    }
}
