using System.Numerics;

namespace Brivanta.Game.Content.Stadium;

/// <summary>
/// Where each face of the <see cref="Icosahedron"/> lies in the ball's picture: faces pair up in square cells of a
/// 5 × 2 grid, one in each half of the cell's diagonal, with a few pixels between so neither bleeds into the other.
/// </summary>
internal static class BallAtlas
{
    public const int Cell = 128, Width = 5 * Cell, Height = 2 * Cell;
    private const float Margin = 2f, Gap = 2f;

    /// <summary>A face's three corners in the picture, in pixels, matching the order of its corners.</summary>
    public static (Vector2 A, Vector2 B, Vector2 C) Corners(int face)
    {
        int cell = face / 2;
        var origin = new Vector2(cell % 5 * Cell, cell / 5 * Cell);
        float near = Margin, far = Cell - Margin - Gap;
        return face % 2 == 0
            ? (origin + new Vector2(near), origin + new Vector2(far, near), origin + new Vector2(near, far))
            : (origin + new Vector2(Cell - near), origin + new Vector2(Cell - far, Cell - near),
                origin + new Vector2(Cell - near, Cell - far));
    }

    /// <summary>The face a pixel is painted for: whichever half of its cell it lies in.</summary>
    public static int FaceAt(int x, int y)
    {
        int cell = y / Cell * 5 + x / Cell;
        bool upperLeft = x % Cell + y % Cell + 1 < Cell;
        return cell * 2 + (upperLeft ? 0 : 1);
    }
}
