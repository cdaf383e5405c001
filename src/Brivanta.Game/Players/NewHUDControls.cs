using Brivanta.Game.Localization;
using Brivanta.Platform;

namespace Brivanta.Game.Players;

/// <summary>The on-screen pass and shoot buttons: their captions and the flags they leave on the ball.</summary>
public sealed class NewHUDControls : Component, IStart
{
    public SceneObject? sphere;
    public Sphere? sphereScript;
    public Label? txtPass;
    public Label? txtShoot;
    public Font? fuenteJapo;

    public void Start() => Captions.Show(Runtime, fuenteJapo, new(txtPass!, "pass2"), new(txtShoot!, "shoot"));

    public void PassButtonPressed() => sphereScript!.pressiPhonePassButton = true;

    public void PassButtonEndPress() => sphereScript!.pressiPhonePassButton = false;

    public void ShootButtonPressed() => sphereScript!.pressiPhoneShootButton = true;

    public void ShootButtonEndPress()
    {
        sphereScript!.pressiPhoneShootButton = false;
        sphereScript.bShootButtonFinished = true;
    }
}
