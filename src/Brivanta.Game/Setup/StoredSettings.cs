using Brivanta.Platform;

namespace Brivanta.Game.Setup;

/// <summary>The keys the game keeps in the settings store, all integers, with the value a reader assumes when absent.</summary>
public static class StoredSettings
{
    /// <summary>Sound switch: 1 on, 0 off.</summary>
    public const string IsSounded = "isSounded";
    public const int IsSoundedDefault = 1;

    /// <summary>The music's and the effects' volumes, in per cent (the sound switch still silences both).</summary>
    public const string MusicVolume = "musicVolume", EffectsVolume = "effectsVolume";
    public const int VolumeDefault = 100;

    /// <summary>The window: 1 covers the screen, 0 (the default) is a window of its own.</summary>
    public const string FullScreen = "fullScreen";

    /// <summary>The language the game speaks: 0 (the default) the system's, 1 Spanish, 2 English, 3 Japanese.</summary>
    public const string Language = Localization.LanguageChoice.Key;

    /// <summary>Frame pacing: 1 draws frames as fast as the machine can; 0 (the default) paces them to the display's refresh.</summary>
    public const string UncappedFrames = "uncappedFrames";

    /// <summary>Match-length factor: displayed match seconds per real second of play.</summary>
    public const string FactorTiempo = "factorTiempo";
    public const int FactorTiempoDefault = 30;

    /// <summary>How well the computer plays: 0 Easy, 1 Normal, 2 Hard (<see cref="Level"/>).</summary>
    public const string Difficulty = "difficulty";

    /// <summary>Replays of goals: 1 each goal is shown again before its restart, 0 play restarts at once.</summary>
    public const string Replays = "replays";
    public const int ReplaysDefault = 1;

    /// <summary>Wins since installation.</summary>
    public const string ContWins = "ContWins";

    /// <summary>Set to 1 on every win; raised when the rate prompt it triggers is shown.</summary>
    public const string RazonRate1 = "razonRate1";

    /// <summary>Raised when the user wins a tournament, and again when the prompt it triggers is shown.</summary>
    public const string RazonRate2 = "razonRate2";

    /// <summary>1 once the user has gone to the store page or sent feedback.</summary>
    public const string IsAppRated = "isAppRated";

    /// <summary>Starts of the game.</summary>
    public const string GameOpenCounter = "gameOpenCounter";

    /// <summary>1 while a tournament is in progress.</summary>
    public const string OldTourn = "oldTourn";

    /// <summary>Size level of the stored tournament: 1, 2 or 3 (4, 8 or 16 teams).</summary>
    public const string Levels = "levels";
    public const int LevelsDefault = 3;

    /// <summary>Bracket stages already decided.</summary>
    public const string Round = "round";

    /// <summary>The user's team number in the stored tournament.</summary>
    public const string EquipoUser = "equipoUser";

    /// <summary>
    /// The result of the user's last tournament match while the bracket has yet to take it: 0 none, 1 lost, 2 won
    /// (<c>Tournament.PendingResult</c>).
    /// </summary>
    public const string PendingResult = "pendingResult";

    /// <summary>A won match: a reason to offer the rate dialog, and one win more.</summary>
    public static void CountWin(Runtime runtime)
    {
        runtime.Settings.SetInt(RazonRate1, 1);
        CountUp(runtime, ContWins);
    }

    /// <summary>Adds one to the count under <paramref name="key"/>; a count at its largest value stays there rather than turn negative (said in the log).</summary>
    public static void CountUp(Runtime runtime, string key)
    {
        int count = runtime.Settings.GetInt(key);
        if (count == int.MaxValue)
        {
            runtime.Log.Write($"settings: \"{key}\" is at its largest value, {count}, and stays there.");
            return;
        }
        runtime.Settings.SetInt(key, count + 1);
    }

    /// <summary>Team number drawn at <paramref name="index"/> (0..15) when the tournament was created.</summary>
    public static string Team(int index) => "team" + index;

    /// <summary>Team number in bracket slot <paramref name="slot"/> (1..31), 0 while undecided.</summary>
    public static string Position(int slot) => "position" + slot;
}
