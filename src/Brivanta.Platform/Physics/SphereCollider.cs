using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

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

    internal override RigidBodyShape CreateShape(Vector3 scale) =>
        Placed(new SphereShape(ScaledRadius(scale)), scale, JMatrix.Identity);

    internal override Bounds WorldBounds(Vector3 position, Quaternion rotation, Vector3 scale) =>
        Bounds.Around(WorldCenter(position, rotation, scale), new Vector3(ScaledRadius(scale)));

    private float ScaledRadius(Vector3 scale) => MathF.Max(Radius * PhysicsMath.MaxComponent(scale), ColliderLimits.MinSize);
}
