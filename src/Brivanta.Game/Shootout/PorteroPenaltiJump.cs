using Brivanta.Game.Match;
using Brivanta.Platform;

namespace Brivanta.Game.Shootout;

/// <summary>A high dive volume of the shootout keeper; its tag says which side it is on.</summary>
public sealed class PorteroPenaltiJump : Component, ITriggerEnter
{
    public PorteroPenalti? goalKeeper { get; init; }

    public void OnTriggerEnter(Collider other)
    {
        if (other.Object.Tag == Sides.BallTag) goalKeeper!.TryDive(Object, other, low: false);
    }
}
