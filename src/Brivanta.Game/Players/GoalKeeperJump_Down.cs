using Brivanta.Platform;

namespace Brivanta.Game.Players;

/// <summary>A low dive volume in front of a goal.</summary>
public sealed class GoalKeeperJump_Down : Component, ITriggerEnter
{
    public GoalKeeper_Script? goalKeeper { get; init; }

    public void OnTriggerEnter(Collider other) => GoalKeeperDive.Try(Object, other, goalKeeper!, low: true);
}
