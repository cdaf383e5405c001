using Brivanta.Game.Shootout;
using Brivanta.Platform;

namespace Brivanta.Game.Simulation;

/// <summary>What a simulated tournament reads of a shootout: each side's goals and every kick, from the shootout's referee.</summary>
public sealed class PenaltisWatch : IShootoutWatch
{
    public (int User, int Opponent) Score(Runtime runtime) =>
        runtime.Scene.FindComponent<Penaltis>() is { } gs ? (gs.tanteoUser, gs.tanteoOponent) : (0, 0);

    public IReadOnlyList<PenaltyKick> Kicks(Runtime runtime) => runtime.Scene.FindComponent<Penaltis>()?.Kicks ?? [];
}
