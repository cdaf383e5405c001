using System.Collections.Immutable;
using System.Numerics;

namespace Brivanta.Game.Content.Stadium;

/// <summary>
/// The unit icosahedron the ball is built on: 12 corners and 20 faces, each face's corners running
/// counter-clockwise seen from outside. A classic ball's black patches sit on its corners.
/// </summary>
internal static class Icosahedron
{
    public static readonly ImmutableArray<Vector3> Corners = MakeCorners();

    public static readonly ImmutableArray<(int A, int B, int C)> Faces = MakeFaces();

    /// <summary>Pairs of corners joined by an edge.</summary>
    public static readonly ImmutableArray<(int A, int B)> Edges =
        [.. Faces.SelectMany(f => new[] { (f.A, f.B), (f.B, f.C), (f.C, f.A) }).Where(e => e.Item1 < e.Item2)];

    private static ImmutableArray<Vector3> MakeCorners()
    {
        float phi = (1f + MathF.Sqrt(5f)) / 2f;
        var corners = new List<Vector3>();
        foreach (float a in (ReadOnlySpan<float>)[-1f, 1f])
            foreach (float b in (ReadOnlySpan<float>)[-phi, phi])
            {
                corners.Add(Vector3.Normalize(new Vector3(0f, a, b)));
                corners.Add(Vector3.Normalize(new Vector3(a, b, 0f)));
                corners.Add(Vector3.Normalize(new Vector3(b, 0f, a)));
            }
        return [.. corners];
    }

    // Every three corners that are all neighbours make a face.
    private static ImmutableArray<(int, int, int)> MakeFaces()
    {
        float edge = Vector3.Distance(Corners[0], Corners.Skip(1).MinBy(c => Vector3.Distance(Corners[0], c)));
        bool Near(int i, int j) => Vector3.Distance(Corners[i], Corners[j]) < edge * 1.01f;
        var faces = new List<(int, int, int)>();
        for (int a = 0; a < Corners.Length; a++)
            for (int b = a + 1; b < Corners.Length; b++)
                for (int c = b + 1; c < Corners.Length; c++)
                    if (Near(a, b) && Near(b, c) && Near(a, c))
                        faces.Add(Outward(a, b, c));
        return [.. faces];
    }

    private static (int, int, int) Outward(int a, int b, int c)
    {
        Vector3 facing = Vector3.Cross(Corners[b] - Corners[a], Corners[c] - Corners[a]);
        return Vector3.Dot(facing, Corners[a]) > 0f ? (a, b, c) : (a, c, b);
    }
}
