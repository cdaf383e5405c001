using System.Collections.Immutable;

namespace Brivanta.Game.Setup;

/// <summary>What a match is for: a single match, or a stage of the stored tournament.</summary>
public enum MatchMode { Single, TournamentStage }

/// <summary>
/// Everything a match (and the shootout that may follow it) is built from: the user's team and the computer's,
/// what each side wears, how long it lasts, how well the computer plays, what it is for and who plays it. The team selection makes it; the scene builders
/// hand it to the components.
/// </summary>
public sealed record MatchSetup
{
    public required Team User { get; init; }

    public required Team Cpu { get; init; }

    public required MatchKits Kits { get; init; }

    public required MatchLength Length { get; init; }

    /// <summary>How well the computer plays, in the match and in its shootout.</summary>
    public required Level Level { get; init; }

    public required MatchMode Mode { get; init; }

    /// <summary>
    /// The people at this machine, the first person first: one to four, at least one of them on the local side. A
    /// side none of them plays for is the computer's; with people on both, the match is a versus.
    /// </summary>
    public ImmutableArray<Person> People { get; init; } = Person.One;

    /// <summary>People play on both sides: the computer plays neither.</summary>
    public bool Versus
    {
        get
        {
            foreach (var person in People)
                if (person.Side == Side.Visiting) return true;
            return false;
        }
    }

    /// <summary>The outfield kit the computer's side wears: its second when its first is too close to the user's.</summary>
    public Platform.Texture CpuKit => Kits.CpuWearsSecond ? Cpu.SecondKit : Cpu.Kit;

    /// <summary>A match of catalogue entries <paramref name="user"/> and <paramref name="cpu"/>, the kits chosen for the pairing.</summary>
    public static MatchSetup Of(TeamCatalogue teams, int user, int cpu, MatchLength length, Level level, MatchMode mode) => new()
    {
        User = teams.All[user], Cpu = teams.All[cpu], Kits = teams.KitsFor(user, cpu), Length = length, Level = level, Mode = mode,
    };
}
