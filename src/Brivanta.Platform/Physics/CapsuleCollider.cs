using System.Numerics;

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

    internal override Volume VolumeAt(Vector3 scale) => VolumeAt(scale, Direction);

    /// <summary>The volume the capsule would have lying along <paramref name="axis"/> instead.</summary>
    internal Volume VolumeAt(Vector3 scale, int axis)
    {
        var (radius, halfLength) = Measure(scale, axis);
        return new(VolumeKind.Capsule, Center * scale, Radius: radius, Length: 2f * halfLength, Axis: axis);
    }

    internal override Bounds WorldBounds(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var (radius, halfLength) = Measure(scale, Direction);
        var axis = Vector3.Transform(LocalAxis(), rotation) * halfLength;
        var half = Vector3.Abs(axis) + new Vector3(radius);
        return Bounds.Around(WorldCenter(position, rotation, scale), half);
    }

    /// <summary>Radius and half the straight middle part, with the object's scale applied.</summary>
    private (float Radius, float HalfLength) Measure(Vector3 scale, int axis)
    {
        float along = axis switch { 0 => scale.X, 1 => scale.Y, _ => scale.Z };
        float across = axis switch
        {
            0 => MathF.Max(scale.Y, scale.Z),
            1 => MathF.Max(scale.X, scale.Z),
            _ => MathF.Max(scale.X, scale.Y),
        };
        float radius = MathF.Max(Radius * across, MinSize);
        return (radius, MathF.Max(0f, Height * along * 0.5f - radius));
    }

    private Vector3 LocalAxis() => Direction switch { 0 => Vector3.UnitX, 1 => Vector3.UnitY, _ => Vector3.UnitZ };
}
