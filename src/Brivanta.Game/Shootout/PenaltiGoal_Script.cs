using System.Numerics;
using Brivanta.Game.Content.Figures;
using Brivanta.Game.Localization;
using Brivanta.Game.Match;
using Brivanta.Game.Players;
using Brivanta.Game.Rules;
using Brivanta.Platform;

namespace Brivanta.Game.Shootout;

/// <summary>
/// The volume inside the goal the user shoots at: a ball entering it is a user goal, and while the ball is inside
/// the net bulges round it. The net keeps its last shape when the ball leaves.
/// </summary>
public sealed class PenaltiGoal_Script : Component, IStart, ITriggerEnter, ITriggerStay
{
    public SceneObject? goalKeeper { get; init; }
    public MeshRenderer? red { get; init; }
    public Vector3[] arrayOriginalVertices = [];
    public SceneObject? goalPanelTransform { get; init; }
    public Label? cartelon { get; init; }
    public Penaltis? penal { get; init; }
    public TouchMonitorMio? tm { get; init; }
    public Font? fuenteJapo { get; internal set; }

    private NetBulge? _net;

    public void Start()
    {
        Captions.Show(Runtime, fuenteJapo, new Caption(cartelon!));
        _net = new NetBulge(red!);
        arrayOriginalVertices = _net.Rest;
    }

    /// <summary>A user goal; a kick that already has its result (a miss, a save) is left as it was.</summary>
    public void OnTriggerEnter(Collider other)
    {
        if (other.Object.Tag != Sides.BallTag || tm!.golOfuera) return;
        var keeper = goalKeeper!.GetRequiredComponent<PorteroPenalti>();
        keeper.Rest();
        keeper.Animation.PlayQueued(FigureClips.Rest);
        cartelon!.Text = Words.Get(Runtime, "goal");
        goalPanelTransform!.SetActive(true);
        tm.golOfuera = true;
        penal!.HeTirado(true);
    }

    public void OnTriggerStay(Collider other)
    {
        if (other.Object.Tag == Sides.BallTag) _net!.Push(other.Object.Transform.Position);
    }
}
