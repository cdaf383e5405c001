using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace Brivanta.Platform;

/// <summary>
/// The physics side of one scene object: its rigidbody and colliders, the engine body made from them, and the
/// placement kept in step with the object's transform.
/// </summary>
internal sealed class PhysicsBody
{
    private readonly EngineWorld _world;
    private readonly BodyShapes _shapes;
    private Vector3 _placedPosition;
    private Quaternion _placedRotation;

    public PhysicsBody(EngineWorld world, SceneObject obj)
    {
        _world = world;
        _shapes = new BodyShapes(world);
        Object = obj;
    }

    public SceneObject Object { get; }

    public Rigidbody? Rigidbody { get; private set; }

    public JitterBody? Engine { get; private set; }

    public bool IsStatic => Rigidbody == null;

    public bool IsDynamic => Engine != null && Rigidbody is { IsKinematic: false };

    public bool IsKinematic => Engine != null && Rigidbody is { IsKinematic: true };

    public bool IsEmpty => Rigidbody == null && _shapes.Count == 0;

    /// <summary>True while the engine has a body for the object (it takes part in the steps).</summary>
    public bool InEngine => Engine != null;

    /// <summary>The engine body's velocity; only while <see cref="InEngine"/>.</summary>
    public Vector3 Velocity
    {
        get => Engine!.Velocity;
        set => Engine!.Velocity = value;
    }

    /// <summary>The engine body's angular velocity; only while <see cref="InEngine"/>.</summary>
    public Vector3 AngularVelocity
    {
        get => Engine!.AngularVelocity;
        set => Engine!.AngularVelocity = value;
    }

    /// <summary>Velocity the body starts the current step with.</summary>
    public Vector3 StepVelocity { get; private set; }

    public Vector3 PosePosition { get; private set; }

    public Quaternion PoseRotation { get; private set; }

    public Vector3 PoseScale { get; private set; }

    public void Add(Collider collider)
    {
        collider.Body = this;
        _shapes.Add(collider);
    }

    public void Remove(Collider collider)
    {
        collider.Body = null;
        _shapes.Remove(collider);
    }

    // A static body becomes a moving one (and back) by leaving the world and entering it anew.
    public void Add(Rigidbody rigidbody)
    {
        Leave();
        rigidbody.Body = this;
        Rigidbody = rigidbody;
    }

    public void Remove(Rigidbody rigidbody)
    {
        if (rigidbody != Rigidbody) return;
        Leave();
        rigidbody.Body = null;
        Rigidbody = null;
    }

    /// <summary>Brings the engine body up to date with the object before the world steps.</summary>
    public void BeginStep(float dt, List<Collider> live)
    {
        if (Sync(live)) Drive(dt);
    }

    /// <summary>Makes the engine body the next step would make, without moving it or spending its forces.</summary>
    public void Prepare(List<Collider> live)
    {
        if (Sync(live) && Engine == null) Enter();
    }

    /// <summary>Reads the object's pose and volumes; tells whether it takes part in the step (else it has left).</summary>
    private bool Sync(List<Collider> live)
    {
        StepVelocity = Vector3.Zero;
        bool active = Object.ActiveInHierarchy && (Rigidbody?.Enabled ?? true);
        bool anySolid = _shapes.Refresh(active, live);
        if (!active)
        {
            Leave();
            return false;
        }
        ReadPose();
        _shapes.Rebuild(PoseScale, Engine, Rigidbody);
        if (!IsStatic || anySolid) return true;
        Leave();
        return false;
    }

    public void ApplyGravity(Vector3 velocityChange)
    {
        if (Rigidbody!.UseGravity) Engine!.Velocity = (Vector3)Engine.Velocity + velocityChange;
    }

    /// <summary>Writes a dynamic body back to its object and notes where every volume ended the step.</summary>
    public void EndStep()
    {
        if (IsDynamic) WriteBack();
        _shapes.UpdateBounds(PosePosition, PoseRotation, PoseScale);
    }

    /// <summary>Removes the engine body; the object comes back at rest when it takes part again.</summary>
    public void Leave()
    {
        if (Engine == null) return;
        _world.Engine.Remove(Engine);
        Engine = null;
        _shapes.Forget();
        Rigidbody?.ClearStoredMotion();
    }

    public void MassChanged() => Engine?.SetMassInertia(Rigidbody!.Mass);

    /// <summary>Kinematic switched on or off: the body stays where its object stands, at rest.</summary>
    public void MotionChanged()
    {
        if (Engine is not { } engine) return;
        engine.MotionType = Rigidbody!.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        engine.Velocity = JVector.Zero;
        engine.AngularVelocity = JVector.Zero;
        var t = Object.Transform;
        Place(t.Position, t.Rotation);
    }

    private void ReadPose()
    {
        var t = Object.Transform;
        PosePosition = t.Position;
        PoseRotation = t.Rotation;
        PoseScale = PhysicsMath.WorldScale(t);
    }

    private void Drive(float dt)
    {
        if (Engine == null) Enter();
        if (IsKinematic) StepVelocity = BodyDrive.Follow(Engine!, PosePosition, PoseRotation, dt);
        else PlaceIfMoved();
        if (IsDynamic) StepVelocity = BodyDrive.Push(Engine!, Rigidbody!, dt);
    }

    private void Enter()
    {
        var engine = _world.Engine.CreateRigidBody();
        engine.AffectedByGravity = false;
        engine.Damping = (0f, 0f);
        engine.MotionType = Rigidbody == null ? MotionType.Static
            : Rigidbody.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        Engine = engine;
        _world.Stock.MakeRoomFor(engine);
        _shapes.Attach(engine, Rigidbody);
        Place(PosePosition, PoseRotation);
        if (!IsDynamic) return;
        var (linear, angular) = Rigidbody!.StoredMotion;
        engine.Velocity = linear;
        engine.AngularVelocity = angular;
    }

    private void Place(Vector3 position, Quaternion rotation)
    {
        Engine!.Position = position;
        Engine.Orientation = rotation;
        _placedPosition = position;
        _placedRotation = rotation;
        // A fixed body's volumes stay where they are put for the whole step: their boxes are known now.
        if (IsStatic) _shapes.UpdateBounds(position, rotation, PoseScale);
    }

    // Game code moved the object (a static post, or the ball put on the spot): the body goes there, keeping its velocity.
    private void PlaceIfMoved()
    {
        if (PosePosition != _placedPosition || PoseRotation != _placedRotation) Place(PosePosition, PoseRotation);
    }

    private void WriteBack()
    {
        var t = Object.Transform;
        t.Position = Engine!.Position;
        t.Rotation = Engine.Orientation;
        PosePosition = _placedPosition = t.Position;
        PoseRotation = _placedRotation = t.Rotation;
    }
}
