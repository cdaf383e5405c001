/*
 * Measures the managed memory a match allocates while it runs and demands exactly zero bytes. Each
 * test first warms up whatever it does not mean to count, then takes the thread's allocation
 * counter before and after the measured frames. Asserts, delegates and lookups stay outside that
 * window, because their own allocations would be counted too. The final-whistle test goes through
 * WhistleAt, which plays a new match up to the whistle and hands back the bytes together with the
 * settings to check.
 */
using Brivanta.Game.Match;
using Brivanta.Game.Presentation;
using Brivanta.Game.Players;
using Brivanta.Game.Rules;
using Brivanta.Game.Setup;
using Brivanta.Game.Tournament;
using Brivanta.Platform;
using Brivanta.Tests.Game.Tournament;

namespace Brivanta.Tests.Game.Match;

/// <summary>
/// xUnit runs the tests of one collection one after another, which keeps these measurements from
/// running beside each other.
/// </summary>
[Collection(AllocationCounting.Name)]
public class MatchGarbageTests
{
    [Theory]
    [InlineData(SystemLanguage.Spanish)]
    [InlineData(SystemLanguage.Japanese)]
    public void The_banners_of_a_match_show_without_garbage_from_the_first_time(SystemLanguage language)
    {
        var match = new MatchGame(language: language);
        var banners = match.Referee.GetComponent<Cartelones>()!;
        match.Game.Step(2);
        // The array and its delegates are allocated here, before the first reading of the counter,
        // so that calling them inside the window costs nothing.
        Action[] shows = [banners.CartelGol, banners.CartelSegundoTiempo, banners.CartelWin, banners.CartelLose, banners.CartelDraw];
        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var show in shows)
        {
            show();
            // Steps a frame after each banner, so that laying out and drawing its texts is
            // measured along with the call that shows it.
            match.Game.Step();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Guards the zero above: it would prove little if no text had been drawn.
        Assert.True(match.Runtime.Ui.DrawList.Texts().Count > 0);
    }

    [Theory]
    [InlineData(MarkerShape.Arrow)]
    [InlineData(MarkerShape.Number)]
    public void A_match_with_every_reading_aid_on_plays_without_garbage(MarkerShape shape)
    {
        var game = new TestGame(autoplay: true);
        game.Info.ponFalse();
        foreach (var (key, value) in new[] { (Accessibility.MarkerShapeKey, (int)shape), (Accessibility.HighContrastKey, 1), (Accessibility.UiScaleKey, 150) })
            game.Runtime.Settings.SetInt(key, value);
        // The same scale as the 150 stored above, set directly on the running UI as well.
        game.Runtime.Ui.ChosenScale = 1.5f;
        game.Load(Navigator.Match);
        var referee = Brivanta.Game.Rules.InGameState_Script.Of(game.Runtime);
        // Warm: the kick-off, a steered footballer with his marker, the first cues.
        for (int i = 0; i < 1200 && referee.sphere!.First.lastCandidatePlayer == null; i++) game.Step();
        game.Step(600);
        long before = GC.GetAllocatedBytesForCurrentThread();
        game.Step(600);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Theory]
    [InlineData(4, true)]
    [InlineData(3, false)]
    public void A_match_of_several_people_plays_and_ends_without_garbage(int count, bool versus)
    {
        var game = new TestGame(autoplay: true);
        game.Info.ponFalse();
        game.Runtime.Settings.SetInt(Accessibility.MarkerShapeKey, (int)MarkerShape.Arrow);
        game.Info.People = Brivanta.Game.Simulation.SimulatedPeople.Of(count, versus);
        game.Load(Navigator.Match);
        var referee = Brivanta.Game.Rules.InGameState_Script.Of(game.Runtime);
        var ball = referee.sphere!;
        // Confirms that the match took over all the people asked for before their cost is
        // measured.
        Assert.Equal(count, ball.people.Length);
        // Warm: every person with a footballer and both sides' first shots (code run for the first time is compiled).
        var record = referee.Record;
        for (int i = 0; i < 6000 && (ball.people.Any(p => p.lastCandidatePlayer == null) || record.LocalSide.Shots == 0 || record.VisitingSide.Shots == 0); i++)
            game.Step();
        game.Step(600);
        var banners = referee.GetComponent<Cartelones>()!;
        long before = GC.GetAllocatedBytesForCurrentThread();
        game.Step(600);
        // The end banners are called by hand, so both outcomes are measured without playing on to
        // a real result.
        banners.CartelWin();
        game.Step();
        banners.CartelLose();
        game.Step();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Theory]
    [InlineData(2, 1, false)]
    [InlineData(3, 2, true)]
    [InlineData(2, 2, true)]
    [InlineData(0, 1, true)]
    public void The_final_whistle_stores_the_result_without_garbage(int local, int visiting, bool tournament)
    {
        // The first match warms every path the whistle takes; the second is counted.
        WhistleAt(local, visiting, tournament);
        var (bytes, settings) = WhistleAt(local, visiting, tournament);
        Assert.Equal(0, bytes);
        // What the whistle stores is all there: the win counted, a tournament match's result and score waiting.
        Assert.Equal(local > visiting ? 1 : 0, settings.GetInt(StoredSettings.ContWins));
        // A single match or a draw leaves nothing pending: 3-2 in a tournament gives Won, 0-1
        // gives Lost and 2-2 gives None.
        int pending = !tournament || local == visiting ? PendingResult.None : local > visiting ? PendingResult.Won : PendingResult.Lost;
        Assert.Equal(pending, settings.GetInt(StoredSettings.PendingResult));
        // The default of -1 tells a missing entry from a goalless one; after 3-2 in a tournament
        // the stored value is 5.
        var waiting = tournament ? settings.GetInt("waitingStageGoals", -1) : -1;
        Assert.Equal(tournament ? local + visiting : -1, waiting);
    }

    /// <summary>Plays a match to the frame of its final whistle at the given score; returns that frame's bytes and the store after it.</summary>
    private static (long Bytes, SettingsStore Settings) WhistleAt(int local, int visiting, bool tournament)
    {
        var match = new MatchGame();
        var referee = match.Referee;
        var settings = match.Runtime.Settings;
        referee.Match.Setup = referee.Match.Setup with { Mode = tournament ? MatchMode.TournamentStage : MatchMode.Single };
        if (tournament) StoredTournaments.Fresh(settings, 3);
        match.Backend.Tap(Key.Space);
        match.StepUntil(() => referee.Match.state == InGameState.PLAYING, 3);
        // Enters the goals in the record too, the user's first, so that it agrees with the score
        // set below: 2-1 calls Scored with true, true, false.
        for (int i = 0; i < local + visiting; i++) referee.Record.Scored(i < local);
        (referee.Match.score_local, referee.Match.score_visiting, referee.Match.bFirstHalf) = (local, visiting, 2);
        // Puts the clock at full time with the second half running, so the whistle falls within
        // the next frames.
        referee.Match.Clock.timeMatch = InGameState_Script.FullTimeMinute * 60;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < 3 && !referee.Match.haterminado; frame++) match.Step();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        // Without this a whistle that never came would pass as a whistle free of garbage.
        Assert.True(referee.Match.haterminado);
        return (bytes, settings);
    }
}
