using System.Numerics;
using Brivanta.Game.Controls;
using Brivanta.Platform;

namespace Brivanta.Tests.Platform;

public class InputTests
{
    [Theory]
    [InlineData(new[] { Key.Right }, 0f, 1f)]
    [InlineData(new[] { Key.A }, 0f, -1f)]
    [InlineData(new[] { Key.Left, Key.D }, 0f, 0f)]
    [InlineData(new Key[0], 0.1f, 0f)]
    [InlineData(new Key[0], 0.6f, 0.6f)]
    [InlineData(new[] { Key.Right }, 0.8f, 1f)]
    [InlineData(new[] { Key.Left }, 0.5f, -0.5f)]
    public void The_horizontal_axis_adds_arrows_wasd_and_the_stick_within_one(Key[] held, float stick, float expected)
    {
        var t = new TestRuntime(_ => { });
        var person = PlayerSlots.First(t.Runtime);
        foreach (var k in held) t.Backend.Hold(k);
        t.Backend.LeftStick = new Vector2(stick, 0);
        t.Step();
        Assert.Equal(expected, person.Axis(GameAction.MoveLeft, GameAction.MoveRight), 4);
    }

    [Fact]
    public void A_key_is_pressed_in_its_first_frame_held_while_down_and_released_once()
    {
        var t = new TestRuntime(_ => { });
        var input = t.Runtime.Input;
        t.Backend.Hold(Key.Escape);
        t.Step();
        Assert.True(input.Ui.WasPressed(UiAction.Back) && input.Ui.IsHeld(UiAction.Back));
        t.Step();
        Assert.False(input.Ui.WasPressed(UiAction.Back));
        Assert.True(input.Ui.IsHeld(UiAction.Back));
        t.Backend.Release(Key.Escape);
        t.Step();
        Assert.True(input.GetKeyUp(Key.Escape));
        Assert.False(input.Ui.IsHeld(UiAction.Back));
        t.Step();
        Assert.False(input.GetKeyUp(Key.Escape));
    }

    [Fact]
    public void The_left_mouse_button_is_one_finger_that_begins_moves_and_ends()
    {
        var t = new TestRuntime(_ => { });
        var input = t.Runtime.Input;
        t.Backend.MoveMouse(new Vector2(100, 200));
        t.Step();
        Assert.Equal(0, input.TouchCount);
        t.Backend.SetMouseButton(true);
        t.Step();
        Assert.Equal(TouchPhase.Began, input.GetTouch(0).Phase);
        t.Backend.MoveMouse(new Vector2(120, 200));
        t.Step();
        Assert.Equal(new Touch(Input.MouseTouchId, new Vector2(120, 200), TouchPhase.Moved), input.GetTouch(0));
        t.Backend.SetMouseButton(false);
        t.Step();
        Assert.Equal(TouchPhase.Ended, input.GetTouch(0).Phase);
        t.Step();
        Assert.Equal(0, input.TouchCount);
    }

    [Fact]
    public void A_tap_between_two_frames_begins_in_one_frame_and_ends_in_the_next()
    {
        var t = new TestRuntime(_ => { });
        var input = t.Runtime.Input;
        t.Backend.MoveMouse(new Vector2(100, 200));
        t.Backend.TapMouse();
        t.Step();
        Assert.Equal(new Touch(Input.MouseTouchId, new Vector2(100, 200), TouchPhase.Began), input.GetTouch(0));
        // A second tap on the frame the first one ends begins a frame later, so neither is lost.
        t.Backend.TapMouse();
        t.Step();
        Assert.Equal(TouchPhase.Ended, input.GetTouch(0).Phase);
        t.Step();
        Assert.Equal(TouchPhase.Began, input.GetTouch(0).Phase);
        t.Step();
        Assert.Equal(TouchPhase.Ended, input.GetTouch(0).Phase);
        t.Step();
        Assert.Equal(0, input.TouchCount);
    }
}
