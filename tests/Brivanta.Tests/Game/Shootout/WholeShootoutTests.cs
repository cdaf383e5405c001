/*
 * Plays shootouts to their end without a hand-written input and checks that the result reaches
 * those who use it. One test runs the autoplay over six seeds and compares the score, the record
 * of kicks, the carrier and the stored settings with each other. The other runs a whole simulated
 * tournament in which a drawn match needs a shootout.
 */
using Brivanta.Game.Setup;
using Brivanta.Game.Shootout;
using Brivanta.Game.Simulation;

namespace Brivanta.Tests.Game.Shootout;

public sealed class WholeShootoutTests
{
    [Fact]
    public void The_autoplay_plays_whole_shootouts_through_the_mouse_and_hands_each_result_on()
    {
        var outcomes = new List<bool>();
        var kicks = new List<KickOutcome>();
        foreach (int seed in (int[])[1, 2, 3, 4, 5, 6])
        {
            var s = new ShootoutGame(autoplay: true, seed: seed);
            var gs = s.Gs;
            // At 60 frames a second this allows 150 seconds of game time for the next scene to be
            // loaded.
            s.StepUntil(() => s.Loaded.Count > 0, 60 * 150);
            Assert.Equal(Navigator.Bracket, s.Loaded[0]);
            // Both sides have taken the same number of kicks, five or more, so a decision is never
            // reached in the middle of a pair.
            Assert.True(gs.contUser >= 5 && gs.contUser == gs.contOponent);
            Assert.NotEqual(gs.tanteoUser, gs.tanteoOponent);
            bool won = gs.tanteoUser > gs.tanteoOponent;
            Assert.True(s.Game.Info.hasJugado);
            Assert.Equal(won, s.Game.Info.hasGanao);
            var store = s.Runtime.Settings;
            Assert.Equal(won ? 1 : 0, store.GetInt(StoredSettings.ContWins));
            Assert.Equal(won, store.HasKey(StoredSettings.ContWins) && store.HasKey(StoredSettings.RazonRate1));
            outcomes.Add(won);
            // Every kick is in the record, in turn, the computer's first, and its goals are the score.
            Assert.Equal(gs.contUser + gs.contOponent, gs.Kicks.Count);
            Assert.All(gs.Kicks, (k, i) => Assert.Equal(i % 2 == 1, k.User));
            Assert.Equal((gs.tanteoUser, gs.tanteoOponent),
                (gs.Kicks.Count(k => k.User && k.Outcome == KickOutcome.Scored), gs.Kicks.Count(k => !k.User && k.Outcome == KickOutcome.Scored)));
            kicks.AddRange(gs.Kicks.Select(k => k.Outcome));
        }
        // The seeds give both outcomes, so both hand-overs are seen.
        Assert.Contains(true, outcomes);
        Assert.Contains(false, outcomes);
        // Gathered over all the seeds, since a single shootout need not contain each kind.
        // Distinct and Order make the comparison independent of when each was seen.
        Assert.Equal([KickOutcome.Scored, KickOutcome.Saved, KickOutcome.Wide], kicks.Distinct().Order());
    }

    [Fact]
    public void A_simulated_tournament_plays_the_shootout_of_a_drawn_match_and_goes_on_to_its_champion()
    {
        // Seed 19 draws a match; the shootout settles it, and the bracket takes its result.
        var summary = new Brivanta.Game.Simulation.TournamentSimulation(TestGame.Assets, 19, new PenaltisWatch()).Run();
        Assert.True(summary.Finished);
        var decided = Assert.Single(summary.stages, stage => stage.shootout != null);
        // The match keeps its level score; the goals of the shootout are held apart, and they
        // alone decide who won.
        Assert.Equal(decided.score.user, decided.score.opponent);
        Assert.Equal(decided.won, decided.shootout!.user > decided.shootout.opponent);
    }
}
