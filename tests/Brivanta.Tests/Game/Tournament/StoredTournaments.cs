using Brivanta.Game.Setup;
using Brivanta.Game.Tournament;
using Brivanta.Platform;

namespace Brivanta.Tests.Game.Tournament;

/// <summary>Tournaments written straight into a settings store, as the game would have left them.</summary>
internal static class StoredTournaments
{
    /// <summary>
    /// A new bracket of <paramref name="level"/>: teams 1, 2, 3 … drawn in that order (so team 1 stands in the
    /// last slot), the user being <paramref name="user"/>.
    /// </summary>
    public static void Fresh(SettingsStore settings, int level, int user = 1)
    {
        int teams = BracketLevels.Teams(level), positions = BracketLevels.Positions(level);
        settings.SetInt(StoredSettings.OldTourn, 1);
        settings.SetInt(StoredSettings.Levels, level);
        settings.SetInt(StoredSettings.Round, 0);
        settings.SetInt(StoredSettings.EquipoUser, user);
        for (int k = 1; k <= BracketLevels.MaxPositions; k++) settings.SetInt(StoredSettings.Position(k), 0);
        for (int i = 0; i < teams; i++)
        {
            settings.SetInt(StoredSettings.Team(i), i + 1);
            settings.SetInt(StoredSettings.Position(positions - i), i + 1);
        }
    }

    /// <summary>The stored slot keys 1 … the level's last slot.</summary>
    public static int[] Slots(SettingsStore settings)
    {
        int level = settings.GetInt(StoredSettings.Levels, StoredSettings.LevelsDefault);
        return Enumerable.Range(1, BracketLevels.Positions(level)).Select(k => settings.GetInt(StoredSettings.Position(k))).ToArray();
    }

    /// <summary>Decides the next <paramref name="stages"/> stages: the user wins, every other pair goes to its lower slot.</summary>
    public static void Advance(SettingsStore settings, int stages)
    {
        int level = settings.GetInt(StoredSettings.Levels), teams = BracketLevels.Teams(level);
        int user = settings.GetInt(StoredSettings.EquipoUser), round = settings.GetInt(StoredSettings.Round);
        for (int stage = round; stage < round + stages; stage++)
        {
            var (first, last) = BracketLevels.Destinations(teams, stage);
            for (int d = first; d <= last; d++)
            {
                int a = settings.GetInt(StoredSettings.Position(2 * d)), b = settings.GetInt(StoredSettings.Position(2 * d + 1));
                settings.SetInt(StoredSettings.Position(d), b == user ? b : a);
            }
        }
        settings.SetInt(StoredSettings.Round, round + stages);
    }
}
