using System.Numerics;
using Brivanta.Game.Content.Figures;
using Brivanta.Game.Players;
using Brivanta.Game.Presentation;
using Brivanta.Platform;
using static Brivanta.Game.Match.InGameState_Script;

namespace Brivanta.Game.Match;

/// <summary>The volume inside a goal: counts the goal, plays the cheer and the banner, and bulges the net round the ball.</summary>
public sealed class Goal_Script : Component, IStart, ITriggerEnter, ITriggerStay
{
    public Sphere? sphere;
    public SceneObject? goalKeeper;
    public InGameState_Script? ingame;
    public MeshRenderer? red;
    public Vector3[] arrayOriginalVertices = [];
    public Cartelones? carteles;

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
        var referee = ingame!;
        // From the final whistle on the result stands (the banner, the counted win and what follows have been
        // decided by it): a ball that still rolls in only moves the net. While a kick-off is set up the ball is
        // pinned to the centre spot, so a ball in a goal then is the last goal's, still in the net in the frame
        // the referee hands over to the kick-off: it is not a goal again, and the taker keeps the ball.
        if (other.Object.Tag != BallTag || referee.haterminado || referee.state == InGameState.PREPARE_TO_KICK_OFF) return;
        sphere!.owner = null;
        var keeper = goalKeeper!.GetRequiredComponent<GoalKeeper_Script>();
        keeper.state = GoalKeeper_Script.GoalKeeper_State.GOAL_KICK;
        keeper.Animation.PlayQueued(FigureClips.Rest);
        if (referee.state != InGameState.GOAL) Count(referee, byLocal: goalKeeper.Tag == VisitingKeeperTag);
        if (referee.sonido) referee.audioSource!.PlayOneShot(referee.golazo!);
        carteles!.Enabled = true;
        carteles.CartelGol();
        referee.timeToChangeState = HoldOff;
        referee.state = InGameState.GOAL;
    }

    private static void Count(InGameState_Script referee, bool byLocal)
    {
        if (byLocal) referee.score_local++;
        else referee.score_visiting++;
        referee.ActualizaMarcador();
        referee.scoredbylocal = byLocal;
        referee.scoredbyvisiting = !byLocal;
        referee.Record.Scored(byLocal);
    }

    /// <summary>Pushes every net vertex within reach of the ball away from it, on the side the ball is.</summary>
    public void OnTriggerStay(Collider other)
    {
        if (other.Object.Tag == BallTag) _net!.Push(other.Object.Transform.Position);
    }
}
