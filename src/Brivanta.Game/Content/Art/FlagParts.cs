using System.Collections.Immutable;
using System.Numerics;
using Brivanta.Platform;

namespace Brivanta.Game.Content.Art;

/// <summary>Builders for the pieces national flags share. Repeat a colour to make a band twice as wide.</summary>
internal static class FlagParts
{
    public static Color Hex(uint rgb) => Color.FromHex(rgb);

    public static FlagDesign Horizontal(params Color[] bands) =>
        Bands(bands, i => new FlagRect(bands[i], 0f, i / (float)bands.Length, 1f, (i + 1f) / bands.Length));

    public static FlagDesign Vertical(params Color[] bands) =>
        Bands(bands, i => new FlagRect(bands[i], i / (float)bands.Length, 0f, (i + 1f) / bands.Length, 1f));

    /// <summary>A band <paramref name="halfWidth"/> flag fractions either side of a line between two points.</summary>
    public static FlagPolygon Line(Color color, float x0, float y0, float x1, float y1, float halfWidth)
    {
        var along = Vector2.Normalize(new Vector2(x1 - x0, y1 - y0));
        var side = new Vector2(-along.Y, along.X) * halfWidth;
        Vector2 a = new(x0, y0), b = new(x1, y1);
        return new FlagPolygon(color, [a + side, b + side, b - side, a - side]);
    }

    public static FlagPolygon Polygon(Color color, params float[] xy) =>
        new(color, [.. Enumerable.Range(0, xy.Length / 2).Select(i => new Vector2(xy[2 * i], xy[2 * i + 1]))]);

    /// <summary>
    /// A <paramref name="size"/> × <paramref name="size"/> checkerboard with <paramref name="first"/> in its top-left
    /// square, on a border of <paramref name="second"/>.
    /// </summary>
    public static FlagShape[] Checks(
        Color first, Color second, float x0, float y0, float x1, float y1, int size, float border)
    {
        float w = (x1 - x0) / size, h = (y1 - y0) / size;
        var squares = from row in Enumerable.Range(0, size)
                      from column in Enumerable.Range(0, size)
                      where (row + column) % 2 == 0
                      select (FlagShape)new FlagRect(
                          first, x0 + column * w, y0 + row * h, x0 + (column + 1) * w, y0 + (row + 1) * h);
        return [new FlagRect(second, x0 - border, y0 - border, x1 + border, y1 + border), .. squares];
    }

    private static FlagDesign Bands(Color[] bands, Func<int, FlagShape> band) =>
        new(bands[0], [.. Enumerable.Range(1, bands.Length - 1).Select(band)]);
}
