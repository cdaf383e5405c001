using System.Numerics;

namespace Brivanta.Platform;

/// <summary>A strip of world-space points drawn as a line.</summary>
public sealed class LineRenderer : Component
{
    public List<Vector3> Points { get; } = [];

    public float Width { get; set; } = 0.1f;

    public Color Color { get; set; } = Color.White;
}
