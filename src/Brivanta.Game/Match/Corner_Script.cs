/*
 * Turns the ball's entry during PLAYING into the CORNER state and hands the referee what either
 * restart needs: area, goal-kick point, keeper, this volume and a corner point. The choice between
 * corner and goal kick is not made here.
 */
using System.Numerics;
using Brivanta.Game.Players;
using Brivanta.Platform;
using static Brivanta.Game.Match.InGameState_Script;

namespace Brivanta.Game.Match;

/// <summary>A goal-line volume beside the goal: the ball crossing it in play leads to a corner or a goal kick.</summary>
public sealed class Corner_Script : Component, IStart, ITriggerEnter
{
    public Transform? downPosition;
    public Transform? upPosition;
    public SceneObject? area;
    public Transform? point_goalkick;
    public SceneObject? goalKeeper;
    public Sphere? sphere;

    public void Start() => sphere = Runtime.Scene.FindComponent<Sphere>();

    public void OnTriggerEnter(Collider other)
    {
        var referee = InGameState_Script.Of(Runtime);
        // During GOAL even the wandered check is skipped; the state test further down would only
        // hold back the restart.
        if (referee.state == InGameState.GOAL) return;
        LineRules.SendHomeIfWandered(referee, sphere!, other.Object);
        if (other.Object.Tag != BallTag || referee.state != InGameState.PLAYING) return;
        sphere!.owner = null;
        referee.timeToChangeState = HoldOff;
        referee.areaCorner = area;
        referee.goal_kick = point_goalkick;
        referee.goalKeeper = goalKeeper;
        referee.cornerTrigger = Object;
        var ball = sphere.Transform.Position;
        // Takes the corner point nearer to the ball: at 3 from down and 5 from up it is
        // downPosition, which also wins a tie.
        referee.cornerSource = Vector3.Distance(downPosition!.Position, ball) <= Vector3.Distance(upPosition!.Position, ball)
            ? downPosition : upPosition;
        referee.state = InGameState.CORNER;
    }
}
