using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Brivanta.Platform;

/// <summary>
/// A volume of the object for the physics world: solid, or a trigger that only reports overlaps. With a
/// <see cref="Rigidbody"/> on the same object it is part of that body; without one it is fixed where its object
/// stands, and goes along when the game moves the object. The object's scale scales the volume.
/// </summary>
public abstract class Collider : Component, ICreated, IDestroyed
{
    /// <summary>Reports enter/stay/leave instead of colliding.</summary>
    public bool IsTrigger
    {
        get;
        set => Reshape(ref field, value);
    }

    /// <summary>Centre of the volume in the object's local coordinates.</summary>
    public Vector3 Center
    {
        get;
        set => Reshape(ref field, value);
    }

    /// <summary>Bounce of contacts with this volume, 0..1; a contact bounces by the larger value of its two bodies.</summary>
    public float Bounciness
    {
        get;
        set
        {
            if (value is < 0f or > 1f) throw new ArgumentOutOfRangeException(nameof(value), value, "Bounciness lies in 0..1.");
            Reshape(ref field, value);
        }
    }

    /// <summary>Friction of contacts with this volume; a contact uses the larger value of its two bodies.</summary>
    public float Friction
    {
        get;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            Reshape(ref field, value);
        }
    } = 0.4f;

    /// <summary>The volume's box along the world axes, where the object stands now.</summary>
    public Bounds Bounds => WorldBounds(Transform.Position, Transform.Rotation, PhysicsMath.WorldScale(Transform));

    /// <summary>Identity of the collider in contact and overlap pairs; given by the world.</summary>
    internal int Id { get; set; }

    internal PhysicsBody? Body { get; set; }

    /// <summary>The engine shape in the object's frame (centre, axis and scale applied).</summary>
    internal RigidBodyShape? Shape { get; set; }

    /// <summary>Bumped by every change that needs a new shape.</summary>
    internal int Version { get; private set; }

    internal int BuiltVersion { get; set; } = -1;

    /// <summary>Takes part in the current step.</summary>
    internal bool IsLive { get; set; }

    /// <summary>World bounds at the end of the current step.</summary>
    internal Bounds StepBounds { get; set; }

    internal abstract RigidBodyShape CreateShape(Vector3 scale);

    internal abstract Bounds WorldBounds(Vector3 position, Quaternion rotation, Vector3 scale);

    private protected void Reshape<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Version++;
    }

    private protected Vector3 WorldCenter(Vector3 position, Quaternion rotation, Vector3 scale) =>
        position + Vector3.Transform(Center * scale, rotation);

    /// <summary>Moves <paramref name="shape"/> to <see cref="Center"/> and turns it by <paramref name="turn"/> inside the object.</summary>
    private protected RigidBodyShape Placed(RigidBodyShape shape, Vector3 scale, JMatrix turn)
    {
        var offset = Center * scale;
        if (offset == Vector3.Zero && turn == JMatrix.Identity) return shape;
        return new TransformedShape(shape, offset, turn);
    }

    void ICreated.Created() => Runtime.Physics.Attach(this);

    void IDestroyed.OnDestroyed() => Runtime.Physics.Detach(this);

    internal override Component CloneFor(SceneObject owner)
    {
        var copy = (Collider)base.CloneFor(owner);
        copy.Id = 0;
        copy.Body = null;
        copy.Shape = null;
        copy.BuiltVersion = -1;
        copy.IsLive = false;
        return copy;
    }
}
