using System.Numerics;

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

    /// <summary>Smallest extent a volume is built with, so a zero scale still gives the engine a valid shape.</summary>
    private protected const float MinSize = 1e-4f;

    /// <summary>Identity of the collider in contact and overlap pairs; given by the world.</summary>
    internal int Id { get; set; }

    internal PhysicsBody? Body { get; set; }

    /// <summary>The engine's shape of the volume, and the version of the collider it was built for.</summary>
    internal ColliderShape Shape { get; private set; } = new();

    /// <summary>Bumped by every change that needs a new shape.</summary>
    internal int Version { get; private set; }

    /// <summary>Takes part in the current step.</summary>
    internal bool IsLive { get; set; }

    /// <summary>World bounds at the end of the current step.</summary>
    internal Bounds StepBounds { get; set; }

    /// <summary>The volume for the engine to build, with the object's scale applied.</summary>
    internal abstract Volume VolumeAt(Vector3 scale);

    internal abstract Bounds WorldBounds(Vector3 position, Quaternion rotation, Vector3 scale);

    private protected void Reshape<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Version++;
    }

    private protected Vector3 WorldCenter(Vector3 position, Quaternion rotation, Vector3 scale) =>
        position + Vector3.Transform(Center * scale, rotation);

    void ICreated.Created() => Runtime.Physics.Attach(this);

    void IDestroyed.OnDestroyed() => Runtime.Physics.Detach(this);

    internal override Component CloneFor(SceneObject owner)
    {
        var copy = (Collider)base.CloneFor(owner);
        copy.Id = 0;
        copy.Body = null;
        copy.Shape = new ColliderShape();
        copy.IsLive = false;
        return copy;
    }
}
