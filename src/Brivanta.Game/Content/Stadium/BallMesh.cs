using System.Numerics;
using Brivanta.Platform;

namespace Brivanta.Game.Content.Stadium;

/// <summary>
/// The ball: an icosahedron with each face cut into 16 (an icosphere of two subdivisions) pushed out onto a sphere
/// of <see cref="PitchLayout.BallRadius"/>, centred on the origin, smooth normals. Each face keeps its own vertices
/// so it can have its own patch of <see cref="BallTexture"/>.
/// </summary>
public static class BallMesh
{
    /// <summary>Cuts along each edge of a face.</summary>
    public const int Segments = 4;

    public static Mesh Create()
    {
        var builder = new MeshBuilder();
        for (int face = 0; face < Icosahedron.Faces.Length; face++)
            Face(builder, face);
        return builder.Build("ball");
    }

    // A triangular grid over the face, row j from corner A towards corner C, i across towards corner B.
    private static void Face(MeshBuilder builder, int face)
    {
        var (a, b, c) = Icosahedron.Faces[face];
        var uv = BallAtlas.Corners(face);
        var size = new Vector2(BallAtlas.Width, BallAtlas.Height);
        int first = builder.VertexCount;
        for (int j = 0; j <= Segments; j++)
            for (int i = 0; i <= Segments - j; i++)
            {
                float wb = i / (float)Segments, wc = j / (float)Segments, wa = 1f - wb - wc;
                Vector3 direction = Vector3.Normalize(
                    wa * Icosahedron.Corners[a] + wb * Icosahedron.Corners[b] + wc * Icosahedron.Corners[c]);
                Vector2 texel = wa * uv.A + wb * uv.B + wc * uv.C;
                builder.Vertex(direction * PitchLayout.BallRadius, direction, texel / size);
            }
        for (int j = 0, row = first; j < Segments; row += Segments + 1 - j, j++)
        {
            int next = row + Segments + 1 - j;
            for (int i = 0; i < Segments - j; i++)
            {
                builder.Triangle(row + i, row + i + 1, next + i);
                if (i < Segments - j - 1)
                    builder.Triangle(row + i + 1, next + i + 1, next + i);
            }
        }
    }
}
