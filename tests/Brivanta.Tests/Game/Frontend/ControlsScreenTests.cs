/*
 * Checks the screen where keys and pad controls are rebound, and the how-to-play page that shows
 * them. A test picks a ControlPlace by action, device, slot and table, hands it to Choose, steps
 * once so that the screen is waiting, and then sends the input to be taken. The outcome is read in
 * up to four places: the caption on the cap, the notice, the stored setting and the person's live
 * controls. Each test builds its own game, so a rebinding in one does not reach another.
 */
using Brivanta.Game.Controls;
using Brivanta.Game.Frontend;
using Brivanta.Platform;

namespace Brivanta.Tests.Game.Frontend;

public class ControlsScreenTests
{
    /// <summary>
    /// The game is returned with the screen because input and steps go through the one, while
    /// places and notices are read from the other.
    /// </summary>
    private static (TestGame Game, GUIControls Screen) Controls()
    {
        var game = new TestGame();
        game.Load("PanControls");
        return (game, game.Component<GUIControls>());
    }

    /// <param name="table">A half of the keyboard's table; by default the whole keyboard's or the pad's.</param>
    private static ControlPlace Place(GUIControls screen, string action, DeviceKind kind, int slot = 0, string? table = null) =>
        screen.places.Single(p => p.ActionWord == action && p.Kind == kind && p.Slot == slot
            && (table == null ? p.Table is not ("keyboardLeft" or "keyboardRight") : p.Table == table));

    /// <summary>What the screen says changed: in the title's place, or in the box on a screen too short for a title.</summary>
    private static string? Notice(GUIControls screen) =>
        screen.notice!.Object.ActiveInHierarchy ? screen.notice.Text
        : screen.capture!.ActiveSelf && !screen.txtCancel!.Object.ActiveSelf ? screen.txtCapture!.Text : null;

    [Fact]
    public void Every_action_shows_its_keys_and_pad_controls_as_caps()
    {
        var (_, screen) = Controls();
        // The keyboard's halves have their own keys for moving, passing, shooting and the camera.
        Assert.Equal(BindingSlots<GameAction>.AllActions.Length * 4 + BindingSlots<UiAction>.AllActions.Length * 4 + 7 * 4, screen.places.Count);
        Assert.Equal(["Space", "R Ctrl", "Num 0"], new[] { Place(screen, "actPass", DeviceKind.Keyboard, 0, "keyboardLeft"),
            Place(screen, "actPass", DeviceKind.Keyboard, 0, "keyboardRight"), Place(screen, "actPass", DeviceKind.Keyboard, 1, "keyboardRight") }
            .Select(p => p.Caption.Text));
        // With no table named, Place leaves both halves out. Otherwise Single would find several
        // places for this action and throw.
        Assert.Equal("Space", Place(screen, "actPass", DeviceKind.Keyboard).Caption.Text);
        // A dash is the caption of a slot with nothing in it.
        Assert.Equal("—", Place(screen, "actPass", DeviceKind.Keyboard, 1).Caption.Text);
        Assert.Equal("A", Place(screen, "actPass", DeviceKind.Pad).Caption.Text);
        Assert.Equal("L↑", Place(screen, "actMoveUp", DeviceKind.Pad).Caption.Text);
        Assert.Equal("Esc", Place(screen, "menuBack", DeviceKind.Keyboard).Caption.Text);
    }

    [Fact]
    public void A_half_of_the_keyboard_is_rebound_on_its_own_and_its_person_plays_with_the_new_key()
    {
        var (game, screen) = Controls();
        screen.Choose(Place(screen, "actPass", DeviceKind.Keyboard, 0, "keyboardRight"));
        // The box has to be waiting before L goes down, hence a step between choosing and
        // pressing.
        game.Step();
        game.Press(Key.L);
        Assert.Equal("L", Place(screen, "actPass", DeviceKind.Keyboard, 0, "keyboardRight").Caption.Text);
        Assert.Equal("Space", Place(screen, "actPass", DeviceKind.Keyboard).Caption.Text);
        // The setting's name is made of table, action and slot, and the slot is counted from one
        // there: slot 0 in code is stored under ".1".
        Assert.Equal((int)Key.L, game.Runtime.Settings.GetInt("controls.keyboardRight.Pass.1"));

        // Person 0 gets the left half and person 1 the right, so the new L must move person 1
        // only.
        PlayerSlots.Seat(game.Runtime, [PersonDevice.KeyboardLeft, PersonDevice.KeyboardRight]);
        game.Backend.Hold(Key.L);
        game.Step();
        Assert.True(PlayerSlots.Person(game.Runtime, 1).IsHeld(GameAction.Pass));
        Assert.False(PlayerSlots.Person(game.Runtime, 0).IsHeld(GameAction.Pass));
        // L is let go first. Were it still down, Pass would be held through it and the check on
        // the old key would fail.
        game.Backend.Release(Key.L);
        game.Backend.Hold(Key.RightControl);
        game.Step();
        Assert.False(PlayerSlots.Person(game.Runtime, 1).IsHeld(GameAction.Pass), "the key it had is its own no more");
    }

