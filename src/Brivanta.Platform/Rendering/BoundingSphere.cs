using System.Numerics;

namespace Brivanta.Platform;

/// <summary>A ball that holds a mesh: cheap to place in the world and to test against what a camera sees.</summary>
public readonly record struct BoundingSphere(Vector3 Center, float Radius)
{
    /// <summary>The sphere centred on the points' box, just large enough for the farthest point.</summary>
    public static BoundingSphere Around(ReadOnlySpan<Vector3> points)
    {
        if (points.IsEmpty) return default;
        Vector3 min = points[0], max = points[0];
        foreach (var p in points)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        var center = (min + max) * 0.5f;
        float farthest = 0;
        foreach (var p in points) farthest = MathF.Max(farthest, Vector3.DistanceSquared(center, p));
        return new BoundingSphere(center, MathF.Sqrt(farthest));
    }

    /// <summary>This sphere carried by <paramref name="placement"/> (a row-vector world matrix, scale included).</summary>
    public BoundingSphere Transformed(in Matrix4x4 placement)
    {
        float scale = MathF.Sqrt(MathF.Max(
            new Vector3(placement.M11, placement.M12, placement.M13).LengthSquared(),
            MathF.Max(new Vector3(placement.M21, placement.M22, placement.M23).LengthSquared(),
                new Vector3(placement.M31, placement.M32, placement.M33).LengthSquared())));
        return new BoundingSphere(PortableMath.TransformPoint(Center, placement), Radius * scale);
    }
}
