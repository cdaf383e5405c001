/*
 * Runs the user interface without a window: tests build a canvas of controls, feed mouse and key
 * input to a HeadlessBackend, step frames and read button events, the focus or the draw list.
 * Screen builds the canvas and steps the first frame, and AddButton makes buttons that log their
 * events in order. Input takes effect only when a frame is stepped, so each change is followed by
 * a Step before anything is checked. The tests of immediate-mode drawing use two small IGui
 * components, PassLog and Drawer.
 */
using System.Numerics;
using Brivanta.Game.Setup;
using Brivanta.Platform;

namespace Brivanta.Tests.Platform;

public class UiTests
{
    private static readonly Font TestFont = new("test", "none.ttf");

    /// <summary>
    /// The build callback runs while the scene is being made, so components and handlers are in
    /// place before the first frame. That frame is stepped here, which means layout, focus and draw
    /// list are ready when the test gets them.
    /// </summary>
    private static (TestRuntime T, SceneObject Canvas) Screen(Action<SceneObject> build, HeadlessBackend? backend = null)
    {
        SceneObject? canvas = null;
        var t = new TestRuntime(rt =>
        {
            canvas = rt.Scene.Create("Canvas");
            canvas.AddComponent<Canvas>();
            build(canvas);
        }, backend: backend);
        t.Step();
        return (t, canvas!);
    }

    /// <summary>
    /// The box is 200 × 80 from its top left corner: a button at (100, 100) covers x from 100 to
    /// 300 and y from 100 to 180. The pointer positions in the tests rely on this size.
    /// </summary>
    private static Button AddButton(SceneObject parent, string name, float x, float y, List<string> log)
    {
        var b = parent.Runtime.Scene.Create(name, parent).AddComponent<Button>();
        b.Place(TextAlign.TopLeft, x, y, 200, 80);
        b.Pressed += () => log.Add(name + ":press");
        b.Released += () => log.Add(name + ":release");
        b.Clicked += () => log.Add(name + ":click");
        return b;
    }

    [Fact]
    public void A_child_moved_after_its_siblings_is_drawn_after_them()
    {
        var (t, canvas) = Screen(c =>
        {
            foreach (var name in new[] { "a", "b", "c" }) c.Runtime.Scene.Create(name, c).AddComponent<Panel>();
        });
        canvas.FindChild("a")!.SetAsLastSibling();
        t.Step();
        var drawn = t.Runtime.Ui.DrawList;
        // The draw list runs from back to front, so the child moved last lies on top of its
        // siblings.
        Assert.Equal(["b", "c", "a"], Enumerable.Range(0, drawn.Count).Select(i => drawn[i].Source!.Name));
    }

    [Fact]
    public void A_click_presses_on_down_and_clicks_on_release_over_the_button()
    {
        var log = new List<string>();
        var (t, _) = Screen(c => AddButton(c, "play", 100, 100, log));
        // The point lies inside the button's box, and the pointer must be there before the mouse
        // button goes down for the press to count.
        t.Backend.MoveMouse(new Vector2(150, 130));
        t.Backend.SetMouseButton(true);
        t.Step();
        Assert.Equal(["play:press"], log);
        t.Backend.SetMouseButton(false);
        t.Step();
        Assert.Equal(["play:press", "play:release", "play:click"], log);
    }

    /// <summary>
    /// In both cases the button gets its release as soon as it is hidden. With true it is shown
    /// again while the key is still down, and the key coming up must not then be taken for the end
    /// of a new press.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_button_whose_key_went_down_is_let_go_without_a_click_when_it_goes_away_before_the_key_comes_up(bool backWhileHeld)
    {
        var log = new List<string>();
        Button? pause = null;
        var (t, _) = Screen(c => pause = AddButton(c, "pause", 100, 100, log));
        // The shortcut comes from the running input, so it can only be set once Screen has
        // returned.
        pause!.Shortcuts = [t.Runtime.Input.Ui.Shortcut(UiAction.Back)];
        t.Backend.Hold(Key.Escape);
        t.Step();
        Assert.Equal(["pause:press"], log);
        // The panel it lies on closes while the key is down.
        pause.Object.SetActive(false);
        t.Step();
        Assert.Equal(["pause:press", "pause:release"], log);
        if (backWhileHeld)
        {
            pause.Object.SetActive(true);
            t.Step();
        }
        t.Backend.Release(Key.Escape);
        t.Step();
        // With false the button comes back only here, after the key is up. Either way the log must
        // not have grown.
        pause.Object.SetActive(true);
        t.Step();
        Assert.Equal(["pause:press", "pause:release"], log);
        // The next stroke of the key is a press and a click of its own.
        t.Backend.Tap(Key.Escape);
        t.Step(3);
        Assert.Equal(["pause:press", "pause:release", "pause:press", "pause:release", "pause:click"], log);
    }

