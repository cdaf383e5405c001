/*
 * Fires a ball at a thin static target, and drives a scripted paddle at a resting ball, both at
 * speeds that cross the thinner body within one step. Each test builds a PhysicsStage, advances it
 * one frame at a time and compares positions along x after every frame, so a pass-through is
 * reported in the frame where it happens.
 */
using System.Numerics;
using Brivanta.Game.Content.Stadium;
using Brivanta.Platform;

namespace Brivanta.Tests.Platform.Physics;

// A shot at 40 units per second moves 0.8 in a step, more than a post is thick: it must still hit and bounce.
public sealed class FastBallTests
{
    public enum Obstacle { Post, Board }

    /// <summary>
    /// The phase shifts the start within one step's travel of 0.8, so the ball reaches the surface
    /// at different points of a step: the post is touched at x = -0.45, which takes 4.44 steps at
    /// phase 0 and 4.81 at phase 0.3.
    /// </summary>
    [Theory]
    [InlineData(Obstacle.Post, 0f)]
    [InlineData(Obstacle.Post, 0.3f)]
    [InlineData(Obstacle.Post, 0.55f)]
    [InlineData(Obstacle.Post, 0.8f)]
    [InlineData(Obstacle.Board, 0f)]
    [InlineData(Obstacle.Board, 0.3f)]
    [InlineData(Obstacle.Board, 0.55f)]
    [InlineData(Obstacle.Board, 0.8f)]
    public void A_40_unit_shot_bounces_off_and_never_passes(Obstacle obstacle, float phase)
    {
        Rigidbody ball = null!;
        var stage = new PhysicsStage(s =>
        {
            var target = obstacle == Obstacle.Post ? Post(s) : s.Box("Board", Vector3.Zero, new Vector3(0.5f, 2f, 6f));
            target.GetComponent<Collider>()!.Bounciness = 0.5f;
            ball = s.Ball(new Vector3(-4f - phase, 0.02f, 0f), gravity: false);
            ball.GetComponent<Collider>()!.Bounciness = 0.5f;
            ball.Velocity = new Vector3(40f, 0f, 0f);
            ball.Object.AddComponent<HitLog>();
        });

        for (int frame = 0; frame < 30; frame++)
        {
            stage.Advance(1);
            Assert.True(ball.Transform.Position.X < 0f, $"ball through at {ball.Transform.Position} in frame {frame}");
        }

        // With both bouncinesses at 0.5 the shot should return at about 40 * 0.5 = 20.
        Assert.InRange(ball.Velocity.X, -22f, -15f);
        Assert.Single(ball.GetComponent<HitLog>()!.Hits, h => h.Kind == HitKind.CollisionEnter);
    }

    // A sprinting player is scripted, not simulated; his speed counts towards the ball's sub-steps once he is near.
    [Fact]
    public void A_fast_scripted_body_sweeps_a_resting_ball_ahead_of_it()
    {
        Rigidbody ball = null!;
        SceneObject paddle = null!;
        var stage = new PhysicsStage(s =>
        {
            paddle = s.Box("Paddle", new Vector3(-6f, 0f, 0f), new Vector3(0.1f, 2f, 2f));
            paddle.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
            // At 45 units per second the paddle moves 0.9 in a step, nine times its own thickness.
            paddle.AddComponent<Mover>().Velocity = new Vector3(45f, 0f, 0f);
            ball = s.Ball(Vector3.Zero, gravity: false);
        });

        for (int frame = 0; frame < 20; frame++)
        {
            stage.Advance(1);
            Assert.True(ball.Transform.Position.X > paddle.Transform.Position.X, $"paddle passed the ball in frame {frame}");
        }
        Assert.True(ball.Velocity.X > 30f, $"ball at {ball.Velocity}");
    }

    private static SceneObject Post(Scene scene)
    {
        var post = scene.Create("Post");
        var capsule = post.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.15f;
        capsule.Height = 2.4f;
        return post;
    }
}
