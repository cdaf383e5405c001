using System.Collections.Immutable;
using Brivanta.Platform;

namespace Brivanta.Game.Content.Art;

/// <summary>
/// The keepers' kits: loud colours that no outfield kit uses, so a keeper stands out against either side. Each team
/// likes them in the order of how far they are from its own shirt; which one a keeper wears is chosen per match
/// (see <see cref="KitContrast"/>).
/// </summary>
internal static class KeeperLooks
{
    private static readonly ImmutableArray<(string Name, Color Shirt)> Shirts =
    [
        ("lime", Color.FromHex(0x8EE53F)),
        ("pink", Color.FromHex(0xF0529C)),
        ("violet", Color.FromHex(0x8A4FD8)),
    ];

    /// <summary>The keepers' kits, one per colour. They carry no flag of their own: a plain one of the shirt colour.</summary>
    public static ImmutableArray<TeamLook> All { get; } = [.. Shirts.Select(s => Kit(s.Name, s.Shirt))];

    /// <summary>The keepers' kits (indices into <see cref="All"/>) in the order <paramref name="team"/> likes them.</summary>
    public static IEnumerable<int> Preference(TeamLook team) =>
        Enumerable.Range(0, All.Length).OrderByDescending(i => Separation(All[i].Shirt, team));

    private static TeamLook Kit(string name, Color shirt)
    {
        Color dark = ArtColor.Shade(shirt, 0.35f);
        return new TeamLook($"keeper_{name}", shirt, dark, ShirtPattern.CollarTrim, dark, shirt, new FlagDesign(shirt, []));
    }

    private static float Separation(Color candidate, TeamLook team) =>
        MathF.Min(ArtColor.Distance(candidate, team.Shirt), ArtColor.Distance(candidate, team.ShirtSecond));
}
