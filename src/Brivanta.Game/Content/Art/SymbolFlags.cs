using Brivanta.Platform;
using static Brivanta.Game.Content.Art.FlagParts;

namespace Brivanta.Game.Content.Art;

/// <summary>Flags built around a cross, a disc, a crescent or a triangle.</summary>
internal static class SymbolFlags
{
    // The diagonal of a 3:2 flag, along which Korea's symbol and bars are laid.
    private static readonly float KoreaDiagonal = MathF.Atan2(1f, 1.5f);

    public static readonly FlagDesign Algeria = Vertical(Hex(0x006233), Color.White).With(
        new FlagCrescent(Hex(0xD21034), 0.5f, 0.5f, 0.25f, 0.0625f, 0.2f),
        new FlagStar(Hex(0xD21034), 0.565f, 0.5f, 0.11f));

    public static readonly FlagDesign Bosnia = new FlagDesign(Hex(0x002395), []).With(
        [Polygon(Hex(0xFECB00), 0.27f, 0f, 0.73f, 0f, 0.73f, 1f), .. BosniaStars()]);

    public static readonly FlagDesign Brazil = new FlagDesign(Hex(0x009C3B), []).With(
        Polygon(Hex(0xFFDF00), 0.085f, 0.5f, 0.5f, 0.12f, 0.915f, 0.5f, 0.5f, 0.88f),
        new FlagDisc(Hex(0x002776), 0.5f, 0.5f, 0.25f));

    public static readonly FlagDesign England = new FlagDesign(Color.White, []).With(
        new FlagCross(Hex(0xCE1124), 0.5f, 0.5f, 0.1f));

    public static readonly FlagDesign Japan = new FlagDesign(Color.White, []).With(
        new FlagDisc(Hex(0xBC002D), 0.5f, 0.5f, 0.3f));

    public static readonly FlagDesign Korea = new FlagDesign(Color.White, []).With(
        [
            new FlagDisc(Hex(0x0047A0), 0.5f, 0.5f, 0.25f),
            new FlagTaegeuk(Hex(0xCD2E3A), 0.5f, 0.5f, 0.25f, KoreaDiagonal),
            .. Trigram(-1f, -1f), .. Trigram(1f, 1f), .. Trigram(1f, -1f), .. Trigram(-1f, 1f),
        ]);

    public static readonly FlagDesign Portugal =
        Vertical(Hex(0x006600), Hex(0x006600), Hex(0xFF0000), Hex(0xFF0000), Hex(0xFF0000)).With(
        new FlagDisc(Hex(0xFFE000), 0.4f, 0.5f, 0.2f),
        new FlagDisc(Color.White, 0.4f, 0.5f, 0.115f),
        new FlagDisc(Hex(0xFF0000), 0.4f, 0.5f, 0.085f));

    public static readonly FlagDesign Switzerland = new FlagDesign(Hex(0xDA291C), []).With(
        new FlagCross(Color.White, 0.5f, 0.5f, 0.094f, 0.3125f));

    // Stars run parallel to the triangle's long side, half-cut at both ends as on the real flag.
    private static IEnumerable<FlagShape> BosniaStars() =>
        Enumerable.Range(0, 9).Select(i => (FlagShape)new FlagStar(Color.White, 0.17f + 0.46f * i / 8f, i / 8f, 0.07f));

    // Three bars across the diagonal, in the quadrant (sx, sy) of a 3:2 flag.
    private static IEnumerable<FlagShape> Trigram(float sx, float sy)
    {
        float along = MathF.Atan2(sy, sx * 1.5f);
        return Enumerable.Range(-1, 3).Select(i =>
        {
            float reach = 0.42f + i * 0.065f;
            float x = 0.5f + MathF.Cos(along) * reach / 1.5f, y = 0.5f + MathF.Sin(along) * reach;
            return (FlagShape)new FlagBar(Hex(0x111111), x, y, 0.125f, 0.022f, along + MathF.PI / 2f);
        });
    }
}
