using System.Numerics;
using System.Runtime.InteropServices;
using Brivanta.Platform;
using Raylib_cs;
using RlMesh = Raylib_cs.Mesh;

namespace Brivanta.Desktop;

/// <summary>
/// The batched renderers of one material, gathered every frame into one mesh in world space and drawn with one
/// call (one more each time they pass the 65,536 vertices that 16-bit indices reach). The buffers only grow.
/// </summary>
internal sealed unsafe class MeshBatch(Platform.Material material) : IGpuResource
{
    private const int MaxVertices = ushort.MaxValue + 1;
    private const int MinVertices = 1024;
    private const int PositionBuffer = 0;
    private const int UvBuffer = 1;
    private const int NormalBuffer = 2;
    private const int IndexBuffer = 6;

    // A team's footballers are a few hundred parts; room for them from the start, since how many are in sight
    // changes as play moves.
    private readonly List<MeshRenderer> _members = new(256);
    private Vector3* _positions;
    private Vector3* _normals;
    private Vector2* _uvs;
    private ushort* _indices;
    private int _vertexCapacity;
    private int _indexCapacity;
    private int _vertexCount;
    private int _indexCount;
    private RlMesh _gpu;
    private bool _gpuTooSmall = true;

    public Platform.Material Material { get; } = material;

    public long LastUsedFrame { get; set; }

    public bool IsEmpty => _members.Count == 0;

    public void Add(MeshRenderer renderer) => _members.Add(renderer);

    /// <summary>Draws every renderer added since the last draw, then forgets them.</summary>
    public void Draw(LitShader shader, Texture2D texture)
    {
        _vertexCount = _indexCount = 0;
        for (int i = 0; i < _members.Count; i++)
        {
            var mesh = _members[i].Mesh!;
            if (_vertexCount > 0 && _vertexCount + mesh.VertexCount > MaxVertices) Flush(shader, texture);
            Append(mesh, _members[i].Transform.LocalToWorld);
        }
        Flush(shader, texture);
        _members.Clear();
    }

    private void Append(Platform.Mesh mesh, Matrix4x4 world)
    {
        var triangles = mesh.Triangles;
        Reserve(_vertexCount + mesh.VertexCount, _indexCount + triangles.Length);
        // Normals follow the inverse transpose, so that stretched parts stay shaded right.
        Matrix4x4.Invert(world, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var positions = mesh.VertexSpan;
        var normals = mesh.NormalSpan;
        var uvs = mesh.Uvs;
        for (int i = 0; i < positions.Length; i++)
        {
            _positions[_vertexCount + i] = Vector3.Transform(positions[i], world);
            _normals[_vertexCount + i] = Vector3.TransformNormal(normals[i], normalMatrix);
            _uvs[_vertexCount + i] = uvs[i];
        }
        for (int i = 0; i < triangles.Length; i++) _indices[_indexCount + i] = (ushort)(_vertexCount + triangles[i]);
        _vertexCount += positions.Length;
        _indexCount += triangles.Length;
    }

    private void Flush(LitShader shader, Texture2D texture)
    {
        if (_indexCount == 0) return;
        if (_gpuTooSmall) Reupload();
        Raylib.UpdateMeshBuffer(_gpu, PositionBuffer, _positions, _vertexCount * sizeof(Vector3), 0);
        Raylib.UpdateMeshBuffer(_gpu, NormalBuffer, _normals, _vertexCount * sizeof(Vector3), 0);
        Raylib.UpdateMeshBuffer(_gpu, UvBuffer, _uvs, _vertexCount * sizeof(Vector2), 0);
        Raylib.UpdateMeshBuffer(_gpu, IndexBuffer, _indices, _indexCount * sizeof(ushort), 0);
        var used = _gpu;
        used.VertexCount = _vertexCount;
        used.TriangleCount = _indexCount / 3;
        shader.Draw(used, Matrix4x4.Identity, Material, texture);
        _vertexCount = _indexCount = 0;
    }

    private void Reserve(int vertices, int indices)
    {
        if (vertices > _vertexCapacity)
        {
            _vertexCapacity = Math.Max(vertices, Math.Max(MinVertices, _vertexCapacity * 2));
            _positions = (Vector3*)NativeMemory.Realloc(_positions, (nuint)(_vertexCapacity * sizeof(Vector3)));
            _normals = (Vector3*)NativeMemory.Realloc(_normals, (nuint)(_vertexCapacity * sizeof(Vector3)));
            _uvs = (Vector2*)NativeMemory.Realloc(_uvs, (nuint)(_vertexCapacity * sizeof(Vector2)));
            _gpuTooSmall = true;
        }
        if (indices > _indexCapacity)
        {
            // Whole triangles: Raylib sizes the index buffer by its triangle count.
            int wanted = Math.Max(indices, Math.Max(MinVertices * 3, _indexCapacity * 2));
            _indexCapacity = (wanted + 2) / 3 * 3;
            _indices = (ushort*)NativeMemory.Realloc(_indices, (nuint)(_indexCapacity * sizeof(ushort)));
            _gpuTooSmall = true;
        }
    }

    private void Reupload()
    {
        ReleaseGpu();
        var mesh = new RlMesh
        {
            VertexCount = _vertexCapacity,
            TriangleCount = _indexCapacity / 3,
            Vertices = (float*)_positions,
            Normals = (float*)_normals,
            TexCoords = (float*)_uvs,
            Indices = _indices,
        };
        Raylib.UploadMesh(&mesh, true);
        // The indices stay set, since Raylib draws indexed only while they are.
        mesh.Vertices = mesh.Normals = mesh.TexCoords = null;
        _gpu = mesh;
        _gpuTooSmall = false;
    }

    private void ReleaseGpu()
    {
        // The buffers are ours: Raylib must not free them when it unloads the mesh.
        _gpu.Indices = null;
        if (_gpu.VaoId != 0) Raylib.UnloadMesh(_gpu);
        _gpu = default;
    }

    public void Dispose()
    {
        ReleaseGpu();
        NativeMemory.Free(_positions);
        NativeMemory.Free(_normals);
        NativeMemory.Free(_uvs);
        NativeMemory.Free(_indices);
        _positions = _normals = null;
        _uvs = null;
        _indices = null;
        _vertexCapacity = _indexCapacity = 0;
        _gpuTooSmall = true;
    }
}
