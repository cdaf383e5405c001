using Brivanta.Game;
using Brivanta.Game.Match;
using static Brivanta.Game.Match.InGameState_Script;

namespace Brivanta.Tests.Game.Match;

public class MatchSimulationTests
{
    [Fact]
    public void A_whole_simulated_match_reports_a_consistent_summary()
    {
        var assets = new GameAssets(GameAssets.FindDirectory(), makeSounds: false);
        var summary = new MatchSimulation(assets, 7).Run();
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