    [Fact]
    public void Releasing_away_from_the_button_releases_without_a_click_and_a_disabled_button_ignores_the_pointer()
    {
        var log = new List<string>();
        Button? off = null;
        var (t, _) = Screen(c =>
        {
            AddButton(c, "a", 100, 100, log);
            off = AddButton(c, "b", 400, 100, log);
            off.Interactable = false;
        });
        t.Backend.MoveMouse(new Vector2(150, 130));
        t.Backend.SetMouseButton(true);
        t.Step();
        // The pointer leaves and the button comes up within one frame, at a place where no button
        // lies.
        t.Backend.MoveMouse(new Vector2(900, 600));
        t.Backend.SetMouseButton(false);
        t.Step();
        // This point is inside the disabled button, which covers x from 400 to 600, so only
        // Interactable keeps it out of the log.
        t.Backend.MoveMouse(new Vector2(450, 130));
        t.Backend.SetMouseButton(true);
        t.Step();
        t.Backend.SetMouseButton(false);
        t.Step();
        Assert.Equal(["a:press", "a:release"], log);
    }

    [Fact]
    public void Arrow_keys_move_the_focus_between_buttons_and_enter_clicks_the_focused_one()
    {
        var log = new List<string>();
        var (t, _) = Screen(c =>
        {
            AddButton(c, "top", 500, 100, log);
            AddButton(c, "middle", 500, 300, log);
            AddButton(c, "right", 900, 300, log);
        });
        var ui = t.Runtime.Ui;
        // The focus shows from the screen's first frame, on its first button.
        Assert.Equal("top", ui.Focused!.Object.Name);
        Assert.True(ui.ShowFocus);
        t.Backend.Tap(Key.Down);
        // A tap holds its key down for one frame and lets it up in the next. The second frame
        // frees the key before the next tap.
        t.Step(2);
        Assert.Equal("middle", ui.Focused!.Object.Name);
        t.Backend.Tap(Key.Right);
        t.Step(2);
        Assert.Equal("right", ui.Focused!.Object.Name);
        t.Backend.Tap(Key.Enter);
        // One frame is enough: Enter gives press, release and click in the frame it goes down,
        // while a shortcut key clicks only when it comes up.
        t.Step();
        Assert.Equal(["right:press", "right:release", "right:click"], log);
    }

    [Fact]
    public void A_pointer_resting_over_a_button_lights_it_only_once_the_mouse_is_in_use()
    {
        var log = new List<string>();
        Button? first = null, second = null;
        var (t, _) = Screen(c =>
        {
            first = AddButton(c, "first", 500, 100, log);
            second = AddButton(c, "second", 500, 300, log);
        });
        // The pointer rests over the second button while the keys' focus shows on the first: only the first is lit.
        t.Backend.MoveMouse(new Vector2(600, 340));
        // The first position the pointer reports does not count as using the mouse, so the focus
        // stays shown although the point lies inside the second button.
        t.Step(2);
        Assert.True(t.Runtime.Ui.ShowFocus);
        Assert.Equal((false, false), (first!.IsHovered, second!.IsHovered));
        // The mouse moves: the focus ring goes and the button under the pointer lights.
        t.Backend.MoveMouse(new Vector2(620, 345));
        t.Step();
        Assert.False(t.Runtime.Ui.ShowFocus);
        Assert.True(second.IsHovered);
        // A key brings the focus ring back, and with it the only lit control.
        t.Backend.Tap(Key.Down);
        t.Step(2);
        Assert.True(t.Runtime.Ui.ShowFocus);
        // The pointer still rests on the second button, so the hover must be held back while the
        // focus shows, not merely lost by moving away.
        Assert.False(second.IsHovered);
    }

