/*
 * Checks the goal kick at both ends, from the ball crossing the goal line to its flight upfield.
 * The test puts the ball out by hand, steps the match into GOAL_KICK_RUNNING to read the set-up,
 * then steps on to PLAYING to read the kick. The cpuEnd flag mirrors the Z signs, as the computer
 * defends the +Z end.
 */
using System.Numerics;
using Brivanta.Game.Content.Stadium;
using Brivanta.Game.Match;
using Brivanta.Game.Players;
using Brivanta.Game.Rules;
using static Brivanta.Game.Rules.InGameState_Script;

namespace Brivanta.Tests.Game.Match;

public class GoalKickTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_goal_kick_starts_with_the_keeper_one_behind_the_spot_and_everyone_going_home(bool cpuEnd)
    {
        var match = new MatchGame();
        var referee = match.Referee;
        match.OpenPlay();
        // The last touch has to be the attacking side's: a user touch over the computer's goal
        // line gives the goal kick.
        referee.Match.lastTouched = match.Touching(cpuEnd ? Toucher.UserPlayer : Toucher.CpuPlayer);
        match.PlaceBall(new Vector3(-12, PitchLayout.BallRadius, (cpuEnd ? 1 : -1) * (PitchLayout.HalfLength + 1)));
        match.StepUntil(() => referee.Match.state == InGameState.GOAL_KICK_RUNNING, 200);

        var keeper = cpuEnd ? match.VisitingKeeper : match.LocalKeeper;
        var spot = referee.Match.goal_kick!;
        var k = keeper.Transform.Position;
        // Behind means against the spot's forward: at the computer's end forward is -Z, so the
        // keeper stands one unit nearer +Z than the spot, at his own height.
        var behind = new Vector3(spot.Position.X, k.Y, spot.Position.Z) - spot.Forward;
        Assert.True(Vector3.Distance(behind, k) < 1e-4f, $"keeper at {k}, spot {spot.Position}");
        Assert.Equal(spot.Position, match.Ball.Transform.Position);
        Assert.Equal(GoalKeeper_Script.GoalKeeper_State.GOAL_KICK, keeper.state);
        Assert.All(match.FieldPlayers, p => Assert.Equal(Player_Script.Player_State.GO_ORIGIN, p.state));
        // Upfield: away from the keeper's own goal line.
        Assert.True(spot.Forward.Z * (cpuEnd ? -1 : 1) > 0.99f);

        match.StepUntil(() => referee.Match.state == InGameState.PLAYING, 300);
        Assert.False(match.Ball.Body.IsKinematic);
        Assert.Equal(GoalKeeper_Script.GoalKeeper_State.GO_ORIGIN, keeper.state);
        // The kick is a force over the next physics step, which comes within two frames at 60 Hz.
        match.Step(2);
        Assert.True(match.Ball.Body.Velocity.Z * (cpuEnd ? -1 : 1) > 3, $"ball kicked at {match.Ball.Body.Velocity}");
    }
}
