namespace Brivanta.Game.Setup;

/// <summary>What a match is for: a single match, or a stage of the stored tournament.</summary>
public enum MatchMode { Single, TournamentStage }

/// <summary>
/// Everything a match (and the shootout that may follow it) is built from: the user's team and the computer's,
/// what each side wears, how long it lasts, how well the computer plays and what it is for. The team selection makes it; the scene builders
/// hand it to the components. The people who steer the user's side will join it when more than one can play.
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

    /// <summary>The outfield kit the computer's side wears: its second when its first is too close to the user's.</summary>
    public Platform.Texture CpuKit => Kits.CpuWearsSecond ? Cpu.SecondKit : Cpu.Kit;

    /// <summary>A match of catalogue entries <paramref name="user"/> and <paramref name="cpu"/>, the kits chosen for the pairing.</summary>
    public static MatchSetup Of(TeamCatalogue teams, int user, int cpu, MatchLength length, Level level, MatchMode mode) => new()
    {
        User = teams.All[user], Cpu = teams.All[cpu], Kits = teams.KitsFor(user, cpu), Length = length, Level = level, Mode = mode,
    };
}
