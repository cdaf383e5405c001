using System.Numerics;
using Brivanta.Game.Content.Sounds;
using Brivanta.Game.Match;
using Brivanta.Game.Players;
using Brivanta.Platform;
using static Brivanta.Game.Match.Sides;

namespace Brivanta.Game.Rules;

/// <summary>The volume inside a goal: tells the referee the ball went in behind its keeper, and bulges the net round the ball.</summary>
public sealed class Goal_Script : Component, IStart, ITriggerEnter, ITriggerStay
{
    public Sphere? sphere { get; internal set; }
    public SceneObject? goalKeeper { get; init; }
    public InGameState_Script? ingame { get; init; }
    public MeshRenderer? red { get; init; }
    public Vector3[] arrayOriginalVertices = [];

    private NetBulge? _net;

    /// <summary>The net of this goal, from the goal's first frame on.</summary>
    public NetBulge? Net => _net;

    public void Start()
    {
        sphere = Runtime.Scene.FindComponent<Sphere>();
        _net = new NetBulge(red!);
        arrayOriginalVertices = _net.Rest;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.Object.Tag == BallTag) ingame!.BallInGoal(goalKeeper!.GetRequiredComponent<GoalKeeper_Script>());
    }

    /// <summary>Pushes every net vertex within reach of the ball away from it, on the side the ball is.</summary>
    public void OnTriggerStay(Collider other)
    {
        if (other.Object.Tag == BallTag) _net!.Push(other.Object.Transform.Position);
    }
}
