using System.Numerics;
using Brivanta.Game.Content.Stadium;
using Brivanta.Platform;

namespace Brivanta.Tests.Platform.Physics;

// A touch-line box must see the ball and the players come in, stay and leave, each reported in the right step.
public sealed class TriggerTests
{
    public enum Visitor { RollingBall, WalkingPlayer }

    // The visitor (radius 0.25) runs along x at 0.1 per step from x = -2 after step k: it overlaps the unit box
    // around the origin while |x| < 0.75, that is in steps 13 to 27.
    [Theory]
    [InlineData(Visitor.RollingBall)]
    [InlineData(Visitor.WalkingPlayer)]
    public void A_visitor_enters_once_stays_every_step_and_exits_once(Visitor visitor)
    {
        SceneObject line = null!, guest = null!;
        var stage = new PhysicsStage(s =>
        {
            line = s.Box("Line", new Vector3(0f, 1f, 0f), Vector3.One, trigger: true);
            line.AddComponent<HitLog>();
            guest = visitor == Visitor.RollingBall ? RollingBall(s) : WalkingPlayer(s);
            guest.AddComponent<HitLog>();
        });

        stage.Advance(35);

        Assert.Equal(ExpectedVisit(guest.Name), line.GetComponent<HitLog>()!.Hits);
        Assert.Equal(ExpectedVisit("Line"), guest.GetComponent<HitLog>()!.Hits);
    }

    // Bounds of a ball near the box's corner overlap long before the shapes do.
    [Theory]
    [InlineData(0.9f, false)]
    [InlineData(0.8f, true)]
    public void Overlap_is_judged_on_the_shapes_not_their_bounds(float diagonal, bool overlaps)
    {
        SceneObject box = null!;
        var stage = new PhysicsStage(s =>
        {
            box = s.Box("Box", Vector3.Zero, Vector3.One, trigger: true);
            box.AddComponent<HitLog>();
            s.Player("Player", new Vector3(diagonal, diagonal, 0f), radius: 0.5f, height: 1f);
        });

        stage.Advance(1);

        Assert.Equal(overlaps, box.GetComponent<HitLog>()!.Hits.Any(h => h.Kind == HitKind.TriggerEnter));
    }

    [Fact]
    public void A_trigger_on_a_moving_body_sees_static_solids()
    {
        SceneObject player = null!;
        var stage = new PhysicsStage(s =>
        {
            s.Box("Post", new Vector3(1f, 1f, 0f), new Vector3(0.2f, 2f, 0.2f));
            player = s.Player("Player", new Vector3(-1f, 0.9f, 0f));
            player.GetComponent<CapsuleCollider>()!.IsTrigger = true;
            player.AddComponent<Mover>().Velocity = new Vector3(5f, 0f, 0f);
            player.AddComponent<HitLog>();
        });

        stage.Advance(30);

        var kinds = player.GetComponent<HitLog>()!.Hits.Select(h => h.Kind).Distinct();
        Assert.Equal([HitKind.TriggerEnter, HitKind.TriggerStay, HitKind.TriggerExit], kinds);
    }

    private static SceneObject RollingBall(Scene scene)
    {
        var ball = scene.Ball(new Vector3(-2f, 1f, 0f), radius: 0.25f, gravity: false);
        ball.Velocity = new Vector3(0.1f / PhysicsStage.Step, 0f, 0f);
        return ball.Object;
    }

    // Its transform starts moving one step later than the ball (fixed updates begin in the second step).
    private static SceneObject WalkingPlayer(Scene scene)
    {
        var player = scene.Player("Player", new Vector3(-1.9f, 1f, 0f), radius: 0.25f, height: 1f);
        player.AddComponent<Mover>().Velocity = new Vector3(0.1f / PhysicsStage.Step, 0f, 0f);
        return player;
    }

    private static List<Hit> ExpectedVisit(string other)
    {
        var hits = new List<Hit> { new(HitKind.TriggerEnter, other, PhysicsStage.FrameOfStep(13)) };
        for (int step = 14; step <= 27; step++) hits.Add(new Hit(HitKind.TriggerStay, other, PhysicsStage.FrameOfStep(step)));
        hits.Add(new Hit(HitKind.TriggerExit, other, PhysicsStage.FrameOfStep(28)));
        return hits;
    }
}
