/*
 * Checks how controls are rebound, stored and read back. The first tests work on a BindingSlots
 * table alone: Assign puts a control in a place and hands the old one to the action that had it,
 * and CanTake tells beforehand whether Assign would throw. The later ones go through PlayerSlots
 * and a TestGame on a temporary folder, where a second game on the same folder plays the next
 * start, or a settings.json written beforehand plays a damaged or hand-made store. A stored
 * control that was refused is recognised by a log line beginning "controls: ".
 */
using Brivanta.Game.Controls;
using Brivanta.Platform;

namespace Brivanta.Tests.Game.Controls;

public class RebindingTests
{
    /// <summary>
    /// Builds a new table on each call, so what one test assigns does not reach another.
    /// </summary>
    private static BindingSlots<GameAction> Keys() => new("keyboard", GameBindings.Keyboard);

    [Fact]
    public void The_game_s_own_controls_fill_the_places_in_their_order()
    {
        var keys = Keys();
        // Places count from 0 here, while the stored names count from 1: place 0 of Pass is
        // "controls.keyboard.Pass.1".
        Assert.Equal((Key.Left, Key.A), (keys[GameAction.MoveLeft, 0]!.Value.Key, keys[GameAction.MoveLeft, 1]!.Value.Key));
        Assert.Equal(Key.Space, keys[GameAction.Pass, 0]!.Value.Key);
        Assert.Null(keys[GameAction.Pass, 1]);
        Assert.True(keys.IsFixed(GameAction.Pause, 0), "Escape stays on pause");
        Assert.False(keys.IsFixed(GameAction.Pause, 1));
        var pad = new BindingSlots<GameAction>("pad", GameBindings.Pad);
        Assert.Equal((Control.LeftStick(StickDirection.Up), (Control)Key.PadUp), (pad[GameAction.MoveUp, 0], pad[GameAction.MoveUp, 1]));
        // Compared as sets because the round trip through the places has to keep the bindings, not
        // their order in the table.
        Assert.Equal(GameBindings.Keyboard.Bindings.ToHashSet(), Keys().ToTable().Bindings.ToHashSet());
    }

    /// <summary>
    /// Each row gives the action, the place, the captured key, the action that had that key, and
    /// the key it gets in return. The last two are null when nothing changes hands.
    /// </summary>
    public static TheoryData<GameAction, int, Key, GameAction?, Key?> Captures => new()
    {
        // A free key: nothing else changes.
        { GameAction.Pass, 0, Key.J, null, null },
        // Another action's key: it takes the place's old key.
        { GameAction.Pass, 0, Key.C, GameAction.Camera, Key.Space },
        // Into an empty place: the other action is left with what the empty place had, nothing.
        { GameAction.Pass, 1, Key.C, GameAction.Camera, null },
        // The action's own other place: the two change round.
        { GameAction.MoveLeft, 0, Key.A, GameAction.MoveLeft, Key.Left },
        // The key it already has there: nothing moves.
        { GameAction.Shoot, 0, Key.LeftControl, null, null },
    };

    [Theory]
    [MemberData(nameof(Captures))]
    public void A_captured_key_goes_in_its_place_and_the_action_that_had_it_gets_the_old_one(
        GameAction action, int slot, Key key, GameAction? from, Key? given)
    {
        var keys = Keys();
        // Read before Assign, which overwrites the place. With C captured for Pass this is Space,
        // and Space is what Camera must hold afterwards.
        var before = keys[action, slot];
        var done = keys.Assign(action, slot, key);
        Assert.Equal((Control)key, keys[action, slot]);
        Assert.Equal(from, done.From);
        Assert.Equal(given is { } g ? (Control)g : null, done.Given);
        // FromSlot says which place of the other action was refilled. When the capture went into
        // an empty place, before is null and the other action's place must be empty too.
        if (from is { } other) Assert.Equal(before, keys[other, done.FromSlot]);
        var table = keys.ToTable();
        // Holds for each row: after a capture no control stands in the table twice, or one key
        // would trigger two actions.
        Assert.Equal(table.Bindings.Length, table.Bindings.Select(b => b.Control).Distinct().Count());
    }

    /// <summary>
    /// The rows try to give Escape to another action, to replace Escape on Pause, to put a pad
    /// button in the keyboard's table, and to fill a third place where only indexes 0 and 1 exist.
    /// </summary>
    [Theory]
    [InlineData(GameAction.Pass, 0, Key.Escape)]
    [InlineData(GameAction.Pause, 0, Key.P)]
    [InlineData(GameAction.Pass, 0, Key.PadA)]
    [InlineData(GameAction.Pass, 2, Key.J)]
    public void Escape_and_its_place_stay_and_a_control_of_another_device_is_refused(GameAction action, int slot, Key key)
    {
        var keys = Keys();
        Assert.False(keys.CanTake(action, slot, key));
        Assert.Throws<ArgumentException>(() => keys.Assign(action, slot, key));
    }

