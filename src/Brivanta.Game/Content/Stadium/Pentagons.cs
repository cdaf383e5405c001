using System.Collections.Immutable;
using System.Numerics;

namespace Brivanta.Game.Content.Stadium;

/// <summary>
/// The ball's black patches: round each corner of the <see cref="Icosahedron"/>, the pentagon whose corners lie a
/// third of the way along its five edges, as on a truncated icosahedron.
/// </summary>
internal static class Pentagons
{
    // For each corner, the planes through the centre holding its pentagon's sides, normals pointing out of it.
    private static readonly ImmutableArray<ImmutableArray<Vector3>> Sides =
        [.. Enumerable.Range(0, Icosahedron.Corners.Length).Select(SidesOf)];

    /// <summary>Roughly the angle from a point of the unit sphere to the nearest patch; negative inside one.</summary>
    public static float Distance(Vector3 p)
    {
        int nearest = 0;
        for (int i = 1; i < Icosahedron.Corners.Length; i++)
            if (Vector3.Dot(p, Icosahedron.Corners[i]) > Vector3.Dot(p, Icosahedron.Corners[nearest]))
                nearest = i;
        float distance = float.MinValue;
        foreach (Vector3 side in Sides[nearest])
            distance = MathF.Max(distance, Vector3.Dot(p, side));
        return distance;
    }

    // Each face round a corner gives one side, between the third-way points of its two edges from that corner.
    private static ImmutableArray<Vector3> SidesOf(int corner)
    {
        Vector3 centre = Icosahedron.Corners[corner];
        var sides = new List<Vector3>();
        foreach (var (a, b, c) in Icosahedron.Faces)
        {
            int[] others = [.. new[] { a, b, c }.Where(i => i != corner)];
            if (others.Length != 2)
                continue;
            Vector3 from = Vector3.Normalize(2f * centre + Icosahedron.Corners[others[0]]);
            Vector3 to = Vector3.Normalize(2f * centre + Icosahedron.Corners[others[1]]);
            Vector3 normal = Vector3.Normalize(Vector3.Cross(from, to));
            sides.Add(Vector3.Dot(normal, centre) > 0f ? -normal : normal);
        }
        return [.. sides];
    }
}
