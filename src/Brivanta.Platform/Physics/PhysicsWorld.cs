namespace Brivanta.Platform;

/// <summary>The rigid-body world of the scene. (Stub until the physics engine is wired in.)</summary>
public sealed class PhysicsWorld
{
    internal PhysicsWorld(Runtime runtime) => _ = runtime;

    internal void Step(float dt) => _ = dt;
}
