using System.Numerics;
using Jitter2.Dynamics;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace Brivanta.Platform;

/// <summary>The colliders of one object and the engine shapes made from them.</summary>
internal sealed class BodyShapes(EngineWorld world)
{
    private readonly List<Collider> _colliders = [];
    private Vector3 _builtScale;
    private bool _stale = true;

    public int Count => _colliders.Count;

    public void Add(Collider collider)
    {
        _colliders.Add(collider);
        _stale = true;
    }

    public void Remove(Collider collider)
    {
        _colliders.Remove(collider);
        collider.IsLive = false;
        world.SetShape(collider, null);
        _stale = true;
    }

    /// <summary>Marks the colliders that take part in this step and lists them; true when one of them is solid.</summary>
    public bool Refresh(bool active, List<Collider> live)
    {
        bool anySolid = false;
        foreach (var c in _colliders)
        {
            bool isLive = active && c.IsActiveAndEnabled;
            if (isLive != c.IsLive || (isLive && c.Version != c.Shape.BuiltVersion)) _stale = true;
            c.IsLive = isLive;
            if (!isLive) continue;
            live.Add(c);
            anySolid |= !c.IsTrigger;
        }
        return anySolid;
    }

    /// <summary>Builds new shapes for changed colliders and gives the engine body the solid ones.</summary>
    public void Rebuild(Vector3 scale, JitterBody? engine, Rigidbody? rigidbody)
    {
        if (!_stale && scale == _builtScale) return;
        bool rescaled = scale != _builtScale;
        foreach (var c in _colliders)
        {
            if (!c.IsLive || (!rescaled && c.Version == c.Shape.BuiltVersion && c.Shape.Current != null)) continue;
            world.SetShape(c, c.Shape.Make(c, scale));
            c.Shape.BuiltVersion = c.Version;
        }
        _builtScale = scale;
        _stale = false;
        if (engine != null) Attach(engine, rigidbody);
    }

    /// <summary>Gives the engine body the solid shapes of the live colliders, taking off only those that changed.</summary>
    public void Attach(JitterBody engine, Rigidbody? rigidbody)
    {
        var shapes = engine.Shapes;
        for (int i = shapes.Count - 1; i >= 0; i--)
            if (!IsWanted(shapes[i])) engine.RemoveShape(shapes[i], MassInertiaUpdateMode.Preserve);
        float friction = 0f, bounce = 0f;
        foreach (var c in _colliders)
        {
            if (!c.IsLive || c.IsTrigger) continue;
            var shape = c.Shape.Current!;
            if (shape.RigidBody != engine)
            {
                engine.AddShape(shape, MassInertiaUpdateMode.Preserve);
                // The contact finder tests the volumes itself; left active, the engine's tree would refit the
                // shape and scan it for pairs every step, pairs that nobody takes.
                engine.World.DynamicTree.DeactivateProxy(shape);
            }
            friction = MathF.Max(friction, c.Friction);
            bounce = MathF.Max(bounce, c.Bounciness);
        }
        engine.Friction = friction;
        engine.Restitution = bounce;
        if (rigidbody != null) engine.SetMassInertia(rigidbody.Mass);
    }

    private bool IsWanted(Jitter2.Collision.Shapes.RigidBodyShape shape)
    {
        foreach (var c in _colliders)
            if (c.IsLive && !c.IsTrigger && c.Shape.Current == shape) return true;
        return false;
    }

    /// <summary>The engine body is gone and its shapes with it; the next step builds new ones.</summary>
    public void Forget()
    {
        foreach (var c in _colliders) c.Shape.BuiltVersion = -1;
        _stale = true;
    }

    public void UpdateBounds(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        foreach (var c in _colliders)
            if (c.IsLive) c.StepBounds = c.WorldBounds(position, rotation, scale);
    }
}
