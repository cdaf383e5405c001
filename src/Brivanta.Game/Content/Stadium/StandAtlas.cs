using Brivanta.Game.Content.Art;

namespace Brivanta.Game.Content.Stadium;

/// <summary>
/// Where things lie in <see cref="StandTexture"/>: a band of spectators for each row of seats, the back row at the
/// top, and below them plain swatches for the concrete, walls, roofs and steel.
/// </summary>
internal static class StandAtlas
{
    public const int Width = 1024, Height = 256;

    /// <summary>Rows of seats the picture has bands for.</summary>
    public const int SeatRows = 10;

    /// <summary>Each band: the riser behind the seats (where bodies and heads show), then the seats.</summary>
    public const int BandPixels = 20, RiserPixels = 12;

    public const int SwatchTop = 208, SwatchBottom = 248, SwatchWidth = 256;

    public static readonly UvRect Concrete = Swatch(0);
    public static readonly UvRect Wall = Swatch(1);
    public static readonly UvRect Roof = Swatch(2);
    public static readonly UvRect Steel = Swatch(3);

    public static int BandTop(int row) => (SeatRows - 1 - row) * BandPixels;

    /// <summary>The riser behind a row of seats, from its top edge down, over a span of u along the stand.</summary>
    public static UvRect Riser(int row, float u0, float u1) =>
        new(u0, BandTop(row) / (float)Height, u1, (BandTop(row) + RiserPixels) / (float)Height);

    /// <summary>The seats of a row, from their back edge to the front.</summary>
    public static UvRect Seats(int row, float u0, float u1) =>
        new(u0, (BandTop(row) + RiserPixels) / (float)Height, u1, (BandTop(row) + BandPixels) / (float)Height);

    // Kept a few pixels inside the swatch, so filtering never reaches the next one.
    private static UvRect Swatch(int index) => new(
        (index * SwatchWidth + 8f) / Width, (SwatchTop + 6f) / Height,
        ((index + 1) * SwatchWidth - 8f) / Width, (SwatchBottom - 6f) / Height);
}