    [Fact]
    public void Choosing_a_place_waits_for_a_key_and_a_key_another_action_had_is_swapped_and_said()
    {
        var (game, screen) = Controls();
        screen.Choose(Place(screen, "actPass", DeviceKind.Keyboard));
        game.Step();
        Assert.True(screen.capture!.ActiveSelf);
        Assert.Equal("Press a key for: Pass / tackle", screen.txtCapture!.Text);
        // C belonged to the camera. The two actions trade keys, so pass gets C and the camera gets
        // the Space that pass gave up; no action is left without a key. Both sides of the trade
        // are stored.
        game.Press(Key.C);
        Assert.False(screen.capture.ActiveSelf);
        Assert.Equal("C", Place(screen, "actPass", DeviceKind.Keyboard).Caption.Text);
        Assert.Equal("Space", Place(screen, "actCamera", DeviceKind.Keyboard).Caption.Text);
        Assert.Equal("Pass / tackle: C · Camera view now has Space", Notice(screen));
        Assert.Equal((int)Key.C, game.Runtime.Settings.GetInt("controls.keyboard.Pass.1"));
        Assert.Equal((int)Key.Space, game.Runtime.Settings.GetInt("controls.keyboard.Camera.1"));

        // The person's keys follow at once.
        var person = PlayerSlots.First(game.Runtime);
        game.Backend.Hold(Key.C);
        game.Step();
        // Checked after a single step, while the press still counts as new. The camera must not
        // answer to C any more.
        Assert.True(person.WasPressed(GameAction.Pass) && !person.IsHeld(GameAction.Camera));
    }

    [Fact]
    public void Escape_cancels_the_wait_and_does_not_leave_the_screen_and_the_press_that_chose_is_not_taken()
    {
        var (game, screen) = Controls();
        game.Press(Key.Down);
        Assert.Equal("keyboard1", game.FocusedName);
        game.Press(Key.Enter);
        Assert.True(screen.capture!.ActiveSelf, "Enter chose the place, and is not taken for it");
        game.Press(Key.Escape);
        Assert.False(screen.capture.ActiveSelf);
        Assert.Equal("PanControls", game.Scene);
        // The arrow is unchanged, so neither the Enter that chose nor the Escape that cancelled
        // was taken as a key. Only the next Escape, with no wait open, leaves the screen.
        Assert.Equal("←", Place(screen, "actMoveLeft", DeviceKind.Keyboard).Caption.Text);
        game.Press(Key.Escape);
        Assert.Equal("PanOptions", game.Scene);
    }

    [Fact]
    public void A_pad_place_takes_a_button_or_a_push_of_the_stick_and_the_pad_s_back_cancels()
    {
        var (game, screen) = Controls();
        game.Backend.PlugPad(0, PadLayout.PlayStation);
        game.Step();
        // The captions follow the pad plugged in: the pass button reads "A" with no pad and "×" on
        // this layout.
        Assert.Equal("×", Place(screen, "actPass", DeviceKind.Pad).Caption.Text);

        screen.Choose(Place(screen, "actShoot", DeviceKind.Pad));
        game.Step();
        Assert.Equal("Press a button for: Shoot", screen.txtCapture!.Text);
        // The wait is for a pad control, so a key neither fills the place nor ends the wait.
        game.Press(Key.Space);
        Assert.True(screen.capture!.ActiveSelf, "a key is no pad control");
        game.Backend.HoldPad(0, Key.PadRightTrigger);
        game.Step(2);
        game.Backend.HoldPad(0, Key.PadRightTrigger, down: false);
        Assert.Equal("R2", Place(screen, "actShoot", DeviceKind.Pad).Caption.Text);

        screen.Choose(Place(screen, "actCamera", DeviceKind.Pad, 1));
        game.Step();
        // A push of -0.9 on the second axis reads as down. It was the control for moving down, so
        // this is a trade too: the camera's second slot had nothing to give back, and moving down
        // is left with a dash.
        game.Backend.SetStick(0, new(0, -0.9f));
        game.Step(2);
        Assert.Equal("L↓", Place(screen, "actCamera", DeviceKind.Pad, 1).Caption.Text);
        Assert.Equal("—", Place(screen, "actMoveDown", DeviceKind.Pad).Caption.Text);
        // The stick is centred before the next place is chosen, so that its push cannot be taken
        // for that one.
        game.Backend.SetStick(0, default);

        screen.Choose(Place(screen, "actPass", DeviceKind.Pad));
        game.Step();
        game.Backend.HoldPad(0, Key.PadBack);
        game.Step(2);
        Assert.False(screen.capture.ActiveSelf);
        Assert.Equal("×", Place(screen, "actPass", DeviceKind.Pad).Caption.Text);
    }

