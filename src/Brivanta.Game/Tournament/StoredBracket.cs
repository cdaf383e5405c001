using Brivanta.Game.Setup;
using Brivanta.Platform;

namespace Brivanta.Game.Tournament;

/// <summary>
/// Checks the tournament kept in the settings store before the game relies on it. The game itself only ever
/// stores sound brackets; one that fails here was altered outside the game or torn, and is taken as no tournament
/// at all (left in the store as it is, so nothing the player had is overwritten until a new one is drawn).
/// </summary>
public static class StoredBracket
{
    public const int HighestTeam = TeamCatalogue.Count;

    /// <summary>Whether a sound tournament is stored; a damaged one is reported in the log, one line, and is not.</summary>
    public static bool IsStored(Runtime runtime)
    {
        var settings = runtime.Settings;
        if (settings.GetInt(StoredSettings.OldTourn) == 0) return false;
        if (Problem(settings) is not { } problem) return true;
        Report(runtime, problem);
        return false;
    }

    public static void Report(Runtime runtime, string problem) =>
        runtime.Log.Write($"tournament: the stored tournament is taken as none: {problem}");

    /// <summary>What is wrong with the stored tournament, or null when it is sound (or none is stored).</summary>
    public static string? Problem(SettingsStore settings)
    {
        int old = settings.GetInt(StoredSettings.OldTourn);
        if (old == 0) return null;
        if (old != 1) return $"\"{StoredSettings.OldTourn}\" is {old}, not 0 or 1";
        int level = settings.GetInt(StoredSettings.Levels, StoredSettings.LevelsDefault);
        if (!BracketLevels.IsLevel(level)) return $"its level is {level}, not 1, 2 or 3";
        int stages = BracketLevels.Stages(level), round = settings.GetInt(StoredSettings.Round);
        if (round < 0 || round > stages) return $"{round} stages are decided, of {stages}";
        int teams = BracketLevels.Teams(level);
        for (int i = 0; i < teams; i++)
            if (settings.GetInt(StoredSettings.Team(i)) is var team && team is < 0 or > HighestTeam)
                return $"\"{StoredSettings.Team(i)}\" is {team}, outside 0..{HighestTeam}";
        var slots = new int[BracketLevels.Positions(level) + 1];
        for (int k = 1; k < slots.Length; k++)
        {
            slots[k] = settings.GetInt(StoredSettings.Position(k));
            if (slots[k] is < 0 or > HighestTeam) return $"slot {k} holds {slots[k]}, outside 0..{HighestTeam}";
        }
        int user = settings.GetInt(StoredSettings.EquipoUser);
        return FirstStageProblem(slots, teams) ?? DrawProblem(slots, teams, settings, user) ?? StagesProblem(slots, teams, stages, round)
            ?? UserProblem(slots, teams, stages, round, user);
    }

    /// <summary>
    /// The first stage holds the teams as drawn ("team" i in the slot i below the last), but for the one drawn team
    /// the user's replaced when the draw missed it: a first stage of one draw and team keys of another are a mix.
    /// </summary>
    private static string? DrawProblem(int[] slots, int teams, SettingsStore settings, int user)
    {
        bool replaced = false;
        for (int i = 0; i < teams; i++)
        {
            int slot = 2 * teams - 1 - i, drawn = settings.GetInt(StoredSettings.Team(i));
            if (slots[slot] == drawn) continue;
            if (slots[slot] != user || replaced) return $"slot {slot} holds {slots[slot]}, not {drawn} as drawn";
            replaced = true;
        }
        return null;
    }

    private static string? FirstStageProblem(int[] slots, int teams)
    {
        for (int k = teams; k < 2 * teams; k++)
        {
            if (slots[k] == 0) return $"first-stage slot {k} is empty";
            if (Array.IndexOf(slots, slots[k], teams, k - teams) >= 0) return $"team {slots[k]} stands twice in the first stage";
        }
        return null;
    }

    /// <summary>Every decided stage filled each slot with a team of its pair; every later slot is still empty.</summary>
    private static string? StagesProblem(int[] slots, int teams, int stages, int round)
    {
        for (int stage = 0; stage < stages; stage++)
        {
            var (first, last) = BracketLevels.Destinations(teams, stage);
            for (int d = first; d <= last; d++)
            {
                bool decided = stage < round;
                if (decided && slots[d] != slots[2 * d] && slots[d] != slots[2 * d + 1])
                    return $"slot {d} holds {slots[d]}, who did not play in slots {2 * d} and {2 * d + 1}";
                if (!decided && slots[d] != 0) return $"slot {d} is filled, though only {round} stages are decided";
            }
        }
        return null;
    }

    /// <summary>The user stands in the first stage and, until the tournament is over, has won every stage decided.</summary>
    private static string? UserProblem(int[] slots, int teams, int stages, int round, int user)
    {
        if (user == 0) return $"\"{StoredSettings.EquipoUser}\" is missing";
        if (Array.IndexOf(slots, user, teams, teams) < 0) return $"the user's team {user} is not in the bracket";
        if (round == stages) return null;
        var (first, last) = BracketLevels.Playing(teams, round);
        return Array.IndexOf(slots, user, first, last - first + 1) >= 0 ? null
            : $"the user's team {user} is out, yet the tournament is not over";
    }
}
