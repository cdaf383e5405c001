/*
 * Fills the picture rows between the sky and the pitch, one row per call. PaintRow turns the row
 * index into a fraction of the height and picks the roof, a tier of crowd, the lit ribbon between
 * the tiers or the boards. Nothing is kept between calls, and the crowd's variation comes from
 * hashing cell coordinates, so rows can be painted in any order. Each call overwrites the whole
 * row, so MenuBackdrop adds the floodlight glow afterwards.
 */
using System.Collections.Immutable;
using System.Numerics;
using System.Runtime.CompilerServices;
using Brivanta.Platform;

namespace Brivanta.Game.Content.Art;

/// <summary>
/// The stand across the pitch: roof, two tiers of dimly lit spectators as tiny coloured dots, and the advertising
/// boards along the far touchline. Rows are given as fractions of the picture height.
/// </summary>
internal sealed class StadiumStand
{
    /// <summary>
    /// MenuBackdrop uses these two limits to choose the painter for a row, and StadiumLights ends
    /// its sky gradient at RoofTop. The limits between them must stay in ascending order, as the
    /// switch takes the first match.
    /// </summary>
    public const float RoofTop = 0.11f;
    public const float BoardsBottom = 0.41f;
    private const float RoofBottom = 0.145f;
    private const float UpperBottom = 0.255f;
    private const float LowerTop = 0.27f;
    private const float BoardsTop = 0.385f;

    private static readonly Vector3 Roof = new(12f, 14f, 20f);
    private static readonly Vector3 Seats = new(16f, 20f, 31f);
    private static readonly Vector3 Ribbon = new(30f, 70f, 130f);
    private static readonly ImmutableArray<Vector3> Shirts =
    [
        new(200f, 40f, 45f), new(230f, 230f, 230f), new(40f, 80f, 190f), new(240f, 200f, 40f),
        new(40f, 150f, 70f), new(230f, 120f, 40f), new(120f, 190f, 230f), new(60f, 60f, 70f), new(200f, 150f, 120f),
    ];
    private static readonly ImmutableArray<Vector3> Boards =
        [new(20f, 60f, 120f), new(18f, 90f, 90f), new(110f, 24f, 36f)];

    private readonly float _height;

    public StadiumStand(int height) => _height = height;

    public void PaintRow(int y, Span<Vector3> row)
    {
        float f = (y + 0.5f) / _height;
        switch (f)
        {
            case < RoofBottom:
                // The roof brightens downwards, from its base colour at the top edge to 3.5 times
                // that at the bottom.
                row.Fill(Roof * (1f + 2.5f * Smooth((f - RoofTop) / (RoofBottom - RoofTop))));
                break;
            case < UpperBottom:
                Crowd(y + 0.5f, RoofBottom * _height, 0.0068f * _height, 1u, row);
                break;
            case < LowerTop:
                // Half a sine wave: 0.6 of the colour at both edges, full in the middle.
                row.Fill(Ribbon * (0.6f + 0.4f * MathF.Sin((f - UpperBottom) / (LowerTop - UpperBottom) * MathF.PI)));
                break;
            case < BoardsTop:
                Crowd(y + 0.5f, LowerTop * _height, 0.0084f * _height, 2u, row);
                break;
            default:
                Board((f - BoardsTop) / (BoardsBottom - BoardsTop), row);
                break;
        }
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);

    // One spectator per cell, jittered and sometimes missing, so the rows never look like a grid.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Crowd(float y, float top, float rowHeight, uint seed, Span<Vector3> row)
    {
        int line = (int)((y - top) / rowHeight);
        // Each line of spectators is shifted sideways by its own fraction of a cell, so heads do
        // not line up in columns.
        float cellWidth = rowHeight * 0.95f, shift = ArtNoise.Unit(line, 0, seed) * cellWidth;
        Vector3 seat = Seats * (0.8f + 0.2f * ((y - top) / rowHeight - line));
        for (int x = 0; x < row.Length; x++)
        {
            float shifted = x + 0.5f + shift;
            int column = (int)(shifted / cellWidth);
            uint h = ArtNoise.Hash(column, line, seed);
            // The low byte decides whether a seat is empty: 201 to 255, or 55 of 256 values.
            if ((h & 0xFF) > 200)
            {
                row[x] = seat;
                continue;
            }
            // Offsets reach at most 0.15 of a cell either way. A pixel tests only the spectator of
            // its own cell, so larger offsets would cut dots off at cell borders.
            float jitterX = ((h >> 8 & 0xFF) / 255f - 0.5f) * 0.3f, jitterY = ((h >> 16 & 0xFF) / 255f - 0.5f) * 0.3f;
            float dx = shifted - (column + 0.5f + jitterX) * cellWidth;
            float dy = y - (top + (line + 0.45f + jitterY) * rowHeight);
            // The dot's radius is 0.36 of the row height, about 1.3 pixels in the upper tier at
            // height 540, with a one-pixel soft edge.
            float coverage = Math.Clamp(rowHeight * 0.36f + 0.5f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
            Vector3 shirt = Shirts[(int)(h >> 24) % Shirts.Length] * (0.32f + 0.16f * ((h >> 20 & 0xF) / 15f));
            row[x] = PortableMath.Lerp(seat, shirt, coverage);
        }
    }

    private static void Board(float t, Span<Vector3> row)
    {
        // At least 1, so a row under 8 pixels wide does not divide by zero; at 960 wide each board
        // is 120 pixels.
        int panelWidth = Math.Max(1, row.Length / 8);
        for (int x = 0; x < row.Length; x++)
        {
            Vector3 panel = Boards[x / panelWidth % Boards.Length] * 0.5f;
            // The top 12% is a bright edge at 1.1 times the listed colour, since the panel was
            // halved first.
            row[x] = t < 0.12f ? panel * 2.2f : panel * (1f - 0.3f * t);
        }
    }
}
