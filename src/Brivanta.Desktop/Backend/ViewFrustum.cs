using System.Numerics;
using Brivanta.Platform;

namespace Brivanta.Desktop;

/// <summary>
/// The six planes of what a camera sees, taken from its projection × view (Raylib's layout, see
/// <see cref="CameraMatrices"/>). The renderer leaves out what lies wholly outside: a software renderer spends
/// its main thread on every vertex it is given, seen or not.
/// </summary>
internal readonly struct ViewFrustum
{
    private readonly Plane _left, _right, _bottom, _top, _near, _far;

    public ViewFrustum(Matrix4x4 projectionView)
    {
        var m = projectionView;
        var x = new Vector4(m.M11, m.M12, m.M13, m.M14);
        var y = new Vector4(m.M21, m.M22, m.M23, m.M24);
        var z = new Vector4(m.M31, m.M32, m.M33, m.M34);
        var w = new Vector4(m.M41, m.M42, m.M43, m.M44);
        // A point is inside when −w ≤ x, y, z ≤ w in clip space; each inequality is a plane in the world.
        _left = Inside(w + x);
        _right = Inside(w - x);
        _bottom = Inside(w + y);
        _top = Inside(w - y);
        _near = Inside(w + z);
        _far = Inside(w - z);
    }

    /// <summary>False only when the whole of <paramref name="sphere"/> lies outside one of the planes.</summary>
    public bool Sees(BoundingSphere sphere) =>
        Reaches(_left, sphere) && Reaches(_right, sphere) && Reaches(_bottom, sphere) &&
        Reaches(_top, sphere) && Reaches(_near, sphere) && Reaches(_far, sphere);

    private static Plane Inside(Vector4 coefficients) => Plane.Normalize(new Plane(coefficients));

    private static bool Reaches(Plane plane, BoundingSphere sphere) =>
        Plane.DotCoordinate(plane, sphere.Center) >= -sphere.Radius;
}
