using Brivanta.Game.Match;
using Brivanta.Game.Players;
using Brivanta.Platform;
using static Brivanta.Game.Match.Sides;

namespace Brivanta.Game.Rules;

/// <summary>A touch-line volume: it tells the referee where the ball crossed the line; he gives the throw-in.</summary>
public sealed class Banda_Script : Component, IStart, ITriggerEnter
{
    public Sphere? sphere { get; internal set; }

    public void Start() => sphere = Runtime.Scene.FindComponent<Sphere>();

    public void OnTriggerEnter(Collider other)
    {
        var referee = InGameState_Script.Of(Runtime);
        LineRules.SendHomeIfWandered(referee, sphere!, other.Object);
        if (other.Object.Tag == BallTag) referee.BallOverTouchLine(sphere!.Transform.Position);
    }
}
