using System.Collections.Immutable;
using Brivanta.Platform;

namespace Brivanta.Game.Content.Art;

/// <summary>
/// Keepers wear a loud colour that no outfield kit uses (so they stand out against either side), picked to be
/// furthest from their own team's shirt.
/// </summary>
internal static class KeeperLooks
{
    private static readonly ImmutableArray<Color> Shirts =
    [
        Color.FromHex(0x8EE53F), // lime
        Color.FromHex(0xF0529C), // pink
        Color.FromHex(0x8A4FD8), // violet
    ];

    /// <param name="second">The computer's keeper when both sides are one team: the next colour apart, so the two
    /// keepers differ too.</param>
    public static TeamLook For(TeamLook team, bool second = false)
    {
        Color shirt = Shirts.OrderByDescending(candidate => Separation(candidate, team)).ElementAt(second ? 1 : 0);
        Color dark = ArtColor.Shade(shirt, 0.35f);
        return team with
        {
            Shirt = shirt, ShirtSecond = dark, Pattern = ShirtPattern.CollarTrim, Shorts = dark, Socks = shirt,
        };
    }

    private static float Separation(Color candidate, TeamLook team) =>
        MathF.Min(ArtColor.Distance(candidate, team.Shirt), ArtColor.Distance(candidate, team.ShirtSecond));
}