    [Fact]
    public void Escape_s_place_says_it_stays_and_reset_brings_everything_back()
    {
        var (game, screen) = Controls();
        screen.Choose(Place(screen, "actPause", DeviceKind.Keyboard));
        game.Step();
        // Choosing the place that holds Esc opens no wait at all; only the notice appears.
        Assert.False(screen.capture!.ActiveSelf);
        Assert.Equal("Esc cannot be changed: it also cancels", Notice(screen));

        screen.Choose(Place(screen, "actShoot", DeviceKind.Keyboard));
        game.Step();
        game.Press(Key.K);
        Assert.Equal("K", Place(screen, "actShoot", DeviceKind.Keyboard).Caption.Text);
        screen.Reset();
        game.Step();
        Assert.Equal("Ctrl", Place(screen, "actShoot", DeviceKind.Keyboard).Caption.Text);
        // Reset also writes the default key to the settings, so the K stored a moment ago does not
        // come back in a later run.
        Assert.Equal((int)Key.LeftControl, game.Runtime.Settings.GetInt("controls.keyboard.Shoot.1"));
        Assert.Equal("Every control is back to the game's own.", Notice(screen));
    }

    /// <summary>
    /// At size 1 there is room for a title and the notice takes its place; at size 2 there is none
    /// and the capture box tells instead.
    /// </summary>
    [Theory]
    [InlineData(1f, true)]
    [InlineData(2f, false)]
    public void What_changed_is_said_in_the_title_s_place_or_in_the_box_when_there_is_no_title_and_a_press_closes_the_box(
        float uiScale, bool titled)
    {
        var (game, screen) = Controls();
        game.Runtime.Ui.ChosenScale = uiScale;
        game.Step(2);
        screen.Choose(Place(screen, "actPass", DeviceKind.Keyboard));
        game.Step();
        game.Press(Key.C);
        Assert.Equal("Pass / tackle: C · Camera view now has Space", Notice(screen));
        // Never one text over the other: the title makes way while the notice shows.
        Assert.False(screen.txtTitle!.Object.ActiveInHierarchy);
        Assert.Equal(titled, screen.notice!.Object.ActiveInHierarchy);
        // The same box serves for waiting and for telling, so its being open does not mean that a
        // key is awaited. Notice tells the two apart by whether the cancel text shows.
        Assert.Equal(!titled, screen.capture!.ActiveSelf);
        if (!titled)
        {
            // Escape closes the box that tells, and only that: the screen stays, and so does every control.
            game.Press(Key.Escape);
            Assert.Null(Notice(screen));
            Assert.Equal("PanControls", game.Scene);
            Assert.Equal("C", Place(screen, "actPass", DeviceKind.Keyboard).Caption.Text);
            return;
        }
        // Only the notice in the title's place is left to run out here; the steps cover its time
        // and two more, after which the title must be back.
        game.Step((int)(GUIControls.NoticeFor * 60) + 2);
        Assert.Null(Notice(screen));
        Assert.True(screen.txtTitle.Object.ActiveInHierarchy);
    }

    [Fact]
    public void How_to_play_shows_the_player_s_keys_or_his_pad_s_buttons_whichever_he_used_last()
    {
        var game = new TestGame();
        var controls = PlayerSlots.FirstControls(game.Runtime);
        controls.Keyboard.Assign(GameAction.Shoot, 0, Key.K);
        // The key was assigned on the controls themselves, not through the screen, and is applied
        // before the page loads, so the page shows K.
        PlayerSlots.Apply(game.Runtime);
        game.Load("PanHowToPlay");
        // Objects are found by the start of their name, so one row can give several caps. Hidden
        // and destroyed ones are left out, because the caps change while the page is open. The
        // text is in each cap's first child.
        string[] Caps(string row) => [.. game.Runtime.Scene.Objects
            .Where(o => o.Name.StartsWith(row) && o.ActiveSelf && !o.IsDestroyed)
            .Select(o => o.Children[0].GetComponent<Label>()!.Text!)];
        Assert.Equal(["↑←↓→", "WASD"], Caps("MoveKeys"));
        Assert.Equal(["K"], Caps("ShootKeys"));
        Assert.Equal(["Esc", "Pause"], Caps("PauseKeys"));

        game.Backend.PlugPad(0, PadLayout.PlayStation);
        // Pressing any pad button makes the pad the device used last, and the page changes its
        // caps without being loaded again.
        game.Backend.HoldPad(0, Key.PadY);
        game.Step(2);
        Assert.Equal(["L", "✚"], Caps("MoveKeys"));
        Assert.Equal(["×"], Caps("PassKeys"));
        Assert.Equal(["□"], Caps("ShootKeys"));
        Assert.Equal(["Options"], Caps("PauseKeys"));
        // No pad control takes a screenshot, so that row has no caps while the pad is in use.
        Assert.Empty(Caps("ScreenshotKeys"));
    }
}
