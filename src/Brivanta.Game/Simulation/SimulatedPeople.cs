using System.Collections.Immutable;
using Brivanta.Game.Controls;
using Brivanta.Game.Setup;

namespace Brivanta.Game.Simulation;

/// <summary>
/// The people a simulation seats, the built-in player playing for each: the two halves of the keyboard first, then
/// the first two pads. Together, all of them play for the local side; in a versus the first half of them (the
/// larger half, with three) for the local side and the others for the visiting one.
/// </summary>
public static class SimulatedPeople
{
    private static readonly PersonDevice[] Devices =
        [PersonDevice.KeyboardLeft, PersonDevice.KeyboardRight, PersonDevice.OfPad(0), PersonDevice.OfPad(1)];

    public static ImmutableArray<Person> Of(int count, bool versus)
    {
        if (count is < 1 or > PlayerSlots.MaxPeople) throw new ArgumentOutOfRangeException(nameof(count), count, $"1 to {PlayerSlots.MaxPeople} people play.");
        if (versus && count < 2) throw new ArgumentException("A versus takes two people at least.", nameof(versus));
        if (count == 1) return Person.One;
        int local = versus ? (count + 1) / 2 : count;
        return [.. Enumerable.Range(0, count).Select(i => new Person(i + 1, i < local ? Side.Local : Side.Visiting, Devices[i]))];
    }
}
