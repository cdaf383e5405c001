/*
 * Checks the match clock's display and speed, the camera button and the pause panel. Most tests
 * send keys, pad buttons or clicks through the backend, step the match so that they are read, and
 * then look at the runtime's time scale and the panel. Pausing sets the time scale to 0 while
 * input and focus go on working; resuming or quitting has to set it back to 1. The panel's focus
 * matters, since Enter acts on the focused button.
 */
using System.Numerics;
using Brivanta.Game.Frontend;
using Brivanta.Game.Match;
using Brivanta.Game.Rules;
using Brivanta.Game.Scenes.Match;
using Brivanta.Game.Setup;
using Brivanta.Platform;
using static Brivanta.Game.Rules.InGameState_Script;

namespace Brivanta.Tests.Game.Match;

public class HudTests
{
    /// <summary>
    /// Seconds are cut off, not rounded: 59.999 shows 00:59, and 5459.5 shows 90:59. 545 is 9 * 60
    /// + 5, so both parts get a leading zero, while 6000 gives 100 minutes and needs a third digit.
    /// </summary>
    [Theory]
    [InlineData(0f, "00", "00")]
    [InlineData(545f, "09", "05")]
    [InlineData(59.999f, "00", "59")]
    [InlineData(6000f, "100", "00")]
    [InlineData(90 * 60 + 59.5f, "90", "59")]
    public void The_clock_shows_minutes_and_seconds_with_at_least_two_digits(float seconds, string minutes, string secondsShown)
    {
        var match = new MatchGame();
        // A new match waits for the kick-off, where the clock stands still, so the one step writes
        // the labels without adding time.
        match.Referee.Match.Clock.timeMatch = seconds;
        match.Step();
        Assert.Equal((minutes, secondsShown), (match.Clock.txtMinutes!.Text, match.Clock.txtSeconds!.Text));
    }

    [Theory]
    [InlineData(InGameState.PLAYING, true)]
    [InlineData(InGameState.PREPARE_TO_KICK_OFF, false)]
    [InlineData(InGameState.PAUSE, false)]
    [InlineData(InGameState.GOAL, false)]
    [InlineData(InGameState.THROW_IN_CHASING, false)]
    [InlineData(InGameState.CORNER, false)]
    [InlineData(InGameState.GOAL_KICK_RUNNING, false)]
    public void The_clock_runs_in_open_play_only_at_the_chosen_speed(InGameState state, bool runs)
    {
        var match = new MatchGame();
        match.OpenPlay();
        var referee = match.Referee;
        referee.Match.state = state;
        // The referee holds the state as it is.
        referee.Match.timeToChangeState = 1000;
        match.Step(60);
        // Sixty steps are one second of real time, in which the clock gains Factor match seconds:
        // at factor 15 it would read 15. In any other state it must still be 0.
        Assert.Equal(runs ? match.Game.Info.Length.Factor : 0, match.Referee.Match.Clock.timeMatch, 2);
    }

    [Fact]
    public void Six_camera_presses_come_back_to_the_high_view_and_the_fifth_changes_nothing()
    {
        var match = new MatchGame();
        // The list holds the starting view and one after each of seven presses, so views[n] is the
        // view after n presses. The first five differ, the fifth press repeats views[4], the sixth
        // returns to views[0] and the seventh starts the round again at views[1].
        var views = new List<Vector3> { match.CameraScript.targetOffsetPos };
        for (int press = 1; press <= 7; press++)
        {
            match.Backend.Tap(Key.C);
            match.Step(2);
            views.Add(match.CameraScript.targetOffsetPos);
        }
        Assert.Equal(FootballMatchScene.FirstHalfOffset, views[0]);
        Assert.Equal(5, views.Take(5).Distinct().Count());
        Assert.Equal(views[4], views[5]);
        Assert.Equal(views[0], views[6]);
        Assert.Equal(views[1], views[7]);
        // Side-on views look from the user's side of the pitch in the first half.
        Assert.All(views.Where(v => v.X != 0), v => Assert.Equal(-20, v.X));
    }

    [Theory]
    [InlineData(Key.Escape, Key.Enter)]
    [InlineData(Key.Pause, Key.Escape)]
    [InlineData(Key.PadStart, Key.PadB)]
    [InlineData(Key.Escape, Key.PadA)]
    public void Pausing_and_resuming_twice_leaves_the_match_running_with_the_panel_hidden(Key pause, Key resume)
    {
        var match = new MatchGame();
        var clock = match.Clock;
        var time = match.Runtime.Time;
        // The second round shows that the first left nothing behind, such as a panel still open or
        // a pause flag that would turn the next press into a resume.
        for (int i = 0; i < 2; i++)
        {
            match.Backend.Tap(pause);
            match.Step(2);
            Assert.Equal(0, time.TimeScale);
            Assert.True(clock.panelPausa!.ActiveSelf);
            Assert.False(match.Referee.audioSource!.IsPlaying);
            // Enter and the pad's A press whatever has the focus, so Resume must have it each time
            // the panel opens.
            Assert.Equal("Resume", match.Runtime.Ui.Focused!.Object.Name);
            match.Backend.Tap(resume);
            match.Step(2);
        }
        Assert.Equal(1, time.TimeScale);
        Assert.False(clock.panelPausa!.ActiveSelf);
        Assert.False(clock.pause);
        Assert.True(match.Referee.audioSource!.IsPlaying);
    }

