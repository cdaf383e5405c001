using System.Numerics;
using Brivanta.Game.Content.Art;
using Brivanta.Platform;

namespace Brivanta.Game.Content.Stadium;

/// <summary>
/// Solids turned about the y axis: a profile of (radius, height) points swept round. Each profile segment gets its
/// own ring of vertices, so the edges between segments stay sharp while the surface is smooth around.
/// </summary>
internal static class Lathe
{
    /// <summary>
    /// Sweeps <paramref name="profile"/> round; the surface faces to the right of the profile's direction in the
    /// (radius, height) plane, so a profile running up and inwards ends in a cap facing up. u goes round, v along
    /// the profile.
    /// </summary>
    public static void Add(MeshBuilder builder, ReadOnlySpan<Vector2> profile, int sides, UvRect uv)
    {
        float total = 0f, done = 0f;
        for (int k = 1; k < profile.Length; k++)
            total += Vector2.Distance(profile[k - 1], profile[k]);
        for (int k = 1; k < profile.Length; k++)
        {
            Vector2 from = profile[k - 1], to = profile[k];
            float length = Vector2.Distance(from, to);
            var v = (PortableMath.Lerp(uv.V0, uv.V1, done / total), PortableMath.Lerp(uv.V0, uv.V1, (done + length) / total));
            Segment(builder, from, to, sides, (uv.U0, uv.U1), v);
            done += length;
        }
    }

    /// <summary>An open cylinder of <paramref name="radius"/> round the line from <paramref name="start"/> to
    /// <paramref name="end"/>.</summary>
    public static void Tube(MeshBuilder builder, Vector3 start, Vector3 end, float radius, int sides, UvRect uv)
    {
        Matrix4x4 outer = builder.Placement;
        builder.Placement = PortableMath.Multiply(Along(start, end), outer);
        Add(builder, [new Vector2(radius, 0f), new Vector2(radius, Vector3.Distance(start, end))], sides, uv);
        builder.Placement = outer;
    }

    private static void Segment(MeshBuilder builder, Vector2 from, Vector2 to, int sides,
        (float From, float To) u, (float From, float To) v)
    {
        Vector2 direction = Vector2.Normalize(to - from);
        var slope = new Vector2(direction.Y, -direction.X);
        int first = builder.VertexCount;
        for (int i = 0; i <= sides; i++)
        {
            float angle = MathF.Tau * i / sides;
            var round = new Vector3(MathF.Cos(angle), 0f, -MathF.Sin(angle));
            var normal = round * slope.X + Vector3.UnitY * slope.Y;
            float ui = PortableMath.Lerp(u.From, u.To, i / (float)sides);
            builder.Vertex(round * from.X + Vector3.UnitY * from.Y, normal, new Vector2(ui, v.From));
            builder.Vertex(round * to.X + Vector3.UnitY * to.Y, normal, new Vector2(ui, v.To));
        }
        for (int i = 0; i < sides; i++)
        {
            int a = first + 2 * i;
            // A ring of zero radius is a single point: one triangle per side there, not a flat quad.
            if (from.X > 0f)
                builder.Triangle(a, a + 2, a + 3);
            if (to.X > 0f)
                builder.Triangle(a, a + 3, a + 1);
        }
    }

    // Maps the y axis onto the line from start to end.
    private static Matrix4x4 Along(Vector3 start, Vector3 end)
    {
        Vector3 up = Vector3.Normalize(end - start);
        Vector3 side = MathF.Abs(up.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
        Vector3 x = Vector3.Normalize(Vector3.Cross(up, side));
        Vector3 z = Vector3.Cross(x, up);
        return new Matrix4x4(
            x.X, x.Y, x.Z, 0f,
            up.X, up.Y, up.Z, 0f,
            z.X, z.Y, z.Z, 0f,
            start.X, start.Y, start.Z, 1f);
    }
}
