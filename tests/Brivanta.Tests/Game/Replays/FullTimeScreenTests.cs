/*
 * Checks the screen shown at full time: the score, the list of goals, each side's numbers and the
 * replay that a chosen goal plays. Goals come either from an autoplayed match with a fixed seed or
 * from Score, which sends the ball into a chosen goal after a chosen side's touch. EndMatch then
 * puts the clock at full time and returns the screen once it shows. Where a match was autoplayed,
 * the expected texts are built from the referee's record, so they follow whatever that match
 * brought.
 */
using System.Numerics;
using Brivanta.Game.Localization;
using Brivanta.Game.Match;
using Brivanta.Game.Replays;
using Brivanta.Game.Setup;
using Brivanta.Platform;
using Brivanta.Tests.Game.Frontend;
using Brivanta.Tests.Game.Match;
using static Brivanta.Game.Rules.InGameState_Script;

namespace Brivanta.Tests.Game.Replays;

public class FullTimeScreenTests
{
    /// <summary>Calls full time at once: the second half's clock at 90 minutes, then the result's seconds until the screen shows.</summary>
    private static FullTimeScreen EndMatch(MatchGame match)
    {
        var model = match.Referee.Match;
        model.bFirstHalf = 2;
        model.Clock.timeMatch = FullTimeMinute * 60;
        // Score leaves the match at PREPARE_TO_KICK_OFF, so play is forced on before the clock is
        // left to end it.
        if (model.state != InGameState.PLAYING) model.state = InGameState.PLAYING;
        match.StepUntil(() => match.FullTime.Showing, 400);
        return match.FullTime;
    }

    /// <summary>The ball into a goal from the field's touch of a player: the goal counts and its hold-off runs out.</summary>
    private static void Score(MatchGame match, bool intoVisitingGoal, bool touchedByLocal)
    {
        // Open play comes first, then the touch, then the ball in the net, since the last touch
        // decides whose goal it is. Equal arguments make an ordinary goal and different ones an
        // own goal: touchedByLocal with intoVisitingGoal false is a local player's ball behind the
        // local keeper.
        match.OpenPlay();
        match.Referee.Match.Touched(touchedByLocal ? match.Referee.players[4] : match.Referee.oponents[4]);
        match.BallEnters(match.GoalOf(intoVisitingGoal ? match.VisitingKeeper : match.LocalKeeper));
        match.StepUntil(() => match.Referee.Match.state == InGameState.PREPARE_TO_KICK_OFF, 300);
    }

