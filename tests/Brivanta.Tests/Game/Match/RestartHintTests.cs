/*
 * Checks the line of text that tells the user which control takes a restart: its wording, when it
 * appears, and whether the scene around it stays in view. The tests bring a match to a kick-off,
 * throw-in or corner, step it so the text can update, and read it through Hint. Throw-ins and
 * corners are set up by helpers of ThrowInTests and CornerTests.
 */
using System.Numerics;
using Brivanta.Game.Match;
using Brivanta.Game.Rules;
using Brivanta.Platform;
using static Brivanta.Game.Rules.InGameState_Script;

namespace Brivanta.Tests.Game.Match;

public class RestartHintTests
{
    /// <summary>
    /// Gives null both when the label is missing and when it or a parent is switched off, so null
    /// means that nothing is shown.
    /// </summary>
    private static string? Hint(MatchGame match)
    {
        var hint = match.Runtime.Scene.Find("Hint")?.GetComponent<Label>();
        return hint is { Object.ActiveInHierarchy: true } ? hint.Text : null;
    }

    [Theory]
    [InlineData(SystemLanguage.English, "Space to kick off")]
    [InlineData(SystemLanguage.Spanish, "Espacio para sacar de centro")]
    [InlineData(SystemLanguage.Japanese, "スペース でキックオフ")]
    public void The_users_kick_off_shows_which_control_takes_it_until_he_passes(SystemLanguage language, string text)
    {
        var match = new MatchGame(language: language);
        match.Step(60);
        Assert.Equal(text, Hint(match));
        Assert.Contains(text, match.Game.ShownTexts);
        match.Backend.Hold(Key.Space);
        match.StepUntil(() => match.Referee.Match.state == InGameState.PLAYING, 2);
        match.Backend.Release(Key.Space);
        match.Step();
        Assert.Null(Hint(match));
    }

    /// <summary>
    /// The side that did not touch the ball last takes the throw, so a touch by the computer's
    /// player makes it the user's.
    /// </summary>
    [Theory]
    [InlineData(Toucher.CpuPlayer, "Space to throw in")]
    [InlineData(Toucher.UserPlayer, null)]
    public void Only_the_users_throw_in_shows_the_hint(Toucher toucher, string? text)
    {
        var match = ThrowInTests.ThrowIn(toucher);
        match.Step();
        Assert.Equal(text, Hint(match));
    }

    [Fact]
    public void The_users_corner_shows_the_hint()
    {
        var match = new MatchGame();
        CornerTests.OutOverGoalLine(match, cpuEnd: true, Toucher.CpuKeeper);
        match.StepUntil(() => match.Referee.Match.state == InGameState.CORNER_CHASING, 200);
        // The hint is read one frame after the state changes, to give it time to appear.
        match.Step();
        Assert.Equal("Space to take the corner", Hint(match));
    }

    /// <summary>
    /// Each input here is chosen not to be the pass control, so the device in use changes while the
    /// kick-off goes on waiting. The hint must still name the pass control of that device: PadY is
    /// pressed, yet × is shown.
    /// </summary>
    [Fact]
    public void The_hint_names_the_player_s_own_control_on_the_device_he_used_last()
    {
        var match = new MatchGame();
        var controls = Brivanta.Game.Controls.PlayerSlots.FirstControls(match.Runtime);
        controls.Keyboard.Assign(Brivanta.Game.Controls.GameAction.Pass, 0, Key.J);
        Brivanta.Game.Controls.PlayerSlots.Apply(match.Runtime);
        match.Step(60);
        Assert.Equal("J to kick off", Hint(match));

        match.Backend.PlugPad(1, PadLayout.PlayStation);
        match.Backend.HoldPad(1, Key.PadY);
        match.Step();
        match.Backend.HoldPad(1, Key.PadY, down: false);
        match.Step();
        Assert.Equal("× to kick off", Hint(match));

        match.Backend.UnplugPad(1);
        match.Backend.PlugPad(0, PadLayout.Nintendo);
        // Leaning the stick, without any button, is enough to make this pad the device in use.
        match.Backend.SetStick(0, new Vector2(0.5f, 0));
        match.Step();
        Assert.Equal("B to kick off", Hint(match));

        match.Backend.Tap(Key.Left);
        match.Step();
        // Back on the keyboard the hint names J again, so the reassigned key outlasts the use of
        // the pads.
        Assert.Equal("J to kick off", Hint(match));
    }

    [Theory]
    [InlineData(800, 600)]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    [InlineData(540, 960)]
    public void In_any_window_shape_the_users_taker_and_the_ball_stay_in_view_while_he_waits(int width, int height)
    {
        var kickOff = new MatchGame(backend: new HeadlessBackend(width, height));
        kickOff.Step(120);
        AssertInView(kickOff, kickOff.Referee.passer!.Object, width, height);

        var throwIn = ThrowInTests.ThrowIn(Toucher.CpuPlayer, new HeadlessBackend(width, height));
        // Looks once a second instead of only at the end, so that a camera drifting away during
        // the wait is noticed.
        for (int second = 0; second < 4; second++)
        {
            throwIn.Step(60);
            AssertInView(throwIn, throwIn.Referee.Match.candidateToThrowIn!, width, height);
        }
    }

    private static void AssertInView(MatchGame match, SceneObject taker, int width, int height)
    {
        var camera = match.Referee.Object.GetRequiredComponent<Camera>();
        // The first point is 0.9 above the taker's position, so his body has to be in view and not
        // just the ground he stands on.
        foreach (var point in new[] { taker.Transform.Position + new Vector3(0, 0.9f, 0), match.Ball.Transform.Position })
        {
            var p = camera.WorldToScreenPoint(point);
            // Z must be positive because a point behind the camera can also project to coordinates
            // inside the window.
            Assert.True(p.Z > 0 && p.X >= 0 && p.X <= width && p.Y >= 0 && p.Y <= height, $"{point} at {p} in {width} x {height}");
        }
    }
}
