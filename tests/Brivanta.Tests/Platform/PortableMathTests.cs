/*
 * Compares PortableMath with System.Numerics on a set of matrices, a point and some blends.
 * Matrices feeds the theory, and the two AssertClose overloads allow a rounding error that grows
 * with the expected value. The ends of a blend are compared by plain equality instead, because
 * they must be hit exactly.
 */
using System.Numerics;
using Brivanta.Platform;

namespace Brivanta.Tests.Platform;

/// <summary>
/// The processor-independent arithmetic computes what the framework's versions compute (to rounding): the same
/// row-vector convention, the same order of a product, the same inverse.
/// </summary>
public class PortableMathTests
{
    /// <summary>Placements as the scene makes them (scale, turn, move), a skewed one and one with a projective column.</summary>
    public static TheoryData<Matrix4x4> Matrices() => new()
    {
        Matrix4x4.Identity,
        Matrix4x4.CreateScale(2f, 0.5f, 3f) * Matrix4x4.CreateFromYawPitchRoll(0.7f, -0.3f, 1.9f) * Matrix4x4.CreateTranslation(4f, -2f, 30f),
        Matrix4x4.CreateFromYawPitchRoll(-2.5f, 1.2f, 0.1f) * Matrix4x4.CreateTranslation(-52.5f, 0f, 34f),
        new Matrix4x4(1f, 0.4f, 0f, 0f, 0.2f, 1.5f, -0.3f, 0f, 0f, 0.1f, 0.8f, 0f, 7f, 8f, 9f, 1f),
        new Matrix4x4(2f, 1f, 0f, 0.5f, 0f, 3f, 1f, 0f, 1f, 0f, 4f, 0.25f, 0f, 2f, 1f, 1f),
    };

    [Theory]
    [MemberData(nameof(Matrices))]
    public void Products_points_directions_and_inverses_agree_with_the_framework(Matrix4x4 m)
    {
        var other = Matrix4x4.CreateFromYawPitchRoll(0.3f, 0.9f, -0.4f) * Matrix4x4.CreateTranslation(1f, 2f, 3f);
        // Both orders are checked because a swapped product would still agree for matrices that
        // commute, such as the identity.
        AssertClose(m * other, PortableMath.Multiply(m, other));
        AssertClose(other * m, PortableMath.Multiply(other, m));
        var p = new Vector3(1.25f, -3f, 17f);
        AssertClose(Vector3.Transform(p, m), PortableMath.TransformPoint(p, m));
        AssertClose(Vector3.TransformNormal(p, m), PortableMath.TransformDirection(p, m));
        // Both inversions must succeed, so a matrix added to Matrices needs an inverse.
        Assert.True(Matrix4x4.Invert(m, out var expected));
        Assert.True(PortableMath.Invert(m, out var inverse));
        AssertClose(expected, inverse);
        AssertClose(Matrix4x4.Identity, PortableMath.Multiply(m, inverse));
    }

    [Fact]
    public void A_matrix_without_an_inverse_says_so()
    {
        var flat = Matrix4x4.CreateScale(1f, 0f, 1f);
        Assert.False(PortableMath.Invert(flat, out var inverse));
        // A failed inversion fills its result with NaN, so a caller that overlooks the false gets
        // NaN rather than plausible numbers.
        Assert.True(float.IsNaN(inverse.M11) && float.IsNaN(inverse.M44));
    }

    [Fact]
    public void Blends_start_and_end_exactly_on_their_ends_and_turn_the_short_way()
    {
        // The far-apart values expose rounding at t = 1: computed as a + (b - a) * t in floats, Y
        // would be -7 + 7.3 = 0.3000002 and not b's 0.3.
        var (a, b) = (new Vector3(0.1f, -7f, 3f), new Vector3(1e4f, 0.3f, -2f));
        Assert.Equal(a, PortableMath.Lerp(a, b, 0f));
        Assert.Equal(b, PortableMath.Lerp(a, b, 1f));
        Assert.Equal(new Vector2(a.X, a.Y), PortableMath.Lerp(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y), 0f));
        Assert.Equal(b.Z, PortableMath.Lerp(a.Z, b.Z, 1f));
        AssertClose(Vector3.Lerp(a, b, 0.3f), PortableMath.Lerp(a, b, 0.3f));

        var from = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.2f);
        var to = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.6f);
        var half = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.4f);
        // The same turn written with every sign flipped is blended as itself, not the long way round.
        foreach (var target in new[] { to, -to })
        {
            // Without a sign flip, from and -to would nearly cancel and their blend would have a
            // dot product of 0 with half. The absolute value accepts either sign of the result,
            // since both are the same turn.
            var blend = PortableMath.Lerp(from, target, 0.5f);
            Assert.True(MathF.Abs(Quaternion.Dot(blend, half)) > 0.99999f, $"{blend}");
        }
    }

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) <= 1e-5f * MathF.Max(1f, expected.Length()), $"{expected} != {actual}");

    /// <summary>
    /// Compares element by element; a NaN on either side fails, as its comparison is false.
    /// </summary>
    private static void AssertClose(Matrix4x4 expected, Matrix4x4 actual)
    {
        for (int r = 0; r < 4; r++)
            for (int c = 0; c < 4; c++)
                Assert.True(MathF.Abs(expected[r, c] - actual[r, c]) <= 1e-4f * MathF.Max(1f, MathF.Abs(expected[r, c])),
                    $"[{r},{c}] {expected[r, c]} != {actual[r, c]}");
    }
}
