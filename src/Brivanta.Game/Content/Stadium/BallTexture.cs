using System.Numerics;
using System.Runtime.CompilerServices;
using Brivanta.Game.Content.Art;
using Brivanta.Platform;

namespace Brivanta.Game.Content.Stadium;

/// <summary>
/// The classic ball for <see cref="BallMesh"/>: white hexagons and twelve black pentagons, one on each corner of the
/// icosahedron, with grey seams between the white panels. Each pixel is painted for the point of the sphere it
/// lands on, so the pattern runs on unbroken across the faces.
/// </summary>
public static class BallTexture
{
    private const float SeamHalfWidth = 0.009f;

    // About how much of the sphere (radians) one pixel spans, for smooth edges.
    private const float Pixel = 1.107f / (BallAtlas.Cell - 6f);

    private static readonly Vector3 White = new(244f, 244f, 240f);
    private static readonly Vector3 Black = new(24f, 24f, 30f);
    private static readonly Vector3 Seam = new(150f, 150f, 150f);

    public static Texture Paint()
    {
        return new Texture("ball", BallAtlas.Width, BallAtlas.Height, [MethodImpl(MethodImplOptions.AggressiveOptimization)] (Texture texture) =>
        {
            for (int y = 0; y < BallAtlas.Height; y++)
                for (int x = 0; x < BallAtlas.Width; x++)
                    texture.SetPixel(x, y, ArtColor.FromVector(ColorAt(SphereAt(x, y))));
        });
    }

    // The pixel's place in its face's triangle (carried on past the edges into the gaps), pushed out onto the sphere.
    private static Vector3 SphereAt(int x, int y)
    {
        int face = BallAtlas.FaceAt(x, y);
        var (a, b, c) = BallAtlas.Corners(face);
        Vector2 p = new Vector2(x + 0.5f, y + 0.5f) - a, ab = b - a, ac = c - a;
        float cross = ab.X * ac.Y - ab.Y * ac.X;
        float wb = (p.X * ac.Y - p.Y * ac.X) / cross, wc = (ab.X * p.Y - ab.Y * p.X) / cross;
        var (ia, ib, ic) = Icosahedron.Faces[face];
        return Vector3.Normalize((1f - wb - wc) * Icosahedron.Corners[ia] + wb * Icosahedron.Corners[ib]
            + wc * Icosahedron.Corners[ic]);
    }

    private static Vector3 ColorAt(Vector3 p)
    {
        float patch = Pentagons.Distance(p);
        float seam = float.MaxValue;
        foreach (var (a, b) in Icosahedron.Edges)
        {
            // The middle third of each edge: there two white panels meet.
            Vector3 ca = Icosahedron.Corners[a], cb = Icosahedron.Corners[b];
            Vector3 from = Vector3.Normalize(2f * ca + cb), to = Vector3.Normalize(ca + 2f * cb);
            seam = MathF.Min(seam, Distances.ToSegment(p, from, to));
        }
        Vector3 panel = PortableMath.Lerp(White, Seam, Math.Clamp((SeamHalfWidth - seam) / Pixel + 0.5f, 0f, 1f));
        return PortableMath.Lerp(panel, Black, Math.Clamp(0.5f - patch / Pixel, 0f, 1f));
    }
}
