using System.Diagnostics;
using System.Numerics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace Brivanta.Platform;

/// <summary>
/// The rigid-body world of the scene. Each physics step syncs the bodies with their objects, finds the contacts
/// and runs the engine in as many sub-steps as the fastest approach of a dynamic body to what it may meet needs,
/// writes dynamic bodies back, and then hands out the step's trigger and collision events.
/// </summary>
public sealed class PhysicsWorld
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
    private readonly List<PhysicsBody> _dynamic = [];
    private readonly List<Collider> _live = new(128);
    private readonly Dictionary<ulong, Collider> _byShape = new(128);
    private readonly List<PhysicsEvent> _events = new(256);
    private readonly ContactFinder _finder = new();
    private readonly ContactScanner _contacts = new();
    private readonly TriggerScanner _triggers = new();
    private int _step;
    private long _steppingTicks;
    private int _lastColliderId;

    internal PhysicsWorld(Runtime runtime)
    {
        _ = runtime;
        // The contacts come from the contact finder; the engine's tree pairs nothing, and a scene this small needs
        // no reshaping of it.
        _engine.DynamicTree.Filter = static (_, _) => false;
        _engine.DynamicTree.EnableAutomaticOptimization = false;
    }

    /// <summary>Acceleration of every dynamic body that uses gravity.</summary>
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    internal World Engine => _engine;

    internal void Attach(Collider collider)
    {
        collider.Id = ++_lastColliderId;
        BodyOf(collider.Object).Add(collider);
    }

    internal void Attach(Rigidbody rigidbody) => BodyOf(rigidbody.Object).Add(rigidbody);

    internal void Detach(Collider collider)
    {
        if (collider.Body is not { } body) return;
        body.Remove(collider);
        DropIfEmpty(body);
    }

    internal void Detach(Rigidbody rigidbody)
    {
        if (rigidbody.Body is not { } body) return;
        body.Remove(rigidbody);
        DropIfEmpty(body);
    }

    /// <summary>Gives the collider a new engine shape, keeping the look-up from engine contacts to colliders.</summary>
    internal void SetShape(Collider collider, RigidBodyShape? shape)
    {
        if (collider.Shape != null) _byShape.Remove(collider.Shape.ShapeId);
        collider.Shape = shape;
        if (shape != null) _byShape[shape.ShapeId] = collider;
    }

    // The engine keeps each body's contacts and connections in sets it makes on the body's first touch and
    // enlarges when more touches come at once, and it makes a new contact whenever its stock of used ones is
    // empty; in a running match either would allocate. So a body new to the engine is given room for a few:
    // contacts with a body of our own, which has no volume, are opened before the engine step of the step that
    // brought the body in. Having no points they push nothing; the engine files them in that step and drops them
    // in the next, keeping them for reuse. They are keyed by body ids, which no volume ever has, so they never
    // meet a real contact and the contact scan passes them over. The first time, a stock of contacts with the
    // engine's fixed body is opened too: it fills the engine's store of used contacts and gives every part of
    // its contact table room, whatever keys real contacts come with.
    private const int ContactRoom = 4;
    private const int ContactStock = 256;
    private readonly List<JitterBody> _needRoom = [];
    private JitterBody? _roomMaker;

    internal void MakeContactRoom(JitterBody body) => _needRoom.Add(body);

    private void OpenRoom()
    {
        if (_needRoom.Count == 0) return;
        if (_roomMaker == null)
        {
            // Dynamic, so that the engine also sizes the connections it keeps between moving bodies.
            _roomMaker = _engine.CreateRigidBody();
            _roomMaker.MotionType = MotionType.Dynamic;
            _roomMaker.AffectedByGravity = false;
            var fixedBody = _engine.NullBody;
            for (ulong i = 1; i <= ContactStock; i++)
                _engine.GetOrCreateArbiter(fixedBody.RigidBodyId, _roomMaker.RigidBodyId + i, fixedBody, _roomMaker, out _);
        }
        foreach (var body in _needRoom)
            for (ulong i = 0; i < ContactRoom; i++)
                _engine.GetOrCreateArbiter(body.RigidBodyId, _roomMaker.RigidBodyId + i, body, _roomMaker, out _);
        _needRoom.Clear();
    }

    private double _aloneClock;

    /// <summary>
    /// For benchmarks: runs the physics steps a frame of <paramref name="frameSeconds"/> is due, without handing
    /// out their events — the engine's own share of a frame, to set beside the whole frame.
    /// </summary>
    public void StepAlone(float frameSeconds)
    {
        _aloneClock += frameSeconds;
        while (_aloneClock >= GameTime.FixedStep)
        {
            _aloneClock -= GameTime.FixedStep;
            Step(GameTime.FixedStep, deliver: false);
        }
    }

    /// <summary>For benchmarks: wall time spent in steps so far, the world's own work only (not the game's event handlers).</summary>
    public TimeSpan SteppingTime => Stopwatch.GetElapsedTime(0, _steppingTicks);

    internal void Step(float dt, bool deliver = true)
    {
        long start = Stopwatch.GetTimestamp();
        _step++;
        int substeps = BeginStep(dt);
        float h = dt / substeps;
        for (int i = 0; i < substeps; i++)
        {
            for (int d = 0; d < _dynamic.Count; d++) _dynamic[d].ApplyGravity(Gravity * h);
            _finder.Find(_engine, _live);
            OpenRoom();
            _engine.Step(h, multiThread: false);
            _contacts.Scan(_engine, _byShape, _step, _events);
        }
        for (int b = 0; b < _bodies.Count; b++) _bodies[b].EndStep();
        _triggers.Scan(_live, _step, _events);
        _contacts.Sweep(_step);
        _triggers.Sweep(_step, _events);
        _steppingTicks += Stopwatch.GetTimestamp() - start;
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
