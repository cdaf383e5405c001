/*
 * Drives the options screen inside a TestGame and compares the captions, the state of the controls
 * and the stored settings after a change. The game usually comes from the Options helper, and
 * tests then call component methods, click with the mouse or press keys. Where a result depends on
 * a frame, as with pads and layout, Step runs before it is read. Rows are spread over pages, so
 * TurnTo and Down bring one into reach by mouse or by keys. Match length is kept as a factor that
 * falls as the minutes rise: the expected values fit 90 / factor, so 60 is 1.5 minutes and 10 is
 * 9.
 */
using Brivanta.Game.Controls;
using Brivanta.Game.Frontend;
using Brivanta.Game.Localization;
using Brivanta.Game.Setup;
using Brivanta.Platform;

namespace Brivanta.Tests.Game.Frontend;

public class OptionsTests
{
    /// <summary>
    /// The factor is set before the scene loads, so the screen opens with it already in place.
    /// Leaving it null keeps the state of a fresh install.
    /// </summary>
    private static (TestGame Game, GUIOptions Options) Options(SystemLanguage language = SystemLanguage.English, int? storedFactor = null)
    {
        var game = new TestGame(language);
        if (storedFactor is { } f) game.Info.SetFactorTiempo(f);
        game.Load(Navigator.Options);
        return (game, game.Component<GUIOptions>());
    }

    [Fact]
    public void A_fresh_install_shows_three_minutes_and_sound_on()
    {
        var (_, options) = Options();
        Assert.Equal("3 minutes", options.txtTiempo!.Text);
        Assert.Equal("Sound: on", options.txtSound!.Text);
        Assert.Equal("Match length", options.txtDuracion!.Text);
    }

    [Fact]
    public void Longer_walks_through_every_length_and_stops_at_nine_minutes_storing_each_step()
    {
        var (game, options) = Options(storedFactor: 60);
        var captions = new List<string?>();
        // Four presses reach the longest length, and the fifth shows that a further press changes
        // nothing.
        for (int i = 0; i < 5; i++)
        {
            options.MasTiempo();
            captions.Add(options.txtTiempo!.Text);
        }
        Assert.Equal(["3 minutes", "4.5 minutes", "6 minutes", "9 minutes", "9 minutes"], captions);
        Assert.Equal(10, game.Runtime.Settings.GetInt(StoredSettings.FactorTiempo));
        Assert.Equal(10f, game.Info.Length.Factor);
    }

    [Fact]
    public void Shorter_at_one_and_a_half_minutes_stays_there_and_still_stores()
    {
        var (game, options) = Options(storedFactor: 60);
        // Plants a different number behind the screen's back. The length cannot get shorter than
        // this, so finding 60 again proves that the press writes the setting even when the value
        // stays the same.
        game.Runtime.Settings.SetInt(StoredSettings.FactorTiempo, 99);
        options.MenosTiempo();
        Assert.Equal("1.5 minutes", options.txtTiempo!.Text);
        Assert.Equal(60, game.Runtime.Settings.GetInt(StoredSettings.FactorTiempo));
    }

    [Fact]
    public void A_factor_the_screen_does_not_offer_is_kept_by_both_buttons()
    {
        // 45 is not among the factors the buttons step through, so there is no caption for it and
        // no neighbour to move to. Both presses must leave it alone rather than snap to a listed
        // length.
        var (game, options) = Options(storedFactor: 45);
        options.MasTiempo();
        options.MenosTiempo();
        Assert.Equal(45, options.tiempo);
        Assert.Equal(45, game.Runtime.Settings.GetInt(StoredSettings.FactorTiempo));
        Assert.Equal("", options.txtTiempo!.Text);
    }

