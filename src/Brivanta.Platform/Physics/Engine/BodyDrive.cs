using System.Numerics;
using Jitter2.LinearMath;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace Brivanta.Platform;

/// <summary>The velocity an engine body starts a step with: scripted for kinematic bodies, pushed for dynamic ones.</summary>
internal static class BodyDrive
{
    // A kinematic move longer than this in one step is a placement (kick-off positions), not a run into the ball.
    private const float KinematicJump = 2f;

    // A kinematic turn sharper than this (radians per step) is a snap of the facing, not a spin to pass on.
    private const float KinematicSnap = 0.5f;

    /// <summary>Gives a kinematic body the velocity that carries it onto its object during the step.</summary>
    public static Vector3 Follow(JitterBody engine, Vector3 position, Quaternion rotation, float dt)
    {
        var move = position - (Vector3)engine.Position;
        if (move.Length() > KinematicJump)
        {
            engine.Position = position;
            engine.Orientation = rotation;
            engine.Velocity = JVector.Zero;
            engine.AngularVelocity = JVector.Zero;
            return Vector3.Zero;
        }
        var spin = PhysicsMath.AngularVelocity(engine.Orientation, rotation, dt);
        if (spin.Length() * dt > KinematicSnap)
        {
            engine.Orientation = rotation;
            spin = Vector3.Zero;
        }
        var velocity = move / dt;
        engine.Velocity = velocity;
        engine.AngularVelocity = spin;
        return velocity;
    }

    /// <summary>Adds the step's forces to a dynamic body and damps it.</summary>
    public static Vector3 Push(JitterBody engine, Rigidbody rigidbody, float dt)
    {
        var velocity = (Vector3)engine.Velocity + rigidbody.TakePendingForce() * dt / rigidbody.Mass;
        velocity *= MathF.Max(0f, 1f - rigidbody.Drag * dt);
        engine.Velocity = velocity;
        engine.AngularVelocity = (Vector3)engine.AngularVelocity * MathF.Max(0f, 1f - rigidbody.AngularDrag * dt);
        return velocity;
    }
}
