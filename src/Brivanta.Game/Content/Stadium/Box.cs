using System.Numerics;
using Brivanta.Game.Content.Art;

namespace Brivanta.Game.Content.Stadium;

/// <summary>An axis-aligned box (in the builder's placement) with flat faces.</summary>
internal static class Box
{
    /// <summary>
    /// Adds the faces of the box from <paramref name="min"/> to <paramref name="max"/> for which
    /// <paramref name="faceUv"/> gives texture coordinates when asked with the face's outward normal; the others are
    /// left out. On the upright faces the top of the picture is up.
    /// </summary>
    public static void Add(MeshBuilder builder, Vector3 min, Vector3 max, Func<Vector3, UvRect?> faceUv)
    {
        Vector3 size = max - min;
        for (int axis = 0; axis < 3; axis++)
            foreach (float sign in (ReadOnlySpan<float>)[-1f, 1f])
            {
                Vector3 normal = Axis(axis) * sign;
                if (faceUv(normal) is not { } uv)
                    continue;
                // The face's own "up": y on the sides, z on the top and bottom.
                int upAxis = axis == 1 ? 2 : 1, acrossAxis = 3 - axis - upAxis;
                Vector3 corner = sign > 0f ? min + Axis(axis) * Component(size, axis) : min;
                Patch.Add(builder, corner, Axis(acrossAxis) * Component(size, acrossAxis),
                    Axis(upAxis) * Component(size, upAxis), normal, uv);
            }
    }

    private static Vector3 Axis(int axis) => axis switch { 0 => Vector3.UnitX, 1 => Vector3.UnitY, _ => Vector3.UnitZ };

    private static float Component(Vector3 v, int axis) => axis switch { 0 => v.X, 1 => v.Y, _ => v.Z };
}
