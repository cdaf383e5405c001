using System.Globalization;
using Brivanta.Game.Match;
using Brivanta.Game.Players;
using Brivanta.Platform;

namespace Brivanta.Game.Shootout;

/// <summary>A low dive volume of the shootout keeper; it notes in the log how every ball came in.</summary>
public sealed class PorteroPenaltiJump_Down : Component, ITriggerEnter
{
    public PorteroPenalti? goalKeeper { get; init; }

    public void OnTriggerEnter(Collider other)
    {
        if (other.Object.Tag != Sides.BallTag) return;
        var velocity = other.Object.GetComponent<Rigidbody>()?.Velocity ?? default;
        float angle = GoalKeeperDive.Angle(goalKeeper!.Transform.Forward, velocity);
        Runtime.Log.Write(string.Create(CultureInfo.InvariantCulture, $"det {angle} speed {velocity.Length()}"));
        goalKeeper.TryDive(Object, other, low: true);
    }
}