    [Fact]
    public void With_the_focus_hidden_by_the_mouse_an_arrow_goes_where_it_points_from_the_default_and_enter_only_shows_it()
    {
        var log = new List<string>();
        var (t, _) = Screen(c =>
        {
            AddButton(c, "single", 200, 300, log);
            AddButton(c, "tournament", 800, 300, log);
        });
        var ui = t.Runtime.Ui;
        t.Backend.MoveMouse(new Vector2(10, 10));
        t.Step();
        // It takes a second position to make a movement. Only then does the focus hide.
        t.Backend.MoveMouse(new Vector2(40, 40));
        t.Step();
        Assert.False(ui.ShowFocus);
        // Enter with the focus hidden is spent on showing it. Had it also clicked, the player
        // would have set off a button that was not marked.
        t.Backend.Tap(Key.Enter);
        t.Step(2);
        Assert.True(ui.ShowFocus);
        Assert.Empty(log);
        // One move is enough this time, because the pointer's last place is already known.
        t.Backend.MoveMouse(new Vector2(80, 80));
        t.Step();
        Assert.False(ui.ShowFocus);
        // Right goes to the button on the right, not to the one that held the focus unseen.
        t.Backend.Tap(Key.Right);
        t.Step(2);
        Assert.Equal("tournament", ui.Focused!.Object.Name);
        Assert.True(ui.ShowFocus);
        Assert.Empty(log);
    }

    [Fact]
    public void A_pointer_that_only_comes_over_the_window_keeps_the_focus_shown_and_enter_presses_at_once()
    {
        // A window opened under a still pointer reads it at the corner until the system says where it is.
        var log = new List<string>();
        var (t, _) = Screen(c => AddButton(c, "play", 500, 300, log));
        var ui = t.Runtime.Ui;
        t.Backend.MoveMouse(Vector2.Zero, outside: true);
        t.Step();
        // The point is inside the button, yet coming in from outside is no movement of the mouse,
        // so the focus must stay.
        t.Backend.MoveMouse(new Vector2(640, 360));
        t.Step();
        Assert.True(ui.ShowFocus);
        t.Backend.Tap(Key.Enter);
        // Since the focus was never hidden, the first Enter clicks and is not used up on showing
        // it.
        t.Step();
        Assert.Equal(["play:press", "play:release", "play:click"], log);
        // Moved across the window from there, it is the mouse the player uses.
        t.Backend.MoveMouse(new Vector2(700, 400));
        t.Step();
        Assert.False(ui.ShowFocus);
    }

    [Fact]
    public void Up_and_down_go_where_a_button_names_before_the_nearest_one_that_way()
    {
        var log = new List<string>();
        Button? you = null, computer = null, play = null;
        var (t, _) = Screen(c =>
        {
            you = AddButton(c, "you", 100, 300, log);
            computer = AddButton(c, "computer", 900, 300, log);
            play = AddButton(c, "play", 500, 600, log);
            (you.NavigateDown, computer.NavigateUp, computer.NavigateDown, play.NavigateUp) = (computer, you, play, computer);
        });
        var seen = new List<string>();
        // The first two buttons lie at the same height, so only the names set above lead Down from
        // "you" to "computer"; by position alone "play" is the one below. The third Down and the
        // third Up find neither a named button nor one that way, and the focus stays.
        foreach (var key in new[] { Key.Down, Key.Down, Key.Down, Key.Up, Key.Up, Key.Up })
        {
            t.Backend.Tap(key);
            t.Step(2);
            seen.Add(t.Runtime.Ui.Focused!.Object.Name);
        }
        // Past the ends the nearest button that way, as ever (none below "play").
        Assert.Equal(["computer", "play", "play", "computer", "you", "you"], seen);
    }

