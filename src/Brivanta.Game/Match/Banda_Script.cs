/*
 * Start keeps the scene's ball; every entry, by whatever object, goes to LineRules first, and only
 * the ball entering during PLAYING loses its owner and moves the referee to THROW_IN.
 */
using Brivanta.Game.Players;
using Brivanta.Platform;
using static Brivanta.Game.Match.InGameState_Script;

namespace Brivanta.Game.Match;

/// <summary>A touch-line volume: the ball crossing it in play starts a throw-in.</summary>
public sealed class Banda_Script : Component, IStart, ITriggerEnter
{
    public Sphere? sphere;

    public void Start() => sphere = Runtime.Scene.FindComponent<Sphere>();

    public void OnTriggerEnter(Collider other)
    {
        var referee = InGameState_Script.Of(Runtime);
        LineRules.SendHomeIfWandered(referee, sphere!, other.Object);
        // Once THROW_IN is set, a second touch stops here and leaves the timer and the spot alone.
        if (other.Object.Tag != BallTag || referee.state != InGameState.PLAYING) return;
        sphere!.owner = null;
        referee.timeToChangeState = HoldOff;
        referee.state = InGameState.THROW_IN;
        referee.positionSide = sphere.Transform.Position;
    }
}
