/*
 * Checks how raw key, stick and mouse events turn into per-frame input. A test builds a runtime
 * with an empty scene, queues events on its backend, calls Step to run a frame, and only then
 * reads the result from the input object, its Ui actions or a player slot. Presses, releases and
 * the Began and Ended phases last a single frame, so the place of each Step decides what an
 * assertion sees; adding or dropping one changes the outcome.
 */
using System.Numerics;
using Brivanta.Game.Controls;
using Brivanta.Game.Frontend;
using Brivanta.Platform;

namespace Brivanta.Tests.Platform;

public class InputTests
{
    /// <summary>
    /// The rows hold three rules. Opposite directions cancel: Left and D give -1 + 1 = 0. A slight
    /// stick tilt of 0.1 reads as zero, while 0.6 passes unchanged. The sum is clamped, so Right
    /// with 0.8 gives 1, not 1.8, and Left with 0.5 gives -0.5 because keys and stick add up
    /// instead of one overriding the other.
    /// </summary>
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
        t.Step();
        t.Backend.Hold(Key.Escape);
        t.Step();
        Assert.True(input.Ui.WasPressed(UiAction.Back) && input.Ui.IsHeld(UiAction.Back));
        // The backend is left alone here: the key simply stays down, so the press must vanish
        // while the hold remains.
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
        // A pointer that moves with the button up must not produce a touch.
        t.Backend.MoveMouse(new Vector2(100, 200));
        t.Step();
        Assert.Equal(0, input.TouchCount);
        t.Backend.SetMouseButton(true);
        t.Step();
        Assert.Equal(TouchPhase.Began, input.GetTouch(0).Phase);
        t.Backend.MoveMouse(new Vector2(120, 200));
        t.Step();
        // Comparing whole Touch values checks the id, the position and the phase at once.
        Assert.Equal(new Touch(Input.MouseTouchId, new Vector2(120, 200), TouchPhase.Moved), input.GetTouch(0));
        t.Backend.SetMouseButton(false);
        t.Step();
        // An ended touch is still listed for this one frame, so a reader can see it finish; the
        // count drops to zero in the next.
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
        // Press and release both arrive before the step, so the end has to wait a frame or the tap
        // would never be seen to begin.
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

    // Keys tapped between two frames, in order → each key in the frames that follow: P pressed, h held, . up. Past
    // eight waiting presses, the rest of a drummed key is let go.
    [Theory]
    [InlineData("S", "S:P.")]
    [InlineData("SS", "S:P.P.")]
    [InlineData("SSS", "S:P.P.P.")]
    [InlineData("SSSSSSSSSSS", "S:P.P.P.P.P.P.P.P....")]
    [InlineData("ED", "E:P.. D:.P.")]
    [InlineData("DE", "D:P.. E:.P.")]
    [InlineData("DDE", "D:P.P. E:...P")]
    [InlineData("SDS", "S:P.P. D:.P..")]
    public void Every_key_struck_between_two_frames_presses_once_in_its_own_frame_in_the_order_struck(string struck, string expected)
    {
        // A key needs an up frame between two presses of its own, but another key may go down in
        // the frame the last one comes up: DDE presses D in frames 1 and 3 and E in frame 4. In
        // the row of eleven, eight presses and their releases fill 16 frames, and the last three
        // show that nothing follows.
        var t = new TestRuntime(_ => { });
        var input = t.Runtime.Input;
        t.Step();
        var keys = new Dictionary<char, Key> { ['S'] = Key.Space, ['E'] = Key.Enter, ['D'] = Key.Down };
        foreach (char c in struck) t.Backend.Tap(keys[c]);
        // One line per key, filled frame by frame and joined again in the same order for the
        // comparison.
        var seen = expected.Split(' ').ToDictionary(e => e[0], _ => new System.Text.StringBuilder());
        // The letter and the colon are taken off, so "S:P.P." runs four frames. Only the first
        // pattern sets the count, so the patterns within a row must be equally long.
        int frames = expected.Split(' ')[0].Length - 2;
        for (int f = 0; f < frames; f++)
        {
            t.Step();
            foreach (var (c, line) in seen)
                line.Append(input.GetKeyDown(keys[c]) ? 'P' : input.GetKey(keys[c]) ? 'h' : '.');
        }
        Assert.Equal(expected, string.Join(' ', seen.Select(e => e.Key + ":" + e.Value)));
    }

