/*
 * Checks what happens at half time and at full time, and that the minimap agrees with the camera.
 * The tests don't play ninety minutes: they kick off, write the match clock (and for full time the
 * score and bFirstHalf) by hand, then step until the referee reacts. Half time leads to PAUSE and
 * stays there until botEmpiezaSegundo starts the second half. Full time sets haterminado, stores
 * the result, shows the full-time screen after a delay and then leads to a next scene that depends
 * on score and mode.
 */
using System.Numerics;
using Brivanta.Game.Content.Figures;
using Brivanta.Game.Content.Stadium;
using Brivanta.Game.Frontend;
using Brivanta.Game.Localization;
using Brivanta.Game.Match;
using Brivanta.Game.Players;
using Brivanta.Game.Presentation;
using Brivanta.Game.Rules;
using Brivanta.Game.Setup;
using Brivanta.Platform;
using Brivanta.Tests.Game.Tournament;
using static Brivanta.Game.Rules.InGameState_Script;

namespace Brivanta.Tests.Game.Match;

public class HalvesTests
{
    [Fact]
    public void At_45_minutes_the_sides_change_ends_and_the_match_waits_for_the_second_half()
    {
        var match = new MatchGame();
        var referee = match.Referee;
        KickOff(match);
        match.Step(180);
        var offset = match.CameraScript.targetOffsetPos;
        var map = match.Runtime.Scene.FindComponent<Minimap>()!;
        AssertTheMinimapReadsLikeTheCamera(match, map);
        // The clock counts match seconds, so this is half a second short of the 45th minute; the
        // referee has to notice the crossing by itself within a few steps.
        match.Referee.Match.Clock.timeMatch = HalfTimeMinute * 60 - 0.5f;
        match.StepUntil(() => referee.Match.state == InGameState.PAUSE, 10);

        // The camera goes to the opposite side of the pitch: its target offset is mirrored in X,
        // while height and depth stay the same.
        Assert.Equal(offset with { X = -offset.X }, match.CameraScript.targetOffsetPos);
        Assert.Equal(1, match.Clock.lado);
        // No goal was scored here. The kick-off set-up picks the taker from these flags, and
        // scoredbylocal hands the ball to the computer just as a goal by the user does, so the
        // score must not be read from them.
        Assert.True(referee.Match.scoredbylocal, "the computer kicks off the second half");
        Assert.False(referee.Match.scoredbyvisiting);
        Assert.Equal(referee.center!.Position, match.Ball.Transform.Position);
        Assert.All(match.FieldPlayers, p => Assert.Equal(p.resetPosition, p.Transform.Position));
        Assert.False(referee.luz!.ActiveSelf);
        Assert.True(referee.luz2!.ActiveSelf);
        // The minimap turns with the camera, which glides round to the other side within a few seconds.
        match.Step(60 * 4);
        AssertTheMinimapReadsLikeTheCamera(match, map);

        // Ten seconds of steps must leave the clock exactly where it stopped, with the players on
        // their reset positions, because the second half waits for the player and not for a timer.
        float stopped = match.Referee.Match.Clock.timeMatch;
        match.Step(60 * 10);
        Assert.Equal(stopped, match.Referee.Match.Clock.timeMatch);
        Assert.True(Vector3.Distance(referee.center.Position, match.Ball.Transform.Position) < 0.05f, "the ball waits on the spot");
        Assert.All(match.FieldPlayers, p => Assert.Equal(p.resetPosition, p.Transform.Position));
        var banners = match.Banners;
        Assert.True(banners.cartel!.Object.ActiveSelf);
        Assert.Equal(Words.Get(match.Runtime, "secondhalf"), banners.cartel.Text);
        Assert.True(banners.botSecond!.ActiveSelf);
        Assert.True(banners.tapToPlay!.Object.ActiveSelf);
        Assert.Equal("Click or press Enter to play", banners.tapToPlay.Text);
        // On a pad, the prompt names its button (shown the next time the sign comes up).
        match.Backend.PlugPad(0, PadLayout.PlayStation);
        match.Backend.HoldPad(0, Key.PadY);
        match.Step();
        // The prompt's text is written when the sign is put up, so the sign is called again to
        // pick up the pad that is now in use.
        banners.CartelSegundoTiempo();
        Assert.Equal("Click or press × to play", banners.tapToPlay.Text);

        // The state changes and the sign, bot and prompt are hidden within this call, as no step
        // runs before the checks.
        banners.botEmpiezaSegundo();
        Assert.Equal(InGameState.PREPARE_TO_KICK_OFF, referee.Match.state);
        Assert.False(banners.cartel.Object.ActiveSelf);
        Assert.False(banners.botSecond.ActiveSelf);
        Assert.False(banners.tapToPlay.Object.ActiveSelf);

        // The computer takes this kick-off without any key, hence the limit of two.
        match.StepUntil(() => referee.Match.state == InGameState.PLAYING, 2);
        Assert.Equal(referee.passer_oponent!.Object, match.Ball.owner);
        match.Step(120);
        // The clock now stands past the 45th minute for the rest of the match, so half time must
        // not set in a second time; two seconds later play goes on and time runs.
        Assert.NotEqual(InGameState.PAUSE, referee.Match.state);
        Assert.True(match.Referee.Match.Clock.timeMatch > stopped);
    }

