using Brivanta.Game.Localization;
using Brivanta.Game.Setup;
using Brivanta.Platform;

namespace Brivanta.Game.Frontend;

/// <summary>
/// The options a desktop player looks for first: the music's and the effects' volumes (the sound switch still
/// silences both), the window or full screen, and the language (the system's, or one of the three, over it). Each
/// change is stored and applied at once; a new language shows the options again in its words.
/// </summary>
public sealed class DesktopOptions : Component, IStart, ILateUpdate
{
    public Label? txtMusic { get; internal set; }
    public Label? txtEffects { get; internal set; }
    public Label? txtDisplay { get; internal set; }
    public SwitchLook? displayLook { get; internal set; }
    public Label? txtLanguage { get; internal set; }

    /// <summary>The language's row: the focus comes back to it when the options show again in the new language.</summary>
    public Button? languageRow { get; internal set; }

    public OptionPages? pages { get; internal set; }

    /// <summary>Each volume's quieter and louder controls, which look disabled at the ends of the range.</summary>
    public Button? musicLess { get; internal set; }
    public Button? musicMore { get; internal set; }
    public Button? effectsLess { get; internal set; }
    public Button? effectsMore { get; internal set; }

    private bool _shownFullScreen;

    public void Start()
    {
        Refresh();
    }

    /// <summary>F11 switches the window too: the row follows.</summary>
    public void LateUpdate()
    {
        if (Runtime.Device.FullScreen != _shownFullScreen) Refresh();
    }

    public void StepMusic(int by)
    {
        SoundVolumes.StepBy(Runtime, StoredSettings.MusicVolume, by);
        Refresh();
    }

    public void StepEffects(int by)
    {
        SoundVolumes.StepBy(Runtime, StoredSettings.EffectsVolume, by);
        Refresh();
    }

    /// <summary>Between the window and full screen; the info carrier stores what the window does.</summary>
    public void ToggleDisplay()
    {
        Runtime.Device.FullScreen = !Runtime.Device.FullScreen;
        Refresh();
    }

    /// <summary>The next (or the previous) language, round the list; the options show again in it.</summary>
    public void StepLanguage(int by)
    {
        int count = LanguageChoice.All.Length;
        int choice = ((LanguageChoice.Stored(Runtime.Settings) + by) % count + count) % count;
        LocalizationManager.instance(Runtime)!.ChangeLanguage(choice);
        pages!.ComeBackTo(languageRow!);
        Navigator.Go(Runtime, Screen.Options);
    }

    private void Refresh()
    {
        var settings = Runtime.Settings;
        ShowVolume(txtMusic, musicLess, musicMore, SoundVolumes.Read(settings, StoredSettings.MusicVolume));
        ShowVolume(txtEffects, effectsLess, effectsMore, SoundVolumes.Read(settings, StoredSettings.EffectsVolume));
        _shownFullScreen = Runtime.Device.FullScreen;
        if (txtDisplay != null) txtDisplay.Text = Words.Get(Runtime, _shownFullScreen ? "displayFull" : "displayWindow");
        displayLook?.Show(_shownFullScreen);
        if (txtLanguage != null) txtLanguage.Text = Words.Get(Runtime, LanguageChoice.Words[LanguageChoice.Stored(settings)]);
    }

    private void ShowVolume(Label? value, Button? less, Button? more, int volume)
    {
        if (value != null) value.Text = volume == 0 ? Words.Get(Runtime, "volumeOff") : volume + Words.Get(Runtime, "percent");
        if (less != null) less.Interactable = volume > 0;
        if (more != null) more.Interactable = volume < SoundVolumes.Most;
    }
}
