using Brivanta.Game.Frontend;
using Brivanta.Game.Rules;
using Brivanta.Game.Scenes;
using Brivanta.Game.Setup;
using Brivanta.Game.Simulation;
using Brivanta.Platform;
using static Brivanta.Game.Rules.InGameState_Script;

namespace Brivanta.Tests.Game.Match;

public class MatchSimulationTests
{
    // Seed 17 once had the ball roll in at minute 91, after the result had been decided at the whistle; seed 120
    // at factor 15 counted one goal twice at minute 49.
    [Theory]
    [InlineData(7, null)]
    [InlineData(17, null)]
    [InlineData(120, 15)]
    public void A_whole_simulated_match_reports_a_consistent_summary(int seed, int? factor)
    {
        var assets = new GameAssets(GameAssets.FindDirectory(), makeSounds: false);
        SettingsStore? stored = null;
        if (factor is { } f)
        {
            stored = new SettingsStore(null, new Log(null, echo: false));
            stored.SetInt(StoredSettings.FactorTiempo, f);
        }
        var summary = new MatchSimulation(assets, seed, stored).Run();
        // The goals listed are the record's, as the goal volumes counted them: they agree with the score, and none
        // counts after the final whistle.
        Assert.Equal(summary.score.local + summary.score.visiting, summary.goals.Count);
        Assert.All(summary.goals, g => Assert.InRange(g.minute, 0, FullTimeMinute));
        Assert.Equal(HalfTimeMinute, summary.halfTimeMinute);
        Assert.Equal(FullTimeMinute, summary.fullTimeMinute);
        Assert.Equal(Navigator.MainMenu, summary.nextScene);
        Assert.InRange(summary.frames, 1, MatchSimulation.MaxFrames - 1);
        Assert.NotEqual(summary.teams.local, summary.teams.visiting);
        // The opening kick-off, the second half's, and one after every goal.
        Assert.Equal(summary.goals.Count + 2, summary.kickOffs);
        Assert.True(summary.throwIns + summary.corners + summary.goalKicks > 0);
        Assert.Contains("\"halfTimeMinute\":45", summary.ToJson());
    }
}
