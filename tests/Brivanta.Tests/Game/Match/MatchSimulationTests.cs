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
        Assert.DoesNotContain("\"people\"", summary.ToJson());
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void A_match_of_people_lists_them_says_whose_goals_they_were_and_plays_the_same_again_from_its_seed(int count, bool versus)
    {
        var assets = new GameAssets(GameAssets.FindDirectory(), makeSounds: false);
        var stored = new SettingsStore(null, new Log(null, echo: false));
        stored.SetInt(StoredSettings.FactorTiempo, 60);
        string Play() => new MatchSimulation(assets, 5, stored, people: SimulatedPeople.Of(count, versus)).Run().ToJson();
        string json = Play();
        Assert.Equal(json, Play());
        var summary = System.Text.Json.JsonDocument.Parse(json).RootElement;
        var people = summary.GetProperty("people").EnumerateArray().ToList();
        Assert.Equal(count, people.Count);
        Assert.Equal(versus ? new[] { "local", "visiting" } : ["local", "local", "local"], people.Select(p => p.GetProperty("side").GetString()));
        Assert.Equal(new[] { "keyboardLeft", "keyboardRight", "pad1" }[..count], people.Select(p => p.GetProperty("device").GetString()));
        var goals = summary.GetProperty("goals").EnumerateArray().ToList();
        Assert.Equal(summary.GetProperty("score").GetProperty("local").GetInt32() + summary.GetProperty("score").GetProperty("visiting").GetInt32(), goals.Count);
        // A person's goal counts for his side; the computer's goals (and own goals) name nobody.
        foreach (var goal in goals)
            if (goal.TryGetProperty("person", out var person))
                Assert.Equal(goal.GetProperty("side").GetString(), people[person.GetInt32() - 1].GetProperty("side").GetString());
        Assert.Contains(goals, g => g.TryGetProperty("person", out _));
    }
}
