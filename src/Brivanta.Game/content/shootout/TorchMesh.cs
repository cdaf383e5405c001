using System.Numerics;
using Brivanta.Platform;

namespace Brivanta.Game.Content;

/// <summary>A fan's torch: a flame that leans about its foot (see <see cref="ShootoutClips.FlameClip"/>).</summary>
public static class TorchMesh
{
    /// <summary>Two crossed diamonds, so the flame shows from every side; its foot at the origin.</summary>
    public static Mesh Flame()
    {
        var builder = new MeshBuilder();
        foreach (var across in (ReadOnlySpan<Vector3>)[Vector3.UnitX, Vector3.UnitZ])
        {
            var normal = Vector3.Cross(across, Vector3.UnitY);
            int bottom = builder.Vertex(Vector3.Zero, normal, new Vector2(0.5f, 1));
            int left = builder.Vertex(across * -0.2f + new Vector3(0, 0.25f, 0), normal, new Vector2(0, 0.6f));
            int top = builder.Vertex(new Vector3(0, 0.7f, 0), normal, new Vector2(0.5f, 0));
            int right = builder.Vertex(across * 0.2f + new Vector3(0, 0.25f, 0), normal, new Vector2(1, 0.6f));
            builder.Quad(bottom, right, top, left);
        }
        return builder.Build("torch_flame");
    }
}