    /// <summary>
    /// Guards the players' states across the break: they are put on their reset positions and shown
    /// resting, while the state each had at the whistle stays as it was. A state changed here could
    /// leave players stuck after the restart, which is why the end of the test counts how many
    /// really move.
    /// </summary>
    [Fact]
    public void Half_time_rests_everyone_without_touching_a_state_and_the_users_side_plays_on_in_the_second_half()
    {
        var match = new MatchGame();
        var referee = match.Referee;
        match.OpenPlay();
        match.Step(60);
        match.Referee.Match.Clock.timeMatch = HalfTimeMinute * 60;
        match.StepUntil(() => referee.Match.state == InGameState.PAUSE, 2);
        // ToArray takes a snapshot. Without it the query would read the states again at the later
        // comparison, which would then compare them with themselves.
        var atTheWhistle = match.FieldPlayers.Select(p => p.state).ToArray();
        Assert.DoesNotContain(Player_Script.Player_State.PREPARE_TO_KICK_OFF, atTheWhistle);

        match.Step(60 * 5);
        Assert.Equal(atTheWhistle, match.FieldPlayers.Select(p => p.state));
        Assert.All(match.FieldPlayers, p => Assert.Equal(p.resetPosition, p.Transform.Position));
        Assert.All(match.FieldPlayers, p => Assert.True(p.Animation.IsPlaying(FigureClips.Rest)));

        match.Banners.botEmpiezaSegundo();
        match.StepUntil(() => referee.Match.state == InGameState.PLAYING, 10);
        match.Step(60 * 3);
        int moved = Enumerable.Range(0, referee.players.Length)
            .Count(i => Vector3.Distance(match.Local(i).resetPosition, match.Local(i).Transform.Position) > 1f);
        // Two players may still be within one unit of their reset position after three seconds:
        // with a side of ten, for example, eight must have moved.
        Assert.True(moved >= referee.players.Length - 2, $"{moved} of {referee.players.Length} of the user's players moved");
    }

