using Brivanta.Game.Content.Stadium;
using Brivanta.Platform;

namespace Brivanta.Tests.Content;

/// <summary>
/// The steered footballer's marker stands out from the grass in every colour it can take, by the contrast of
/// luminance the guidelines for graphics ask (WCAG 2.1, non-text contrast: 3 : 1), whatever the colour vision.
/// </summary>
public class MarkerContrastTests
{
    /// <summary>The match lights the grass brighter than it is painted: on screen it measures up to a quarter more.</summary>
    private const float LitAtMost = 1.25f;

    [Fact]
    public void Every_marker_colour_is_outlined_in_a_dark_that_stands_out_from_every_grass_of_the_pitch()
    {
        var (darkest, lightest) = GrassExtremes(PitchTexture.Paint(4));
        Color[] grasses = [darkest, lightest, Scale(darkest, LitAtMost), Scale(lightest, LitAtMost)];
        foreach (var (word, colour) in MarkerColours.All)
        {
            // The marker is painted white and dark and tinted with its colour.
            var rim = Tint(MarkerColours.Outline, colour);
            Assert.All(grasses, grass => Assert.True(Contrast(rim, grass) >= 3, $"{word}: outline {Contrast(rim, grass):0.00} : 1 on {grass}"));
            Assert.True(Contrast(colour, rim) >= 4.5, $"{word}: {Contrast(colour, rim):0.00} : 1 against its outline");
        }
    }

    [Fact]
    public void The_ring_and_the_arrow_are_white_inside_their_dark_outline()
    {
        var ring = SelectionRingTexture.Paint(64);
        var arrow = MarkerArrowTexture.Paint(64);
        foreach (var picture in new[] { ring, arrow })
        {
            var opaque = Enumerable.Range(0, 64 * 64).Select(i => picture.GetPixel(i % 64, i / 64)).Where(c => c.A == 255).ToList();
            Assert.Contains(opaque, c => c is { R: 255, G: 255, B: 255 });
            Assert.Contains(opaque, c => c == MarkerColours.Outline);
        }
        // The arrow points down: its tip, in the middle of the bottom, is its only part in the lowest rows.
        Assert.True(arrow.GetPixel(32, 58).A > 0 && arrow.GetPixel(8, 58).A == 0 && arrow.GetPixel(56, 58).A == 0);
    }

    private static (Color Darkest, Color Lightest) GrassExtremes(Texture pitch)
    {
        var grass = new List<Color>();
        for (int y = 0; y < pitch.Height; y++)
            for (int x = 0; x < pitch.Width; x++)
            {
                var c = pitch.GetPixel(x, y);
                // Chalk lines and their blended edges are near white; the grass is green.
                if (c.G > c.R + 40 && c.G > c.B + 40) grass.Add(c);
            }
        return (grass.MinBy(Luminance), grass.MaxBy(Luminance));
    }

    private static Color Tint(Color c, Color by) => new((byte)(c.R * by.R / 255), (byte)(c.G * by.G / 255), (byte)(c.B * by.B / 255));

    private static Color Scale(Color c, float k) =>
        new((byte)Math.Min(255, c.R * k), (byte)Math.Min(255, c.G * k), (byte)Math.Min(255, c.B * k));

    /// <summary>The contrast ratio of two colours, 1 to 21.</summary>
    internal static double Contrast(Color a, Color b)
    {
        double la = Luminance(a), lb = Luminance(b);
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    /// <summary>Relative luminance of an sRGB colour.</summary>
    internal static double Luminance(Color c)
    {
        static double Linear(byte v) => v / 255.0 <= 0.04045 ? v / 255.0 / 12.92 : Math.Pow((v / 255.0 + 0.055) / 1.055, 2.4);
        return 0.2126 * Linear(c.R) + 0.7152 * Linear(c.G) + 0.0722 * Linear(c.B);
    }
}
