using Brivanta.Game.Setup;
using Brivanta.Platform;

namespace Brivanta.Game.Tournament;

/// <summary>
/// The result of the user's last tournament match, stored from its final whistle (or its shootout's end) until the
/// bracket screen applies it, so that a crash in between loses nothing. It is written together with the win it
/// counts, and cleared together with the bracket change that applies it, so it is applied exactly once.
/// </summary>
public static class PendingResult
{
    public const int None = 0, Lost = 1, Won = 2;

    public static void Store(SettingsStore settings, bool won) => settings.SetInt(StoredSettings.PendingResult, won ? Won : Lost);

    /// <summary>Whether the waiting result is a win; null when none waits.</summary>
    public static bool? Stored(SettingsStore settings) => settings.GetInt(StoredSettings.PendingResult) switch
    {
        Won => true,
        Lost => false,
        _ => null,
    };

    public static void Clear(SettingsStore settings) => settings.SetInt(StoredSettings.PendingResult, None);

    /// <summary>
    /// The end of a match that counts, in one write: a win is counted for the rate prompt, and a tournament
    /// match's result waits for the bracket. Inside a batch of the store's it joins that one.
    /// </summary>
    public static void RecordEnd(Runtime runtime, bool won, bool forBracket)
    {
        using var batch = runtime.Settings.Batch();
        if (won) StoredSettings.CountWin(runtime);
        if (forBracket) Store(runtime.Settings, won);
        batch.Commit();
    }
}
