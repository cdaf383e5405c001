using System.Numerics;
using Brivanta.Platform;

namespace Brivanta.Game.Content.Stadium;

/// <summary>
/// Collects vertices and triangles for one mesh. Every triangle is wound so that its corners run counter-clockwise
/// seen from the side its vertex normals face: (b − a) × (c − a) points along them. Vertices pass through
/// <see cref="Placement"/> (rigid, or scaled evenly), so a shape built around the origin can be put anywhere.
/// </summary>
internal sealed class MeshBuilder
{
    private readonly List<Vector3> _vertices = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Vector2> _uvs = [];
    private readonly List<ushort> _triangles = [];

    public Matrix4x4 Placement { get; set; } = Matrix4x4.Identity;

    public int VertexCount => _vertices.Count;

    public int Vertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        if (_vertices.Count > ushort.MaxValue)
            throw new InvalidOperationException("A mesh holds at most 65536 vertices.");
        _vertices.Add(PortableMath.TransformPoint(position, Placement));
        _normals.Add(Vector3.Normalize(PortableMath.TransformDirection(normal, Placement)));
        _uvs.Add(uv);
        return _vertices.Count - 1;
    }

    /// <summary>Adds a triangle, turned if need be to face the way its vertices' normals do.</summary>
    public void Triangle(int a, int b, int c)
    {
        Vector3 facing = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
        bool turned = Vector3.Dot(facing, _normals[a] + _normals[b] + _normals[c]) < 0f;
        _triangles.Add((ushort)a);
        _triangles.Add((ushort)(turned ? c : b));
        _triangles.Add((ushort)(turned ? b : c));
    }

    /// <summary>Two triangles over corners given in order round the quad.</summary>
    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    public Mesh Build(string name) => new(name, [.. _vertices], [.. _normals], [.. _uvs], [.. _triangles]);
}
