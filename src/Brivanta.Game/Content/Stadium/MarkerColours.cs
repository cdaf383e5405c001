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
}
