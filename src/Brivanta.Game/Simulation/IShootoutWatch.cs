using Brivanta.Game.Shootout;
using Brivanta.Platform;

namespace Brivanta.Game.Simulation;

/// <summary>
/// What a simulated tournament reads of the penalty shootout that decides a drawn match, while the shootout
/// plays itself in its own scene and hands its result to the info carrier as every shootout does.
/// </summary>
public interface IShootoutWatch
{
    /// <summary>The goals of each side so far, read in every frame of the shootout scene.</summary>
    (int User, int Opponent) Score(Runtime runtime);

    /// <summary>Every kick taken so far, in order, read in every frame of the shootout scene.</summary>
    IReadOnlyList<PenaltyKick> Kicks(Runtime runtime);
}
