using Brivanta.Platform;

namespace Brivanta.Game.Content.Art;

/// <summary>
/// How far apart two kits look on the pitch: the CIEDE2000 difference between their main colours, the closest pair
/// counting. A shirt's main colours are its own colour and, when its pattern spreads the second colour over the
/// shirt (stripes, hoops, checks, halves, a sash), that one too; a collar, cuffs or a chest band are trim.
/// </summary>
internal static class KitContrast
{
    /// <summary>The least difference between the two sides' outfield kits.</summary>
    public const double OutfieldApart = 25;

    /// <summary>The least difference between a keeper's kit and either outfield kit, and between the two keepers.</summary>
    public const double KeeperApart = 20;

    /// <summary>The least difference between a second kit's shirt and either green of the grass.</summary>
    public const double GrassApart = 20;

    /// <summary>The colours a kit is told by at a glance.</summary>
    public static Color[] MainColors(TeamLook kit) =>
        ShirtPatterns.IsAllOver(kit.Pattern) ? [kit.Shirt, kit.ShirtSecond] : [kit.Shirt];

    public static double Between(TeamLook a, TeamLook b) => new KitColors(a).Apart(new KitColors(b));
}

/// <summary>
/// A kit as it is told apart, worked out once: its main colours in L*a*b*, and the keepers' kits in the order a side
/// wearing it likes them. Comparing two allocates nothing.
/// </summary>
internal sealed class KitColors(TeamLook kit)
{
    private readonly Lab[] _main = [.. KitContrast.MainColors(kit).Select(ColorDifference.ToLab)];

    /// <summary>Indices into <see cref="KeeperLooks.All"/>, the best liked first.</summary>
    public int[] KeeperLiking { get; } = [.. KeeperLooks.Preference(kit)];

    /// <summary>How far apart the closest main colours of the two kits are.</summary>
    public double Apart(KitColors other)
    {
        double least = double.MaxValue;
        foreach (var x in _main)
            foreach (var y in other._main)
                least = Math.Min(least, ColorDifference.Ciede2000(x, y));
        return least;
    }
}
