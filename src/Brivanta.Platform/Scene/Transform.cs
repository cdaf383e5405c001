using System.Numerics;

namespace Brivanta.Platform;

/// <summary>
/// Placement of a scene object: local position, rotation and scale relative to the parent. Local axes: x to the
/// right, y up, z ahead; a positive turn about y turns the forward direction towards the right.
/// </summary>
/// <remarks>
/// PERF: the matrices and the world rotation are read far more often than placements change (every bone of
/// every figure, every frame), so each is kept once computed, the same way it was always computed. Reading one
/// marks it kept, also on a root, so that whatever a child derives from it is known to exist. A change of this
/// placement or of the parent drops what this transform and its descendants kept; a transform that keeps
/// nothing has descendants that keep nothing, so the drop stops there.
/// </remarks>
public sealed class Transform
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _local, _world, _inverse;
    private Quaternion _rotation;
    private Vector3 _localEuler, _euler;
    private byte _kept;

    private const byte KeptLocal = 1, KeptWorld = 2, KeptInverse = 4, KeptRotation = 8, KeptLocalEuler = 16, KeptEuler = 32;

    internal Transform(SceneObject owner) => Object = owner;

    /// <summary>An animation's pose of this bone that is due but not put on yet; every access puts it on first.</summary>
    internal PendingPose? PosePending { get; set; }

    public SceneObject Object { get; }

    public Transform? Parent => Object.Parent?.Transform;

    public Vector3 LocalPosition
    {
        get
        {
            EnsurePosed();
            return _localPosition;
        }
        set
        {
            EnsurePosed();
            _localPosition = value;
            Changed();
        }
    }

    public Quaternion LocalRotation
    {
        get
        {
            EnsurePosed();
            return _localRotation;
        }
        set
        {
            EnsurePosed();
            _localRotation = Quaternion.Normalize(value);
            Changed();
        }
    }

    public Vector3 LocalScale
    {
        get
        {
            EnsurePosed();
            return _localScale;
        }
        set
        {
            EnsurePosed();
            _localScale = value;
            Changed();
        }
    }

    /// <summary>Local rotation as Euler angles in degrees, applied z first, then x, then y.</summary>
    public Vector3 LocalEulerAngles
    {
        get
        {
            EnsurePosed();
            if ((_kept & KeptLocalEuler) == 0)
            {
                _localEuler = Rotations.ToEuler(_localRotation);
                _kept |= KeptLocalEuler;
            }
            return _localEuler;
        }
        set
        {
            EnsurePosed();
            _localRotation = Rotations.FromEuler(value);
            Changed();
        }
    }

    public Vector3 EulerAngles
    {
        get
        {
            if ((_kept & KeptEuler) == 0)
            {
                _euler = Rotations.ToEuler(Rotation);
                _kept |= KeptEuler;
            }
            return _euler;
        }
        set => Rotation = Rotations.FromEuler(value);
    }

    public Vector3 Position
    {
        get => Parent is { } p ? p.TransformPoint(LocalPosition) : LocalPosition;
        set => LocalPosition = Parent is { } p ? p.InverseTransformPoint(value) : value;
    }

    public Quaternion Rotation
    {
        get
        {
            EnsurePosed();
            if ((_kept & KeptRotation) == 0)
            {
                _rotation = Parent is { } p ? p.Rotation * _localRotation : _localRotation;
                _kept |= KeptRotation;
            }
            return _rotation;
        }
        set
        {
            EnsurePosed();
            var world = Quaternion.Normalize(value);
            _localRotation = Parent is { } p ? Quaternion.Normalize(Quaternion.Inverse(p.Rotation) * world) : world;
            Changed();
        }
    }

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = Rotations.LookRotation(value, Vector3.UnitY);
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>Scale, rotation and translation of this object alone, as a row-vector matrix.</summary>
    public Matrix4x4 LocalMatrix
    {
        get
        {
            EnsurePosed();
            if ((_kept & KeptLocal) == 0)
            {
                _local = PortableMath.Multiply(
                    PortableMath.Multiply(Matrix4x4.CreateScale(_localScale), Matrix4x4.CreateFromQuaternion(_localRotation)),
                    Matrix4x4.CreateTranslation(_localPosition));
                _kept |= KeptLocal;
            }
            return _local;
        }
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (Parent is not { } p) return LocalMatrix;
            if ((_kept & KeptWorld) == 0)
            {
                _world = PortableMath.Multiply(LocalMatrix, p.LocalToWorld);
                _kept |= KeptWorld;
            }
            return _world;
        }
    }

    public Vector3 TransformPoint(Vector3 local) => PortableMath.TransformPoint(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        if ((_kept & KeptInverse) == 0)
        {
            PortableMath.Invert(LocalToWorld, out _inverse);
            _kept |= KeptInverse;
        }
        return PortableMath.TransformPoint(world, _inverse);
    }

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    /// <summary>Turns the object about one of its own axes (local space) by <paramref name="degrees"/>.</summary>
    public void Rotate(Vector3 localAxis, float degrees) =>
        LocalRotation = LocalRotation * Quaternion.CreateFromAxisAngle(Vector3.Normalize(localAxis), Rotations.Rad(degrees));

    /// <summary>Turns the object about a world axis through a world point.</summary>
    public void RotateAround(Vector3 point, Vector3 worldAxis, float degrees)
    {
        if (worldAxis.LengthSquared() < 1e-12f) return;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(worldAxis), Rotations.Rad(degrees));
        Position = point + Vector3.Transform(Position - point, turn);
        Rotation = turn * Rotation;
    }

    /// <summary>Faces <paramref name="target"/> with y as up. A target on the object's own position is ignored.</summary>
    public void LookAt(Vector3 target)
    {
        var direction = target - Position;
        if (direction.LengthSquared() < 1e-12f) return;
        Rotation = Rotations.LookRotation(direction, Vector3.UnitY);
    }

    public void Translate(Vector3 worldOffset) => Position += worldOffset;

    internal void CopyLocalFrom(Transform other)
    {
        EnsurePosed();
        other.EnsurePosed();
        _localPosition = other._localPosition;
        _localRotation = other._localRotation;
        _localScale = other._localScale;
        Changed();
    }

    /// <summary>The local placement as it stands, for <see cref="Restore"/> to put back later.</summary>
    public Placement Save()
    {
        EnsurePosed();
        return new Placement(_localPosition, _localRotation, _localScale);
    }

    /// <summary>
    /// Puts back a placement <see cref="Save"/> took, bit for bit (the setters normalize a rotation, which may move
    /// its last bits): whatever was shown in between (a replay), the object stands as if it had never moved.
    /// </summary>
    public void Restore(in Placement placement)
    {
        EnsurePosed();
        (_localPosition, _localRotation, _localScale) = (placement.LocalPosition, placement.LocalRotation, placement.LocalScale);
        Changed();
    }

    /// <summary>Takes an animation's pose (see <see cref="PendingPose"/>) as setting the local rotation, then the position.</summary>
    internal void SetPose(in Keyframe key)
    {
        _localRotation = Quaternion.Normalize(key.Rotation);
        if (key.HasPosition) _localPosition = key.Position;
        Changed();
    }

    private void EnsurePosed() => PosePending?.Apply();

    /// <summary>The object's placement or parent changed: what this transform and those below it kept is stale.</summary>
    internal void Changed()
    {
        if (_kept == 0) return;
        _kept = 0;
        var children = Object.ChildList;
        for (int i = 0; i < children.Count; i++) children[i].Transform.Changed();
    }
}

/// <summary>A transform's local position, rotation and scale, exactly as they were (see <see cref="Transform.Save"/>).</summary>
public readonly record struct Placement(Vector3 LocalPosition, Quaternion LocalRotation, Vector3 LocalScale);