    [Fact]
    public void Toggling_sound_twice_leaves_it_on_with_the_music_playing_and_stored()
    {
        var (game, options) = Options();
        options.cambiaSonido();
        Assert.Equal("Sound: off", options.txtSound!.Text);
        Assert.False(game.Info.music!.IsPlaying);
        // The fallback of 1 makes a missing key read as on, so 0 can come only from a stored
        // value.
        Assert.Equal(0, game.Runtime.Settings.GetInt(StoredSettings.IsSounded, 1));
        options.cambiaSonido();
        Assert.Equal("Sound: on", options.txtSound.Text);
        Assert.True(game.Info.music.IsPlaying);
        Assert.Equal(1, game.Runtime.Settings.GetInt(StoredSettings.IsSounded));
    }

    [Fact]
    public void Clicking_the_controls_with_the_mouse_changes_and_keeps_the_settings()
    {
        var (game, _) = Options();
        MenuTests.Click(game, "Longer");
        MenuTests.Click(game, "Sound");
        MenuTests.Click(game, "BackButton");
        Assert.Equal(Navigator.MainMenu, game.Scene);
        // One step longer than the initial 3 minutes is 4.5 minutes, which is factor 20. Reading
        // it after BackButton shows that the choice outlives the options screen.
        Assert.Equal(20f, game.Info.Length.Factor);
        Assert.False(game.Info.IsSounded);
    }

    [Fact]
    public void With_the_keys_a_row_takes_the_focus_and_left_and_right_step_its_value()
    {
        var (game, options) = Options();
        // The focus shows on the first row from the screen's first frame.
        Assert.Equal("Length", game.FocusedName);
        // From 3 minutes the presses go to 4.5, to 6 and back to 4.5, so both directions are
        // covered and the factor ends at 20.
        game.Press(Key.Right, Key.Right, Key.Left);
        Assert.Equal("4.5 minutes", options.txtTiempo!.Text);
        Assert.Equal(20, game.Runtime.Settings.GetInt(StoredSettings.FactorTiempo));
        game.Press(Key.Down, Key.Enter);
        Assert.Equal("Sound: off", options.txtSound!.Text);
        Down(game, "Replays");
        game.Press(Key.Enter);
        Assert.Equal("Goal replays: off", game.Component<ReplayOption>().caption!.Text);
        Down(game, "Level");
        game.Press(Key.Right);
        Assert.Equal("Hard", game.Component<LevelOptions>().txtLevel!.Text);
        // The level is stored as the number of its enum value, so renumbering Level would change
        // what existing settings mean.
        Assert.Equal((int)Level.Hard, game.Runtime.Settings.GetInt(StoredSettings.Difficulty));
        Down(game, "UiScale");
        game.Press(Key.Right);
        Assert.Equal(1.25f, game.Runtime.Ui.ChosenScale);
        // The scale is stored as a whole percentage: 1.25 becomes 125.
        Assert.Equal(125, game.Runtime.Settings.GetInt(Accessibility.UiScaleKey));
        // A row whose values go round steps on with Enter too.
        Down(game, "MarkerColour");
        game.Press(Key.Right, Key.Enter);
        Assert.Equal("Cyan", game.Component<AccessibilityOptions>().txtColour!.Text);
        Down(game, "Controls");
        // Without a pad that rumbles, the rumble row cannot be switched and the focus passes it by, to the panel's foot.
        game.Press(Key.Down);
        // Any of the three foot buttons is accepted; what matters is that the focus has left the
        // rows without stopping on rumble.
        Assert.Contains(game.FocusedName, new[] { "BackButton", "PagePrevious", "PageNext" });
    }

