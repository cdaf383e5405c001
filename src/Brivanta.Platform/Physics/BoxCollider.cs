/*
 * Gives the physics world a box's volume and its world bounds, both from the same scaled size, so
 * they agree.
 */
using System.Numerics;

namespace Brivanta.Platform;

/// <summary>A box-shaped volume along the object's axes.</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>Full extents along the object's x, y and z axes.</summary>
    public Vector3 Size
    {
        get;
        set
        {
            // Negated so that NaN, which fails every comparison, is refused too.
            if (!(value.X > 0f && value.Y > 0f && value.Z > 0f))
                throw new ArgumentOutOfRangeException(nameof(value), value, "Every side of a box is longer than zero.");
            // Only a different size raises Version, which makes BodyShapes build a new shape.
            Reshape(ref field, value);
        }
    } = Vector3.One;

    internal override Volume VolumeAt(Vector3 scale) => new(VolumeKind.Box, Center * scale, BoxSize: ScaledSize(scale));

    internal override Bounds WorldBounds(Vector3 position, Quaternion rotation, Vector3 scale) =>
        Bounds.Around(WorldCenter(position, rotation, scale), PhysicsMath.TurnedExtents(rotation, ScaledSize(scale) * 0.5f));

    /// <summary>
    /// Clamped after scaling: side 2 at scale 0 gives 0.0001.
    /// </summary>
    private Vector3 ScaledSize(Vector3 scale) => Vector3.Max(Size * scale, new Vector3(MinSize));
}
