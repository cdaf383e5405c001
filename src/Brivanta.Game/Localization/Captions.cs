using Brivanta.Platform;

namespace Brivanta.Game.Localization;

/// <summary>A label a screen captions, and the word key of its text (none: the screen writes the text itself).</summary>
public readonly record struct Caption(Label Label, string? Key = null);

/// <summary>
/// What every screen does with its captions on its first frame: each label shows the word of its key, and takes
/// the screen's Japanese font (its bold face for a bold caption) when the system speaks Japanese.
/// </summary>
public static class Captions
{
    public static void Show(Runtime runtime, Font? japaneseFont, params ReadOnlySpan<Caption> captions)
    {
        bool japanese = Words.IsJapanese(runtime);
        foreach (var (label, key) in captions)
        {
            if (key != null) label.Text = Words.Get(runtime, key);
            if (japanese) Words.SwitchToJapanese(label, japaneseFont);
        }
    }
}
