using System.Collections.Immutable;
using Brivanta.Game.Controls;

namespace Brivanta.Game.Setup;

/// <summary>The two sides of a match: the local one (the user's, on the left of the team selection) and the visiting one.</summary>
public enum Side { Local, Visiting }

/// <summary>
/// A person playing the match at this machine: his number (1 to 4, as his marker shows it), the side he plays for
/// and the device he plays with.
/// </summary>
public sealed record Person(int Number, Side Side, PersonDevice Device)
{
    /// <summary>One person on the user's side with every device: the game as it always was.</summary>
    public static readonly ImmutableArray<Person> One = [new Person(1, Side.Local, PersonDevice.Everything)];

    public bool Local => Side == Side.Local;

    /// <summary>The numbers of the people of one side, as their markers show them: "P1 · P2".</summary>
    public static string Names(ImmutableArray<Person> people, Side side) =>
        string.Join(" · ", people.Where(p => p.Side == side).Select(p => "P" + p.Number));
}
