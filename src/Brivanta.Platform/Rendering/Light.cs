using System.Numerics;

namespace Brivanta.Platform;

/// <summary>A directional light shining along its object's forward direction. The first active one lights the scene.</summary>
public sealed class Light : Component
{
    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;

    /// <summary>Light that reaches every surface whatever it faces.</summary>
    public Color Ambient { get; set; } = new(80, 80, 90);

    public Vector3 Direction => Transform.Forward;
}
