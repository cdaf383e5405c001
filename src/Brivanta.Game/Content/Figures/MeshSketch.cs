using System.Numerics;
using Brivanta.Game.Content.Art;
using Brivanta.Platform;

namespace Brivanta.Game.Content.Figures;

/// <summary>
/// Gathers flat-shaded quads into a mesh. Every face has its own four vertices, so its normal is the face's own,
/// and faces are wound so that the renderer shows them from outside.
/// </summary>
internal sealed class MeshSketch
{
    private readonly List<Vector3> _vertices = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Vector2> _uvs = [];
    private readonly List<ushort> _triangles = [];

    public MeshSketch Add(Block block)
    {
        var (lo, hi, skin) = (block.Lower, block.Upper, block.Skin);
        Quad(Corner(hi, 1, 1), Corner(hi, -1, 1), Corner(lo, -1, 1), Corner(lo, 1, 1), skin.Front);
        Quad(Corner(hi, -1, -1), Corner(hi, 1, -1), Corner(lo, 1, -1), Corner(lo, -1, -1), skin.Back);
        Quad(Corner(hi, 1, -1), Corner(hi, 1, 1), Corner(lo, 1, 1), Corner(lo, 1, -1), skin.Right);
        Quad(Corner(hi, -1, 1), Corner(hi, -1, -1), Corner(lo, -1, -1), Corner(lo, -1, 1), skin.Left);
        if (block.Caps.HasFlag(BlockCaps.Top))
            Quad(Corner(hi, -1, 1), Corner(hi, 1, 1), Corner(hi, 1, -1), Corner(hi, -1, -1), skin.Top);
        if (block.Caps.HasFlag(BlockCaps.Bottom))
            Quad(Corner(lo, 1, 1), Corner(lo, -1, 1), Corner(lo, -1, -1), Corner(lo, 1, -1), skin.Bottom);
        return this;
    }

    public Mesh Build(string name) => new(name, [.. _vertices], [.. _normals], [.. _uvs], [.. _triangles]);

    private static Vector3 Corner(BlockSection s, int side, int face) =>
        new(side * s.HalfWidth, s.Y, s.CentreZ + face * s.HalfDepth);

    /// <summary>A face given as seen from outside: top left, top right, bottom right, bottom left.</summary>
    private void Quad(Vector3 topLeft, Vector3 topRight, Vector3 bottomRight, Vector3 bottomLeft, UvRect uv)
    {
        // Crossing the diagonals gives the outward normal for a face wound this way, tapered or not.
        var normal = Vector3.Normalize(Vector3.Cross(bottomRight - topLeft, bottomLeft - topRight));
        var first = (ushort)_vertices.Count;
        _vertices.AddRange([topLeft, topRight, bottomRight, bottomLeft]);
        _normals.AddRange([normal, normal, normal, normal]);
        _uvs.AddRange([new(uv.U0, uv.V0), new(uv.U1, uv.V0), new(uv.U1, uv.V1), new(uv.U0, uv.V1)]);
        _triangles.AddRange([first, (ushort)(first + 1), (ushort)(first + 2), first, (ushort)(first + 2), (ushort)(first + 3)]);
    }
}

/// <summary>A box whose horizontal section changes evenly from <paramref name="Lower"/> to <paramref name="Upper"/>.</summary>
internal sealed record Block(BlockSection Lower, BlockSection Upper, BlockSkin Skin, BlockCaps Caps = BlockCaps.None);

/// <summary>A horizontal rectangle of a block at height <paramref name="Y"/>: half sizes across (x) and deep (z), centre's z.</summary>
internal readonly record struct BlockSection(float Y, float HalfWidth, float HalfDepth, float CentreZ = 0);

/// <summary>Which ends of a block are closed; ends buried in a neighbouring block are left open.</summary>
[Flags]
internal enum BlockCaps
{
    None = 0,
    Top = 1,
    Bottom = 2,
    Both = Top | Bottom,
}
