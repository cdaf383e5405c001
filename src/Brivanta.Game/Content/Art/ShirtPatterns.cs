using Brivanta.Platform;

namespace Brivanta.Game.Content.Art;

/// <summary>The colour of a shirt pattern at a pixel of the torso or sleeve.</summary>
internal static class ShirtPatterns
{
    private const int Stripe = 4;

    /// <param name="x">Column within the front or back half, 0..19.</param>
    /// <param name="y">Row from the collar, 0..31.</param>
    /// <param name="back">The back half is seen from behind, so one-sided patterns are mirrored onto it.</param>
    public static Color Torso(TeamLook look, int x, int y, bool back)
    {
        int half = KitLayout.ShirtFront.Width;
        int side = back ? half - 1 - x : x;
        bool second = y == 0 || look.Pattern switch
        {
            ShirtPattern.Sash => MathF.Abs(side + y * (half / (float)KitLayout.Shirt.Height) - (half - 1)) < 3.5f,
            ShirtPattern.Halves => side >= half / 2,
            ShirtPattern.CollarTrim => y < 2 || (!back && y < 5 && MathF.Abs(x - (half - 1) / 2f) < 5 - y),
            ShirtPattern.ChestBand => !back && y is >= 9 and < 14,
            _ => Repeating(look.Pattern, x, y),
        };
        return second ? look.ShirtSecond : look.Shirt;
    }

    /// <summary>Sleeves repeat all-over patterns and end in a cuff of the trim colour.</summary>
    public static Color Sleeve(TeamLook look, int x, int y)
    {
        bool cuff = y >= KitLayout.Sleeve.Height - 3;
        return cuff || Repeating(look.Pattern, x, y) ? look.ShirtSecond : look.Shirt;
    }

    /// <summary>Whether a shirt number may fall on the second colour as well as the first.</summary>
    public static bool IsAllOver(ShirtPattern pattern) =>
        pattern is ShirtPattern.VerticalStripes or ShirtPattern.Hoops or ShirtPattern.Checks or ShirtPattern.Halves
            or ShirtPattern.Sash;

    private static bool Repeating(ShirtPattern pattern, int x, int y) => pattern switch
    {
        ShirtPattern.VerticalStripes => x / Stripe % 2 == 1,
        ShirtPattern.Hoops => y / Stripe % 2 == 1,
        ShirtPattern.Checks => (x / Stripe + y / Stripe) % 2 == 1,
        _ => false,
    };
}
