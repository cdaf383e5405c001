using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Brivanta.Platform;

/// <summary>The engine's shape of one collider's volume, and the collider version it was built for.</summary>
internal sealed class ColliderShape
{
    // A diving keeper's capsule turns from upright to lying and back many times a match; a capsule's shapes for
    // all three axes are made together and kept while the capsule stays the same, so no dive makes garbage, not
    // even the first one in play.
    private readonly (Volume Volume, RigidBodyShape? Shape)[] _capsuleByAxis = new (Volume, RigidBodyShape?)[3];

    /// <summary>The shape the body has now; none until the collider first takes part.</summary>
    public RigidBodyShape? Current { get; set; }

    public int BuiltVersion { get; set; } = -1;

    /// <summary>A shape of the collider's volume at <paramref name="scale"/>: a new one, or a capsule's kept one.</summary>
    public RigidBodyShape Make(Collider collider, Vector3 scale)
    {
        var volume = collider.VolumeAt(scale);
        if (collider is not CapsuleCollider capsule) return Build(volume);
        if (_capsuleByAxis[volume.Axis] is not { Shape: not null } kept || kept.Volume != volume)
        {
            for (int axis = 0; axis < _capsuleByAxis.Length; axis++)
            {
                var turned = capsule.VolumeAt(scale, axis);
                _capsuleByAxis[axis] = (turned, Build(turned));
            }
        }
        return _capsuleByAxis[volume.Axis].Shape!;
    }

    private static RigidBodyShape Build(in Volume volume)
    {
        RigidBodyShape shape = volume.Kind switch
        {
            VolumeKind.Box => new BoxShape(volume.BoxSize),
            VolumeKind.Sphere => new SphereShape(volume.Radius),
            _ => new CapsuleShape(volume.Radius, volume.Length),
        };
        var turn = volume.Kind == VolumeKind.Capsule ? AxisTurn(volume.Axis) : JMatrix.Identity;
        if (volume.Offset == Vector3.Zero && turn == JMatrix.Identity) return shape;
        return new TransformedShape(shape, volume.Offset, turn);
    }

    // The engine's capsule lies along its y axis; turn it onto the chosen one.
    private static JMatrix AxisTurn(int axis) => axis switch
    {
        0 => JMatrix.CreateRotationZ(MathF.PI / 2f),
        1 => JMatrix.Identity,
        _ => JMatrix.CreateRotationX(MathF.PI / 2f),
    };
}
