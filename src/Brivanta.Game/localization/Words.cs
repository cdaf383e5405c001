using Brivanta.Platform;

namespace Brivanta.Game.Localization;

/// <summary>Shortcuts every screen uses: the word for a key, and whether the system speaks Japanese.</summary>
public static class Words
{
    /// <summary>The word for <paramref name="key"/> from the runtime's lookup, or null.</summary>
    public static string? Get(Runtime runtime, string key) => LocalizationManager.instance(runtime)?.GetWord(key);

    public static bool IsJapanese(Runtime runtime) => runtime.Device.Language == SystemLanguage.Japanese;
}
