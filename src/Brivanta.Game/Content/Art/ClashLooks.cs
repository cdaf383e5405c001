using Brivanta.Game.Content.Stadium;
using Brivanta.Platform;

namespace Brivanta.Game.Content.Art;

/// <summary>
/// Every team's second kit, worn by the computer when its first is too close to the user's: a shirt far from the
/// home shirt's colours and from the grass, taken from the team's own colours where one serves, with the home shirt's
/// colour as its trim, as real change kits do. It must also stand apart from the home kit of every team it changes
/// for, so a shirt that would still clash with one of them gives way to the next.
/// </summary>
internal static class ClashLooks
{
    private static readonly Color Navy = Color.FromHex(0x1B2A4E);
    private static readonly Color Charcoal = Color.FromHex(0x23262D);

    // Further shirts, for a team whose own colours and the usual white, navy and charcoal all clash with a team it
    // meets (a red team against red-and-white checks, a blue one against blue-and-white hoops).
    private static readonly Color[] Reserve =
    [
        Color.FromHex(0x1A1A1A), Color.FromHex(0xFFD200), Color.FromHex(0x00827F), Color.FromHex(0xC8102E),
        Color.FromHex(0x5B2C83),
    ];

    /// <summary>The second kit of <paramref name="home"/>, one of the teams of <paramref name="catalogue"/>.</summary>
    public static TeamLook For(TeamLook home, IReadOnlyList<TeamLook> catalogue)
    {
        TeamLook[] changesFor =
            [home, .. catalogue.Where(other => other != home && KitContrast.Between(other, home) < KitContrast.OutfieldApart)];
        // Stripes, hoops and checks show their second colour as much as the first.
        Color[] avoid = [.. KitContrast.MainColors(home), .. PitchTexture.GrassColors];
        Color[] liked = [home.Shorts, home.ShirtSecond, Color.White, Navy, Charcoal];
        var candidates = liked.OrderByDescending(c => avoid.Min(a => ArtColor.Distance(c, a))).Append(home.Socks).Concat(Reserve);
        foreach (var shirt in candidates)
        {
            var second = Dress(home, shirt);
            if (changesFor.All(kit => KitContrast.Between(kit, second) >= KitContrast.OutfieldApart)
                && PitchTexture.GrassColors.All(grass => ColorDifference.Between(shirt, grass) >= KitContrast.GrassApart))
                return second;
        }
        throw new InvalidOperationException($"No second kit of {home.Key} stands apart from every kit it changes for.");
    }

    private static TeamLook Dress(TeamLook home, Color shirt) => home with
    {
        Shirt = shirt, ShirtSecond = home.Shirt, Pattern = ShirtPattern.CollarTrim, Shorts = shirt, Socks = shirt,
    };
}