    /// <summary>
    /// Each row is a final score, whether it is a tournament match, the scene that must follow and
    /// the word key of the banner. A level score leads to the shootout in a tournament only; in a
    /// single match it goes back to the menu like any other result.
    /// </summary>
    [Theory]
    [InlineData(2, 1, false, Navigator.MainMenu, "youwin")]
    [InlineData(1, 1, false, Navigator.MainMenu, "draw")]
    [InlineData(0, 3, false, Navigator.MainMenu, "youlose")]
    [InlineData(3, 0, true, Navigator.Bracket, "youwin")]
    [InlineData(0, 1, true, Navigator.Bracket, "youlose")]
    [InlineData(2, 2, true, Navigator.Shootout, "draw")]
    public void At_full_time_a_win_is_counted_and_the_full_time_screen_follows_three_seconds_later_then_the_next_screen(
        int local, int visiting, bool tournament, string next, string banner)
    {
        var match = new MatchGame();
        var referee = match.Referee;
        var settings = match.Runtime.Settings;
        // Starting from 4 tells a counted win (5) from a counter that was left alone (4) or
        // started afresh (1).
        settings.SetInt(StoredSettings.ContWins, 4);
        referee.Match.Setup = referee.Match.Setup with { Mode = tournament ? MatchMode.TournamentStage : MatchMode.Single };
        // A tournament match belongs to a stored tournament, which its result goes back to.
        if (tournament) StoredTournaments.Fresh(settings, 3);
        KickOff(match);
        (referee.Match.score_local, referee.Match.score_visiting, referee.Match.bFirstHalf) = (local, visiting, 2);
        match.Referee.Match.Clock.timeMatch = FullTimeMinute * 60;
        // The second half has to be marked with bFirstHalf = 2 together with the clock, so that
        // minute 90 is taken as the end of the match.
        match.StepUntil(() => referee.Match.haterminado, 3);
        Assert.Equal(Words.Get(match.Runtime, banner), match.Banners.cartel!.Text);
        // The board under the result: the match is over, and a level tournament match goes to penalties.
        Assert.True(referee.Anuncio!.ActiveSelf);
        Assert.Equal(Words.Get(match.Runtime, next == Navigator.Shootout ? "toPenalties" : "fulltime"),
            referee.Anuncio.FindChild("FullTime")!.GetComponent<Label>()!.Text);

        bool won = local > visiting;
        Assert.Equal(won ? 5 : 4, settings.GetInt(StoredSettings.ContWins));
        // The key must be absent, not just zero, unless the match was won.
        Assert.Equal(won, settings.HasKey(StoredSettings.RazonRate1));
        if (won) Assert.Equal(1, settings.GetInt(StoredSettings.RazonRate1));
        // A level tournament match is not yet played as far as the tournament goes, since the
        // shootout decides it: 2-2 leaves both flags false, 0-1 sets hasJugado alone and 3-0 sets
        // both.
        Assert.Equal(tournament && local != visiting, match.Game.Info.hasJugado);
        Assert.Equal(tournament && won, match.Game.Info.hasGanao);

        // The two steps bracket the delay: three steps before its end the screen must be hidden,
        // two steps after it must show. With three seconds at 60 steps each that is step 177 and
        // step 182.
        match.Step((int)(AfterFullTime * 60) - 3);
        Assert.False(match.FullTime.Showing);
        // The play goes on under the result, the clock not: it stands at the minute of the whistle.
        Assert.Equal((FullTimeMinute, 0), (referee.Match.Clock.minutes, referee.Match.Clock.seconds));
        match.Step(5);
        Assert.True(match.FullTime.Showing);
        Assert.Contains("full time", match.Runtime.Log.Lines);
        // The full-time screen stays until it is dismissed: after two more seconds the scene is
        // still the match, and the key press leaves it.
        match.Step(120);
        Assert.Equal(Navigator.Match, match.Game.Scene);
        match.Game.Press(Key.Escape);
        Assert.Equal(next, match.Game.Scene);
    }

