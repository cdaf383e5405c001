using System.Numerics;

namespace Brivanta.Platform;

/// <summary>
/// Makes the object's colliders one moving body. A dynamic body is moved by the physics world and written back to
/// its object after every step; a kinematic one follows its object's transform and pushes dynamic bodies aside.
/// </summary>
public sealed class Rigidbody : Component, ICreated, IDestroyed
{
    private Vector3 _velocity;
    private Vector3 _angularVelocity;
    private Vector3 _pendingForce;

    public float Mass
    {
        get;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            field = value;
            Body?.MassChanged();
        }
    } = 1f;

    /// <summary>Linear damping per second: each step the velocity is multiplied by max(0, 1 − Drag × step).</summary>
    public float Drag
    {
        get;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            field = value;
        }
    }

    /// <summary>Angular damping per second, by the same rule as <see cref="Drag"/>.</summary>
    public float AngularDrag
    {
        get;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            field = value;
        }
    } = 0.05f;

    public bool UseGravity { get; set; } = true;

    /// <summary>Follows the object's transform instead of being moved by forces; turning it off leaves the body at rest.</summary>
    public bool IsKinematic
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            _pendingForce = Vector3.Zero;
            Body?.MotionChanged();
        }
    }

    /// <summary>World velocity in units per second; a kinematic body reports the velocity of its last move.</summary>
    public Vector3 Velocity
    {
        get => Body is { InEngine: true } b ? b.Velocity : _velocity;
        set
        {
            if (Body is { InEngine: true } b) b.Velocity = value;
            else _velocity = value;
        }
    }

    /// <summary>World angular velocity in radians per second about its direction.</summary>
    public Vector3 AngularVelocity
    {
        get => Body is { InEngine: true } b ? b.AngularVelocity : _angularVelocity;
        set
        {
            if (Body is { InEngine: true } b) b.AngularVelocity = value;
            else _angularVelocity = value;
        }
    }

    /// <summary>The body's orientation, which is its object's world rotation.</summary>
    public Quaternion Rotation
    {
        get => Transform.Rotation;
        set => Transform.Rotation = value;
    }

    internal PhysicsBody? Body { get; set; }

    /// <summary>Pushes the body; a kinematic body ignores pushes.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (IsKinematic) return;
        switch (mode)
        {
            case ForceMode.Force: _pendingForce += force; break;
            case ForceMode.Impulse: Velocity += force / Mass; break;
            case ForceMode.VelocityChange: Velocity += force; break;
            default: throw new ArgumentOutOfRangeException(nameof(mode), mode, null);
        }
    }

    /// <summary>The forces added since the last step; they act over the coming one.</summary>
    internal Vector3 TakePendingForce()
    {
        var force = _pendingForce;
        _pendingForce = Vector3.Zero;
        return force;
    }

    /// <summary>The motion the body starts with when it (re)joins the world.</summary>
    internal (Vector3 Linear, Vector3 Angular) StoredMotion => (_velocity, _angularVelocity);

    /// <summary>A body that left the world comes back at rest.</summary>
    internal void ClearStoredMotion()
    {
        _velocity = Vector3.Zero;
        _angularVelocity = Vector3.Zero;
    }

    void ICreated.Created() => Runtime.Physics.Attach(this);

    void IDestroyed.OnDestroyed() => Runtime.Physics.Detach(this);

    internal override Component CloneFor(SceneObject owner)
    {
        // A copy starts at rest, whatever its template is doing.
        var copy = (Rigidbody)base.CloneFor(owner);
        copy.Body = null;
        copy._pendingForce = Vector3.Zero;
        copy.ClearStoredMotion();
        return copy;
    }
}