    [Fact]
    public void Left_and_right_step_a_focused_stepping_control_instead_of_moving_the_focus()
    {
        var log = new List<string>();
        var (t, _) = Screen(c =>
        {
            // A handler on Stepped is all that sets this button apart from the other two.
            // AddButton returns the button so that it can be attached right here.
            AddButton(c, "row", 500, 100, log).Stepped += by => log.Add("row:" + by);
            AddButton(c, "beside", 900, 100, log);
            AddButton(c, "below", 500, 300, log);
        });
        var ui = t.Runtime.Ui;
        // Right and Left give steps of 1 and -1, and the gamepad's right counts like the arrow.
        // Down is not a step, so it moves the focus on to "below".
        foreach (var key in new[] { Key.Right, Key.Left, Key.PadRight, Key.Down })
        {
            t.Backend.Tap(key);
            t.Step(2);
        }
        Assert.Equal(["row:1", "row:-1", "row:1"], log);
        Assert.Equal("below", ui.Focused!.Object.Name);
        // Once the focus is elsewhere the arrows move it as ever.
        t.Backend.Tap(Key.Right);
        t.Step(2);
        Assert.Equal("beside", ui.Focused!.Object.Name);
        // With the focus hidden, the first Left or Right on a stepping control only shows it: no setting changes blind.
        t.Backend.Tap(Key.Up);
        t.Step(2);
        t.Backend.MoveMouse(new Vector2(10, 10));
        t.Step();
        t.Backend.MoveMouse(new Vector2(40, 40));
        t.Step();
        // Drops the steps logged so far, so that anything in the log afterwards comes from the
        // Right tapped with the focus hidden.
        log.Clear();
        t.Backend.Tap(Key.Right);
        t.Step(2);
        Assert.Empty(log);
        Assert.True(ui.ShowFocus);
    }

    /// <summary>
    /// The fit is the smaller of width / 1280 and height / 720. For 800 × 600 that is 0.625, and
    /// times 2 it gives 1.25; for 1920 × 1080 it is 1.5, and times 1.5 it gives 2.25.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1f, 1f)]
    [InlineData(1280, 720, 2f, 2f)]
    [InlineData(1280, 720, 0.75f, 0.75f)]
    [InlineData(800, 600, 2f, 1.25f)]
    [InlineData(1920, 1080, 1.5f, 2.25f)]
    // A window too small for the size chosen keeps the room of the reference canvas at 200 %, 640 × 360 or more.
    [InlineData(640, 480, 2f, 1f)]
    [InlineData(400, 300, 2f, 0.625f)]
    [InlineData(400, 300, 1.25f, 0.390625f)]
    public void The_ui_scale_is_the_windows_fit_times_the_size_chosen_as_far_as_the_window_holds_it(int width, int height, float chosen, float scale)
    {
        Assert.Equal(scale, Canvas.ScaleFor(width, height, chosen), 4);
        // Window size over scale is the room left in canvas units: 400 × 300 at 0.625 leaves 640 ×
        // 480. The margin of 0.01 below allows for rounding in the division.
        float w = width / Canvas.ScaleFor(width, height, chosen), h = height / Canvas.ScaleFor(width, height, chosen);
        Assert.True(w >= Canvas.LeastWidth - 0.01f && h >= Canvas.LeastHeight - 0.01f, $"{w} × {h}");
    }

    [Fact]
    public void A_canvas_hears_of_its_room_before_its_first_layout_and_whenever_the_room_changes()
    {
        var rooms = new List<Vector2>();
        var backend = new HeadlessBackend(1280, 720);
        // The handler is attached while the scene is being built, so it also hears the first size,
        // which is set in the first frame.
        var (t, canvas) = Screen(c => c.GetComponent<Canvas>()!.Resized += rooms.Add, backend);
        // Frames in which nothing changes must not raise the event again, so these three add no
        // entry to the list.
        t.Step(3);
        backend.ScreenSize = (800, 800);
        t.Step(2);
        t.Runtime.Ui.BottomInset = 80;
        t.Step();
        // At 800 × 800 the scale is 800 / 1280 = 0.625, which makes the room 1280 × 1280. The
        // inset of 80 is then taken off in canvas units; as window pixels it would have cost 128.
        Assert.Equal([new Vector2(1280, 720), new Vector2(1280, 1280), new Vector2(1280, 1200)], rooms);
        Assert.Equal(rooms[^1], canvas.GetComponent<Canvas>()!.Area);
    }

