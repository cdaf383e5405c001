/*
 * Checks the options for volume, display and language: each must work at once, be stored, and hold
 * in the next run. A next run is a second TestGame on the same data folder, which finds there what
 * the first one stored. The display test gives each run its own backend, so that the window's
 * state can only have come through the store. Values out of range are stored on purpose to see how
 * a run reads them.
 */
using Brivanta.Game.Frontend;
using Brivanta.Game.Setup;
using Brivanta.Platform;

namespace Brivanta.Tests.Game.Frontend;

public sealed class DesktopOptionsTests() : TempFolderTest("brivanta-desktop-options-")
{
    /// <summary>
    /// The system's language is passed apart from TestGame's first parameter, which stands for the
    /// command line and wins over a stored choice.
    /// </summary>
    private TestGame Options(SystemLanguage system = SystemLanguage.English, HeadlessBackend? backend = null)
    {
        var game = new TestGame(dataDirectory: Folder, systemLanguage: system, backend: backend);
        game.Load(Navigator.Options);
        return game;
    }

    [Fact]
    public void The_volumes_step_by_tenths_are_stored_and_set_the_music_and_the_effects_apart()
    {
        var game = Options();
        var options = game.Component<DesktopOptions>();
        var audio = game.Runtime.Audio;
        Assert.Equal(("100%", "100%"), (options.txtMusic!.Text, options.txtEffects!.Text));
        Assert.False(options.musicMore!.Interactable);
        // Ten steps bring 100 % down to 0, and the last two must leave it there rather than go
        // below. Two steps on the effects give 80 %, which shows that the two volumes move apart.
        for (int i = 0; i < 12; i++) options.StepMusic(-1);
        options.StepEffects(-1);
        options.StepEffects(-1);
        Assert.Equal(("Off", "80%"), (options.txtMusic.Text, options.txtEffects.Text));
        Assert.False(options.musicLess!.Interactable);
        // The audio buses hold 0 to 1 where the store holds 0 to 100, so 80 stored is 0.8 here.
        Assert.Equal((0f, 0.8f), (audio.VolumeOf(AudioBus.Music), audio.VolumeOf(AudioBus.Effects)));
        Assert.Equal(AudioBus.Music, game.Info.music!.Bus);
        Assert.Equal((0, 80), (game.Runtime.Settings.GetInt(StoredSettings.MusicVolume), game.Runtime.Settings.GetInt(StoredSettings.EffectsVolume)));

        // The next run starts at them; a stored volume out of range reads as the nearest end.
        game.Runtime.Settings.SetInt(StoredSettings.EffectsVolume, 500);
        // The stored 500 is read as 100 %, so the effects start at 1.
        var next = new TestGame(dataDirectory: Folder);
        Assert.Equal((0f, 1f), (next.Runtime.Audio.VolumeOf(AudioBus.Music), next.Runtime.Audio.VolumeOf(AudioBus.Effects)));
    }

    [Fact]
    public void The_display_row_and_f11_switch_full_screen_and_the_next_run_starts_as_it_was_left()
    {
        var backend = new HeadlessBackend();
        var game = Options(backend: backend);
        var options = game.Component<DesktopOptions>();
        Assert.Equal("Display: window", options.txtDisplay!.Text);
        MenuTests.Click(game, "Display");
        Assert.True(backend.FullScreen);
        Assert.Equal("Display: full screen", options.txtDisplay.Text);
        Assert.Equal(1, game.Runtime.Settings.GetInt(StoredSettings.FullScreen));
        // The window switched by other means (F11): the row and the store follow.
        backend.FullScreen = false;
        game.Step(2);
        Assert.Equal("Display: window", options.txtDisplay.Text);
        Assert.Equal(0, game.Runtime.Settings.GetInt(StoredSettings.FullScreen));
        backend.FullScreen = true;
        // These steps let the game notice the change and store it before the next run reads the
        // folder.
        game.Step(2);

        // A new backend has no memory of the first window, so full screen here must come from the
        // stored setting.
        var again = new HeadlessBackend();
        _ = new TestGame(dataDirectory: Folder, backend: again);
        Assert.True(again.FullScreen);
    }

    [Fact]
    public void A_language_chosen_over_the_systems_shows_at_once_holds_the_next_runs_and_yields_to_the_command_line()
    {
        var game = Options();
        Assert.Equal("Language", game.Runtime.Scene.Find("Language")!.FindChild("LanguageCaption")!.GetComponent<Label>()!.Text);
        Assert.Equal("As the system", game.Component<DesktopOptions>().txtLanguage!.Text);
        // Five presses reach the language row in the present order of the rows. A row added above
        // it changes the count, and the check on the focus then fails first.
        game.Press(Key.Down, Key.Down, Key.Down, Key.Down, Key.Down);
        Assert.Equal("Language", game.FocusedName);
        game.Press(Key.Right);
        game.Step(2);
        // The options again, in Spanish, the focus still on the language.
        Assert.Equal(Navigator.Options, game.Scene);
        // The component is fetched again, since the options were loaded anew for the change of
        // language.
        Assert.Equal("Español", game.Component<DesktopOptions>().txtLanguage!.Text);
        Assert.Contains("Idioma", game.ShownTexts);
        Assert.Contains("Duración del partido", game.ShownTexts);
        Assert.Equal("Language", game.FocusedName);
        Assert.Equal(SystemLanguage.Spanish, game.Runtime.Device.Language);
        Assert.Equal(1, game.Runtime.Settings.GetInt(StoredSettings.Language));
        // On through English to Japanese.
        game.Press(Key.Right);
        game.Step(2);
        // English in the list is a choice of its own, apart from "As the system", though both give
        // English here. The order is system, Spanish, English, Japanese, so this second press is
        // needed.
        game.Press(Key.Right);
        game.Step(2);
        Assert.Contains("言語", game.ShownTexts);
        Assert.Equal(SystemLanguage.Japanese, game.Runtime.Device.Language);

        // A later run on an English system speaks Japanese; --lang speaks its own for that run.
        var later = new TestGame(dataDirectory: Folder, systemLanguage: SystemLanguage.English);
        Assert.Contains("プレイ", later.ShownTexts);
        // Japanese is still what the folder holds, but the language given as first argument
        // decides for this run.
        var told = new TestGame(SystemLanguage.Spanish, dataDirectory: Folder);
        Assert.Contains("Jugar", told.ShownTexts);

        // Round the list, back to the system's; a stored choice that is none of them reads as the system's.
        game.Press(Key.Right);
        game.Step(2);
        // Past Japanese the list begins again at the system's entry, which is English in this
        // game.
        Assert.Equal(SystemLanguage.English, game.Runtime.Device.Language);
        game.Runtime.Settings.SetInt(StoredSettings.Language, 9);
        // 9 is no entry of the list, so the run falls back to the system's language and the menu
        // says "Play".
        Assert.Contains("Play", new TestGame(dataDirectory: Folder, systemLanguage: SystemLanguage.English).ShownTexts);
    }
}
