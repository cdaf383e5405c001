using Brivanta.Platform;

namespace Brivanta.Game.Localization;

/// <summary>Shortcuts every screen uses: the word for a key, and whether the system speaks Japanese.</summary>
public static class Words
{
    /// <summary>The word for <paramref name="key"/> from the runtime's lookup, or null.</summary>
    public static string? Get(Runtime runtime, string key) => LocalizationManager.instance(runtime)?.GetWord(key);

    public static bool IsJapanese(Runtime runtime) => runtime.Device.Language == SystemLanguage.Japanese;

    /// <summary>Gives a label the Japanese font, in its bold face for a caption that was drawn bold.</summary>
    public static void SwitchToJapanese(Label label, Font? font) =>
        label.Font = label.Font is { IsBold: true } && font?.Bold is { } bold ? bold : font;
}
