/*
 * Plays whole tournaments automatically from a seed and checks the summary against itself and
 * against the settings left behind. Run builds the scene catalogue with a scripted shootout, runs
 * the simulation until it is back in the main menu, and returns the summary with the rate reason
 * and the settings; Play drops the settings. The same seed must give the same summary, so even the
 * scripted shootout draws its result from the runtime's random numbers.
 */
using Brivanta.Game.Controls;
using Brivanta.Game.Frontend;
using Brivanta.Game.Scenes;
using Brivanta.Game.Setup;
using Brivanta.Game.Shootout;
using Brivanta.Game.Simulation;
using Brivanta.Game.Tournament;
using Brivanta.Platform;

namespace Brivanta.Tests.Game.Tournament;

public class TournamentSimulationTests
{
    /// <summary>
    /// Stands in for the penalty shootout where a drawn match goes: after a few seconds it hands a result to the
    /// carrier and returns to the bracket, as the shootout does when it is decided.
    /// </summary>
    private sealed class ScriptedShootout : Component, IStart, IShootoutWatch
    {
        /// <summary>
        /// Set once in Start and read by both the delayed handover and Score, so the carrier's flag
        /// and the watched score agree.
        /// </summary>
        public int user, opponent;

        /// <summary>
        /// Either 5–4 or 3–4, never level, because a shootout has to decide the match. The
        /// four-second timer is tied to this component.
        /// </summary>
        public void Start()
        {
            (user, opponent) = Runtime.Random.Range(0, 2) == 0 ? (5, 4) : (3, 4);
            Time.After(4f, () =>
            {
                var carrier = AguantaInfo.Find(Runtime);
                (carrier.hasJugado, carrier.hasGanao) = (true, user > opponent);
                Runtime.LoadScene(Navigator.Bracket);
            }, this);
        }

        /// <summary>
        /// The instance given to the simulation is not the one in the scene, so the score is looked
        /// up there; without a shootout scene it is 0–0.
        /// </summary>
        public (int User, int Opponent) Score(Runtime runtime) => runtime.Scene.FindComponent<ScriptedShootout>() is { } s ? (s.user, s.opponent) : (0, 0);

        public IReadOnlyList<PenaltyKick> Kicks(Runtime runtime) => [];
    }

    private static (TournamentSimulation.TournamentSummary Summary, int RateReason) Play(int seed, int people = 1) => Run(seed, people).Result;

    private static ((TournamentSimulation.TournamentSummary Summary, int RateReason) Result, SettingsStore Settings) Run(int seed, int people)
    {
        var catalog = GameScenes.Catalog(TestGame.Assets, autoplay: true)
            .Add(Navigator.Shootout, rt => rt.Scene.Create("Penaltis").AddComponent<ScriptedShootout>());
        // The shortest match length.
        var quick = new SettingsStore(null, new Log(null, echo: false));
        // Written before the simulation is built, which receives this store as its settings.
        quick.SetInt(StoredSettings.FactorTiempo, 60);
        var simulation = new TournamentSimulation(catalog, TestGame.Assets, seed, new ScriptedShootout(), quick,
            people: SimulatedPeople.Of(people, versus: false));
        var summary = simulation.Run();
        // Checked here so that each test that plays a tournament also proves it returned to the
        // main menu.
        Assert.Equal(Navigator.MainMenu, simulation.Runtime.SceneName);
        var settings = simulation.Runtime.Settings;
        return ((summary, settings.GetInt(StoredSettings.RazonRate2)), settings);
    }

    [Fact]
    public void A_seeded_tournament_plays_through_the_real_screens_from_the_mode_choice_back_to_the_main_menu()
    {
        // The first seed from 1 whose tournament has a drawn match (results move whenever the match's play is tuned).
        int seed = 0;
        TournamentSimulation.TournamentSummary summary;
        int rateReason;
        // Stops at seed 20 if no match was drawn by then; the later check for a shootout then
        // fails instead of the loop going on.
        do (summary, rateReason) = Play(++seed);
        while (!summary.stages.Exists(s => s.shootout != null) && seed < 20);
        Assert.True(summary.Finished);
        Assert.Equal(3, summary.level);
        // Level 3 has 16 + 8 + 4 + 2 + 1 = 31 slots, all filled with team numbers by the end.
        Assert.Equal(31, summary.bracket.Count);
        Assert.All(summary.bracket, team => Assert.InRange(team, 1, 32));
        Assert.Equal(0, summary.storedAfter.oldTourn);
        Assert.NotEmpty(summary.stages);
        for (int i = 0; i < summary.stages.Count; i++)
        {
            var stage = summary.stages[i];
            Assert.Equal(i, stage.stage);
            bool drawn = stage.score.user == stage.score.opponent;
            Assert.Equal(drawn, stage.shootout != null);
            // After a draw the shootout's score decides the stage, otherwise the match's own.
            var deciding = stage.shootout ?? stage.score;
            Assert.Equal(deciding.user > deciding.opponent, stage.won);
            // A loss ends the user's tournament, so every stage before the last was won, and the
            // last only if the user is champion.
            Assert.Equal(i < summary.stages.Count - 1 || summary.champion == summary.user, stage.won);
            // Each stage carries its match's record.
            Assert.Equal((stage.score.user, stage.score.opponent),
                (stage.goals.Count(g => g.side == "local"), stage.goals.Count(g => g.side == "visiting")));
            Assert.NotNull(stage.stats);
        }
        Assert.Equal(summary.champion == summary.user, summary.stages.Count == 4 && summary.stages[^1].won);
        Assert.Contains(summary.stages, s => s.shootout != null);
        Assert.Equal(summary.champion == summary.user ? 1 : 0, rateReason);

        // Plays the chosen seed a second time and compares the whole text, so any source of chance
        // outside the seed shows up here.
        Assert.Equal(summary.ToJson(), Play(seed).Summary.ToJson());
    }

    [Fact]
    public void Three_people_play_a_tournament_together_the_summary_lists_them_and_their_goals_and_the_bracket_keeps_them()
    {
        var ((summary, _), settings) = Run(2, people: 3);
        Assert.True(summary.Finished);
        Assert.Equal(["keyboardLeft", "keyboardRight", "pad1"], summary.people!.Select(p => p.device));
        Assert.All(summary.people!, p => Assert.Equal("local", p.side));
        var local = summary.stages.SelectMany(s => s.goals).Where(g => g.side == "local").ToList();
        // A goal may name no person, and the range check counts that as 1 so that it passes; the
        // next line makes sure some goals do name one.
        Assert.All(local, g => Assert.InRange(g.person ?? 1, 1, 3));
        Assert.Contains(local, g => g.person != null);
        Assert.Contains("\"people\":[{\"side\":\"local\",\"device\":\"keyboardLeft\"}", summary.ToJson());
        // The summary counts pads from 1 and the device from 0, so pad1 is OfPad(0).
        Assert.Equal([PersonDevice.KeyboardLeft, PersonDevice.KeyboardRight, PersonDevice.OfPad(0)], StageResults.Of(settings, 0)!.People);
        Assert.Equal(summary.ToJson(), Play(2, people: 3).Summary.ToJson());
    }

    [Fact]
    public void One_persons_tournament_summary_names_no_people()
    {
        var (summary, _) = Play(1);
        // With one person the list is null and its key is left out of the text altogether.
        Assert.Null(summary.people);
        Assert.DoesNotContain("\"people\"", summary.ToJson());
        Assert.All(summary.stages.SelectMany(s => s.goals), g => Assert.Null(g.person));
    }
}
