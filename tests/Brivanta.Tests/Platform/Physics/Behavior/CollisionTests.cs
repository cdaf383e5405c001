/*
 * Checks the collision events and the rebound of a ball that drops on the ground or flies at an
 * obstacle. HitLog components record the events with their frames while PhysicsStage advances, and
 * the tests read the logs afterwards. One test matches the ball's log against the ground's; the
 * other checks the ball's velocity, its position and the name of what it hit.
 */
using System.Numerics;
using Brivanta.Platform;

namespace Brivanta.Tests.Platform.Physics;

public sealed class CollisionTests
{
    [Fact]
    public void A_landing_ball_gets_enter_once_then_stay_every_step_on_both_sides()
    {
        SceneObject ground = null!;
        Rigidbody ball = null!;
        var stage = new PhysicsStage(s =>
        {
            ground = s.Ground(tag: "Pitch");
            ground.AddComponent<HitLog>();
            // The ball's underside starts 0.2 above the ground, so it lands after about 10 of the
            // 40 steps, at nearly 2 units per second.
            ball = s.Ball(new Vector3(1f, 0.5f, 2f));
            ball.Object.Tag = "Ball";
            ball.Object.AddComponent<HitLog>();
        });

        stage.Advance(40);

        var ballHits = ball.GetComponent<HitLog>()!.Hits;
        var groundHits = ground.GetComponent<HitLog>()!.Hits;
        var enter = Assert.Single(ballHits, h => h.Kind == HitKind.CollisionEnter);
        // The index counts from the enter: after an enter in frame 11 the next hits must be in
        // frames 12, 13 and so on, so a skipped or doubled frame fails.
        Assert.All(ballHits.SkipWhile(h => h != enter), (h, i) => Assert.Equal(enter.Frame + i, h.Frame));
        // Only kind and frame are compared, because name and contact differ between the two sides.
        Assert.Equal(ballHits.Select(h => (h.Kind, h.Frame)), groundHits.Select(h => (h.Kind, h.Frame)));

        var seenByBall = enter.Contact!.Value;
        Assert.Equal("Ground", seenByBall.Name);
        Assert.Equal("Pitch", seenByBall.Tag);
        Assert.InRange(seenByBall.Point.X, 0.95f, 1.05f);
        Assert.InRange(seenByBall.Point.Y, -0.02f, 0.02f);
        Assert.InRange(seenByBall.Point.Z, 1.95f, 2.05f);
        Assert.True(seenByBall.Normal.Y > 0.99f, $"normal {seenByBall.Normal}");
        Assert.True(seenByBall.RelativeVelocity.Y < -1f, $"relative velocity {seenByBall.RelativeVelocity}");
        Assert.True(seenByBall.ContactCount >= 1);

        var seenByGround = groundHits.First().Contact!.Value;
        Assert.Equal("Ball", seenByGround.Name);
        Assert.Equal("Ball", seenByGround.Tag);
        // Both sides describe one contact, so the ground's normal points down where the ball's
        // points up.
        Assert.Equal(-seenByBall.Normal, seenByGround.Normal);
        Assert.Equal(-seenByBall.RelativeVelocity, seenByGround.RelativeVelocity);
    }

    public enum Obstacle { Post, Player }

    [Theory]
    [InlineData(Obstacle.Post)]
    [InlineData(Obstacle.Player)]
    public void A_ball_bounces_off_posts_and_players(Obstacle obstacle)
    {
        Rigidbody ball = null!;
        SceneObject target = null!;
        var stage = new PhysicsStage(s =>
        {
            target = obstacle == Obstacle.Post ? Post(s) : s.Player("Keeper", new Vector3(0f, 1f, 0f));
            target.GetComponent<Collider>()!.Bounciness = 0.6f;
            // Without gravity it flies level at 0.2 per step and meets either obstacle after 12 or
            // 13 steps, which leaves time to rebound past x = -1.
            ball = s.Ball(new Vector3(-3f, 1f, 0f), gravity: false);
            ball.Velocity = new Vector3(10f, 0f, 0f);
            ball.GetComponent<Collider>()!.Bounciness = 0.6f;
            ball.Object.AddComponent<HitLog>();
        });

        stage.Advance(30);

        // A bounciness of 0.6 on both colliders turns 10 into about -6.
        Assert.InRange(ball.Velocity.X, -6.5f, -5f);
        Assert.True(ball.Transform.Position.X < -1f);
        var hit = Assert.Single(ball.GetComponent<HitLog>()!.Hits, h => h.Kind == HitKind.CollisionEnter);
        Assert.Equal(target.Name, hit.Other);
    }

    /// <summary>
    /// The post gets no rigidbody, so it is a static collider, while the player is a kinematic
    /// body.
    /// </summary>
    private static SceneObject Post(Scene scene)
    {
        var post = scene.Create("Post");
        post.Transform.Position = new Vector3(0f, 1f, 0f);
        var capsule = post.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.15f;
        capsule.Height = 2.4f;
        return post;
    }
}
