using System.Collections.Immutable;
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
    public static void StoreWaiting(SettingsStore settings, StageResult result) => Write(settings, Waiting, result);

    /// <summary>At full time of a tournament match: its score, its goals and who played it wait for the bracket. Makes no garbage.</summary>
    public static void StoreWaiting(SettingsStore settings, int user, int cpu, IReadOnlyList<(int Minute, bool ForUser)> goals, ImmutableArray<Person> people)
    {
        int count = WriteScore(settings, Waiting, user, cpu, goals, people.Length);
        for (int i = 0; i < count; i++) settings.SetInt(Waiting.Person[i], people[i].Device.Code);
    }

    /// <summary>The waiting result becomes stage <paramref name="stage"/>'s (0 the first); none waiting leaves the stage without one.</summary>
    public static void File(SettingsStore settings, int stage)
    {
        var waiting = Read(settings, Waiting);
        Erase(settings, Waiting);
        if (waiting != null) Write(settings, StageKeys(stage), waiting);
        else Erase(settings, StageKeys(stage));
    }

    /// <summary>Stage <paramref name="stage"/>'s result, or none when it was not played (or is unreadable).</summary>
    public static StageResult? Of(SettingsStore settings, int stage) => Read(settings, StageKeys(stage));

    /// <summary>A new tournament: no stage has a result, and none waits.</summary>
    public static void Clear(SettingsStore settings)
    {
        Erase(settings, Waiting);
        foreach (var keys in Stage) Erase(settings, keys);
    }

    /// <summary>The keys of one result, made once (PERF: storing a result at the final whistle makes no garbage).</summary>
    private sealed class Keys(string prefix)
    {
        public readonly string User = prefix + "User", Cpu = prefix + "Cpu", Goals = prefix + "Goals", People = prefix + "People";
        public readonly string[] Goal = [.. Enumerable.Range(0, MaxGoals).Select(i => prefix + "Goal" + i)];
        public readonly string[] Person = [.. Enumerable.Range(0, PlayerSlots.MaxPeople).Select(i => prefix + "Person" + i)];
    }

    private static readonly Keys Waiting = new("waitingStage");
    private static readonly Keys[] Stage = [.. Enumerable.Range(0, BracketLevels.Stages(BracketLevels.MaxLevel)).Select(s => new Keys("stage" + s))];

    private static Keys StageKeys(int stage) => stage >= 0 && stage < Stage.Length ? Stage[stage] : new Keys("stage" + stage);

    // Each goal is its minute times two, plus one when it counted for the user; each person his device's code. A
    // result of none is a user's score of −1 (or none stored at all); the keys of its goals and people may stay, the
    // counts say which belong to it. A result stored before people could join has no count of people: one played.
    private static void Write(SettingsStore settings, Keys keys, StageResult result)
    {
        int people = WriteScore(settings, keys, result.User, result.Cpu, result.Goals, result.People.Count);
        for (int i = 0; i < people; i++) settings.SetInt(keys.Person[i], result.People[i].Code);
    }

    /// <summary>Writes both scores, the goals and the count of people; returns that count (the caller writes each person).</summary>
    private static int WriteScore(SettingsStore settings, Keys keys, int user, int cpu, IReadOnlyList<(int Minute, bool ForUser)> goals, int people)
    {
        settings.SetInt(keys.User, Math.Clamp(user, 0, MaxScore));
        settings.SetInt(keys.Cpu, Math.Clamp(cpu, 0, MaxScore));
        int kept = Math.Min(goals.Count, MaxGoals);
        settings.SetInt(keys.Goals, kept);
        for (int i = 0; i < kept; i++)
        {
            var (minute, forUser) = goals[i];
            settings.SetInt(keys.Goal[i], Math.Clamp(minute, 0, MaxMinute) * 2 + (forUser ? 1 : 0));
        }
        int played = Math.Min(people, PlayerSlots.MaxPeople);
        settings.SetInt(keys.People, played);
        return played;
    }

    private static StageResult? Read(SettingsStore settings, Keys keys)
    {
        if (settings.GetInt(keys.User, -1) < 0) return null;
        int user = settings.GetInt(keys.User), cpu = settings.GetInt(keys.Cpu), count = settings.GetInt(keys.Goals);
        if (user is < 0 or > MaxScore || cpu is < 0 or > MaxScore || count < 0 || count > Math.Min(MaxGoals, user + cpu)) return null;
        var goals = new (int, bool)[count];
        for (int i = 0; i < count; i++)
        {
            int goal = settings.GetInt(keys.Goal[i], -1);
            if (goal is < 0 or > 2 * MaxMinute + 1) return null;
            goals[i] = (goal / 2, goal % 2 == 1);
        }
        int people = settings.GetInt(keys.People, 1);
        if (people is < 1 or > PlayerSlots.MaxPeople) return null;
        var devices = new PersonDevice[people];
        for (int i = 0; i < people; i++)
        {
            if (PersonDevice.FromCode(settings.GetInt(keys.Person[i], i == 0 ? PersonDevice.Everything.Code : -1)) is not { } device) return null;
            devices[i] = device;
        }
        return new StageResult(user, cpu, goals) { People = devices };
    }

    private static void Erase(SettingsStore settings, Keys keys)
    {
        if (settings.GetInt(keys.User, -1) >= 0) settings.SetInt(keys.User, -1);
    }
}
