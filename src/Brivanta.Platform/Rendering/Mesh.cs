using System.Numerics;

namespace Brivanta.Platform;

/// <summary>
/// Triangles with per-vertex normals and texture coordinates (v from the top of the picture). Replacing
/// <see cref="Vertices"/> or <see cref="Normals"/> raises <see cref="Version"/>, and the backend uploads again.
/// </summary>
public sealed class Mesh
{
    private Vector3[] _vertices;
    private Vector3[] _normals;
    private BoundingSphere _bounds;
    private int _boundsVersion = -1;

    public Mesh(string name, Vector3[] vertices, Vector3[] normals, Vector2[] uvs, ushort[] triangles)
    {
        if (normals.Length != vertices.Length || uvs.Length != vertices.Length)
            throw new ArgumentException("Every vertex needs a normal and a texture coordinate.");
        if (triangles.Length % 3 != 0) throw new ArgumentException("Triangles come in threes.");
        Name = name;
        _vertices = vertices;
        _normals = normals;
        Uvs = uvs;
        Triangles = triangles;
    }

    public string Name { get; }

    /// <summary>A copy of the vertex positions; assign to replace them.</summary>
    public Vector3[] Vertices
    {
        get => (Vector3[])_vertices.Clone();
        set => SetVertices(value);
    }

    public Vector3[] Normals
    {
        get => (Vector3[])_normals.Clone();
        set
        {
            if (value.Length != _vertices.Length) throw new ArgumentException("One normal per vertex.");
            _normals = value;
            Version++;
        }
    }

    /// <summary>The vertex positions without copying; the caller must not change them.</summary>
    public ReadOnlySpan<Vector3> VertexSpan => _vertices;

    public ReadOnlySpan<Vector3> NormalSpan => _normals;

    public Vector2[] Uvs { get; }

    public ushort[] Triangles { get; }

    public int VertexCount => _vertices.Length;

    public int Version { get; private set; }

    /// <summary>A sphere round every vertex, in the mesh's own space; worked out again after the vertices change.</summary>
    public BoundingSphere Bounds
    {
        get
        {
            if (_boundsVersion != Version)
            {
                _bounds = BoundingSphere.Around(_vertices);
                _boundsVersion = Version;
            }
            return _bounds;
        }
    }

    /// <summary>Replaces the positions with <paramref name="vertices"/>, which the mesh then keeps (no copy).</summary>
    public void SetVertices(Vector3[] vertices)
    {
        if (vertices.Length != _vertices.Length) throw new ArgumentException("The vertex count cannot change.");
        _vertices = vertices;
        Version++;
    }

    /// <summary>Marks positions changed in place (by a caller that owns the array it passed to <see cref="SetVertices"/>).</summary>
    public void MarkChanged() => Version++;
}
