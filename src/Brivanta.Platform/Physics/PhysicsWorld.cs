using System.Diagnostics;
using System.Numerics;

namespace Brivanta.Platform;

/// <summary>
/// The rigid-body world of the scene. Each physics step syncs the bodies with their objects, lets the engine move
/// them, writes dynamic bodies back, and then hands out the step's trigger and collision events. Everything that
/// speaks to the engine lives behind it, in <see cref="EngineWorld"/>.
/// </summary>
public sealed class PhysicsWorld : IDisposable
{
    private readonly EngineWorld _engine = new();
    private long _steppingTicks;
    private double _aloneClock;

    internal PhysicsWorld()
    {
    }

    /// <summary>Lets go of the engine's memory; the world steps no more.</summary>
    public void Dispose() => _engine.Dispose();

    /// <summary>Acceleration of every dynamic body that uses gravity.</summary>
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>The engine side of the world.</summary>
    internal EngineWorld Engine => _engine;

    /// <summary>Wall time spent in steps so far, the world's own work only (not the game's event handlers).</summary>
    internal TimeSpan SteppingTime => Stopwatch.GetElapsedTime(0, _steppingTicks);

    internal void Attach(Collider collider) => _engine.Attach(collider);

    internal void Attach(Rigidbody rigidbody) => _engine.Attach(rigidbody);

    internal void Detach(Collider collider) => _engine.Detach(collider);

    internal void Detach(Rigidbody rigidbody) => _engine.Detach(rigidbody);

    /// <summary>Makes the engine bodies of the scene as it stands, as its first step would (see <see cref="EngineWorld.Prepare"/>).</summary>
    internal void Prepare() => _engine.Prepare();

    internal void Step(float dt, bool deliver = true)
    {
        long start = Stopwatch.GetTimestamp();
        _engine.Step(dt, Gravity);
        _steppingTicks += Stopwatch.GetTimestamp() - start;
        _engine.HandOutEvents(deliver);
    }

    /// <summary>
    /// For benchmarks: runs the physics steps a frame of <paramref name="frameSeconds"/> is due, without handing
    /// out their events — the engine's own share of a frame, to set beside the whole frame.
    /// </summary>
    internal void StepAlone(float frameSeconds)
    {
        _aloneClock += frameSeconds;
        while (_aloneClock >= GameTime.FixedStep)
        {
            _aloneClock -= GameTime.FixedStep;
            Step(GameTime.FixedStep, deliver: false);
        }
    }
}
