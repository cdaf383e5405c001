using Brivanta.Platform;

namespace Brivanta.Game.Localization;

/// <summary>Shortcuts every screen uses: the word for a key, and whether the system speaks Japanese.</summary>
public static class Words
{
    /// <summary>The word for <paramref name="key"/> from the runtime's lookup, or null.</summary>
    public static string? Get(Runtime runtime, string key) => LocalizationManager.instance(runtime)?.GetWord(key);

    /// <summary>The word for <paramref name="key"/> with <paramref name="value"/> in place of its "{0}".</summary>
    public static string Format(Runtime runtime, string key, string value) => (Get(runtime, key) ?? "{0}").Replace("{0}", value);

    public static bool IsJapanese(Runtime runtime) => runtime.Device.Language == SystemLanguage.Japanese;

    /// <summary>Gives a label the Japanese font, in its bold face for a caption that was drawn bold.</summary>
    public static void SwitchToJapanese(Label label, Font? font) =>
        label.Font = label.Font is { IsBold: true } && font?.Bold is { } bold ? bold : font;
}
