using System.Numerics;
using Brivanta.Game.Content.Art;
using Brivanta.Platform;

namespace Brivanta.Game.Content.Stadium;

/// <summary>A flat rectangle split into a grid of quads, all with one normal.</summary>
internal static class Patch
{
    /// <summary>
    /// Adds the grid spanned by <paramref name="across"/> and <paramref name="up"/> from <paramref name="corner"/>,
    /// with <paramref name="uv"/> on it upright: the corner is the bottom-left of the picture (U0, V1) and
    /// <paramref name="up"/> leads to its top (V0). Vertices are added row by row from the corner; returns the first
    /// one's index.
    /// </summary>
    public static int Add(MeshBuilder builder, Vector3 corner, Vector3 across, Vector3 up, Vector3 normal,
        (int Columns, int Rows) cells, UvRect uv)
    {
        int first = builder.VertexCount;
        for (int j = 0; j <= cells.Rows; j++)
            for (int i = 0; i <= cells.Columns; i++)
            {
                float s = i / (float)cells.Columns, t = j / (float)cells.Rows;
                builder.Vertex(corner + across * s + up * t, normal,
                    new Vector2(PortableMath.Lerp(uv.U0, uv.U1, s), PortableMath.Lerp(uv.V1, uv.V0, t)));
            }
        int stride = cells.Columns + 1;
        for (int j = 0; j < cells.Rows; j++)
            for (int i = 0; i < cells.Columns; i++)
            {
                int a = first + j * stride + i;
                builder.Quad(a, a + 1, a + stride + 1, a + stride);
            }
        return first;
    }

    /// <summary>One quad with the whole of <paramref name="uv"/> on it.</summary>
    public static int Add(MeshBuilder builder, Vector3 corner, Vector3 across, Vector3 up, Vector3 normal, UvRect uv) =>
        Add(builder, corner, across, up, normal, (1, 1), uv);
}
