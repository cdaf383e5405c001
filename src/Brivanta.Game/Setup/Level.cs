using Brivanta.Game.Localization;
using Brivanta.Platform;

namespace Brivanta.Game.Setup;

/// <summary>How well the computer plays; stored by its number. Normal is the game as it was first made.</summary>
public enum Level { Easy = 0, Normal = 1, Hard = 2 }

public static class Levels
{
    public static readonly Level[] All = [Level.Easy, Level.Normal, Level.Hard];

    /// <summary>The stored level; an absent or unknown number is Normal.</summary>
    public static Level Read(SettingsStore settings)
    {
        int stored = settings.GetInt(StoredSettings.Difficulty, (int)Level.Normal);
        return stored is >= (int)Level.Easy and <= (int)Level.Hard ? (Level)stored : Level.Normal;
    }

    /// <summary>The level's name on the command line and in the simulations' summaries: easy, normal, hard.</summary>
    public static string Name(this Level level) => level switch
    {
        Level.Easy => "easy",
        Level.Hard => "hard",
        _ => "normal",
    };

    /// <summary>The level a name gives, or null.</summary>
    public static Level? Parse(string name)
    {
        foreach (var level in All)
            if (string.Equals(level.Name(), name, StringComparison.OrdinalIgnoreCase)) return level;
        return null;
    }

    /// <summary>The word key of the level's name.</summary>
    public static string WordKey(this Level level) => "level" + level;

    /// <summary>The caption that tells the level the computer plays at: "Level: Normal".</summary>
    public static string Caption(this Level level, Runtime runtime) =>
        Words.Format(runtime, "levelIs", Words.Get(runtime, level.WordKey()) ?? "");
}
