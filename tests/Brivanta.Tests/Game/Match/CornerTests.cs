/*
 * Follows a ball over the goal line until play goes on: who gets the restart, how the camera shows
 * a corner, and how the user aims and takes one. Each test begins with OutOverGoalLine, which
 * leaves the referee in the CORNER state, and then steps until the referee has settled on a corner
 * or a goal kick. The toucher passed in decides which of the two it becomes.
 */
using System.Numerics;
using Brivanta.Game.Content.Stadium;
using Brivanta.Game.Match;
using Brivanta.Game.Presentation;
using Brivanta.Game.Rules;
using Brivanta.Platform;
using static Brivanta.Game.Match.Sides;
using static Brivanta.Game.Rules.InGameState_Script;

namespace Brivanta.Tests.Game.Match;

public class CornerTests
{
    /// <summary>
    /// At the computer's end the computer defends, so its keeper's touch gives the user a corner
    /// and a user's touch gives a goal kick. At the other end the roles swap.
    /// </summary>
    [Theory]
    [InlineData(true, Toucher.UserPlayer, false, false)]
    [InlineData(true, Toucher.CpuKeeper, true, true)]
    [InlineData(false, Toucher.CpuPlayer, false, false)]
    [InlineData(false, Toucher.UserKeeper, true, false)]
    public void Over_the_goal_line_the_defenders_touch_gives_a_corner_and_the_attackers_a_goal_kick(
        bool cpuEnd, Toucher toucher, bool corner, bool usersCorner)
    {
        var match = new MatchGame();
        var referee = match.Referee;
        var volume = OutOverGoalLine(match, cpuEnd, toucher);
        // Waits for either outcome, so a wrong decision fails on the state below and not by
        // running out of frames.
        match.StepUntil(() => referee.Match.state is InGameState.CORNER_CHASING or InGameState.GOAL_KICK_RUNNING, 200);
        var volumeScript = volume.GetRequiredComponent<Corner_Script>();
        if (!corner)
        {
            Assert.Equal(InGameState.GOAL_KICK_RUNNING, referee.Match.state);
            // The kick belongs to the keeper of the end where the ball went out, known both to the
            // volume it crossed and to the referee.
            Assert.Equal(volumeScript.goalKeeper, referee.Match.goalKeeper);
            Assert.Equal(cpuEnd ? referee.keeper_oponent : referee.keeper, referee.Match.goalKeeper);
            return;
        }
        Assert.Equal(InGameState.CORNER_CHASING, referee.Match.state);
        var taker = referee.Match.candidateToThrowIn!;
        Assert.Equal(usersCorner, IsLocalSide(taker));
        Assert.Contains(taker, usersCorner ? referee.players : referee.oponents);
        // The ball went out nearer the +x flag.
        var flag = volumeScript.upPosition!.Position;
        // The taker is compared in x and z only, since a player's height need not be the flag's;
        // the ball must match in all three.
        Assert.Equal((flag.X, flag.Z), (taker.Transform.Position.X, taker.Transform.Position.Z));
        Assert.Equal(flag, match.Ball.Transform.Position);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(true, -1)]
    [InlineData(false, 1)]
    [InlineData(false, -1)]
    public void A_corner_is_seen_from_behind_the_ball_over_the_grass_looking_at_the_goal_it_is_played_into(bool cpuEnd, int flag)
    {
        var match = new MatchGame();
        var referee = match.Referee;
        // The last touch is by the side defending that end, so each row leads to a corner.
        OutOverGoalLine(match, cpuEnd, cpuEnd ? Toucher.CpuPlayer : Toucher.UserPlayer, flag);
        match.StepUntil(() => referee.Match.state == InGameState.CORNER_CHASING, 200);
        var area = referee.Match.areaCorner!.Transform.Position;
        // Ends early when the corner has been taken, since the view is then free to follow play
        // again.
        for (int i = 0; i < 120 && referee.Match.state is InGameState.CORNER_CHASING or InGameState.CORNER_DOING; i++)
        {
            match.Step();
            var camera = referee.Transform;
            var ball = match.Ball.Transform.Position;
            Assert.InRange(MathF.Abs(camera.Position.X), 0, Camera_Script.ReachAcross + 0.01f);
            Assert.InRange(MathF.Abs(camera.Position.Z), 0, Camera_Script.ReachAlong + 0.01f);
            Assert.True(camera.Position.Y > ball.Y + 3, $"the view at {camera.Position} is low");
            // Both directions are flattened to the ground, so the camera's downward tilt doesn't
            // count. A dot product above 0.9 allows about 26 degrees to either side.
            var towardsGoal = Vector3.Normalize(new Vector3(area.X - ball.X, 0, area.Z - ball.Z));
            var looking = Vector3.Normalize(camera.Forward with { Y = 0 });
            Assert.True(Vector3.Dot(looking, towardsGoal) > 0.9f, $"the view looks along {looking}, the goal is along {towardsGoal}");
        }
    }