    [Fact]
    public void A_pad_pulled_out_in_play_pauses_the_match_and_plugging_it_back_leaves_it_paused()
    {
        var match = new MatchGame();
        match.Backend.PlugPad(1);
        // The pad has to be seen as connected first; plugging it in must not pause, and only then
        // can pulling it out count as a change.
        match.Step(2);
        Assert.False(match.Clock.pause);
        match.Backend.UnplugPad(1);
        match.Step();
        Assert.True(match.Clock.pause && match.Clock.panelPausa!.ActiveSelf);
        Assert.Equal(0, match.Runtime.Time.TimeScale);
        match.Backend.PlugPad(1);
        match.Step(2);
        Assert.True(match.Clock.pause, "plugged back in, the player resumes when he is ready");
        // Pulling the pad out must set the pause and not toggle it, or a second pull would start
        // the match again with no pad in hand.
        match.Backend.UnplugPad(1);
        match.Step();
        Assert.True(match.Clock.pause, "a pad pulled out while paused does not resume");
    }

    /// <summary>
    /// What comes later in the draw list covers what comes earlier, so the stamina bar's command
    /// must precede the panel's. A bar that is not drawn gives index -1 and fails the lower bound,
    /// so the test can't pass with nothing to cover.
    /// </summary>
    [Fact]
    public void The_pause_panel_covers_the_bars_drawn_over_the_players()
    {
        var match = new MatchGame();
        match.Step(5);
        match.Backend.Tap(Key.Escape);
        match.Step(2);
        var commands = match.Runtime.Ui.DrawList.Commands.ToList();
        int bar = commands.FindIndex(c => c.Texture == match.Referee.passer!.barStaminaTexture);
        int panel = commands.FindIndex(c => c.Source?.Name == "PanelPausa");
        Assert.InRange(bar, 0, panel - 1);
    }

    /// <summary>
    /// The pass button takes the kick-off when clicked in play. Under the panel the click must be
    /// dropped and not kept for later, which is why the state is checked again after the pause
    /// ends.
    /// </summary>
    [Fact]
    public void While_paused_a_click_on_the_pass_button_under_the_panel_does_not_take_the_kick_off()
    {
        var match = new MatchGame();
        match.Step(120);
        var pass = match.Runtime.Scene.Find("PassButton")!.GetRequiredComponent<Button>().ScreenRect.Center;
        match.Game.Press(Key.Escape);
        match.Backend.MoveMouse(pass);
        match.Backend.TapMouse();
        match.Step(3);
        Assert.Equal(InGameState.PREPARE_TO_KICK_OFF, match.Referee.Match.state);
        Assert.Equal(0, match.Runtime.Time.TimeScale);
        match.Game.Press(Key.Escape);
        Assert.Equal(1, match.Runtime.Time.TimeScale);
        Assert.Equal(InGameState.PREPARE_TO_KICK_OFF, match.Referee.Match.state);
    }

    [Fact]
    public void P_no_longer_pauses_the_match()
    {
        var match = new MatchGame();
        match.Backend.Tap(Key.P);
        match.Step(2);
        Assert.Equal(1, match.Runtime.Time.TimeScale);
        Assert.False(match.Clock.panelPausa!.ActiveSelf);
    }

    [Fact]
    public void The_clock_stands_still_while_the_match_is_paused()
    {
        var match = new MatchGame();
        match.OpenPlay();
        // Play is open, so the clock would run through these sixty steps; an exact 0 can come from
        // the pause alone.
        match.Clock.PulsaPausa();
        match.Step(60);
        Assert.Equal(0, match.Referee.Match.Clock.timeMatch);
    }

    [Fact]
    public void Quitting_from_the_pause_panel_by_keyboard_restores_the_time_scale_and_returns_to_the_menu()
    {
        var match = new MatchGame();
        match.Game.Press(Key.Escape, Key.Down);
        Assert.Equal(0, match.Runtime.Time.TimeScale);
        Assert.Equal("Quit", match.Game.FocusedName);
        match.Game.Press(Key.Enter);
        Assert.Equal(Navigator.MainMenu, match.Game.Scene);
        // The time scale outlives the match scene, so leaving without resetting it would carry the
        // pause into the menu.
        Assert.Equal(1, match.Runtime.Time.TimeScale);
    }

    /// <summary>
    /// Walks through the question that a tournament match puts between Quit and the menu. Both ways
    /// back, answering no and pressing Escape, return to the panel with the match still paused;
    /// only the other answer leaves and restores the time scale.
    /// </summary>
    [Fact]
    public void The_pause_panel_says_paused_and_a_tournament_match_asks_before_it_is_left_since_it_would_be_replayed()
    {
        var match = new MatchGame();
        // The mode must be changed before Quit is chosen, because the question depends on it; a
        // single match goes straight to the menu.
        match.Referee.Match.Setup = match.Referee.Match.Setup with { Mode = MatchMode.TournamentStage };
        match.Game.Press(Key.Escape);
        Assert.Contains("Paused", match.Game.ShownTexts);
        match.Game.Press(Key.Down, Key.Enter);
        Assert.Equal(Navigator.Match, match.Game.Scene);
        Assert.Contains("Leave this match? It will be replayed from the start.", string.Join(" ", match.Game.ShownTexts));
        // No has the focus at first, so a second Enter by accident does not lose the match.
        Assert.Equal("QuitNo", match.Game.FocusedName);
        // No (or the key that paused) goes back to the panel, which leaves nothing.
        match.Game.Press(Key.Enter);
        Assert.Equal("Resume", match.Game.FocusedName);
        match.Game.Press(Key.Down, Key.Enter, Key.Escape);
        Assert.Equal("Resume", match.Game.FocusedName);
        Assert.Equal(0, match.Runtime.Time.TimeScale);
        // Left moves the focus from no to the answer that leaves.
        match.Game.Press(Key.Down, Key.Enter, Key.Left, Key.Enter);
        Assert.Equal(Navigator.MainMenu, match.Game.Scene);
        Assert.Equal(1, match.Runtime.Time.TimeScale);
    }
}
