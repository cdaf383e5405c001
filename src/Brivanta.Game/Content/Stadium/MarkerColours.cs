using Brivanta.Platform;

namespace Brivanta.Game.Content.Stadium;

/// <summary>
/// The colours the marker can take, each with the word that names it; the first is the game's own. Each is drawn
/// with a dark outline, which is what stands out from the grass whichever colour is chosen.
/// </summary>
public static class MarkerColours
{
    public static readonly (string Word, Color Color)[] All =
    [
        ("colourYellow", new Color(255, 222, 40)),
        ("colourWhite", new Color(255, 255, 255)),
        ("colourCyan", new Color(0, 229, 255)),
        ("colourMagenta", new Color(255, 64, 200)),
        ("colourOrange", new Color(255, 140, 0)),
    ];

    /// <summary>The outline round every marker.</summary>
    public static readonly Color Outline = new(8, 8, 10);

    public static Color Of(int index) => All[Math.Clamp(index, 0, All.Length - 1)].Color;

    /// <summary>The order the people's colours are given in after the first person's own (white, nearest the lines and the ball, comes last).</summary>
    private static readonly int[] PeopleOrder = [0, 2, 3, 4, 1];

    /// <summary>
    /// The colour of person <paramref name="index"/> (0 the first) when the first person chose colour
    /// <paramref name="chosen"/>: the first has his own, the others the next of yellow, cyan, magenta, orange and
    /// white that nobody before them has.
    /// </summary>
    public static Color OfPerson(int chosen, int index)
    {
        chosen = Math.Clamp(chosen, 0, All.Length - 1);
        if (index == 0) return All[chosen].Color;
        foreach (int colour in PeopleOrder)
        {
            if (colour == chosen) continue;
            if (--index == 0) return All[colour].Color;
        }
        return All[chosen].Color;
    }
}
