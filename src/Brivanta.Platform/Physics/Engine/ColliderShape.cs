using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Brivanta.Platform;

/// <summary>The engine's shape of one collider's volume, and the collider version it was built for.</summary>
internal sealed class ColliderShape
{
    // A diving keeper's capsule turns from upright to lying and back many times a match; the shape made for each
    // axis is kept while the capsule stays the same, so turning it makes no garbage.
    private readonly (Volume Volume, RigidBodyShape? Shape)[] _capsuleByAxis = new (Volume, RigidBodyShape?)[3];

    /// <summary>The shape the body has now; none until the collider first takes part.</summary>
    public RigidBodyShape? Current { get; set; }

    public int BuiltVersion { get; set; } = -1;

    /// <summary>A shape of <paramref name="volume"/>: a new one, or for a capsule the one kept for its axis.</summary>
    public RigidBodyShape Make(in Volume volume)
    {
        if (volume.Kind != VolumeKind.Capsule) return Build(volume);
        ref var kept = ref _capsuleByAxis[volume.Axis];
        if (kept.Shape == null || kept.Volume != volume) kept = (volume, Build(volume));
        return kept.Shape!;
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
        if (volume.Offset == System.Numerics.Vector3.Zero && turn == JMatrix.Identity) return shape;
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
