using Brivanta.Platform;

namespace Brivanta.Game.Players;

/// <summary>A high dive volume in front of a goal.</summary>
public sealed class GoalKeeperJump : Component, ITriggerEnter
{
    public GoalKeeper_Script? goalKeeper { get; init; }

    public void OnTriggerEnter(Collider other) => GoalKeeperDive.Try(Object, other, goalKeeper!, low: false);
}
