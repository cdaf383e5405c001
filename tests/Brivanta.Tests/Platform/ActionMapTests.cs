/*
 * Checks how an action map turns keys, stick leans, a source written in code and on-screen
 * controls into held, pressed and released actions, and into an axis between two actions. The
 * tests start from Seat, which gives one map a keyboard and a pad in an empty scene. They change
 * the backend, call Step to run a frame and then read the map, because device state reaches it in
 * a step. Calls on the map itself, such as Press and Lean, show at once. Presses and releases
 * belong to a single frame, so the order of change, step and assertion matters.
 */
using System.Numerics;
using Brivanta.Game.Content.Sounds;
using Brivanta.Platform;

namespace Brivanta.Tests.Platform;

public class ActionMapTests
{
    /// <summary>
    /// Jump is bound in neither table; Hand passes it for the two directions its test leaves at
    /// zero.
    /// </summary>
    private enum Act { Left, Right, Kick, Jump }

    /// <summary>
    /// Left and Kick have two keys each, so a test can hold two controls of one action on the same
    /// device.
    /// </summary>
    private static readonly BindingTable<Act> Keys = new(DeviceKind.Keyboard,
        new(Key.Left, Act.Left), new(Key.A, Act.Left), new(Key.Right, Act.Right), new(Key.Space, Act.Kick), new(Key.Enter, Act.Kick));

    /// <summary>
    /// Kick and both directions are bound here as well as on the keyboard, so the two devices can
    /// drive the same action at once.
    /// </summary>
    private static readonly BindingTable<Act> Pad = new(DeviceKind.Pad,
        new(Control.LeftStick(StickDirection.Left), Act.Left), new(Control.LeftStick(StickDirection.Right), Act.Right), new(Key.PadA, Act.Kick));

    private static (TestRuntime Game, ActionMap<Act> Person) Seat()
    {
        var game = new TestRuntime(_ => { });
        var person = game.Runtime.Input.CreateMap<Act>();
        person.Assign(InputDevice.Keyboard, Keys);
        person.Assign(InputDevice.Pad(), Pad);
        // Keys pressed before the scene showed count for nothing in its first frame: the tests press after it.
        game.Step();
        return (game, person);
    }

    /// <summary>
    /// The dead zone ends at 0.2: a lean of 0.19 counts as 0, while -0.2 counts in full and is not
    /// rescaled. Two left keys give -1, not -2, and opposite keys cancel out. Right (1) with the
    /// stick at 0.7 would be 1.7 and is cut to 1; with the stick at -0.5 it is 0.5.
    /// </summary>
    [Theory]
    [InlineData(new Key[0], 0f, 0f)]
    [InlineData(new[] { Key.Left, Key.A }, 0f, -1f)]
    [InlineData(new[] { Key.Left, Key.Right }, 0f, 0f)]
    [InlineData(new Key[0], 0.19f, 0f)]
    [InlineData(new Key[0], -0.2f, -0.2f)]
    [InlineData(new[] { Key.Right }, 0.7f, 1f)]
    [InlineData(new[] { Key.Right }, -0.5f, 0.5f)]
    public void An_axis_sums_each_devices_lean_past_the_dead_zone_and_stays_within_one(Key[] held, float stick, float expected)
    {
        var (game, person) = Seat();
        foreach (var k in held) game.Backend.Hold(k);
        game.Backend.LeftStick = new Vector2(stick, 0);
        game.Step();
        Assert.Equal(expected, person.Axis(Act.Left, Act.Right));
    }

    /// <summary>
    /// Presses and releases follow the single controls, while IsHeld joins them. An action can
    /// therefore be released and held in the same frame, and code that waits for its real end must
    /// check IsHeld too.
    /// </summary>
    [Fact]
    public void Each_control_of_an_action_presses_it_as_it_goes_down_and_releases_it_as_it_comes_up()
    {
        var (game, person) = Seat();
        game.Backend.Hold(Key.Space);
        game.Step();
        Assert.True(person.WasPressed(Act.Kick) && person.IsHeld(Act.Kick), "the first frame of a key presses its action");
        game.Backend.Hold(Key.PadA);
        game.Step();
        Assert.True(person.WasPressed(Act.Kick), "a second control going down presses the action again");
        game.Backend.Release(Key.Space);
        game.Step();
        Assert.True(person.WasReleased(Act.Kick) && person.IsHeld(Act.Kick), "one control up releases it while the other holds it");
        game.Backend.Release(Key.PadA);
        game.Step();
        Assert.False(person.IsHeld(Act.Kick));
        // One more step is needed because the release of pad A still shows in the frame before.
        game.Step();
        Assert.False(person.WasPressed(Act.Kick) || person.WasReleased(Act.Kick), "a frame without change presses and releases nothing");
    }

    /// <summary>
    /// Down and up fall into the same frame, so the map spreads them over two: the press shows in
    /// the first step and the release in the second. Without that a quick tap would go unseen.
    /// </summary>
    [Fact]
    public void A_key_tapped_within_one_frame_is_held_for_that_frame_and_released_in_the_next()
    {
        var (game, person) = Seat();
        game.Backend.Tap(Key.Enter);
        game.Step();
        Assert.True(person.WasPressed(Act.Kick));
        game.Step();
        Assert.True(person.WasReleased(Act.Kick) && !person.IsHeld(Act.Kick));
    }

    [Fact]
    public void Without_the_keyboard_a_press_counts_only_from_the_other_devices()
    {
        var (game, person) = Seat();
        game.Backend.Hold(Key.Space);
        game.Step();
        Assert.False(person.WasPressed(Act.Kick, keyboard: false));
        // Space is still down here, and the pad button counts as a press all the same.
        game.Backend.Hold(Key.PadA);
        game.Step();
        Assert.True(person.WasPressed(Act.Kick, keyboard: false));
    }

