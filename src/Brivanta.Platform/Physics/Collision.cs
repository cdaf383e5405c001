using System.Numerics;

namespace Brivanta.Platform;

/// <summary>
/// A contact between two solid bodies, seen from one of them (the receiver).
/// </summary>
/// <param name="Collider">The other body's collider.</param>
/// <param name="Point">A world point of the contact (the mean of its points).</param>
/// <param name="Normal">Unit direction from the other body towards the receiver: the way the receiver is pushed.</param>
/// <param name="RelativeVelocity">The receiver's velocity minus the other's, as they came into the step.</param>
/// <param name="ContactCount">Number of contact points, 1 to 4.</param>
public readonly record struct Collision(Collider Collider, Vector3 Point, Vector3 Normal, Vector3 RelativeVelocity, int ContactCount)
{
    /// <summary>The other object.</summary>
    public SceneObject Object => Collider.Object;

    public string Name => Collider.Object.Name;

    public string Tag => Collider.Object.Tag;
}
