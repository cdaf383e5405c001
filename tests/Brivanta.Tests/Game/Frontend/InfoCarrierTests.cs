/*
 * Checks the state that outlives a scene change or a restart: the sound switch, the music, the
 * match length and the single carrier object that holds them. Tests about stored values start a
 * game on a temporary directory, and a second TestGame on that directory plays the part of the
 * next start. Tests about scene changes keep one game, load scenes in turn and look at the same
 * music object before and after.
 */
using Brivanta.Game.Content.Sounds;
using Brivanta.Game.Frontend;
using Brivanta.Game.Setup;
using Brivanta.Platform;

namespace Brivanta.Tests.Game.Frontend;

public sealed class InfoCarrierTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each case has its own directory and no
    /// settings leak between them.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("brivanta-info-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void A_fresh_install_starts_with_sound_on_the_music_playing_and_the_default_match_length()
    {
        var game = new TestGame(dataDirectory: _dir);
        Assert.True(game.Info.IsSounded);
        Assert.True(game.Info.music!.IsPlaying);
        Assert.Equal(30f, game.Info.Length.Factor);
        Assert.Equal(0, game.Runtime.Settings.GetInt(StoredSettings.OldTourn));
        Assert.True(game.Runtime.Device.ScreenKeptAwake);
    }

    [Fact]
    public void Returning_to_the_main_menu_keeps_exactly_one_carrier_and_one_word_lookup_with_their_state()
    {
        var game = new TestGame(SystemLanguage.Spanish);
        var info = game.Info;
        info.juegaTorneo = true;
        info.Setup = MatchSetup.Of(TestGame.Assets.Teams, TestGame.Assets.Teams.IndexOf("SPAIN"), 0, info.Length, info.Level, info.Mode);
        foreach (var scene in new[] { Navigator.Options, Navigator.MainMenu, Navigator.ModeChoice, Navigator.MainMenu })
        {
            // Counted in the frame the scene is built: a copy goes at once, before any first-frame step runs.
            game.Runtime.LoadScene(scene);
            game.Step();
            Assert.Equal(1, game.Count(AguantaInfo.ObjectName));
            Assert.Equal(1, game.Count("LocalizationManager"));
            game.Step();
        }
        // The counts alone would also pass if the old carrier were replaced by a new one, so the
        // identity of the object is checked too.
        Assert.Same(info, game.Info);
        Assert.True(game.Info.juegaTorneo);
        Assert.Equal("SPAIN", game.Info.Setup!.User.Country);
        Assert.Equal("Jugar", game.Runtime.Scene.Find("PlayCaption")!.GetComponent<Label>()!.Text);
    }

    [Fact]
    public void Sound_switched_off_is_stored_and_the_next_start_is_muted()
    {
        var game = new TestGame(dataDirectory: _dir);
        game.Info.ponFalse();
        Assert.False(game.Info.music!.IsPlaying);
        // The fallback of 1 differs from the expected 0, so a setting that was not written would
        // fail here.
        Assert.Equal(0, game.Runtime.Settings.GetInt(StoredSettings.IsSounded, 1));
        var next = new TestGame(dataDirectory: _dir);
        Assert.False(next.Info.IsSounded);
        Assert.False(next.Info.music!.IsPlaying);
    }

    [Theory]
    [InlineData(Navigator.Match)]
    [InlineData(Navigator.Shootout)]
    public void The_match_and_the_shootout_stop_the_music_and_a_menu_restarts_it_only_with_sound_on(string playScene)
    {
        var game = new TestGame();
        var music = game.Info.music!;
        game.Load(playScene);
        Assert.False(music.IsPlaying);
        game.Load(Navigator.MainMenu);
        Assert.True(music.IsPlaying);
        game.Load(playScene);
        // Sound is switched off while the music is already stopped, so what is tested is the
        // menu's decision not to start it.
        game.Info.IsSounded = false;
        game.Load(Navigator.Options);
        Assert.False(music.IsPlaying);
    }

    [Fact]
    public void Menu_scenes_never_restart_music_that_is_already_playing()
    {
        TestGame.Assets.MenuMusic.WaitUntilLoaded();
        var game = new TestGame();
        var music = game.Info.music!;
        game.Step(120);
        // The 120 steps give the track a position to lose: a restart on entering a menu would
        // bring the playback time back below this reading.
        float before = music.PlaybackTime;
        game.Load(Navigator.Options);
        game.Load(Navigator.HowToPlay);
        Assert.True(music.IsPlaying);
        Assert.True(music.PlaybackTime > before, "the music went on from where it was");
    }

    [Theory]
    [InlineData(60, 60f)]
    [InlineData(10, 10f)]
    [InlineData(45, 45f)]
    [InlineData(0, 30f)]
    [InlineData(-5, 30f)]
    public void The_stored_match_length_is_read_back_and_one_that_never_ends_becomes_the_default(int stored, float expected)
    {
        // The value is written by a separate store before the game exists, so the game meets it as
        // something left by an earlier run. Zero and −5 both come back as 30, while 10, 45 and 60
        // are kept.
        new SettingsStore(Path.Combine(_dir, "settings.json"), new Log(null, false)).SetInt(StoredSettings.FactorTiempo, stored);
        Assert.Equal(expected, new TestGame(dataDirectory: _dir).Info.Length.Factor);
    }

    [Fact]
    public void A_damaged_settings_file_starts_the_game_with_what_could_be_read_and_defaults_for_the_rest()
    {
        // The text breaks off inside the second key: isSounded can still be read as 0, while the
        // match length is lost and falls back to 30.
        File.WriteAllText(Path.Combine(_dir, "settings.json"), "{\"isSounded\": 0, \"factor");
        var game = new TestGame(dataDirectory: _dir);
        Assert.False(game.Info.IsSounded);
        Assert.Equal(30f, game.Info.Length.Factor);
        Assert.Single(Directory.GetFiles(_dir, "settings.json.corrupt-*"));
        // A second start must still be muted, so the value rescued from the damaged text has to
        // survive the first start.
        Assert.False(new TestGame(dataDirectory: _dir).Info.IsSounded);
    }
}