    /// <summary>
    /// With the dead zone at 0.2, a lean of 0.1 is nothing and 0.6 crosses the limit, which is the
    /// press. At 0.9 the direction is already down, so nothing new is reported until the stick
    /// returns to the centre.
    /// </summary>
    [Fact]
    public void A_stick_leaning_past_the_dead_zone_presses_its_direction_and_releases_it_when_it_comes_back()
    {
        var (game, person) = Seat();
        game.Backend.LeftStick = new Vector2(0.1f, 0);
        game.Step();
        Assert.False(person.IsHeld(Act.Right), "inside the dead zone the stick is centred");
        game.Backend.LeftStick = new Vector2(0.6f, 0);
        game.Step();
        Assert.True(person.WasPressed(Act.Right));
        game.Backend.LeftStick = new Vector2(0.9f, 0);
        game.Step();
        Assert.False(person.WasPressed(Act.Right), "leaning further is no new press");
        game.Backend.LeftStick = Vector2.Zero;
        game.Step();
        Assert.True(person.WasReleased(Act.Right));
    }

    /// <summary>
    /// Feed tells what is held in this frame, not what changed: leaving out the Hold call is what
    /// releases the action.
    /// </summary>
    private sealed class Hand : IActionSource<Act>
    {
        public bool Kick;
        public Vector2 Stick;

        public void Feed(ActionFeed<Act> feed)
        {
            if (Kick) feed.Hold(Act.Kick);
            feed.Lean(Stick, Act.Left, Act.Right, Act.Jump, Act.Jump);
        }
    }

    [Fact]
    public void A_source_acts_like_a_device_and_its_presses_and_releases_are_input_events_but_its_leans_are_not()
    {
        var (game, person) = Seat();
        var hand = new Hand();
        person.AddSource(hand);
        var input = game.Runtime.Input;
        game.Step();
        // The count of an idle frame is the base for the rest of the test. EventCount covers one
        // frame and does not add up: the press and the release each give quiet + 1, not quiet + 2
        // at the end.
        int quiet = input.EventCount;

        hand.Kick = true;
        game.Step();
        Assert.True(person.WasPressed(Act.Kick) && person.IsHeld(Act.Kick));
        Assert.Equal(quiet + 1, input.EventCount);
        hand.Kick = false;
        game.Step();
        Assert.True(person.WasReleased(Act.Kick));
        Assert.Equal(quiet + 1, input.EventCount);

        // A source's lean passes the same dead zone as a stick: -0.15 gives 0 and -0.5 arrives
        // whole.
        hand.Stick = new Vector2(-0.15f, 0);
        game.Step();
        Assert.Equal(0f, person.Axis(Act.Left, Act.Right));
        hand.Stick = new Vector2(-0.5f, 0);
        game.Step();
        Assert.Equal(-0.5f, person.Axis(Act.Left, Act.Right));
        Assert.Equal(quiet, input.EventCount);
    }

    [Fact]
    public void An_on_screen_control_holds_its_action_until_it_comes_up_or_is_used_and_releases_it_either_way()
    {
        var (game, person) = Seat();
        person.Press(Act.Kick);
        Assert.True(person.IsHeld(Act.Kick) && !person.WasPressed(Act.Kick));
        // Consume ends the hold without reporting a release; the later Release still reports one,
        // so a caller waiting for the control to come up is not left hanging.
        person.Consume(Act.Kick);
        Assert.False(person.IsHeld(Act.Kick) || person.WasReleased(Act.Kick));
        person.Release(Act.Kick);
        Assert.True(person.WasReleased(Act.Kick), "the release shows in the frame it is made");
        game.Step();
        Assert.False(person.WasReleased(Act.Kick));

        person.Lean(Act.Right, 0.4f);
        Assert.Equal(0.4f, person.Axis(Act.Left, Act.Right));
        // The key alone leans fully to the right, so the axis stands at its limit of 1 whatever
        // the on-screen lean adds.
        game.Backend.Hold(Key.Right);
        game.Step();
        Assert.Equal(1f, person.Axis(Act.Left, Act.Right));
    }

    [Fact]
    public void A_shortcut_goes_down_and_up_with_its_action()
    {
        var (game, person) = Seat();
        // The map hands out the same shortcut object for an action, so a caller may keep it and
        // read it after later steps.
        var shortcut = person.Shortcut(Act.Kick);
        Assert.Same(shortcut, person.Shortcut(Act.Kick));
        game.Backend.Tap(Key.Space);
        game.Step();
        Assert.True(shortcut.WentDown && !shortcut.WentUp);
        game.Step();
        Assert.True(shortcut.WentUp && !shortcut.WentDown);
    }

    /// <summary>
    /// The kind is checked twice: a table throws when built with a control of another kind of
    /// device, and Assign throws when the table's kind differs from the device's.
    /// </summary>
    [Fact]
    public void A_table_holds_only_its_devices_controls_and_a_map_reads_a_device_only_through_its_kinds_table()
    {
        Assert.Throws<ArgumentException>(() => new BindingTable<Act>(DeviceKind.Keyboard, new Binding<Act>(Key.PadA, Act.Kick)));
        Assert.Throws<ArgumentException>(() => new BindingTable<Act>(DeviceKind.Pad, new Binding<Act>(Key.Space, Act.Kick)));
        var (_, person) = Seat();
        Assert.Throws<ArgumentException>(() => person.Assign(InputDevice.Pad(), Keys));
    }
}
