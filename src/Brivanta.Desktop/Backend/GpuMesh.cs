using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using RlMesh = Raylib_cs.Mesh;

namespace Brivanta.Desktop;

/// <summary>
/// A game mesh on the graphics card. Sent once as it stands; a mesh that changes is sent again the first time
/// into buffers meant for updating, and after that only its positions and normals are rewritten.
/// </summary>
internal sealed unsafe class GpuMesh : IGpuCopy<GpuMesh, Platform.Mesh>
{
    private const int PositionBuffer = 0;
    private const int NormalBuffer = 2;

    private RlMesh _mesh;
    private ushort* _indices;
    private bool _dynamic;
    private int _version;

    private GpuMesh(Platform.Mesh source)
    {
        Upload(source, dynamic: source.Version > 0);
    }

    public RlMesh Mesh => _mesh;

    public long LastUsedFrame { get; set; }

    public static GpuMesh Create(Platform.Mesh source) => new(source);

    public bool IsStale(Platform.Mesh source) => source.Version != _version;

    public void Refresh(Platform.Mesh source)
    {
        if (!_dynamic)
        {
            Release();
            Upload(source, dynamic: true);
            return;
        }
        fixed (Vector3* positions = source.VertexSpan)
            Raylib.UpdateMeshBuffer(_mesh, PositionBuffer, positions, source.VertexCount * sizeof(Vector3), 0);
        fixed (Vector3* normals = source.NormalSpan)
            Raylib.UpdateMeshBuffer(_mesh, NormalBuffer, normals, source.VertexCount * sizeof(Vector3), 0);
        _version = source.Version;
    }

    private void Upload(Platform.Mesh source, bool dynamic)
    {
        var triangles = source.Triangles;
        _indices = (ushort*)NativeMemory.Alloc((nuint)(triangles.Length * sizeof(ushort)));
        triangles.CopyTo(new Span<ushort>(_indices, triangles.Length));
        fixed (Vector3* positions = source.VertexSpan)
        fixed (Vector3* normals = source.NormalSpan)
        fixed (Vector2* uvs = source.Uvs)
        {
            var mesh = new RlMesh
            {
                VertexCount = source.VertexCount,
                TriangleCount = triangles.Length / 3,
                Vertices = (float*)positions,
                Normals = (float*)normals,
                TexCoords = (float*)uvs,
                Indices = _indices,
            };
            Raylib.UploadMesh(&mesh, dynamic);
            // The other arrays stay the game's. The indices stay set: Raylib draws indexed only while they are.
            mesh.Vertices = mesh.Normals = mesh.TexCoords = null;
            _mesh = mesh;
        }
        _dynamic = dynamic;
        _version = source.Version;
    }

    private void Release()
    {
        // Raylib would free the index copy with its own allocator; it is ours to free.
        _mesh.Indices = null;
        if (_mesh.VaoId != 0) Raylib.UnloadMesh(_mesh);
        _mesh = default;
        NativeMemory.Free(_indices);
        _indices = null;
    }

    public void Dispose() => Release();
}