    /// <summary>Button layouts by centre (each 100 × 60), where the focus starts, the arrow, and where it must go.</summary>
    public static TheoryData<(string Name, float X, float Y)[], string, Key, string> Layouts() => new()
    {
        // A row of "–", a caption, "+", and a wide switch under the caption: straight across wins.
        { [("minus", 390, 140), ("plus", 890, 140), ("sound", 640, 262)], "minus", Key.Right, "plus" },
        // One card's right arrow, the other card's left arrow on the same row, the start button lower in the middle.
        { [("next", 282, 519), ("cpuPrevious", 998, 519), ("start", 640, 634)], "next", Key.Right, "cpuPrevious" },
        // A column of menu buttons and a picture button in the corner: the corner is reached by arrows.
        { [("play", 640, 320), ("how", 640, 530), ("more", 1204, 648)], "how", Key.Right, "more" },
        { [("play", 640, 320), ("how", 640, 530), ("more", 1204, 648)], "how", Key.Down, "more" },
        // The next button of a column, not a nearer one on a slant.
        { [("a", 640, 200), ("b", 640, 400), ("slant", 760, 260)], "a", Key.Down, "b" },
        // Nothing that way: the focus stays.
        { [("a", 640, 200), ("b", 640, 400)], "a", Key.Up, "a" },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void An_arrow_moves_the_focus_to_the_button_most_nearly_straight_that_way(
        (string Name, float X, float Y)[] layout, string from, Key arrow, string expected)
    {
        var log = new List<string>();
        var (t, _) = Screen(c =>
        {
            // The layouts give centres, so half of the 100 × 60 size is taken off to get the top
            // left corner. The second Place replaces the 200 × 80 box that AddButton set.
            foreach (var (name, x, y) in layout)
                AddButton(c, name, 0, 0, log).Place(TextAlign.TopLeft, x - 50, y - 30, 100, 60);
        });
        var ui = t.Runtime.Ui;
        t.Backend.Tap(Key.Tab);
        t.Step(2);
        // The starting button is set by hand after the Tab, so it does not matter where the Tab
        // moved the focus.
        ui.Focused = t.Scene.Find(from)!.GetRequiredComponent<Button>();
        t.Backend.Tap(arrow);
        t.Step(2);
        Assert.Equal(expected, ui.Focused!.Object.Name);
    }

    /// <summary>
    /// The focus was on the right at (900, 300). Without a safe choice it goes to "noRight",
    /// straight below, and with one it goes to "yesSafe" although that lies on the far side.
    /// </summary>
    [Theory]
    [InlineData(false, "noRight")]
    [InlineData(true, "yesSafe")]
    public void When_a_group_replaces_another_the_focus_goes_to_its_safe_choice_or_else_to_where_it_was(bool safeOnTheLeft, string expected)
    {
        var log = new List<string>();
        SceneObject? first = null, second = null;
        var (t, _) = Screen(c =>
        {
            first = c.Runtime.Scene.Create("first", c);
            AddButton(first, "left", 100, 300, log);
            AddButton(first, "right", 900, 300, log);
            second = c.Runtime.Scene.Create("second", c);
            AddButton(second, safeOnTheLeft ? "yesSafe" : "yes", 100, 500, log).SafeChoice = safeOnTheLeft;
            AddButton(second, "noRight", 900, 500, log);
            // Hidden from the start, the second group cannot take the focus while the first is in
            // use.
            second.SetActive(false);
        });
        var ui = t.Runtime.Ui;
        t.Backend.Tap(Key.Right);
        t.Step(2);
        // Nothing lies further to the right, so this second tap must leave the focus where it is.
        t.Backend.Tap(Key.Right);
        t.Step(2);
        Assert.Equal("right", ui.Focused!.Object.Name);
        // Both changes fall between two frames, so the next frame finds the focused button gone
        // and the new group already there.
        first!.SetActive(false);
        second!.SetActive(true);
        t.Step();
        Assert.Equal(expected, ui.Focused!.Object.Name);
        Assert.True(ui.ShowFocus);
    }

    [Fact]
    public void A_new_scene_starts_with_its_own_first_control_focused_not_the_last_ones()
    {
        var log = new List<string>();
        var (t, _) = Screen(c =>
        {
            AddButton(c, "first", 100, 100, log);
            AddButton(c, "second", 100, 300, log);
        });
        // Moves the focus off the first button, so that a focus carried over to the new scene
        // would show in the name.
        t.Backend.Tap(Key.Down);
        t.Step(2);
        var old = t.Runtime.Ui.Focused!;
        Assert.Equal("second", old.Object.Name);
        // Loading the scene runs the build callback again and makes new buttons with the same
        // names. That is why the test compares the objects as well as the name.
        t.Runtime.LoadScene("test");
        t.Step(2);
        Assert.Equal("first", t.Runtime.Ui.Focused!.Object.Name);
        Assert.NotSame(old, t.Runtime.Ui.Focused);
    }

    [Fact]
    public void Tab_and_shift_tab_walk_the_buttons_in_order_and_wrap_around()
    {
        var log = new List<string>();
        var (t, _) = Screen(c =>
        {
            AddButton(c, "a", 100, 100, log);
            AddButton(c, "b", 100, 300, log);
            AddButton(c, "c", 100, 500, log);
        });
        var ui = t.Runtime.Ui;
        var seen = new List<string>();
        // Starting on "a", four Tabs give b, c, a, b with one wrap past the end. Two more with
        // Shift go back to a and then wrap to c.
        foreach (bool back in new[] { false, false, false, false, true, true })
        {
            // Shift must be down before the Tab and stay down while its frames run. It is let go
            // after them, so that the next round starts without it.
            if (back) t.Backend.Hold(Key.LeftShift);
            t.Backend.Tap(Key.Tab);
            t.Step(2);
            t.Backend.Release(Key.LeftShift);
            seen.Add(ui.Focused!.Object.Name);
        }
        Assert.Equal(["b", "c", "a", "b", "a", "c"], seen);
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.PadA)]
    public void Enter_presses_the_focused_control_once_the_focus_shows_and_only_shows_it_after_the_mouse_was_used(Key key)
    {
        var log = new List<string>();
        var (t, _) = Screen(c =>
        {
            AddButton(c, "play", 100, 100, log);
            AddButton(c, "settings", 100, 300, log);
        });
        // Both positions are clear of the buttons. Two are needed, since the first only tells
        // where the pointer is and the second counts as using the mouse.
        t.Backend.MoveMouse(new Vector2(600, 10));
        t.Step();
        t.Backend.MoveMouse(new Vector2(600, 40));
        t.Step();
        t.Backend.Tap(key);
        t.Step(2);
        Assert.Equal("play", t.Runtime.Ui.Focused!.Object.Name);
        Assert.True(t.Runtime.Ui.ShowFocus);
        Assert.Empty(log);
        // The same key again, now with the focus shown, must go through to the button.
        t.Backend.Tap(key);
        t.Step(2);
        Assert.Equal(["play:press", "play:release", "play:click"], log);
    }

