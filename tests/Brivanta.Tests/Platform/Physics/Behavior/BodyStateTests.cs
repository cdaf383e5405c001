/*
 * Checks what a rigidbody and its colliders do when code changes them between steps: a release
 * from kinematic, a written position or rotation, a turned capsule. Each test builds a scene
 * through PhysicsStage, advances it, makes the change, advances again and compares the result with
 * figures worked out from the fixed step and the shapes' sizes. The objects under test are created
 * in the build callback and kept in captured locals, which is how the test reaches them
 * afterwards.
 */
using System.Numerics;
using Brivanta.Platform;

namespace Brivanta.Tests.Platform.Physics;

// Game code switches bodies between scripted and simulated, places the ball, and reshapes a diving keeper.
public sealed class BodyStateTests
{
    [Fact]
    public void A_body_released_from_kinematic_starts_at_rest_where_its_object_stands()
    {
        // The build callback runs inside the PhysicsStage constructor, so this is assigned before
        // the constructor returns.
        Rigidbody ball = null!;
        var stage = new PhysicsStage(s =>
        {
            ball = s.Ball(new Vector3(0f, 5f, 0f), mass: 0.5f);
            ball.IsKinematic = true;
            ball.Object.AddComponent<Mover>().Velocity = new Vector3(2f, 0f, 0f);
        });
        stage.Advance(20);
        Assert.Equal(5f, ball.Transform.Position.Y);

        // Left on, the mover would go on writing the position before each step and blur the motion
        // that comes from the force.
        ball.GetComponent<Mover>()!.Enabled = false;
        var held = ball.Transform.Position;
        ball.IsKinematic = false;
        Assert.Equal(Vector3.Zero, ball.Velocity);
        ball.AddForce(new Vector3(3f, 0f, 0f));
        stage.Advance(1);

        // The force adds 3 * 0.02 / 0.5 = 0.12 to the velocity, and that new velocity moves the
        // ball 0.0024 in the same step.
        Assert.Equal(3f * PhysicsStage.Step / 0.5f, ball.Velocity.X, 5);
        Assert.Equal(-9.81f * PhysicsStage.Step, ball.Velocity.Y, 5);
        Assert.Equal(held.X + ball.Velocity.X * PhysicsStage.Step, ball.Transform.Position.X, 5);
    }

    [Fact]
    public void A_ball_placed_by_its_transform_moves_on_from_there_with_its_velocity()
    {
        Rigidbody ball = null!;
        var stage = new PhysicsStage(s =>
        {
            ball = s.Ball(new Vector3(0f, 2f, 0f), gravity: false);
            ball.Velocity = new Vector3(3f, 0f, 1f);
        });
        stage.Advance(5);

        ball.Transform.Position = new Vector3(10f, 2f, -4f);
        stage.Advance(1);

        var position = ball.Transform.Position;
        // One step adds 0.06 to the new place, giving 10.06; a body left at its old place would be
        // at about 0.36.
        Assert.Equal(10f + 3f * PhysicsStage.Step, position.X, 4);
        Assert.Equal(-4f + 1f * PhysicsStage.Step, position.Z, 4);
        Assert.Equal(new Vector3(3f, 0f, 1f), ball.Velocity);
    }

    [Fact]
    public void A_turned_object_turns_its_body_and_the_body_keeps_spinning()
    {
        Rigidbody ball = null!;
        var stage = new PhysicsStage(s =>
        {
            ball = s.Ball(new Vector3(0f, 2f, 0f), gravity: false);
            ball.AngularVelocity = new Vector3(0f, 1f, 0f);
        });
        stage.Advance(1);

        var facing = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 1f);
        ball.Rotation = facing;
        stage.Advance(1);

        // The spin is about the world's y axis, so its quaternion stands on the left and is
        // applied after the facing.
        var expected = Quaternion.CreateFromAxisAngle(Vector3.UnitY, PhysicsStage.Step) * facing;
        // The dot product is the cosine of half the angle between the rotations. Losing the step's
        // spin leaves 0.02 radians, and cos 0.01 = 0.99995 fails the limit.
        Assert.True(Quaternion.Dot(expected, ball.Rotation) > 0.99999f, $"rotation {ball.Rotation}");
        Assert.Equal(1f, ball.AngularVelocity.Y, 4);
    }

    [Fact]
    public void A_capsule_turned_onto_another_axis_is_rebuilt_at_the_next_step()
    {
        SceneObject hand = null!;
        CapsuleCollider keeper = null!;
        var stage = new PhysicsStage(s =>
        {
            keeper = s.Player("Keeper", new Vector3(0f, 1f, 0f), radius: 0.3f, height: 2f).GetComponent<CapsuleCollider>()!;
            hand = s.Create("Reach");
            // The standing keeper reaches x = 0.3, the lying one x = 1. This sphere covers 0.7 to
            // 0.9, so only the lying capsule touches it.
            hand.Transform.Position = new Vector3(0.8f, 1f, 0f);
            var reach = hand.AddComponent<SphereCollider>();
            reach.Radius = 0.1f;
            reach.IsTrigger = true;
            hand.AddComponent<HitLog>();
        });
        var log = hand.GetComponent<HitLog>()!;
        stage.Advance(3);
        Assert.Empty(log.Hits);

        keeper.Direction = 0;
        stage.Advance(1);
        Assert.Equal(HitKind.TriggerEnter, Assert.Single(log.Hits).Kind);
        Assert.Equal(2f, keeper.Bounds.Size.X, 4);

        keeper.Direction = 1;
        stage.Advance(1);
        Assert.Equal(HitKind.TriggerExit, log.Hits[^1].Kind);
    }

    [Fact]
    public void Reshaping_one_volume_of_a_body_keeps_the_others()
    {
        Rigidbody ball = null!;
        CapsuleCollider torso = null!;
        var stage = new PhysicsStage(s =>
        {
            s.Ground();
            var keeper = s.Player("Keeper", new Vector3(0f, 0.9f, 0f));
            torso = keeper.GetComponent<CapsuleCollider>()!;
            var shoulders = keeper.AddComponent<BoxCollider>();
            shoulders.Size = new Vector3(0.8f, 0.2f, 0.8f);
            shoulders.Center = new Vector3(0f, 1f, 0f);
            ball = s.Ball(new Vector3(0f, 4f, 0f));
        });
        stage.Advance(5);

        // The ball is still in the air during both turns, so it lands on the body as rebuilt.
        torso.Direction = 0;
        stage.Advance(1);
        torso.Direction = 1;
        stage.Advance(80);

        // The shoulders' top is at 0.9 + 1 + 0.1 = 2.0, plus the ball's radius of 0.3. On the
        // torso alone, whose top is at 1.8, the ball would rest at 2.1.
        Assert.Equal(2.3f, ball.Transform.Position.Y, tolerance: 0.02f);
    }
}
