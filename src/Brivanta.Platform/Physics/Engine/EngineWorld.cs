using System.Numerics;
using Jitter2;
using Jitter2.LinearMath;

namespace Brivanta.Platform;

/// <summary>
/// Everything of the physics world that speaks to the engine: the engine's world and its settings, the bodies
/// made for scene objects, the contact finder that feeds the engine and the scanners that read it back. A step
/// runs the engine in as many sub-steps as the fastest approach of a dynamic body to what it may meet needs.
/// </summary>
internal sealed class EngineWorld : IDisposable
{
    // A sub-step moves no body further than this, so a fast ball meets a thin post in some sub-step. The engine's
    // own continuous detection is left off: it stops a fast ball dead on the post instead of letting it bounce.
    private const float MaxTravel = 0.25f;
    private const int MaxSubsteps = 8;

    private readonly World _engine = new()
    {
        AllowDeactivation = false,
        Gravity = JVector.Zero,
        NarrowPhaseFilter = null,
    };
    private readonly Dictionary<SceneObject, PhysicsBody> _byObject = [];
    private readonly List<PhysicsBody> _bodies = [];
    // PERF: room for every body of a scene, so that a scene's first step grows neither list.
    private readonly List<PhysicsBody> _dynamic = new(128);
    private readonly List<Collider> _live = new(128);
    private readonly List<(Jitter2.Dynamics.RigidBody, JVector, JQuaternion, JVector, JVector)> _held = new(128);
    private readonly Dictionary<ulong, Collider> _byShape = new(128);
    private readonly List<PhysicsEvent> _events = new(256);
    private readonly ContactFinder _finder = new();
    private readonly ContactScanner _contacts = new();
    private readonly TriggerScanner _triggers = new();
    private readonly ContactStock _stock;
    private int _step;
    private int _lastColliderId;

    public EngineWorld()
    {
        // The contacts come from the contact finder; the engine's tree pairs nothing, and a scene this small needs
        // no reshaping of it.
        _engine.DynamicTree.Filter = static (_, _) => false;
        _engine.DynamicTree.EnableAutomaticOptimization = false;
        _stock = new ContactStock(_engine);
        _stock.OpenAhead(GameTime.FixedStep);
        _finder.WarmUp();
        // PERF: the first look-up makes the runtime's comparer of the keys; make it now, not at the first touch in play.
        _byShape.TryGetValue(0, out _);
    }

    /// <summary>Lets go of the engine's unmanaged memory; the world steps no more.</summary>
    public void Dispose() => _engine.Dispose();

    public World Engine => _engine;

    public ContactStock Stock => _stock;

    public void Attach(Collider collider)
    {
        collider.Id = ++_lastColliderId;
        BodyOf(collider.Object).Add(collider);
    }

    public void Attach(Rigidbody rigidbody) => BodyOf(rigidbody.Object).Add(rigidbody);

    public void Detach(Collider collider)
    {
        if (collider.Body is not { } body) return;
        body.Remove(collider);
        DropIfEmpty(body);
    }

    public void Detach(Rigidbody rigidbody)
    {
        if (rigidbody.Body is not { } body) return;
        body.Remove(rigidbody);
        DropIfEmpty(body);
    }

    /// <summary>Gives the collider a new engine shape, keeping the look-up from engine contacts to colliders.</summary>
    public void SetShape(Collider collider, Jitter2.Collision.Shapes.RigidBodyShape? shape)
    {
        if (collider.Shape.Current is { } old) _byShape.Remove(old.ShapeId);
        collider.Shape.Current = shape;
        if (shape != null) _byShape[shape.ShapeId] = collider;
    }

    /// <summary>Moves every body through one physics step of <paramref name="dt"/>; the events wait in the world.</summary>
    public void Step(float dt, Vector3 gravity)
    {
        _step++;
        int substeps = BeginStep(dt);
        float h = dt / substeps;
        for (int i = 0; i < substeps; i++)
        {
            for (int d = 0; d < _dynamic.Count; d++) _dynamic[d].ApplyGravity(gravity * h);
            _finder.Find(_engine, _live);
            _stock.Open();
            _engine.Step(h, multiThread: false);
            _contacts.Scan(_engine, _byShape, _step, _events);
        }
        for (int b = 0; b < _bodies.Count; b++) _bodies[b].EndStep();
        _triggers.Scan(_live, _step, _events);
        _contacts.Sweep(_step);
        _triggers.Sweep(_step, _events);
    }

    /// <summary>
    /// Makes the engine bodies of what is there now without stepping, and lets the engine file their placeholder
    /// contacts (see <see cref="ContactStock"/>): a scene just built has them before its first frame (PERF: whichever
    /// frame its first physics step falls in, it makes none).
    /// </summary>
    public void Prepare()
    {
        _live.Clear();
        for (int i = 0; i < _bodies.Count; i++) _bodies[i].Prepare(_live);
        _live.Clear();
        // The engine files the contacts in steps of its own; whatever those move (a body given a velocity as it
        // was made) is put back as it was.
        _held.Clear();
        foreach (var body in _bodies)
            if (body.Engine is { } engine && !body.IsStatic)
                _held.Add((engine, engine.Position, engine.Orientation, engine.Velocity, engine.AngularVelocity));
        _stock.Settle(GameTime.FixedStep);
        foreach (var (engine, position, orientation, velocity, spin) in _held)
            (engine.Position, engine.Orientation, engine.Velocity, engine.AngularVelocity) = (position, orientation, velocity, spin);
        _held.Clear();
    }

    /// <summary>Hands the last step's events to the components of their objects, or drops them.</summary>
    public void HandOutEvents(bool deliver)
    {
        if (deliver) PhysicsEventDispatch.Deliver(_events);
        else _events.Clear();
    }

    /// <summary>Syncs every body with its object; returns the number of sub-steps the motion needs.</summary>
    private int BeginStep(float dt)
    {
        _live.Clear();
        _dynamic.Clear();
        for (int i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            body.BeginStep(dt, _live);
            if (body.IsDynamic) _dynamic.Add(body);
        }
        return _dynamic.Count == 0 ? 1 : ContactFinder.Substeps(_live, dt, MaxTravel, MaxSubsteps);
    }

    private PhysicsBody BodyOf(SceneObject obj)
    {
        if (_byObject.TryGetValue(obj, out var body)) return body;
        body = new PhysicsBody(this, obj);
        _byObject.Add(obj, body);
        _bodies.Add(body);
        return body;
    }

    private void DropIfEmpty(PhysicsBody body)
    {
        if (!body.IsEmpty) return;
        body.Leave();
        _byObject.Remove(body.Object);
        _bodies.Remove(body);
    }
}