    /// <summary>
    /// The keys swap roles with the flag: at the +x flag Left drives the aim to its x limit and
    /// Right to its z limit, at the −x flag the other way round.
    /// </summary>
    [Theory]
    [InlineData(Key.Left, 1, 'x', CornerAimMaxX)]
    [InlineData(Key.Right, 1, 'z', CornerAimMaxZ)]
    [InlineData(Key.Right, -1, 'x', CornerAimMinX)]
    [InlineData(Key.Left, -1, 'z', CornerAimMaxZ)]
    public void The_users_corner_is_aimed_in_front_of_the_goal_only(Key key, int flag, char heldAt, float limit)
    {
        var match = new MatchGame();
        var referee = match.Referee;
        OutOverGoalLine(match, cpuEnd: true, Toucher.CpuPlayer, flag);
        match.StepUntil(() => referee.Match.state == InGameState.CORNER_CHASING, 200);
        match.Backend.Hold(key);
        // Extremes are gathered every frame, so an aim that strays outside and comes back is
        // caught as well.
        float minX = float.MaxValue, maxX = float.MinValue, maxZ = float.MinValue;
        for (int i = 0; i < 600; i++)
        {
            match.Step();
            var aim = referee.Match.target_throw_in;
            (minX, maxX, maxZ) = (MathF.Min(minX, aim.X), MathF.Max(maxX, aim.X), MathF.Max(maxZ, aim.Z));
        }
        // Ten seconds of steering must not set off the kick.
        Assert.Equal(InGameState.CORNER_CHASING, referee.Match.state);
        Assert.True(minX >= CornerAimMinX && maxX <= CornerAimMaxX && maxZ <= CornerAimMaxZ, $"x {minX}..{maxX}, z up to {maxZ}");
        // Compared exactly, because an aim held against its limit should rest on it and not just
        // near it.
        Assert.Equal(limit, heldAt == 'x' ? referee.Match.target_throw_in.X : referee.Match.target_throw_in.Z);
    }

    [Fact]
    public void The_users_corner_waits_for_the_pass_key_and_then_goes_high_towards_the_aim()
    {
        var match = new MatchGame();
        var referee = match.Referee;
        OutOverGoalLine(match, cpuEnd: true, Toucher.CpuKeeper);
        match.StepUntil(() => referee.Match.state == InGameState.CORNER_CHASING, 200);
        // Six seconds without a key: the user's corner has no timer that takes it in this time.
        match.Step(60 * 6);
        Assert.Equal(InGameState.CORNER_CHASING, referee.Match.state);
        // Read before the key is pressed, as the aim the kick has to follow.
        var aim = referee.Match.target_throw_in;
        match.Backend.Hold(Key.Space);
        match.Step(2);
        match.Backend.Release(Key.Space);
        // The ball is kinematic while it waits at the flag; losing that marks the moment of the
        // kick.
        match.StepUntil(() => !match.Ball.Body.IsKinematic, 300);
        // Worked out from where the ball leaves, before the next step moves it. The velocity is
        // read one step later, and 0.98 allows about 11 degrees off.
        var toAim = Vector3.Normalize((aim - match.Ball.Transform.Position) with { Y = 0 });
        match.Step();
        var v = match.Ball.Body.Velocity;
        Assert.True(v.Y > 3 && Vector3.Dot(Vector3.Normalize(v with { Y = 0 }), toAim) > 0.98f, $"corner kicked at {v}");
        match.StepUntil(() => referee.Match.state == InGameState.PLAYING, 120);
    }

    /// <summary>Open play; the ball, last touched by <paramref name="toucher"/>, rolls over a goal line beside the goal.</summary>
    internal static SceneObject OutOverGoalLine(MatchGame match, bool cpuEnd, Toucher toucher, int flag = 1)
    {
        var referee = match.Referee;
        match.OpenPlay();
        // Set after play is opened and before the ball crosses the line, because the referee
        // judges by the last touch when it goes out.
        referee.Match.lastTouched = match.Touching(toucher);
        // 12 to the side of the middle, flag giving the side, and 1 beyond the line at the end
        // that cpuEnd picks.
        match.PlaceBall(new Vector3(flag * 12, PitchLayout.BallRadius, (cpuEnd ? 1 : -1) * (PitchLayout.HalfLength + 1)));
        match.Step();
        // Both outcomes pass through CORNER first, and the volume that was crossed is known from
        // here on.
        Assert.Equal(InGameState.CORNER, referee.Match.state);
        return referee.Match.cornerTrigger!;
    }
}