    /// <summary>
    /// In each row the late goal would change the outcome if it counted: 3-3 would become a win or
    /// a loss, 2-1 a draw and 1-2 a draw. Score, labels, banner, stored wins, tournament flags and
    /// next scene must therefore all stay as the whistle left them.
    /// </summary>
    [Theory]
    [InlineData(3, 3, true, true, Navigator.Shootout, "draw")]
    [InlineData(3, 3, false, false, Navigator.MainMenu, "draw")]
    [InlineData(2, 1, true, false, Navigator.Bracket, "youwin")]
    [InlineData(1, 2, false, true, Navigator.MainMenu, "youlose")]
    public void From_the_final_whistle_on_no_goal_counts(int local, int visiting, bool tournament, bool userScores, string next, string banner)
    {
        var match = new MatchGame();
        var referee = match.Referee;
        var settings = match.Runtime.Settings;
        referee.Match.Setup = referee.Match.Setup with { Mode = tournament ? MatchMode.TournamentStage : MatchMode.Single };
        if (tournament) StoredTournaments.Fresh(settings, 3);
        KickOff(match);
        (referee.Match.score_local, referee.Match.score_visiting, referee.Match.bFirstHalf) = (local, visiting, 2);
        // Writing the scores straight into the match does not refresh the labels, so they are
        // brought up to date before being compared below.
        referee.ActualizaMarcador();
        match.Referee.Match.Clock.timeMatch = FullTimeMinute * 60;
        match.StepUntil(() => referee.Match.haterminado, 3);
        int wins = settings.GetInt(StoredSettings.ContWins);
        var info = match.Game.Info;
        // The tuple copies both flags at the whistle; info itself is the live object, which a late
        // goal could still change.
        var decided = (info.hasJugado, info.hasGanao);

        // The ball still rolls into the net in the seconds before the next scene.
        float end = userScores ? 1 : -1;
        match.PlaceBall(new Vector3(0, 1.2f, end * (PitchLayout.HalfLength + 1.3f)));
        match.Step(30);
        Assert.Equal((local, visiting), (referee.Match.score_local, referee.Match.score_visiting));
        Assert.Equal((local.ToString(), visiting.ToString()), (referee.golesLocal!.Text, referee.golesOponente!.Text));
        Assert.Equal(Words.Get(match.Runtime, banner), match.Banners.cartel!.Text);
        Assert.Equal(wins, settings.GetInt(StoredSettings.ContWins));
        Assert.Equal(decided, (info.hasJugado, info.hasGanao));
        match.LeaveFullTime();
        Assert.Equal(next, match.Game.Scene);
    }

    /// <summary>
    /// Takes the real first kick-off with the pass key and checks that the user's passer is the one
    /// who plays it. It leaves the match in PLAYING, with the clock free to run.
    /// </summary>
    private static void KickOff(MatchGame match)
    {
        match.Backend.Tap(Key.Space);
        match.StepUntil(() => match.Referee.Match.state == InGameState.PLAYING, 3);
        Assert.Equal(Player_Script.Player_State.PASSING, match.Referee.passer!.state);
    }

    /// <summary>The two goals and the two touch lines lie the same way round on the minimap as in the camera's view.</summary>
    private static void AssertTheMinimapReadsLikeTheCamera(MatchGame match, Minimap map)
    {
        // Only the signs of the screen distances are compared, so the scale of the map and the
        // camera's perspective don't matter. If the computer's goal is to the right of the user's
        // in the camera's view, it must be to the right on the map too; after half time both signs
        // turn over together.
        var camera = match.Referee.Object.GetRequiredComponent<Camera>();
        var (userGoal, cpuGoal) = (new Vector3(0, 0, -PitchLayout.HalfLength), new Vector3(0, 0, PitchLayout.HalfLength));
        var (left, right) = (new Vector3(-PitchLayout.HalfWidth, 0, 0), new Vector3(PitchLayout.HalfWidth, 0, 0));
        Assert.Equal(MathF.Sign(camera.WorldToScreenPoint(cpuGoal).X - camera.WorldToScreenPoint(userGoal).X),
            MathF.Sign(map.ToScreen(cpuGoal).X - map.ToScreen(userGoal).X));
        // The camera counts y from the bottom, the minimap from the top.
        Assert.Equal(MathF.Sign(camera.WorldToScreenPoint(left).Y - camera.WorldToScreenPoint(right).Y),
            MathF.Sign(map.ToScreen(right).Y - map.ToScreen(left).Y));
    }

    /// <summary>
    /// The points lie beyond the goal line, the touch line or both, and ToScreen has to hold them
    /// at least 5 inside each edge: on a map reaching from 100 to 300, the dot may go from 105 to
    /// 295.
    /// </summary>
    [Theory]
    [InlineData(30f, 0f, 45f)]
    [InlineData(-26f, 0f, -40f)]
    [InlineData(0f, 0f, 36f)]
    public void A_ball_out_of_play_keeps_its_dot_inside_the_minimap(float x, float y, float z)
    {
        var match = new MatchGame();
        match.Step();
        var map = match.Runtime.Scene.FindComponent<Minimap>()!;
        var rect = map.ScreenRect;
        var p = map.ToScreen(new Vector3(x, y, z));
        Assert.InRange(p.X, rect.X + 5, rect.Right - 5);
        Assert.InRange(p.Y, rect.Y + 5, rect.Bottom - 5);
    }
}
