using System.Numerics;
using Brivanta.Game.Match;
using Brivanta.Game.Players;
using Brivanta.Platform;
using static Brivanta.Game.Match.Sides;

namespace Brivanta.Game.Rules;

/// <summary>
/// A goal-line volume beside the goal: it tells the referee the ball crossed the line, with the corner flag nearer
/// the ball, the penalty area, the goal kick's spot and the keeper of this end; he gives the corner or the goal kick.
/// </summary>
public sealed class Corner_Script : Component, IStart, ITriggerEnter
{
    public Transform? downPosition { get; init; }
    public Transform? upPosition { get; init; }
    public SceneObject? area { get; init; }
    public Transform? point_goalkick { get; init; }
    public SceneObject? goalKeeper { get; init; }
    public Sphere? sphere { get; internal set; }

    public void Start() => sphere = Runtime.Scene.FindComponent<Sphere>();

    public void OnTriggerEnter(Collider other)
    {
        var referee = InGameState_Script.Of(Runtime);
        if (referee.Match.state == InGameState.GOAL) return;
        LineRules.SendHomeIfWandered(referee, sphere!, other.Object);
        if (other.Object.Tag != BallTag) return;
        var ball = sphere!.Transform.Position;
        var flag = Vector3.Distance(downPosition!.Position, ball) <= Vector3.Distance(upPosition!.Position, ball) ? downPosition : upPosition!;
        referee.BallOverGoalLine(Object, flag, area!, point_goalkick!, goalKeeper!);
    }
}
