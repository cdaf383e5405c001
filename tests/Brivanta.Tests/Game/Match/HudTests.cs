using System.Numerics;
using Brivanta.Game;
using Brivanta.Game.Scenes;
using Brivanta.Platform;
using static Brivanta.Game.Match.InGameState_Script;

namespace Brivanta.Tests.Game.Match;

public class HudTests
{
    [Theory]
    [InlineData(0f, "00", "00")]
    [InlineData(545f, "09", "05")]
    [InlineData(59.999f, "00", "59")]
    [InlineData(6000f, "100", "00")]
    [InlineData(90 * 60 + 59.5f, "90", "59")]
    public void The_clock_shows_minutes_and_seconds_with_at_least_two_digits(float seconds, string minutes, string secondsShown)
    {
        var match = new MatchGame();
        match.Clock.timeMatch = seconds;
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
        referee.state = state;
        // The referee holds the state as it is.
        referee.timeToChangeState = 1000;
        match.Step(60);
        Assert.Equal(runs ? match.Game.Info.factorTiempo : 0, match.Clock.timeMatch, 2);
    }

    [Fact]
    public void Six_camera_presses_come_back_to_the_high_view_and_the_fifth_changes_nothing()
    {
        var match = new MatchGame();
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
    [InlineData(Key.Escape)]
    [InlineData(Key.Pause)]
    [InlineData(Key.PadStart)]
    public void Each_pause_key_pauses_and_the_same_key_or_enter_resumes_leaving_the_match_running(Key key)
    {
        var match = new MatchGame();
        var clock = match.Clock;
        var time = match.Runtime.Time;
        foreach (var resume in new[] { Key.Enter, key })
        {
            match.Backend.Tap(key);
            match.Step(2);
            Assert.Equal(0, time.TimeScale);
            Assert.True(clock.panelPausa!.ActiveSelf);
            Assert.False(match.Referee.audioSource!.IsPlaying);
            match.Backend.Tap(resume);
            match.Step(2);
        }
        Assert.Equal(1, time.TimeScale);
        Assert.False(clock.panelPausa!.ActiveSelf);
        Assert.False(clock.pause);
        Assert.True(match.Referee.audioSource!.IsPlaying);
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
        match.Clock.PulsaPausa();
        match.Step(60);
        Assert.Equal(0, match.Clock.timeMatch);
    }

    [Fact]
    public void Quitting_from_the_pause_panel_restores_the_time_scale_and_returns_to_the_menu()
    {
        var match = new MatchGame();
        match.Backend.Tap(Key.Pause);
        match.Step(2);
        Assert.Equal(0, match.Runtime.Time.TimeScale);
        match.Backend.Tap(Key.PadB);
        match.Step(2);
        Assert.Equal(SceneNames.PanInicio, match.Game.Scene);
        Assert.Equal(1, match.Runtime.Time.TimeScale);
    }
}
