using System.Numerics;
using Brivanta.Game.Content.Art;
using Brivanta.Game.Content.Stadium;
using Brivanta.Platform;

namespace Brivanta.Game.Content.Shootout;

/// <summary>
/// A torch of the stadium: a tall pole with a flame on top that leans about its foot (see
/// <see cref="ShootoutClips.FlameClip"/>). Its origin is the pole's foot; set deep enough in the ground, a torch
/// placed a little higher or lower still rises out of the grass, only taller or shorter.
/// </summary>
public static class TorchMesh
{
    /// <summary>The pole's length, in world units (torches stand at the size of the shootout's world).</summary>
    public const float PoleHeight = 20f;

    public static Mesh Pole()
    {
        var builder = new MeshBuilder();
        Lathe.Tube(builder, Vector3.Zero, new Vector3(0, PoleHeight, 0), 0.12f, 6, new UvRect(0, 0, 1, 1));
        Lathe.Add(builder, [new Vector2(0.12f, PoleHeight), new Vector2(0.45f, PoleHeight + 0.35f), new Vector2(0f, PoleHeight + 0.35f)], 8,
            new UvRect(0, 0, 1, 1));
        return builder.Build("torch_pole");
    }

    /// <summary>
    /// Two crossed diamonds, so the flame shows from every side; its foot at the origin. Each diamond carries
    /// both its faces, so the flame needs no two-sided drawing and goes into the poles' batch (it is unlit: its
    /// back looks as its front).
    /// </summary>
    public static Mesh Flame()
    {
        var builder = new MeshBuilder();
        foreach (var across in (ReadOnlySpan<Vector3>)[Vector3.UnitX, Vector3.UnitZ])
            foreach (float side in (ReadOnlySpan<float>)[1f, -1f])
            {
                var normal = side * Vector3.Cross(across, Vector3.UnitY);
                int bottom = builder.Vertex(Vector3.Zero, normal, new Vector2(0.5f, 1));
                int left = builder.Vertex(across * -0.2f + new Vector3(0, 0.25f, 0), normal, new Vector2(0, 0.6f));
                int top = builder.Vertex(new Vector3(0, 0.7f, 0), normal, new Vector2(0.5f, 0));
                int right = builder.Vertex(across * 0.2f + new Vector3(0, 0.25f, 0), normal, new Vector2(1, 0.6f));
                builder.Quad(bottom, right, top, left);
            }
        return builder.Build("torch_flame");
    }
}
