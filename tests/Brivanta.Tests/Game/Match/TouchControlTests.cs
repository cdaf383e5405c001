/*
 * Feeds touches and mouse clicks to the backend and checks how they arrive as steering, pass and
 * shoot input on ball.First. Finger adds one touch event and steps one frame, so the match has
 * handled a phase before the next assertion; a gesture runs from Began through Stationary or Moved
 * to Ended. Centre gives the screen point of a button found by its name in the scene.
 */
using System.Numerics;
using Brivanta.Game.Controls;
using Brivanta.Game.Match;
using Brivanta.Platform;

namespace Brivanta.Tests.Game.Match;

public class TouchControlTests
{
    [Fact]
    public void The_pass_button_holds_the_pass_while_pressed_and_the_shoot_button_latches_its_release()
    {
        var match = new MatchGame();
        var ball = match.Ball;
        match.OpenPlay();
        var pass = Centre(match, "PassButton");
        Finger(match, pass, TouchPhase.Began);
        Assert.True(ball.First.controls.IsHeld(GameAction.Pass));
        Assert.True(ball.First.bPassButton);
        Finger(match, pass, TouchPhase.Stationary);
        Assert.True(ball.First.bPassButton);
        Finger(match, pass, TouchPhase.Ended);
        Assert.False(ball.First.controls.IsHeld(GameAction.Pass));
        Assert.False(ball.First.bPassButton);

        var shoot = Centre(match, "ShootButton");
        Finger(match, shoot, TouchPhase.Began);
        Assert.True(ball.First.bShootButton);
        Assert.False(ball.First.bShootButtonFinished);
        Finger(match, shoot, TouchPhase.Ended);
        Assert.False(ball.First.controls.IsHeld(GameAction.Shoot));
        // No shot is taken in these ten frames, so the flag must outlast them, while bPassButton
        // above falls in the very frame the finger lifts.
        match.Step(10);
        Assert.True(ball.First.bShootButtonFinished, "the release waits for the next shot");
    }

    [Fact]
    public void A_click_on_the_pass_button_too_quick_to_be_seen_held_still_takes_the_kick_off()
    {
        var match = new MatchGame();
        match.Step(150);
        Assert.Equal(InGameState.PREPARE_TO_KICK_OFF, match.Referee.Match.state);
        match.Backend.MoveMouse(Centre(match, "PassButton"));
        // The click is not held over any frame, so the kick-off within three frames has to come
        // from the click itself.
        match.Backend.TapMouse();
        match.StepUntil(() => match.Referee.Match.state == InGameState.PLAYING, 3);
    }

    /// <summary>
    /// One row drags only to the right, the other only upwards (screen y grows downwards), so each
    /// also checks that the untouched axis stays at zero.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.5f, 60f, 0f)]
    [InlineData(0.7f, 0.8f, 0f, -60f)]
    public void The_floating_joystick_appears_under_the_finger_follows_the_drag_and_goes_when_lifted(
        float acrossArea, float downArea, float dragX, float dragY)
    {
        var match = new MatchGame();
        match.OpenPlay();
        var area = match.Runtime.Scene.Find("JoystickArea")!.GetRequiredComponent<PointerArea>().ScreenRect;
        var shown = match.Runtime.Scene.Find("Aparecedor")!.GetRequiredComponent<UiElement>();
        var stick = match.Runtime.Scene.FindComponent<Joystick>()!;
        // The point is given as fractions of the area, which keeps the finger inside it whatever
        // its size on the screen.
        var down = new Vector2(area.X + area.Width * acrossArea, area.Y + area.Height * downArea);
        Assert.Equal(0, shown.Alpha);

        Finger(match, down, TouchPhase.Began);
        Assert.Equal(1, shown.Alpha);
        var joy = match.Runtime.Scene.Find("Joy")!.GetRequiredComponent<UiElement>().ScreenRect.Center;
        Assert.True(Vector2.Distance(down, joy) < 1f, $"joystick at {joy}, finger at {down}");

        Finger(match, down + new Vector2(dragX, dragY), TouchPhase.Moved);
        // Right and up on the screen steer right and forward.
        Assert.Equal(MathF.Sign(dragX), MathF.Sign(stick.Horizontal));
        Assert.Equal(MathF.Sign(-dragY), MathF.Sign(stick.Vertical));
        Assert.Equal(stick.Horizontal, match.Ball.First.fHorizontal);
        Assert.Equal(stick.Vertical, match.Ball.First.fVertical);

        Finger(match, down + new Vector2(dragX, dragY), TouchPhase.Ended);
        Assert.Equal(0, shown.Alpha);
        Assert.Equal((0f, 0f), (stick.Horizontal, stick.Vertical));
        // The stick is centred in the frame of the lift; the player's input is checked one step
        // later.
        match.Step();
        Assert.Equal((0f, 0f), (match.Ball.First.fHorizontal, match.Ball.First.fVertical));
    }

    private static Vector2 Centre(MatchGame match, string button) =>
        match.Runtime.Scene.Find(button)!.GetRequiredComponent<Button>().ScreenRect.Center;

    /// <summary>
    /// The finger's id is 1 in each call, so that successive phases belong to one gesture.
    /// </summary>
    private static void Finger(MatchGame match, Vector2 at, TouchPhase phase)
    {
        match.Backend.AddTouch(new Touch(1, at, phase));
        match.Step();
    }
}
