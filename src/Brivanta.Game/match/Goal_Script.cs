using System.Numerics;
using Brivanta.Game.Players;
using Brivanta.Game.Presentation;
using Brivanta.Game.Content;
using Brivanta.Platform;
using static Brivanta.Game.Match.InGameState_Script;

namespace Brivanta.Game.Match;

/// <summary>The volume inside a goal: counts the goal, plays the cheer and the banner, and bulges the net round the ball.</summary>
public sealed class Goal_Script : Component, IStart, ITriggerEnter, ITriggerStay
{
    /// <summary>Vertices within this distance of the ball give way.</summary>
    public const float NetRadius = 3f;

    /// <summary>Keeps the bulge finite where the ball touches a vertex.</summary>
    public const float NetSoftening = 0.1f;

    public Sphere? sphere;
    public SceneObject? goalKeeper;
    public InGameState_Script? ingame;
    public MeshRenderer? red;
    public Vector3[] arrayOriginalVertices = [];
    public Cartelones? carteles;

    // The mesh keeps the array it is given, so the net is computed into one of two arrays in turn.
    private Vector3[] _bulged = [], _shown = [];

    public void Start()
    {
        sphere = Runtime.Scene.FindComponent<Sphere>();
        arrayOriginalVertices = red!.Mesh!.Vertices;
        _bulged = new Vector3[arrayOriginalVertices.Length];
        _shown = new Vector3[arrayOriginalVertices.Length];
    }

    public void OnTriggerEnter(Collider other)
    {
        var referee = ingame!;
        // From the final whistle on the result stands (the banner, the counted win and what follows have been
        // decided by it): a ball that still rolls in only moves the net.
        if (other.Object.Tag != BallTag || referee.haterminado) return;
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
    }

    /// <summary>Pushes every net vertex within reach of the ball away from it, on the side the ball is.</summary>
    public void OnTriggerStay(Collider other)
    {
        if (other.Object.Tag != BallTag) return;
        var net = red!.Transform;
        var mesh = red.Mesh!;
        var b = other.Object.Transform.Position;
        var bl = net.InverseTransformPoint(b);
        var normals = mesh.NormalSpan;
        var toWorld = net.LocalToWorld;
        for (int i = 0; i < arrayOriginalVertices.Length; i++)
        {
            var o = arrayOriginalVertices[i];
            float d = Vector3.Distance(Vector3.Transform(o, toWorld), b);
            var v = bl - o;
            _bulged[i] = d >= NetRadius || Vector3.Dot(v, normals[i]) <= 0 ? o : o + v / (d + NetSoftening);
        }
        mesh.SetVertices(_bulged);
        (_bulged, _shown) = (_shown, _bulged);
    }
}
