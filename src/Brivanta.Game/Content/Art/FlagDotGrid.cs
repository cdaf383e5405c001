using Brivanta.Platform;

namespace Brivanta.Game.Content.Art;

/// <summary>
/// Dots on the even cells of a <paramref name="Columns"/> × <paramref name="Rows"/> grid over a rectangle, so rows
/// alternate like the stars of a canton. <paramref name="Radius"/> is in heights.
/// </summary>
public sealed record FlagDotGrid(
    Color Color, float X0, float Y0, float X1, float Y1, int Columns, int Rows, float Radius) : FlagShape(Color)
{
    public override bool Contains(float x, float y, float aspect)
    {
        if (x < X0 || x >= X1 || y < Y0 || y >= Y1)
            return false;
        float cellW = (X1 - X0) / Columns, cellH = (Y1 - Y0) / Rows;
        int column = (int)((x - X0) / cellW), row = (int)((y - Y0) / cellH);
        if ((column + row) % 2 != 0)
            return false;
        float dx = (x - (X0 + (column + 0.5f) * cellW)) * aspect, dy = y - (Y0 + (row + 0.5f) * cellH);
        return dx * dx + dy * dy < Radius * Radius;
    }
}
