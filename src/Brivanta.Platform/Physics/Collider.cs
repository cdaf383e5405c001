using System.Numerics;

namespace Brivanta.Platform;

/// <summary>A volume of the object for the physics world: solid, or a trigger that only reports overlaps.</summary>
public abstract class Collider : Component
{
    /// <summary>Reports enter/stay/leave instead of colliding.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>Centre of the volume in the object's local coordinates.</summary>
    public Vector3 Center { get; set; }

    /// <summary>Bounce of contacts with this volume, 0..1.</summary>
    public float Bounciness { get; set; }

    public float Friction { get; set; } = 0.4f;
}
