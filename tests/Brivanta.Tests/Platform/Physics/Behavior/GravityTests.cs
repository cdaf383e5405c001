using System.Numerics;
using Brivanta.Platform;

namespace Brivanta.Tests.Platform.Physics;

public sealed class GravityTests
{
    // One second of steps from rest: each step adds g·dt to the velocity, then moves by it.
    [Theory]
    [InlineData(-9.81f, true, -9.81f * 0.02f * 0.02f * (50 * 51 / 2))]
    [InlineData(-1.62f, true, -1.62f * 0.02f * 0.02f * (50 * 51 / 2))]
    [InlineData(-9.81f, false, 0f)]
    public void A_body_falls_by_the_world_gravity_unless_it_ignores_it(float gravity, bool useGravity, float drop)
    {
        Rigidbody ball = null!;
        var stage = new PhysicsStage(s => ball = s.Ball(new Vector3(0f, 10f, 0f), gravity: useGravity));
        stage.Runtime.Physics.Gravity = new Vector3(0f, gravity, 0f);

        stage.Advance(50);

        Assert.Equal(10f + drop, ball.Transform.Position.Y, 3);
        Assert.Equal(useGravity ? gravity : 0f, ball.Velocity.Y, 3);
    }
}