    [Fact]
    public void A_click_too_quick_to_be_seen_held_still_clicks()
    {
        var log = new List<string>();
        var (t, _) = Screen(c => AddButton(c, "play", 100, 100, log));
        t.Backend.MoveMouse(new Vector2(150, 130));
        // The button goes down and up with no frame between, so looking only at its state in each
        // frame would miss the click.
        t.Backend.TapMouse();
        t.Step(2);
        Assert.Equal(["play:press", "play:release", "play:click"], log);
    }

    [Fact]
    public void Hidden_buttons_take_neither_the_pointer_nor_the_focus()
    {
        var log = new List<string>();
        // The button is hidden while the scene is being built, so it is never on screen in any
        // frame.
        var (t, _) = Screen(c => AddButton(c, "hidden", 100, 100, log).Object.SetActive(false));
        t.Backend.MoveMouse(new Vector2(150, 130));
        t.Backend.SetMouseButton(true);
        t.Backend.Tap(Key.Down);
        t.Step();
        t.Backend.SetMouseButton(false);
        t.Step();
        Assert.Empty(log);
        // With no visible control there is nothing to focus, and the Down tapped above must cope
        // with that.
        Assert.Null(t.Runtime.Ui.Focused);
    }

    [Fact]
    public void Best_fit_takes_the_largest_size_that_fits_the_box()
    {
        Label? label = null;
        var (_, _) = Screen(c =>
        {
            label = c.Runtime.Scene.Create("l", c).AddComponent<Label>();
            label.Place(TextAlign.TopLeft, 0, 0, 200, 100);
            label.Font = TestFont;
            label.Text = "ABCDEFGHIJ";
            label.BestFit = true;
            // The limits are set far apart so that the box decides the size and not they.
            label.MinSize = 1;
            label.MaxSize = 300;
            label.Wrap = false;
        });
        // The fixed metric makes a Latin character half a size wide: ten of them fit 200 at size 40.
        Assert.Equal(40, label!.ChosenSize);
    }

