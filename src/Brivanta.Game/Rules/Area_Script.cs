using Brivanta.Game.Match;
using Brivanta.Game.Players;
using Brivanta.Platform;
using static Brivanta.Game.Match.Sides;

namespace Brivanta.Game.Rules;

/// <summary>A penalty-area volume: a keeper who leaves it turns back to his goal.</summary>
public sealed class Area_Script : Component, ITriggerExit
{
    public void OnTriggerExit(Collider other)
    {
        if (other.Object.Tag is not (LocalKeeperTag or VisitingKeeperTag)) return;
        other.Object.GetRequiredComponent<GoalKeeper_Script>().GoHome();
    }
}
