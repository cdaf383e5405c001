using Brivanta.Game.Controls;
using Brivanta.Game.Localization;
using Brivanta.Platform;

namespace Brivanta.Game.Players;

/// <summary>The on-screen pass and shoot buttons: their captions, and the actions they hold for the person who touches them.</summary>
public sealed class NewHUDControls : Component, IStart
{
    public ActionMap<GameAction>? controls { get; init; }
    public Label? txtPass { get; internal set; }
    public Label? txtShoot { get; internal set; }
    public Font? fuenteJapo { get; internal set; }

    public void Start() => Captions.Show(Runtime, fuenteJapo, new(txtPass!, "pass2"), new(txtShoot!, "shoot"));

    public void PassButtonPressed() => controls!.Press(GameAction.Pass);

    public void PassButtonEndPress() => controls!.Release(GameAction.Pass);

    public void ShootButtonPressed() => controls!.Press(GameAction.Shoot);

    /// <summary>The shot goes on the release.</summary>
    public void ShootButtonEndPress() => controls!.Release(GameAction.Shoot);
}