    [Fact]
    public void A_long_text_wraps_into_lines_that_each_fit()
    {
        Label? label = null;
        var (t, _) = Screen(c =>
        {
            label = c.Runtime.Scene.Create("l", c).AddComponent<Label>();
            label.Place(TextAlign.TopLeft, 0, 0, 300, 300);
            label.Font = TestFont;
            label.FontSize = 20;
            label.Text = "one two three four five six seven eight";
        });
        var lines = t.Runtime.Ui.DrawList.Texts();
        // At size 20 a character is 10 wide, so the 39 characters need 390 and cannot fit into 300
        // on one line.
        Assert.True(lines.Count > 1);
        // Joining the lines with spaces must give the text again: a break takes the place of one
        // space and loses no word.
        Assert.Equal(label!.Text, string.Join(' ', lines));
        Assert.All(lines, l => Assert.True(l.Length * 10 <= 300));
    }

    [Fact]
    public void The_canvas_scales_uniformly_to_the_window_and_anchors_hold_to_their_corner()
    {
        Panel? corner = null;
        var (t, _) = Screen(c =>
        {
            corner = c.Runtime.Scene.Create("p", c).AddComponent<Panel>();
            corner.Place(TextAlign.BottomRight, 20, 10, 100, 50);
        }, new HeadlessBackend(2560, 1440));
        // The window is twice 1280 × 720, so the scale is 2 and margins and size double: 20 and 10
        // become 40 and 20, and 100 × 50 becomes 200 × 100. From the bottom right corner the
        // margins count inwards.
        Assert.Equal(new Rect(2560 - 40 - 200, 1440 - 20 - 100, 200, 100), corner!.ScreenRect);
        t.Backend.ScreenSize = (1280, 1440);
        t.Step();
        // Half the width brings the scale down to 1 although the height is unchanged, because the
        // tighter side decides. The panel keeps its distance from the new corner.
        Assert.Equal(new Rect(1280 - 20 - 100, 1440 - 10 - 50, 100, 50), corner.ScreenRect);
    }

    [Fact]
    public void Group_opacity_fades_everything_inside_and_zero_hides_it_from_the_pointer()
    {
        var log = new List<string>();
        Panel? group = null;
        var (t, _) = Screen(c =>
        {
            group = c.Runtime.Scene.Create("group", c).AddComponent<Panel>();
            group.Color = Color.Transparent;
            group.Fill();
            group.Alpha = 0.5f;
            AddButton(group.Object, "b", 100, 100, log).Color = new Color(10, 10, 10, 200);
        });
        var drawn = t.Runtime.Ui.DrawList.Commands.Single(c => c.Source?.Name == "b");
        // The button's own alpha of 200 times the group's 0.5 gives 100.
        Assert.Equal(100, drawn.Color.A);
        group!.Alpha = 0;
        // The new opacity needs a frame of its own before the pointer arrives.
        t.Step();
        t.Backend.MoveMouse(new Vector2(150, 130));
        t.Backend.SetMouseButton(true);
        t.Step();
        Assert.Empty(log);
    }

    [Fact]
    public void An_input_field_shows_its_placeholder_until_something_is_typed()
    {
        InputField? field = null;
        Label? placeholder = null;
        var (t, _) = Screen(c =>
        {
            field = c.Runtime.Scene.Create("field", c).AddComponent<InputField>();
            field.Place(TextAlign.TopLeft, 100, 100, 400, 60);
            var text = c.Runtime.Scene.Create("text", field.Object).AddComponent<Label>();
            placeholder = c.Runtime.Scene.Create("placeholder", field.Object).AddComponent<Label>();
            // Both labels fill the field and lie on top of each other, so only one of them may
            // show at a time.
            foreach (var l in new[] { text, placeholder }) { l.Fill(); l.Font = TestFont; }
            placeholder.Text = "Write here";
            field.TextLabel = text;
            field.Placeholder = placeholder;
        });
        Assert.True(t.Runtime.Ui.DrawList.ShowsText("Write here"));
        t.Backend.MoveMouse(new Vector2(200, 120));
        // The click on the field comes first, so that the characters typed afterwards have a field
        // to go to.
        t.Backend.SetMouseButton(true);
        t.Step();
        t.Backend.SetMouseButton(false);
        t.Backend.Type("Hola & adiós");
        t.Step(2);
        Assert.Equal("Hola & adiós", field!.Text);
        Assert.True(t.Runtime.Ui.DrawList.ShowsText("Hola & adiós"));
        Assert.False(t.Runtime.Ui.DrawList.ShowsText("Write here"));
    }

