using Brivanta.Game.Localization;
using Brivanta.Game.Match;
using Brivanta.Platform;

namespace Brivanta.Game.Shootout;

/// <summary>The volumes round the goal the user shoots at: a ball entering one missed.</summary>
public sealed class MiOutPenalty : Component, IStart, ITriggerEnter
{
    public Penaltis? penal { get; init; }
    public TouchMonitorMio? tm { get; init; }
    public SceneObject? goalPanelTransform { get; init; }
    public Label? cartelon { get; init; }
    public Font? fuenteJapo { get; internal set; }

    public void Start() => Captions.Show(Runtime, fuenteJapo, new Caption(cartelon!));

    /// <summary>A miss; a kick that already has its result (a goal, a save) is left as it was.</summary>
    public void OnTriggerEnter(Collider other)
    {
        if (other.Object.Tag != Sides.BallTag || tm!.golOfuera) return;
        cartelon!.Text = Words.Get(Runtime, "out");
        goalPanelTransform!.SetActive(true);
        tm.golOfuera = true;
        penal!.HeTirado(false);
    }
}
