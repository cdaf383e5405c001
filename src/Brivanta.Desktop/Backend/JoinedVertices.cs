using System.Numerics;
using System.Runtime.InteropServices;
using Brivanta.Platform;
using Raylib_cs;
using RlMesh = Raylib_cs.Mesh;

namespace Brivanta.Desktop;

/// <summary>
/// The vertices of a draw group's members one after another in native memory, in each member's own space, as
/// Raylib sends them: position, normal, picture coordinates, (part number, flags), colour; and the triangles.
/// </summary>
internal unsafe struct JoinedVertices
{
    private const int MinVertices = 1024;

    public Vector3* Positions;
    public Vector3* Normals;
    private Vector2* _uvs;
    private Vector2* _parts;
    private byte* _colors;
    private ushort* _indices;
    private int _vertexCapacity;
    private int _indexCapacity;

    public int VertexCount { get; private set; }

    public int IndexCount { get; private set; }

    /// <summary>Bytes of the last <see cref="Upload"/>: every array of every vertex, and the triangles.</summary>
    public readonly long UploadedBytes =>
        (long)VertexCount * (2 * sizeof(Vector3) + 2 * sizeof(Vector2) + 4) + (long)IndexCount * sizeof(ushort);

    public void Clear() => VertexCount = IndexCount = 0;

    /// <summary>Adds the renderer's mesh as part <paramref name="part"/>, showing the picture in <paramref name="slot"/>.</summary>
    public void Append(MeshRenderer renderer, int part, int slot)
    {
        var mesh = renderer.Mesh!;
        var material = renderer.Material!;
        var triangles = mesh.Triangles;
        Reserve(VertexCount + mesh.VertexCount, IndexCount + triangles.Length);
        Rewrite(mesh, VertexCount);
        mesh.Uvs.CopyTo(new Span<Vector2>(_uvs + VertexCount, mesh.VertexCount));
        var flags = new Vector2(part, slot | (material.Lit ? LitShaderSource.LitFlag : 0));
        var c = material.Color;
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            _parts[VertexCount + i] = flags;
            byte* color = _colors + 4 * (VertexCount + i);
            (color[0], color[1], color[2], color[3]) = (c.R, c.G, c.B, c.A);
        }
        for (int i = 0; i < triangles.Length; i++) _indices[IndexCount + i] = (ushort)(VertexCount + triangles[i]);
        VertexCount += mesh.VertexCount;
        IndexCount += triangles.Length;
    }

    /// <summary>Copies the mesh's positions and normals to the stretch from <paramref name="first"/>.</summary>
    public readonly void Rewrite(Platform.Mesh mesh, int first)
    {
        mesh.VertexSpan.CopyTo(new Span<Vector3>(Positions + first, mesh.VertexCount));
        mesh.NormalSpan.CopyTo(new Span<Vector3>(Normals + first, mesh.VertexCount));
    }

    /// <summary>Sends everything to the card as a new Raylib mesh, which keeps only the triangles pointer (it draws indexed while that is set).</summary>
    public readonly RlMesh Upload()
    {
        var mesh = new RlMesh
        {
            VertexCount = VertexCount,
            TriangleCount = IndexCount / 3,
            Vertices = (float*)Positions,
            Normals = (float*)Normals,
            TexCoords = (float*)_uvs,
            TexCoords2 = (float*)_parts,
            Colors = _colors,
            Indices = _indices,
        };
        Raylib.UploadMesh(&mesh, false);
        mesh.Vertices = mesh.Normals = mesh.TexCoords = mesh.TexCoords2 = null;
        mesh.Colors = null;
        return mesh;
    }

    private void Reserve(int vertices, int indices)
    {
        if (vertices > _vertexCapacity)
        {
            _vertexCapacity = Math.Max(vertices, Math.Max(MinVertices, _vertexCapacity * 2));
            Positions = (Vector3*)NativeMemory.Realloc(Positions, (nuint)(_vertexCapacity * sizeof(Vector3)));
            Normals = (Vector3*)NativeMemory.Realloc(Normals, (nuint)(_vertexCapacity * sizeof(Vector3)));
            _uvs = (Vector2*)NativeMemory.Realloc(_uvs, (nuint)(_vertexCapacity * sizeof(Vector2)));
            _parts = (Vector2*)NativeMemory.Realloc(_parts, (nuint)(_vertexCapacity * sizeof(Vector2)));
            _colors = (byte*)NativeMemory.Realloc(_colors, (nuint)(_vertexCapacity * 4));
        }
        if (indices > _indexCapacity)
        {
            _indexCapacity = Math.Max(indices, Math.Max(MinVertices * 3, _indexCapacity * 2));
            _indices = (ushort*)NativeMemory.Realloc(_indices, (nuint)(_indexCapacity * sizeof(ushort)));
        }
    }

    public void Free()
    {
        NativeMemory.Free(Positions);
        NativeMemory.Free(Normals);
        NativeMemory.Free(_uvs);
        NativeMemory.Free(_parts);
        NativeMemory.Free(_colors);
        NativeMemory.Free(_indices);
        this = default;
    }
}