    [Fact]
    public void Rumble_switches_only_with_a_pad_that_has_motors_and_the_controls_row_opens_the_controls_screen()
    {
        var (game, _) = Options();
        var rumble = game.Component<ControlOptions>();
        Assert.Equal("Rumble: off", rumble.txtRumble!.Text);
        rumble.SwitchRumble();
        // With no pad plugged in, the switch must do nothing at all. A key written here would
        // later count as a choice the player had made.
        Assert.False(game.Runtime.Settings.HasKey(PadRumble.StoredKey));

        game.Backend.PlugPad(2, PadLayout.PlayStation);
        // The caption follows the pad on the next frame, so a step is needed after plugging in.
        // Nothing has been stored yet, which makes on the initial value for a pad that can rumble.
        game.Step();
        Assert.Equal("Rumble: on", rumble.txtRumble.Text);
        rumble.SwitchRumble();
        Assert.Equal(("Rumble: off", 0), (rumble.txtRumble.Text, game.Runtime.Settings.GetInt(PadRumble.StoredKey)));
        game.Backend.UnplugPad(2);
        // The pad with motors is removed first; otherwise it could still keep the row enabled
        // beside the one that cannot rumble.
        game.Backend.PlugPad(0, canRumble: false);
        game.Step();
        Assert.False(rumble.rumbleLook!.button!.Interactable);

        rumble.OpenControls();
        game.Step();
        Assert.Equal("PanControls", game.Scene);
        // Back from there, the focus is on the row that led there, on its page.
        game.Step(2);
        game.Press(Key.Escape);
        Assert.Equal(("PanOptions", "Controls"), (game.Scene, game.FocusedName));
    }

