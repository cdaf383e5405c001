using Brivanta.Game;
using Brivanta.Game.Match;
using static Brivanta.Game.Match.InGameState_Script;

namespace Brivanta.Tests.Game.Match;

public class MatchSimulationTests
{
    // Seed 17 once had the ball roll in at minute 91, after the result had been decided at the whistle.
    [Theory]
    [InlineData(7)]
    [InlineData(17)]
    public void A_whole_simulated_match_reports_a_consistent_summary(int seed)
    {
        var assets = new GameAssets(GameAssets.FindDirectory(), makeSounds: false);
        var summary = new MatchSimulation(assets, seed).Run();
        // The summary counts goals as the score moves, so it agrees with the score by its making; what can go wrong
        // is a goal that counts after the final whistle.
        Assert.All(summary.goals, g => Assert.InRange(g.minute, 0, FullTimeMinute));
        Assert.Equal(HalfTimeMinute, summary.halfTimeMinute);
        Assert.Equal(FullTimeMinute, summary.fullTimeMinute);
        Assert.Equal(SceneNames.PanInicio, summary.nextScene);
        Assert.InRange(summary.frames, 1, MatchSimulation.MaxFrames - 1);
        Assert.NotEqual(summary.teams.local, summary.teams.visiting);
        // At least the opening kick-off and the second half's.
        Assert.True(summary.kickOffs >= 2, $"{summary.kickOffs} kick-offs");
        Assert.True(summary.throwIns + summary.corners + summary.goalKicks > 0);
        Assert.Contains("\"halfTimeMinute\":45", summary.ToJson());
    }
}
