/*
 * Describes a ball to the engine and as world bounds, both from one scaled radius so that the two
 * agree.
 */
using System.Numerics;

namespace Brivanta.Platform;

/// <summary>A ball-shaped volume; the object's largest scale axis scales the radius.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius
    {
        get;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            Reshape(ref field, value);
        }
    } = 0.5f;

    internal override Volume VolumeAt(Vector3 scale) => new(VolumeKind.Sphere, Center * scale, Radius: ScaledRadius(scale));

    internal override Bounds WorldBounds(Vector3 position, Quaternion rotation, Vector3 scale) =>
        Bounds.Around(WorldCenter(position, rotation, scale), new Vector3(ScaledRadius(scale)));

    /// <summary>
    /// Radius 0.5 at scale (1, 3, 2) gives 1.5; MinSize is the floor when the scale shrinks towards
    /// zero.
    /// </summary>
    private float ScaledRadius(Vector3 scale) => MathF.Max(Radius * PhysicsMath.MaxComponent(scale), MinSize);
}