    [Theory]
    [InlineData(SystemLanguage.Spanish)]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Japanese)]
    public void The_value_captions_share_the_size_the_longest_one_fits_at_less_one(SystemLanguage language)
    {
        var (game, options) = Options(language);
        // Gives the resizer frames to measure the captions and settle on a size before it is read.
        game.Step(3);
        var captions = game.Component<ResizeadorTextos>().textos;
        Assert.Contains(options.txtTiempo!, captions);
        int shared = captions[0].FontSize;
        // Best fit has to be off by now, or a caption could pick its own size again and drift from
        // the shared one.
        Assert.All(captions, l => Assert.False(l.BestFit));
        Assert.All(captions, l => Assert.Equal(shared, l.FontSize));
        // The longer caption fitted afresh on its own, as the fitter measured it (on its page).
        var longer = captions.MaxBy(l => l.Text!.Length)!;
        TurnTo(game, longer.Object.Parent!.Name);
        (longer.MinSize, longer.MaxSize, longer.BestFit) = (1, ResizeadorTextos.LargestFit, true);
        game.Step();
        // If the longest caption fits at 40 on its own, the whole group must show at 39.
        Assert.Equal(longer.ChosenSize - 1, shared);
    }

    /// <summary>Turns the options' pages with the mouse until <paramref name="row"/> shows.</summary>
    internal static void TurnTo(TestGame game, string row)
    {
        // Goes back to the first page, then forward by at most the number of pages. The limit ends
        // the search when the row is missing or stays hidden, and the assertion then names it.
        var pages = game.Component<OptionPages>();
        while (pages.page > 0) MenuTests.Click(game, "PagePrevious");
        for (int i = 0; i < pages.Pages && game.Runtime.Scene.Find(row) is not { ActiveInHierarchy: true }; i++) MenuTests.Click(game, "PageNext");
        Assert.True(game.Runtime.Scene.Find(row) is { ActiveInHierarchy: true }, $"{row} shows on no page");
    }

    /// <summary>Goes down the rows with the keys until <paramref name="row"/> has the focus.</summary>
    internal static void Down(TestGame game, string row)
    {
        // Twenty presses bound the search, so a row that cannot take the focus fails the assertion
        // below instead of looping forever.
        for (int i = 0; i < 20 && game.FocusedName != row; i++) game.Press(Key.Down);
        Assert.Equal(row, game.FocusedName);
    }

    [Theory]
    [InlineData(SystemLanguage.Spanish)]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Japanese)]
    public void Every_value_of_every_row_fits_its_box_as_it_is_stepped_to(SystemLanguage language)
    {
        // Built by hand because the Options helper has no way to pass a backend, and this test
        // needs one with FontFileMetrics for its text sizes.
        var game = new TestGame(language, backend: new HeadlessBackend(metrics: FontFileMetrics.Shared));
        game.Load(Navigator.Options);
        var options = game.Component<GUIOptions>();
        var readability = game.Component<AccessibilityOptions>();
        game.Step(3);
        // From 3 minutes the four length presses give 4.5, 6, 9 and 9 again.
        Action[] steps =
        [
            options.MasTiempo, options.MasTiempo, options.MasTiempo, options.MasTiempo,
            () => readability.StepColour(1), () => readability.StepColour(1), () => readability.StepColour(1), () => readability.StepColour(1),
            () => readability.StepShape(1), () => readability.StepShape(1), options.cambiaSonido,
        ];
        foreach (var step in steps)
        {
            step();
            game.Step();
            // Checking after each step, and not once at the end, ties a layout problem to the
            // value that caused it.
            Assert.Empty(UiLayout.Problems(game.Runtime));
        }
    }

    /// <summary>
    /// The factor runs against the length: 60 is the shortest match, so Shorter is disabled there,
    /// while 10 is the longest and disables Longer.
    /// </summary>
    [Theory]
    [InlineData(60, false, true)]
    [InlineData(30, true, true)]
    [InlineData(10, true, false)]
    public void The_length_control_that_would_pass_an_end_of_the_range_is_disabled(int factor, bool shorter, bool longer)
    {
        var (game, options) = Options(storedFactor: factor);
        game.Step();
        Assert.Equal((shorter, longer), (options.botMenos!.Interactable, options.botMas!.Interactable));
        string end = factor == 60 ? "Shorter" : "Longer";
        // The minus caption is an en dash, not a hyphen, and the text must match exactly. Single
        // also demands that the sign is drawn once under that button.
        var caption = game.Runtime.Ui.DrawList.Commands.Single(c => c.Text == (factor == 60 ? "–" : "+") && c.Source?.Parent?.Name == end);
        // A disabled sign is drawn at 40 % opacity, 0.4 × 255 = 102. The middle factor, 30, checks
        // that an enabled one stays opaque.
        Assert.Equal(factor is 60 or 10 ? 102 : 255, caption.Color.A);
    }

    [Fact]
    public void The_sound_switch_looks_different_on_and_off()
    {
        var (game, options) = Options();
        var button = game.Runtime.Scene.Find("Sound")!.GetRequiredComponent<Button>();
        var knob = options.soundLook!.knob!;
        // Keeps the look of the on state, so the last assertion can demand an exact return to it
        // after two switches.
        var on = (button.Color, knob.Position);
        options.cambiaSonido();
        Assert.False(options.soundLook.IsOn);
        Assert.NotEqual(on.Color, button.Color);
        Assert.NotEqual(on.Position, knob.Position);
        options.cambiaSonido();
        Assert.Equal(on, (button.Color, knob.Position));
    }

    [Theory]
    [InlineData(SystemLanguage.English, "Goal replays: on", "Goal replays: off")]
    [InlineData(SystemLanguage.Japanese, "ゴールのリプレイ：オン", "ゴールのリプレイ：オフ")]
    public void Goal_replays_are_on_until_switched_off_and_the_switch_is_stored_and_read_back(SystemLanguage language, string on, string off)
    {
        var (game, _) = Options(language);
        var option = game.Component<ReplayOption>();
        Assert.Equal(on, option.caption!.Text);
        TurnTo(game, "Replays");
        MenuTests.Click(game, "Replays");
        Assert.Equal(off, option.caption.Text);
        Assert.False(option.look!.IsOn);
        Assert.Equal(0, game.Runtime.Settings.GetInt(StoredSettings.Replays, 1));
        // Loading the scene again gives a newly built row, so its off caption has to come from the
        // stored setting and not from the old component.
        game.Load(Navigator.Options);
        Assert.Equal(off, game.Component<ReplayOption>().caption!.Text);
    }
}
