using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Brivanta.Platform;

/// <summary>
/// A pill-shaped volume along one of the object's axes. The axis may change while the game runs (a diving
/// goalkeeper lies along his left-right axis); the volume is rebuilt at the next step.
/// </summary>
public sealed class CapsuleCollider : Collider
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

    /// <summary>Total length along the axis, caps included; never less than the diameter.</summary>
    public float Height
    {
        get;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            Reshape(ref field, value);
        }
    } = 2f;

    /// <summary>The object's axis the capsule lies along: 0 = x, 1 = y, 2 = z.</summary>
    public int Direction
    {
        get;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            ArgumentOutOfRangeException.ThrowIfGreaterThan(value, 2);
            Reshape(ref field, value);
        }
    } = 1;

    // A diving keeper's capsule turns from upright to lying and back many times a match; the shape made for each
    // axis is kept while the rest stays the same, so turning it makes no garbage.
    private RigidBodyShape?[] _byAxis = new RigidBodyShape?[3];
    private (float Radius, float Height, Vector3 Center, Vector3 Scale) _keptFor;

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var key = (Radius, Height, Center, scale);
        if (key != _keptFor)
        {
            Array.Clear(_byAxis);
            _keptFor = key;
        }
        return _byAxis[Direction] ??= Build(scale);
    }

    internal override Component CloneFor(SceneObject owner)
    {
        var copy = (CapsuleCollider)base.CloneFor(owner);
        copy._byAxis = new RigidBodyShape?[3];
        return copy;
    }

    private RigidBodyShape Build(Vector3 scale)
    {
        var (radius, halfLength) = Measure(scale);
        return Placed(new CapsuleShape(radius, 2f * halfLength), scale, AxisTurn());
    }

    internal override Bounds WorldBounds(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var (radius, halfLength) = Measure(scale);
        var axis = Vector3.Transform(LocalAxis(), rotation) * halfLength;
        var half = Vector3.Abs(axis) + new Vector3(radius);
        return Bounds.Around(WorldCenter(position, rotation, scale), half);
    }

    /// <summary>Radius and half the straight middle part, with the object's scale applied.</summary>
    private (float Radius, float HalfLength) Measure(Vector3 scale)
    {
        float along = Direction switch { 0 => scale.X, 1 => scale.Y, _ => scale.Z };
        float across = Direction switch
        {
            0 => MathF.Max(scale.Y, scale.Z),
            1 => MathF.Max(scale.X, scale.Z),
            _ => MathF.Max(scale.X, scale.Y),
        };
        float radius = MathF.Max(Radius * across, ColliderLimits.MinSize);
        return (radius, MathF.Max(0f, Height * along * 0.5f - radius));
    }

    private Vector3 LocalAxis() => Direction switch { 0 => Vector3.UnitX, 1 => Vector3.UnitY, _ => Vector3.UnitZ };

    // The engine's capsule lies along its y axis; turn it onto the chosen one.
    private JMatrix AxisTurn() => Direction switch
    {
        0 => JMatrix.CreateRotationZ(MathF.PI / 2f),
        1 => JMatrix.Identity,
        _ => JMatrix.CreateRotationX(MathF.PI / 2f),
    };
}
