using Brivanta.Platform;

namespace Brivanta.Game.Localization;

/// <summary>
/// The word lookup of the whole run: picks the table of the system language once and answers
/// <see cref="GetWord"/> for every screen. One lives per runtime; a copy made by re-entering the main menu
/// removes itself.
/// </summary>
public sealed class LocalizationManager : Component, ICreated, IStart
{
    /// <summary>The available tables, set with the scene; dropped once the language is chosen.</summary>
    public List<LanguageScriptable>? languages { get; internal set; }

    private LanguageScriptable? actualLanguage;

    /// <summary>The chosen language code; "EN" until the language is chosen.</summary>
    public string lang { get; private set; } = "EN";

    /// <summary>The living lookup of a runtime, if any.</summary>
    public static LocalizationManager? instance(Runtime runtime) => runtime.Instances.Get<LocalizationManager>();

    /// <summary>The tables, kept for a change of language in the options.</summary>
    private List<LanguageScriptable>? _tables;

    /// <summary>Raised when the player chose another language: what lives for the whole run takes the new words.</summary>
    public event Action? LanguageChanged;

    public void Created()
    {
        if (!Runtime.Instances.Claim(this)) return;
        _tables = languages;
        // The player's choice of language (made in the options, stored) holds from the first word on.
        Runtime.Device.UseLanguage(LanguageChoice.AtStart(Runtime));
    }

    public void Start() => ChooseLanguage();

    /// <summary>Speaks choice <paramref name="choice"/> of <see cref="LanguageChoice.All"/> from now on, and stores it.</summary>
    public void ChangeLanguage(int choice)
    {
        Runtime.Settings.SetInt(LanguageChoice.Key, choice);
        Runtime.Device.UseLanguage(LanguageChoice.Of(Runtime, choice));
        languages = _tables;
        ChooseLanguage();
        LanguageChanged?.Invoke();
    }

    /// <summary>The word for <paramref name="key"/>, or null when the key is not one of the table's keys.</summary>
    public string? GetWord(string key)
    {
        // Screens of the main menu may ask before this component's own first frame has run.
        ChooseLanguage();
        return actualLanguage is null ? null : WordKeys.Lookup(actualLanguage, key);
    }

    private void ChooseLanguage()
    {
        if (languages is null) return;
        lang = Runtime.Device.Language switch
        {
            SystemLanguage.Spanish => "ES",
            SystemLanguage.Japanese => "JP",
            _ => "EN",
        };
        foreach (var table in languages)
            if (table.languageCode == lang) actualLanguage = table with { };
        languages = null;
    }
}
