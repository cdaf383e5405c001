using Brivanta.Platform;

namespace Brivanta.Game.Localization;

/// <summary>
/// The language the player chose in the options over the system's: none (the system's), Spanish, English or
/// Japanese, stored as 0 to 3. The command line's --lang still wins for its run.
/// </summary>
public static class LanguageChoice
{
    /// <summary>The stored key: 0 (the default) the system's language, 1 Spanish, 2 English, 3 Japanese.</summary>
    public const string Key = "language";

    /// <summary>The choices in the order the options turn through them; null is the system's language.</summary>
    public static readonly SystemLanguage?[] All = [null, SystemLanguage.Spanish, SystemLanguage.English, SystemLanguage.Japanese];

    /// <summary>The word naming each choice (each language's own name, the same in every table).</summary>
    public static readonly string[] Words = ["langSystem", "langES", "langEN", "langJP"];

    /// <summary>The stored choice's place in <see cref="All"/>; anything else stored reads as the system's.</summary>
    public static int Stored(SettingsStore settings) =>
        settings.GetInt(Key) is var i && i >= 0 && i < All.Length ? i : 0;

    /// <summary>The language a run starts in: the command line's, else the player's choice, else the system's.</summary>
    public static SystemLanguage AtStart(Runtime runtime) => runtime.Options.Language ?? Of(runtime, Stored(runtime.Settings));

    /// <summary>The language of choice <paramref name="choice"/>: the system's for the first.</summary>
    public static SystemLanguage Of(Runtime runtime, int choice) => All[choice] ?? runtime.Options.SystemLanguage();
}
