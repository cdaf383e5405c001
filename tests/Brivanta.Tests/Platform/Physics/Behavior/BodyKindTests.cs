/*
 * Checks how dynamic, kinematic and static bodies move and act on each other. A PhysicsStage takes
 * a callback that builds the scene and hands the bodies out through captured variables; Advance
 * then runs steps of 0.02 seconds, and the final positions are compared. Mover components drive
 * the kinematic players, and their first move comes in the second step, so n steps give n - 1
 * moves.
 */
using System.Numerics;
using Brivanta.Game.Content.Stadium;
using Brivanta.Platform;

namespace Brivanta.Tests.Platform.Physics;

// Dynamic bodies are moved by the world, kinematic ones by their transform, static ones stay put.
public sealed class BodyKindTests
{
    /// <summary>
    /// The ground's surface is at zero, so the rest height is the distance from the centre to the
    /// lowest point: the radius for the sphere and the lying capsule, half the height for the box
    /// and the upright capsule.
    /// </summary>
    [Theory]
    [InlineData("sphere", 0.3f)]
    [InlineData("box", 0.5f)]
    [InlineData("upright capsule", 1f)]
    [InlineData("lying capsule", 0.3f)]
    public void A_dropped_body_comes_to_rest_on_the_ground(string volume, float restHeight)
    {
        Rigidbody body = null!;
        var stage = new PhysicsStage(s =>
        {
            s.Ground();
            var obj = s.Create(volume);
            obj.Transform.Position = new Vector3(0f, 2f, 0f);
            AddVolume(obj, volume);
            body = obj.AddComponent<Rigidbody>();
        });

        // 150 steps are three seconds, enough to fall from a height of 2 and settle.
        stage.Advance(150);

        Assert.Equal(restHeight, body.Transform.Position.Y, tolerance: 0.02f);
        Assert.True(body.Velocity.Length() < 0.05f, $"still moving at {body.Velocity}");
    }

    [Fact]
    public void A_kinematic_player_pushes_the_ball_and_keeps_to_its_own_path()
    {
        Rigidbody ball = null!;
        SceneObject player = null!;
        var stage = new PhysicsStage(s =>
        {
            s.Ground();
            ball = s.Ball(new Vector3(0f, 0.3f, 0f));
            player = s.Player("Player", new Vector3(-2f, 0.9f, 0f));
            player.AddComponent<Mover>().Velocity = new Vector3(4f, 0f, 0f);
        });

        stage.Advance(40);

        Assert.True(ball.Velocity.X > 3.5f, $"ball velocity {ball.Velocity}");
        Assert.True(ball.Transform.Position.X > player.Transform.Position.X + 0.6f);
        // 40 steps give 39 moves: -2 + 4 * 39 * 0.02 = 1.12. The close match shows that pushing
        // the ball does not slow the player down.
        Assert.Equal(-2f + 4f * 39 * PhysicsStage.Step, player.Transform.Position.X, 3);
        Assert.Equal(0.9f, player.Transform.Position.Y, 5);
    }

    [Fact]
    public void A_kinematic_player_walks_through_static_boxes_untouched()
    {
        SceneObject player = null!;
        var stage = new PhysicsStage(s =>
        {
            s.Box("Board", new Vector3(0f, 1f, 0f), new Vector3(0.5f, 2f, 10f));
            player = s.Player("Player", new Vector3(-2f, 0.9f, 0f));
            player.AddComponent<Mover>().Velocity = new Vector3(4f, 0f, 0f);
            player.AddComponent<HitLog>();
        });

        stage.Advance(51);

        // 50 moves of 0.08 lead from -2 to 2, straight through the board at zero, and the empty
        // log shows that not even a contact is reported.
        Assert.Equal(2f, player.Transform.Position.X, 3);
        Assert.Empty(player.GetComponent<HitLog>()!.Hits);
    }

    [Fact]
    public void A_static_body_follows_its_object_when_the_game_moves_it()
    {
        Rigidbody ball = null!;
        SceneObject ground = null!;
        var stage = new PhysicsStage(s =>
        {
            ground = s.Ground();
            ball = s.Ball(new Vector3(0f, 0.3f, 0f));
        });
        stage.Advance(10);

        ground.Transform.Position -= new Vector3(0f, 1f, 0f);
        stage.Advance(100);

        // The ground's surface is now at -1, so a ball of radius 0.3 rests at -0.7; had the body
        // stayed behind, the ball would still be at 0.3.
        Assert.Equal(-0.7f, ball.Transform.Position.Y, tolerance: 0.02f);
    }

    private static void AddVolume(SceneObject obj, string volume)
    {
        switch (volume)
        {
            case "sphere":
                obj.AddComponent<SphereCollider>().Radius = 0.3f;
                break;
            case "box":
                obj.AddComponent<BoxCollider>();
                break;
            default:
                // Serves both capsules. Direction 0 lays it along x and 1 stands it along y; the
                // height is left at its default, on which the upright rest height of 1 depends.
                var capsule = obj.AddComponent<CapsuleCollider>();
                capsule.Radius = 0.3f;
                capsule.Direction = volume == "lying capsule" ? 0 : 1;
                break;
        }
    }
}
