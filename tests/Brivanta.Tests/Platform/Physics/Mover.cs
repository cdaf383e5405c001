using System.Numerics;
using Brivanta.Platform;

namespace Brivanta.Tests.Platform.Physics;

/// <summary>
/// Moves its object's transform at a constant velocity before every physics step, as game code moves a player.
/// Fixed updates begin once the component has started, which is in the second step after the scene is built.
/// </summary>
internal sealed class Mover : Component, IFixedUpdate
{
    public Vector3 Velocity { get; set; }

    public void FixedUpdate() => Transform.Position += Velocity * Time.DeltaTime;
}
