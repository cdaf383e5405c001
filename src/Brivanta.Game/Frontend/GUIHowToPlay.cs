using Brivanta.Game.Localization;
using Brivanta.Game.Setup;
using Brivanta.Platform;

namespace Brivanta.Game.Frontend;

/// <summary>The how-to-play page: what each control and key does.</summary>
public sealed class GUIHowToPlay : Component, IStart, IUpdate
{
    public SceneObject? canvasPrin;
    public Label? txtMove;
    public Label? txtShoot;
    public Label? txtPass;
    public Label? txtStamina;
    public Label? txtShootPower;
    public Label? txtBack;
    public Label? txtPass2;
    public Label? txtShoot2;

    /// <summary>The shootout's controls.</summary>
    public Label? txtPenalty;
    public Font? fuenteJapo;

    /// <summary>The keys a player needs beyond the controls: restarts, pause, the camera view, full screen, screenshots.</summary>
    public Label? txtRestarts;
    public Label? txtPause;
    public Label? txtCamera;
    public Label? txtFullScreen;
    public Label? txtScreenshot;

    public void Start()
    {
        Captions.Show(Runtime, fuenteJapo, new(txtMove!, "move"), new(txtShoot!, "shoot"), new(txtPass!, "pass"),
            new(txtStamina!, "stamina"), new(txtShootPower!, "shootpower"), new(txtBack!, "back"),
            new(txtShoot2!, "shoot"), new(txtPass2!, "pass2"), new(txtRestarts!, "howRestarts"), new(txtPause!, "pause"),
            new(txtCamera!, "howCamera"), new(txtFullScreen!, "howFullScreen"), new(txtScreenshot!, "screenshot"),
            new(txtPenalty!, "penaltyHelp"));
        canvasPrin!.SetActive(true);
    }

    public void Update()
    {
        if (Runtime.Input.Ui.IsHeld(UiAction.Back)) Navigator.Go(Runtime, Screen.MainMenu);
    }

    public void Back() => Navigator.Go(Runtime, Screen.MainMenu);
}
