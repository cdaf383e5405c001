using Brivanta.Game.Controls;
using Brivanta.Game.Localization;
using Brivanta.Platform;

namespace Brivanta.Game.Players;

/// <summary>The on-screen pass and shoot buttons: their captions, and the actions they hold for the person who touches them.</summary>
public sealed class NewHUDControls : Component, IStart
{
    public ActionMap<GameAction>? controls;
    public Label? txtPass;
    public Label? txtShoot;
    public Font? fuenteJapo;

    public void Start() => Captions.Show(Runtime, fuenteJapo, new(txtPass!, "pass2"), new(txtShoot!, "shoot"));

    public void PassButtonPressed() => controls!.Press(GameAction.Pass);

    public void PassButtonEndPress() => controls!.Release(GameAction.Pass);

    public void ShootButtonPressed() => controls!.Press(GameAction.Shoot);

    /// <summary>The shot goes on the release.</summary>
    public void ShootButtonEndPress() => controls!.Release(GameAction.Shoot);
}
