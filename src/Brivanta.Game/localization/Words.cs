using Brivanta.Platform;

namespace Brivanta.Game.Localization;

/// <summary>Shortcuts every screen uses: the word for a key, and whether the system speaks Japanese.</summary>
public static class Words
{
    /// <summary>The word for <paramref name="key"/> from the runtime's lookup, or null.</summary>
    public static string? Get(Runtime runtime, string key) => LocalizationManager.instance(runtime)?.GetWord(key);

    public static bool IsJapanese(Runtime runtime) => runtime.Device.Language == SystemLanguage.Japanese;

    /// <summary>Gives every label <paramref name="font"/> when the system language is Japanese.</summary>
    public static void UseJapaneseFont(Runtime runtime, Font? font, params ReadOnlySpan<Label?> labels)
    {
        if (!IsJapanese(runtime)) return;
        foreach (var label in labels)
            if (label != null) label.Font = font;
    }
}