    [Fact]
    public void Immediate_mode_drawing_in_a_ui_pass_is_recorded_in_window_pixels()
    {
        var texture = new Texture("bar", 4, 4);
        var (t, _) = Screen(c => c.AddComponent(new Drawer(texture)));
        // Single also shows that the texture is recorded once, although OnGui is called for more
        // than one pass in a frame.
        var drawn = t.Runtime.Ui.DrawList.Commands.Single(c => c.Kind == UiDrawKind.Texture);
        Assert.Equal(new Rect(10, 20, 63, 10), drawn.Rect);
        Assert.Same(texture, drawn.Texture);
    }

    [Fact]
    public void An_overlay_canvas_covers_what_the_immediate_mode_passes_draw()
    {
        var texture = new Texture("bar", 4, 4);
        var (t, _) = Screen(c =>
        {
            c.AddComponent(new Drawer(texture));
            var overlay = c.Runtime.Scene.Create("Overlay");
            // This canvas shares its sort order with the immediate-mode drawing, and at that order
            // the canvas has to come later.
            overlay.AddComponent(new Canvas { SortOrder = Canvas.ImmediateModeOrder });
            overlay.Runtime.Scene.Create("Panel", overlay).AddComponent<Panel>().Fill();
        });
        var commands = t.Runtime.Ui.DrawList.Commands.ToList();
        // What comes later in the list covers what came before, so the lower index is the one
        // underneath.
        Assert.True(commands.FindIndex(c => c.Kind == UiDrawKind.Texture) < commands.FindIndex(c => c.Source?.Name == "Panel"));
    }

    [Fact]
    public void A_frame_runs_a_layout_pass_one_pass_per_input_event_and_a_repaint_pass_that_alone_draws()
    {
        var texture = new Texture("bar", 4, 4);
        PassLog? log = null;
        var (t, _) = Screen(c => log = c.AddComponent(new PassLog(texture)));
        // The frames below run in this order on one backend, and each starts from the keys and
        // buttons the last one left. The key tapped in the fourth comes up in the fifth, so its
        // release and two characters make 3 events. Moving the mouse gives an event only while its
        // button is down.
        var b = t.Backend;
        (string Name, Action Input, int Events)[] frames =
        [
            ("nothing", () => { }, 0),
            ("a key held down from before", () => b.Hold(Key.Space), 1),
            ("the key still held", () => { }, 0),
            ("the key released and another pressed", () => { b.Release(Key.Space); b.Tap(Key.Home); }, 2),
            ("that key released, two characters typed", () => b.Type("ab"), 3),
            ("the mouse moved with no button", () => b.MoveMouse(new Vector2(10, 10)), 0),
            ("the button pressed", () => b.SetMouseButton(true), 1),
            ("held still", () => { }, 0),
            ("dragged", () => b.MoveMouse(new Vector2(30, 10)), 1),
            ("lifted", () => b.SetMouseButton(false), 1),
        ];
        foreach (var (name, input, events) in frames)
        {
            input();
            // The log is emptied just before the step, so it holds the passes of this frame alone.
            log!.Passes.Clear();
            t.Step();
            GuiPass[] expected = [GuiPass.Layout, .. Enumerable.Repeat(GuiPass.Input, events), GuiPass.Repaint];
            Assert.True(expected.SequenceEqual(log.Passes), $"{name}: {string.Join(", ", log.Passes)}");
            // PassLog draws in every pass it is called for, so a single command means that the
            // layout and input passes recorded nothing.
            Assert.Single(t.Runtime.Ui.DrawList.Commands, c => c.Kind == UiDrawKind.Texture);
        }
    }

    /// <summary>
    /// Notes each pass in the order it comes and draws in all of them without checking which it is.
    /// Leaving the drawing out of the other passes is up to Gui.
    /// </summary>
    private sealed class PassLog(Texture texture) : Component, IGui
    {
        public List<GuiPass> Passes { get; } = [];

        public void OnGui(Gui gui)
        {
            Passes.Add(gui.Pass);
            gui.DrawTexture(new Rect(0, 0, 8, 8), texture);
        }
    }

    private sealed class Drawer(Texture texture) : Component, IGui
    {
        public void OnGui(Gui gui) => gui.DrawTexture(new Rect(10, 20, 63, 10), texture);
    }
}
