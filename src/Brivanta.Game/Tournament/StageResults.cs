using Brivanta.Game.Controls;
using Brivanta.Game.Setup;
using Brivanta.Platform;

namespace Brivanta.Game.Tournament;

/// <summary>
/// How one of the user's tournament matches ended: both scores and the minute of each goal, for the side it counted
/// for; and who played it for the user's team.
/// </summary>
public sealed record StageResult(int User, int Cpu, IReadOnlyList<(int Minute, bool ForUser)> Goals)
{
    /// <summary>The device of each person who played the match, the first person (P1) first; one person with every device unless said.</summary>
    public IReadOnlyList<PersonDevice> People { get; init; } = [PersonDevice.Everything];

    /// <summary>Level at full time: the shootout decided it.</summary>
    public bool OnPenalties => User == Cpu;
}

/// <summary>
/// The results of the stages the user has played in the stored tournament, kept in the settings store beside the
/// bracket: at full time a tournament match stores its result as the one waiting, and the bracket screen files it
/// under its stage when it applies the match to the bracket, in the same write. A new tournament starts with none.
/// A result the store holds in a shape the game never writes is taken as none.
/// </summary>
public static class StageResults
{
    /// <summary>Goals kept per match; a match with more keeps the first ones.</summary>
    public const int MaxGoals = 24;

    private const int MaxScore = 999, MaxMinute = 9999;

    /// <summary>At full time of a tournament match: its result waits for the bracket.</summary>
    public static void StoreWaiting(SettingsStore settings, StageResult result) => Write(settings, WaitingPrefix, result);

    /// <summary>The waiting result becomes stage <paramref name="stage"/>'s (0 the first); none waiting leaves the stage without one.</summary>
    public static void File(SettingsStore settings, int stage)
    {
        var waiting = Read(settings, WaitingPrefix);
        Erase(settings, WaitingPrefix);
        if (waiting != null) Write(settings, StagePrefix(stage), waiting);
        else Erase(settings, StagePrefix(stage));
    }

    /// <summary>Stage <paramref name="stage"/>'s result, or none when it was not played (or is unreadable).</summary>
    public static StageResult? Of(SettingsStore settings, int stage) => Read(settings, StagePrefix(stage));

    /// <summary>A new tournament: no stage has a result, and none waits.</summary>
    public static void Clear(SettingsStore settings)
    {
        Erase(settings, WaitingPrefix);
        for (int stage = 0; stage < BracketLevels.Stages(BracketLevels.MaxLevel); stage++) Erase(settings, StagePrefix(stage));
    }

    private const string WaitingPrefix = "waitingStage";

    private static string StagePrefix(int stage) => "stage" + stage;

    // Each goal is its minute times two, plus one when it counted for the user; each person his device's code. A
    // result of none is a user's score of −1 (or none stored at all); the keys of its goals and people may stay, the
    // counts say which belong to it. A result stored before people could join has no count of people: one played.
    private static void Write(SettingsStore settings, string prefix, StageResult result)
    {
        settings.SetInt(prefix + "User", Math.Clamp(result.User, 0, MaxScore));
        settings.SetInt(prefix + "Cpu", Math.Clamp(result.Cpu, 0, MaxScore));
        int kept = Math.Min(result.Goals.Count, MaxGoals);
        settings.SetInt(prefix + "Goals", kept);
        for (int i = 0; i < kept; i++)
        {
            var (minute, forUser) = result.Goals[i];
            settings.SetInt(prefix + "Goal" + i, Math.Clamp(minute, 0, MaxMinute) * 2 + (forUser ? 1 : 0));
        }
        int people = Math.Min(result.People.Count, PlayerSlots.MaxPeople);
        settings.SetInt(prefix + "People", people);
        for (int i = 0; i < people; i++) settings.SetInt(prefix + "Person" + i, result.People[i].Code);
    }

    private static StageResult? Read(SettingsStore settings, string prefix)
    {
        if (settings.GetInt(prefix + "User", -1) < 0) return null;
        int user = settings.GetInt(prefix + "User"), cpu = settings.GetInt(prefix + "Cpu"), count = settings.GetInt(prefix + "Goals");
        if (user is < 0 or > MaxScore || cpu is < 0 or > MaxScore || count < 0 || count > Math.Min(MaxGoals, user + cpu)) return null;
        var goals = new (int, bool)[count];
        for (int i = 0; i < count; i++)
        {
            int goal = settings.GetInt(prefix + "Goal" + i, -1);
            if (goal is < 0 or > 2 * MaxMinute + 1) return null;
            goals[i] = (goal / 2, goal % 2 == 1);
        }
        int people = settings.GetInt(prefix + "People", 1);
        if (people is < 1 or > PlayerSlots.MaxPeople) return null;
        var devices = new PersonDevice[people];
        for (int i = 0; i < people; i++)
        {
            if (PersonDevice.FromCode(settings.GetInt(prefix + "Person" + i, i == 0 ? PersonDevice.Everything.Code : -1)) is not { } device) return null;
            devices[i] = device;
        }
        return new StageResult(user, cpu, goals) { People = devices };
    }

    private static void Erase(SettingsStore settings, string prefix)
    {
        if (settings.GetInt(prefix + "User", -1) >= 0) settings.SetInt(prefix + "User", -1);
    }
}