    [Fact]
    public void A_key_let_go_and_struck_again_between_two_frames_shows_its_release_before_the_new_press()
    {
        var t = new TestRuntime(_ => { });
        var input = t.Runtime.Input;
        var person = PlayerSlots.First(t.Runtime);
        t.Step();
        t.Backend.Hold(Key.Space);
        // The second frame uses up the first press, so the key is merely held when the tap
        // arrives.
        t.Step(2);
        t.Backend.Tap(Key.Space);
        t.Step();
        Assert.True(input.GetKeyUp(Key.Space) && person.WasReleased(GameAction.Pass));
        t.Step();
        Assert.True(input.GetKeyDown(Key.Space) && person.WasPressed(GameAction.Pass));
        t.Step();
        Assert.True(input.GetKey(Key.Space) && !input.GetKeyDown(Key.Space), "still held, as the key is");
    }

    [Fact]
    public void Keys_struck_before_a_new_scene_showed_are_not_taken_by_it_though_a_key_still_down_stays_held()
    {
        var t = new TestRuntime(_ => { });
        var input = t.Runtime.Input;
        t.Step();
        // Enter struck twice on the old screen: the first press is its, the second would fall to the new one.
        t.Backend.Tap(Key.Enter);
        t.Backend.Tap(Key.Enter);
        // This only asks for the change; the step below still gives the first Enter to the old
        // screen.
        t.Runtime.LoadScene("other");
        t.Step();
        Assert.True(input.Ui.WasPressed(UiAction.Confirm));
        // Escape goes down while the new scene is made.
        t.Backend.Hold(Key.Escape);
        t.Step();
        Assert.False(input.Ui.WasPressed(UiAction.Confirm) || input.Ui.WasPressed(UiAction.Back) || input.AnyPressed());
        Assert.True(input.Ui.IsHeld(UiAction.Back));
        // Three more frames prove that the dropped presses were not just late.
        t.Step(3);
        Assert.False(input.Ui.WasPressed(UiAction.Confirm) || input.Ui.WasPressed(UiAction.Back));
        t.Backend.Release(Key.Escape);
        t.Step();
        t.Backend.Hold(Key.Escape);
        t.Step();
        Assert.True(input.Ui.WasPressed(UiAction.Back), "pressed again on the new screen, it counts");
    }

    [Fact]
    public void Any_key_button_or_click_counts_as_any_press_but_for_the_keys_left_out()
    {
        var t = new TestRuntime(_ => { });
        var input = t.Runtime.Input;
        t.Step();
        // AnyPressed ignores the keys it is given; called without arguments it leaves none out.
        Key[] global = [Key.P, Key.F11];
        foreach (var key in new[] { Key.Space, Key.PadB, Key.Enter })
        {
            t.Backend.Tap(key);
            t.Step();
            Assert.True(input.AnyPressed(global), key.ToString());
            t.Step();
            Assert.False(input.AnyPressed(global), "nothing new in the frame after");
        }
        t.Backend.Tap(Key.P);
        t.Step();
        Assert.False(input.AnyPressed(global));
        Assert.True(input.AnyPressed());
        // This press names no key, so the list of exclusions cannot match it and it still counts.
        t.Backend.TapOtherKey();
        t.Step();
        Assert.True(input.AnyPressed(global));
        t.Backend.MoveMouse(new Vector2(10, 10));
        t.Backend.TapMouse();
        t.Step();
        Assert.True(input.AnyPressed(global));
    }
}
