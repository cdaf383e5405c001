/*
 * Checks how forces, set velocities, drag and mass act on a Rigidbody. A PhysicsStage builds the
 * scene in its callback and Advance runs a given number of fixed steps of PhysicsStage.Step
 * seconds, which the expected values put at 0.02. Gravity is switched off and the ball hangs at
 * height 5, so nothing but the tested effect changes its velocity.
 */
using System.Numerics;
using Brivanta.Platform;

namespace Brivanta.Tests.Platform.Physics;

// The velocity rules game code tunes kicks and passes with.
public sealed class RigidbodyMotionTests
{
    /// <summary>
    /// With a push of 10 and mass 2, Force gives 10 / 2 × 0.02 = 0.1 and Impulse gives 10 / 2 = 5,
    /// while VelocityChange ignores mass and gives 10.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 0.1f)]
    [InlineData(ForceMode.Impulse, 5f)]
    [InlineData(ForceMode.VelocityChange, 10f)]
    public void A_push_changes_velocity_once_by_its_mode(ForceMode mode, float expected)
    {
        Rigidbody ball = null!;
        var stage = new PhysicsStage(s => ball = s.Ball(new Vector3(0f, 5f, 0f), mass: 2f, gravity: false));
        stage.Advance(1);

        ball.AddForce(new Vector3(10f, 0f, 0f), mode);
        // Advancing three steps instead of one shows that the push is used up once; a force that
        // lingered would give 0.3.
        stage.Advance(3);

        Assert.Equal(expected, ball.Velocity.X, 5);
        Assert.Equal(0f, ball.Velocity.Y);
    }

    [Fact]
    public void Forces_of_one_step_add_up_and_act_over_that_step_only()
    {
        Rigidbody ball = null!;
        var stage = new PhysicsStage(s => ball = s.Ball(new Vector3(0f, 5f, 0f), mass: 0.5f, gravity: false));

        ball.AddForce(new Vector3(3f, 0f, 0f));
        ball.AddForce(new Vector3(2f, 0f, 1f));
        stage.Advance(1);
        var afterOne = ball.Velocity;
        stage.Advance(2);

        // The forces sum to (5, 0, 1); times 0.02 and divided by mass 0.5 that makes (0.2, 0,
        // 0.04).
        var expected = new Vector3(5f, 0f, 1f) * PhysicsStage.Step / 0.5f;
        Assert.Equal(expected.X, afterOne.X, 5);
        Assert.Equal(expected.Z, afterOne.Z, 5);
        // Two further steps leave the velocity unchanged, so the summed force was cleared after
        // its own step.
        Assert.Equal(afterOne, ball.Velocity);
    }

    [Fact]
    public void A_set_velocity_takes_effect_at_once_and_moves_the_object()
    {
        Rigidbody ball = null!;
        var stage = new PhysicsStage(s => ball = s.Ball(new Vector3(0f, 5f, 0f), gravity: false));
        stage.Advance(1);

        ball.Velocity = new Vector3(3f, 0f, -1f);
        // Read back before any step, so the setter itself must update what the getter returns.
        Assert.Equal(new Vector3(3f, 0f, -1f), ball.Velocity);
        stage.Advance(10);

        var position = ball.Transform.Position;
        // Ten steps last 0.2 seconds, which moves the ball 0.6 along x and -0.2 along z.
        Assert.Equal(3f * 10 * PhysicsStage.Step, position.X, 4);
        Assert.Equal(-1f * 10 * PhysicsStage.Step, position.Z, 4);
    }

    /// <summary>
    /// Drag 10 gives 10 × (1 - 10 × 0.02) = 8. At 100 the factor would be -1, and it is held at
    /// zero so that strong drag stops the ball and does not reverse it.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f)]
    [InlineData(1f, 9.8f)]
    [InlineData(10f, 8f)]
    [InlineData(100f, 0f)]
    public void Drag_scales_velocity_by_one_minus_drag_times_step(float drag, float expected)
    {
        Rigidbody ball = null!;
        var stage = new PhysicsStage(s =>
        {
            ball = s.Ball(new Vector3(0f, 5f, 0f), gravity: false);
            ball.Drag = drag;
            ball.Velocity = new Vector3(10f, 0f, 0f);
        });

        stage.Advance(1);

        Assert.Equal(expected, ball.Velocity.X, 4);
    }

    [Fact]
    public void Angular_drag_follows_the_same_rule()
    {
        Rigidbody ball = null!;
        var stage = new PhysicsStage(s =>
        {
            ball = s.Ball(new Vector3(0f, 5f, 0f), gravity: false);
            ball.AngularDrag = 5f;
            ball.AngularVelocity = new Vector3(0f, 4f, 0f);
        });

        stage.Advance(2);

        // Each step keeps 1 - 5 × 0.02 = 0.9 of the spin, so two steps leave 4 × 0.81 = 3.24.
        Assert.Equal(4f * 0.9f * 0.9f, ball.AngularVelocity.Y, 3);
    }

    /// <summary>
    /// Zero is refused along with negative values, since forces and impulses are divided by the
    /// mass. The setter throws even on a body that belongs to no scene.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void A_mass_must_be_positive(float mass) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new Rigidbody().Mass = mass);
}