    [Fact]
    public void Controls_are_stored_as_whole_numbers_read_back_on_the_next_start_and_reset()
    {
        string folder = Directory.CreateTempSubdirectory("brivanta-controls-").FullName;
        try
        {
            var first = new TestGame(dataDirectory: folder);
            var controls = PlayerSlots.FirstControls(first.Runtime);
            controls.Keyboard.Assign(GameAction.Pass, 0, Key.J);
            controls.Pad.Assign(GameAction.Pass, 0, Key.PadRightShoulder);
            controls.MenuKeyboard.Assign(UiAction.Confirm, 0, Key.Space);
            controls.Save(first.Runtime);
            // Save writes the settings; Apply is the separate step for the running game, called
            // after each change here.
            PlayerSlots.Apply(first.Runtime);
            Assert.Equal(13, first.Runtime.Settings.GetInt("controls.keyboard.Pass.1"));
            Assert.Equal((int)Key.PadRightShoulder, first.Runtime.Settings.GetInt("controls.pad.Pass.1"));

            // A second game on the same folder stands for the next start, so what it knows of the
            // controls comes from the stored settings.
            var again = new TestGame(dataDirectory: folder);
            var person = PlayerSlots.First(again.Runtime);
            again.Backend.Hold(Key.J);
            again.Step();
            Assert.True(person.WasPressed(GameAction.Pass));
            // J is let go first, so that the second press of Pass can come from the pad's shoulder
            // button alone.
            again.Backend.Release(Key.J);
            again.Backend.Hold(Key.PadRightShoulder);
            again.Step();
            Assert.True(person.WasPressed(GameAction.Pass));
            again.Backend.Hold(Key.Space);
            again.Step();
            Assert.True(again.Runtime.Input.Ui.WasPressed(UiAction.Confirm));
            // No such line means that no stored number was refused on reading.
            Assert.DoesNotContain(again.Runtime.Log.Lines, l => l.StartsWith("controls: "));

            PlayerSlots.FirstControls(again.Runtime).Reset(again.Runtime);
            PlayerSlots.Apply(again.Runtime);
            Assert.Equal((int)Key.Space, again.Runtime.Settings.GetInt("controls.keyboard.Pass.1"));
            // Space and the shoulder button are still held from before. They are released and a
            // frame is stepped, so that holding Space again counts as a new press.
            again.Backend.Release(Key.Space);
            again.Backend.Release(Key.PadRightShoulder);
            again.Step();
            again.Backend.Hold(Key.Space);
            again.Step();
            Assert.True(person.WasPressed(GameAction.Pass));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Each row gives the stored entry, its name, the control the place must hold after reading,
    /// and a part of the expected log line. 44 is Space and already belongs to Pass, so Camera
    /// asking for it falls back to C; 256 is PadA, which the keyboard cannot take.
    /// </summary>
    public static TheoryData<string, string, Key?, string> Damaged => new()
    {
        { "\"controls.keyboard.Pass.1\": 9999", "controls.keyboard.Pass.1", Key.Space, "stands for no key or button" },
        { "\"controls.keyboard.Pass.1\": 256", "controls.keyboard.Pass.1", Key.Space, "is PadA, not a control of the keyboard" },
        { "\"controls.pad.Pass.1\": 44", "controls.pad.Pass.1", Key.PadA, "is Space, not a control of the pad" },
        { "\"controls.keyboard.Pause.1\": 19", "controls.keyboard.Pause.1", Key.Escape, "would move Escape or the pad's Back" },
        { "\"controls.keyboard.Pass.1\": 41", "controls.keyboard.Pass.1", Key.Space, "would move Escape or the pad's Back" },
        { "\"controls.keyboard.Camera.1\": 44", "controls.keyboard.Camera.1", Key.C, "which an earlier place has too" },
        { "\"controls.keyboard.Pass.1\": -3", "controls.keyboard.Pass.1", Key.Space, "stands for no key or button" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_stored_control_falls_back_to_the_game_s_own_with_a_log_line(string entry, string key, Key? kept, string why)
    {
        string folder = Directory.CreateTempSubdirectory("brivanta-controls-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, "settings.json"), "{" + entry + "}");
            var game = new TestGame(dataDirectory: folder);
            var controls = PlayerSlots.FirstControls(game.Runtime);
            // "controls.keyboard.Pass.1" splits into the device in part 1, the action in part 2
            // and the place in part 3, which becomes index 0.
            string[] parts = key.Split('.');
            var slots = parts[1] == "pad" ? controls.Pad : controls.Keyboard;
            Assert.Equal(kept is { } k ? (Control)k : null, slots[Enum.Parse<GameAction>(parts[2]), int.Parse(parts[3]) - 1]);
            // Exactly one line: the damaged entry is reported once and brings no complaint about
            // the other places.
            var line = Assert.Single(game.Runtime.Log.Lines, l => l.StartsWith("controls: "));
            Assert.Contains($"\"{key}\"", line);
            Assert.Contains(why, line);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Swapped_controls_stored_together_are_read_back_swapped()
    {
        string folder = Directory.CreateTempSubdirectory("brivanta-controls-").FullName;
        try
        {
            // 6 is C and 44 is Space, so Pass and Camera have changed keys. Camera's 44 alone
            // would be refused as Pass's key, so the entries have to be judged together. The 0 for
            // Shoot's second place is accepted without a log line.
            File.WriteAllText(Path.Combine(folder, "settings.json"),
                "{\"controls.keyboard.Pass.1\": 6, \"controls.keyboard.Camera.1\": 44, \"controls.keyboard.Shoot.2\": 0}");
            var game = new TestGame(dataDirectory: folder);
            var keys = PlayerSlots.FirstControls(game.Runtime).Keyboard;
            Assert.Equal(((Control)Key.C, (Control)Key.Space), (keys[GameAction.Pass, 0]!.Value, keys[GameAction.Camera, 0]!.Value));
            Assert.DoesNotContain(game.Runtime.Log.Lines, l => l.StartsWith("controls: "));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
