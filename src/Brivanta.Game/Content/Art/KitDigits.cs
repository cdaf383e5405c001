/*
 * Draws a shirt number straight into a texture from glyphs held as 15-bit masks. Paint turns the
 * number into decimal digits, centres the run and hands each digit to PaintGlyph, which draws
 * every set bit as a 2 × 2 block. The number must not be negative, because a minus sign has no
 * glyph to index.
 */
using System.Collections.Immutable;
using Brivanta.Platform;

namespace Brivanta.Game.Content.Art;

/// <summary>A 3 × 5 pixel digit font, drawn at double size, for shirt numbers.</summary>
internal static class KitDigits
{
    private const int Scale = 2;
    private const int Gap = 2;

    // One row per three bits, top row in the highest bits.
    private static readonly ImmutableArray<ushort> Glyphs =
    [
        0b111_101_101_101_111, 0b010_110_010_010_111, 0b111_001_111_100_111, 0b111_001_111_001_111,
        0b101_101_111_001_001, 0b111_100_111_001_111, 0b111_100_111_101_111, 0b111_001_010_010_010,
        0b111_101_111_101_111, 0b111_101_111_001_111,
    ];

    /// <summary>Draws <paramref name="number"/> centred across <paramref name="area"/>.</summary>
    public static void Paint(Texture texture, int number, PixelRect area, int top, Color color)
    {
        string digits = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The gap counts only between digits: 10 is 14 pixels wide and starts 3 pixels into a
        // 20-pixel area, while 1 is 6 wide and starts at 7.
        int width = digits.Length * 3 * Scale + (digits.Length - 1) * Gap;
        int left = area.X + (area.Width - width) / 2;
        for (int i = 0; i < digits.Length; i++)
            PaintGlyph(texture, Glyphs[digits[i] - '0'], left + i * (3 * Scale + Gap), top, color);
    }

    private static void PaintGlyph(Texture texture, ushort glyph, int left, int top, Color color)
    {
        // Bit 14 is the top-left cell and bit 0 the bottom-right.
        for (int row = 0; row < 5; row++)
            for (int column = 0; column < 3; column++)
                if ((glyph >> (14 - row * 3 - column) & 1) != 0)
                    FillBlock(texture, left + column * Scale, top + row * Scale, color);
    }

    private static void FillBlock(Texture texture, int x, int y, Color color)
    {
        for (int dy = 0; dy < Scale; dy++)
            for (int dx = 0; dx < Scale; dx++)
                texture.SetPixel(x + dx, y + dy, color);
    }
}
