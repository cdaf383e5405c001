using System.Numerics;

namespace Brivanta.Platform;

/// <summary>
/// The vector and matrix arithmetic whose result must not depend on the processor. The framework's own blends,
/// matrix products and point transforms use a fused multiply-add where the processor has one (and only then), and
/// its matrix inverse takes another path with or without vector instructions, so the same seed would play another
/// match on another machine. Here every step is a single rounded multiply or add, in a fixed order: the bits are
/// the same on every processor, with or without vector instructions, compiled ahead of time or not. The runtime and
/// the game refuse the framework's versions (src/BannedSymbols.txt).
/// </summary>
/// <remarks>
/// Everything else the game uses of System.Numerics is already the same everywhere: element-wise arithmetic, dot
/// products, lengths and normalising (summed in one order on every path), cross products, and quaternion products
/// and rotations (their fused steps multiply by ±1, which rounds nothing).
/// </remarks>
public static class PortableMath
{
    /// <summary><paramref name="a"/> when <paramref name="t"/> is 0, <paramref name="b"/> when it is 1 (not clamped).</summary>
    public static float Lerp(float a, float b, float t) => a * (1f - t) + b * t;

    /// <inheritdoc cref="Lerp(float, float, float)"/>
    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => a * (1f - t) + b * t;

    /// <inheritdoc cref="Lerp(float, float, float)"/>
    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => a * (1f - t) + b * t;

    /// <inheritdoc cref="Lerp(float, float, float)"/>
    public static Vector4 Lerp(Vector4 a, Vector4 b, float t) => a * (1f - t) + b * t;

    /// <summary>The normalised blend of two rotations the short way round.</summary>
    public static Quaternion Lerp(Quaternion a, Quaternion b, float t)
    {
        if (Quaternion.Dot(a, b) < 0f) b = -b;
        return Quaternion.Normalize(a * (1f - t) + b * t);
    }

    /// <summary>The point <paramref name="v"/> placed by <paramref name="m"/> (row vector, translation in the last row).</summary>
    public static Vector3 TransformPoint(Vector3 v, in Matrix4x4 m) => new(
        v.X * m.M11 + v.Y * m.M21 + v.Z * m.M31 + m.M41,
        v.X * m.M12 + v.Y * m.M22 + v.Z * m.M32 + m.M42,
        v.X * m.M13 + v.Y * m.M23 + v.Z * m.M33 + m.M43);

    /// <summary>The direction <paramref name="v"/> turned and scaled by <paramref name="m"/>, without its translation.</summary>
    public static Vector3 TransformDirection(Vector3 v, in Matrix4x4 m) => new(
        v.X * m.M11 + v.Y * m.M21 + v.Z * m.M31,
        v.X * m.M12 + v.Y * m.M22 + v.Z * m.M32,
        v.X * m.M13 + v.Y * m.M23 + v.Z * m.M33);

    /// <summary><paramref name="a"/> then <paramref name="b"/>, as the row-vector product a × b.</summary>
    public static Matrix4x4 Multiply(in Matrix4x4 a, in Matrix4x4 b) => new()
    {
        X = Row(a.X, b),
        Y = Row(a.Y, b),
        Z = Row(a.Z, b),
        W = Row(a.W, b),
    };

    private static Vector4 Row(Vector4 r, in Matrix4x4 m) => m.X * r.X + m.Y * r.Y + m.Z * r.Z + m.W * r.W;

    /// <summary>
    /// The inverse of <paramref name="m"/>, by cofactors; false (and every element NaN) when it has none.
    /// </summary>
    public static bool Invert(in Matrix4x4 m, out Matrix4x4 inverse)
    {
        // The 2 × 2 determinants of the top two rows and of the bottom two, each pair of columns once.
        float s0 = m.M11 * m.M22 - m.M21 * m.M12, s1 = m.M11 * m.M23 - m.M21 * m.M13, s2 = m.M11 * m.M24 - m.M21 * m.M14;
        float s3 = m.M12 * m.M23 - m.M22 * m.M13, s4 = m.M12 * m.M24 - m.M22 * m.M14, s5 = m.M13 * m.M24 - m.M23 * m.M14;
        float c5 = m.M33 * m.M44 - m.M43 * m.M34, c4 = m.M32 * m.M44 - m.M42 * m.M34, c3 = m.M32 * m.M43 - m.M42 * m.M33;
        float c2 = m.M31 * m.M44 - m.M41 * m.M34, c1 = m.M31 * m.M43 - m.M41 * m.M33, c0 = m.M31 * m.M42 - m.M41 * m.M32;
        float determinant = s0 * c5 - s1 * c4 + s2 * c3 + s3 * c2 - s4 * c1 + s5 * c0;
        if (!(MathF.Abs(determinant) >= float.Epsilon))
        {
            inverse = new Matrix4x4 { X = new(float.NaN), Y = new(float.NaN), Z = new(float.NaN), W = new(float.NaN) };
            return false;
        }
        float d = 1f / determinant;
        inverse = new Matrix4x4(
            (m.M22 * c5 - m.M23 * c4 + m.M24 * c3) * d,
            (-m.M12 * c5 + m.M13 * c4 - m.M14 * c3) * d,
            (m.M42 * s5 - m.M43 * s4 + m.M44 * s3) * d,
            (-m.M32 * s5 + m.M33 * s4 - m.M34 * s3) * d,
            (-m.M21 * c5 + m.M23 * c2 - m.M24 * c1) * d,
            (m.M11 * c5 - m.M13 * c2 + m.M14 * c1) * d,
            (-m.M41 * s5 + m.M43 * s2 - m.M44 * s1) * d,
            (m.M31 * s5 - m.M33 * s2 + m.M34 * s1) * d,
            (m.M21 * c4 - m.M22 * c2 + m.M24 * c0) * d,
            (-m.M11 * c4 + m.M12 * c2 - m.M14 * c0) * d,
            (m.M41 * s4 - m.M42 * s2 + m.M44 * s0) * d,
            (-m.M31 * s4 + m.M32 * s2 - m.M34 * s0) * d,
            (-m.M21 * c3 + m.M22 * c1 - m.M23 * c0) * d,
            (m.M11 * c3 - m.M12 * c1 + m.M13 * c0) * d,
            (-m.M41 * s3 + m.M42 * s1 - m.M43 * s0) * d,
            (m.M31 * s3 - m.M32 * s1 + m.M33 * s0) * d);
        return true;
    }
}
