using System.Numerics;

namespace Brivanta.Platform;

/// <summary>A contact between two solid bodies, seen from one of them.</summary>
public readonly record struct Collision(Collider Collider, Vector3 Point, Vector3 Normal, Vector3 RelativeVelocity, int ContactCount)
{
    /// <summary>The other object.</summary>
    public SceneObject Object => Collider.Object;

    public string Name => Collider.Object.Name;

    public string Tag => Collider.Object.Tag;
}