    [Theory]
    [InlineData(SystemLanguage.Spanish)]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Japanese)]
    public void The_screen_shows_the_score_every_goal_and_each_sides_numbers_as_the_match_record_counted_them(SystemLanguage language)
    {
        var match = new MatchGame(autoplay: true, seed: 1, language: language);
        match.StepUntil(() => match.Referee.Record.Goals.Count >= 3, 20_000);
        // The third goal has only just been scored; the match is ended after play has gone on
        // again, so that the goal's own sequence is over.
        match.StepUntil(() => match.Referee.Match.state == InGameState.PLAYING, 600);
        var screen = EndMatch(match);
        var (record, model, rt) = (match.Referee.Record, match.Referee.Match, match.Runtime);

        Assert.Equal($"{model.score_local} – {model.score_visiting}", screen.score!.Text);
        Assert.Equal(Words.Get(rt, "fulltime"), screen.title!.Text);
        // Rows without a goal are inactive, and the active ones must stand in the order of the
        // record for the index below to match.
        var shown = screen.wideRows.Where(r => r.Button.Object.ActiveSelf).ToList();
        Assert.Equal(record.Goals.Count, shown.Count);
        for (int i = 0; i < shown.Count; i++)
        {
            var goal = record.Goals[i];
            var team = goal.Local ? model.Setup.User : model.Setup.Cpu;
            // Only the start is compared, because a caption may go on after the country, as it
            // does for an own goal.
            Assert.StartsWith($"{goal.Minute}'  {Words.Get(rt, team.Country)}", shown[i].Caption.Text);
            Assert.Equal(team.Shield, shown[i].Shield.Sprite);
        }
        var (local, visiting) = (record.LocalSide, record.VisitingSide);
        // The percentages come from the screen's own function, so this checks that they land in
        // the right columns; the rounding has its own test below.
        var (own, theirs) = FullTimeScreen.Possession(local.PossessionSeconds, visiting.PossessionSeconds);
        string percent = Words.Get(rt, "percent")!;
        (string, string)[] expected =
        [
            ($"{own}{percent}", $"{theirs}{percent}"), ($"{local.Shots}", $"{visiting.Shots}"), ($"{local.ShotsOnTarget}", $"{visiting.ShotsOnTarget}"),
            ($"{local.Saves}", $"{visiting.Saves}"), ($"{local.Passes}", $"{visiting.Passes}"), ($"{local.Tackles}", $"{visiting.Tackles}"),
            ($"{local.Corners}", $"{visiting.Corners}"),
        ];
        // The pairs are compared in sequence, so a new number on the screen needs its pair at the
        // same place in the expected list.
        Assert.Equal(expected, screen.stats.Select(s => (s.Local.Text!, s.Visiting.Text!)));
        Assert.Equal(FullTimeScreen.StatWords.Select(w => Words.Get(rt, w)), screen.stats.Select(s => s.Caption.Text));
        // Without this a match that counted nothing would pass by comparing zeros with zeros.
        Assert.True(local.Passes + visiting.Passes > 0 && local.Shots + visiting.Shots > 0, "The match had passes and shots to count.");
        Assert.Contains("full time", rt.Log.Lines);
        Assert.True(rt.Held, "The match stands still under the screen.");
    }

    [Fact]
    public void With_several_people_each_goal_names_the_person_whose_it_was()
    {
        var match = new MatchGame(autoplay: true, seed: 1, people: Brivanta.Game.Simulation.SimulatedPeople.Of(2, versus: true));
        // The list is fetched once and polled while the match runs, so it has to be the record's
        // live list.
        var goals = match.Referee.Record.Goals;
        match.StepUntil(() => goals.Any(g => g.Person > 0), 20_000);
        match.StepUntil(() => match.Referee.Match.state == InGameState.PLAYING, 600);
        var screen = EndMatch(match);
        var shown = screen.wideRows.Where(r => r.Button.Object.ActiveSelf).ToList();
        Assert.Equal(goals.Count, shown.Count);
        for (int i = 0; i < shown.Count; i++)
        {
            var team = goals[i].Local ? match.Referee.Match.Setup.User : match.Referee.Match.Setup.Cpu;
            // Person 0 stands for nobody in particular and adds nothing to the caption; person 2
            // adds " · P2".
            string whose = goals[i].Person > 0 ? $" · P{goals[i].Person}" : "";
            Assert.StartsWith($"{goals[i].Minute}'  {Words.Get(match.Runtime, team.Country)}{whose}", shown[i].Caption.Text);
        }
    }

    [Fact]
    public void An_own_goal_is_marked_and_a_match_without_goals_says_so()
    {
        var match = new MatchGame();
        // A local player's ball in the local goal counts for the CPU's side, so the row names that
        // country and adds the mark.
        Score(match, intoVisitingGoal: false, touchedByLocal: true);
        var screen = EndMatch(match);
        var row = screen.wideRows[0];
        Assert.Equal($"{match.Referee.Record.Goals[0].Minute}'  {Words.Get(match.Runtime, match.Referee.Match.Setup.Cpu.Country)} (own goal)", row.Caption.Text);
        Assert.False(screen.noGoals!.Object.ActiveSelf);

        var goalless = EndMatch(new MatchGame());
        Assert.True(goalless.noGoals!.Object.ActiveSelf);
        // Both the wide and the narrow rows are checked, so that no goal shows in either layout.
        Assert.DoesNotContain(goalless.wideRows.Concat(goalless.narrowRows), r => r.Button.Object.ActiveSelf);
    }

    [Fact]
    public void Choosing_a_goal_plays_its_own_clip_and_comes_back_to_the_screen_on_that_goal()
    {
        var match = new MatchGame();
        // One goal for each side, so the second row has a clip of its own and the log line "replay
        // 2" proves that the first was not played instead.
        Score(match, intoVisitingGoal: true, touchedByLocal: true);
        Score(match, intoVisitingGoal: false, touchedByLocal: false);
        var screen = EndMatch(match);
        MenuTests.Click(match.Game, "Goal2");
        Assert.Contains("replay 2", match.Runtime.Log.Lines);
        Assert.False(screen.screen!.ActiveSelf);
        Assert.Contains("REPLAY", match.Game.ShownTexts);
        match.Step(60);
        // A second into the clip a key press cuts it short; the screen must come back with the
        // match still held and the focus on the second row, the one chosen.
        match.Game.Press(Key.LeftControl);
        Assert.True(screen.screen.ActiveSelf);
        Assert.True(match.Runtime.Held);
        Assert.Equal(screen.wideRows[1].Button, match.Runtime.Ui.Focused);
        Assert.Equal(Navigator.Match, match.Game.Scene);

        // Enter on the goal shows it again (after a click the first key shows where the focus is); the back key goes on.
        match.Game.Press(Key.Enter, Key.Enter);
        Assert.False(screen.screen.ActiveSelf);
        match.Game.Press(Key.Space);
        Assert.True(screen.screen.ActiveSelf);
        match.Game.Press(Key.Escape);
        Assert.Equal(Navigator.MainMenu, match.Game.Scene);
    }

    /// <summary>
    /// No possession on either side gives 50 to 50 where a plain division would be by zero. Seconds
    /// of 1 and 2 are 33.3 and 66.7 percent, shown as 33 and 67; 0.005 against 1 is just under half
    /// a percent and rounds down to 0, leaving 100.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 50, 50)]
    [InlineData(1f, 1f, 50, 50)]
    [InlineData(1f, 2f, 33, 67)]
    [InlineData(2f, 1f, 67, 33)]
    [InlineData(0.005f, 1f, 0, 100)]
    [InlineData(3f, 0f, 100, 0)]
    public void Possession_is_whole_percent_that_add_up_to_a_hundred(float local, float visiting, int own, int theirs) =>
        Assert.Equal((own, theirs), FullTimeScreen.Possession(local, visiting));
}
