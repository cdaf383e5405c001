using Brivanta.Platform;

namespace Brivanta.Game.Content.Art;

/// <summary>
/// Every team's second kit, worn by the computer when both sides pick the same team: a shirt far from the home
/// shirt's colours (and from the grass), taken from the team's own colours where one serves, with the home shirt's colour
/// as its trim, as real change kits do.
/// </summary>
internal static class ClashLooks
{
    private static readonly Color Grass = Color.FromHex(0x4C8C3C);
    private static readonly Color Navy = Color.FromHex(0x1B2A4E);
    private static readonly Color Charcoal = Color.FromHex(0x23262D);

    public static TeamLook For(TeamLook home)
    {
        // Stripes, hoops and checks show their second colour as much as the first.
        Color[] avoid = ShirtPatterns.IsAllOver(home.Pattern) ? [home.Shirt, home.ShirtSecond, Grass] : [home.Shirt, Grass];
        Color[] candidates = [home.Shorts, home.ShirtSecond, Color.White, Navy, Charcoal];
        Color shirt = candidates.MaxBy(c => avoid.Min(a => ArtColor.Distance(c, a)));
        return home with
        {
            Shirt = shirt, ShirtSecond = home.Shirt, Pattern = ShirtPattern.CollarTrim, Shorts = shirt, Socks = shirt,
        };
    }
}
