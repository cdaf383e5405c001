/*
 * Tests when a keeper leaves his line and when he dives. The distance test moves the ball and
 * steps one frame, the angle test calls GoalKeeperDive.Comes directly, and the last one sends the
 * ball into the dive volumes beside the keeper. In that last test a volume's tag gives the side
 * and its component type the height.
 */
using System.Numerics;
using Brivanta.Game.Players;
using Brivanta.Platform;
using static Brivanta.Game.Players.GoalKeeper_Script;

namespace Brivanta.Tests.Game.Match;

public class KeeperTests
{
    [Theory]
    [InlineData(true, 9.9f, GoalKeeper_State.STOLE_BALL)]
    [InlineData(true, 10f, GoalKeeper_State.RESTING)]
    [InlineData(false, 9.9f, GoalKeeper_State.STOLE_BALL)]
    [InlineData(false, 10f, GoalKeeper_State.RESTING)]
    public void A_resting_keeper_runs_out_only_at_a_ball_nearer_than_ten(bool users, float distance, GoalKeeper_State expected)
    {
        var match = new MatchGame();
        match.OpenPlay();
        var keeper = users ? match.LocalKeeper : match.VisitingKeeper;
        Assert.Equal(GoalKeeper_State.RESTING, keeper.state);
        // A kinematic ball stays where it is put, so physics can't carry it across the limit of
        // ten during the step.
        match.Ball.Body.IsKinematic = true;
        var at = keeper.Transform.Position;
        match.Ball.Transform.Position = at with { Z = at.Z + (users ? distance : -distance) };
        match.Step();
        Assert.Equal(expected, keeper.state);
    }

    /// <summary>
    /// Speed must exceed 5, as 5 fails and 5.01 passes. The direction needs a small margin beyond a
    /// right angle: 90.3 degrees is refused, 91 accepted.
    /// </summary>
    [Theory]
    [InlineData(0f, 20f, false)]
    [InlineData(90f, 20f, false)]
    [InlineData(90.3f, 20f, false)]
    [InlineData(91f, 20f, true)]
    [InlineData(180f, 5f, false)]
    [InlineData(180f, 5.01f, true)]
    [InlineData(150f, 30f, true)]
    public void A_keeper_dives_only_at_a_fast_ball_coming_at_him(float degreesFromHisFacing, float speed, bool dives)
    {
        float a = degreesFromHisFacing * MathF.PI / 180f;
        var forward = Vector3.Normalize(new Vector3(1, 0, 2));
        var side = Vector3.Cross(Vector3.UnitY, forward);
        var velocity = (forward * MathF.Cos(a) + side * MathF.Sin(a)) * speed;
        Assert.Equal(dives, GoalKeeperDive.Comes(forward, velocity));
    }

    [Theory]
    [InlineData(GoalKeeperDive.LeftTag, false, GoalKeeper_State.JUMP_LEFT)]
    [InlineData(GoalKeeperDive.RightTag, false, GoalKeeper_State.JUMP_RIGHT)]
    [InlineData(GoalKeeperDive.LeftTag, true, GoalKeeper_State.JUMP_LEFT_DOWN)]
    [InlineData(GoalKeeperDive.RightTag, true, GoalKeeper_State.JUMP_RIGHT_DOWN)]
    public void A_shot_through_a_dive_volume_sends_the_keeper_that_way(string tag, bool low, GoalKeeper_State expected)
    {
        var match = new MatchGame();
        match.OpenPlay();
        var keeper = match.LocalKeeper;
        var scene = match.Runtime.Scene;
        ITriggerEnter volume = low
            ? scene.FindComponents<GoalKeeperJump_Down>().Single(v => v.goalKeeper == keeper && v.Object.Tag == tag)
            : scene.FindComponents<GoalKeeperJump>().Single(v => v.goalKeeper == keeper && v.Object.Tag == tag);
        var body = match.Ball.Body;

        // The refused shots come first, because a dive would end RESTING. Speed 4 is too slow, and
        // speed 20 is ignored while the ball is kinematic.
        body.Velocity = new Vector3(0, 0, -4);
        match.BallEnters(volume);
        Assert.Equal(GoalKeeper_State.RESTING, keeper.state);
        body.Velocity = new Vector3(0, 0, -20);
        body.IsKinematic = true;
        match.BallEnters(volume);
        Assert.Equal(GoalKeeper_State.RESTING, keeper.state);
        body.IsKinematic = false;
        body.Velocity = new Vector3(0, 0, -20);
        match.BallEnters(volume);
        Assert.Equal(expected, keeper.state);
    }
}
