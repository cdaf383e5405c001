using Brivanta.Game.Localization;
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
    public Font? fuenteJapo;

    /// <summary>The keys a player needs beyond the controls: restarts, pause, the camera view and full screen.</summary>
    public Label? txtRestarts;
    public Label? txtPause;
    public Label? txtCamera;
    public Label? txtFullScreen;

    public void Start()
    {
        Words.UseJapaneseFont(Runtime, fuenteJapo, txtMove, txtShoot, txtPass, txtShoot2, txtPass2, txtStamina, txtShootPower, txtBack,
            txtRestarts, txtPause, txtCamera, txtFullScreen);
        txtMove!.Text = Words.Get(Runtime, "move");
        txtShoot!.Text = Words.Get(Runtime, "shoot");
        txtPass!.Text = Words.Get(Runtime, "pass");
        txtStamina!.Text = Words.Get(Runtime, "stamina");
        txtShootPower!.Text = Words.Get(Runtime, "shootpower");
        txtBack!.Text = Words.Get(Runtime, "back");
        txtShoot2!.Text = Words.Get(Runtime, "shoot");
        txtPass2!.Text = Words.Get(Runtime, "pass2");
        if (txtRestarts != null) txtRestarts.Text = Words.Get(Runtime, "howRestarts");
        if (txtPause != null) txtPause.Text = Words.Get(Runtime, "howPause");
        if (txtCamera != null) txtCamera.Text = Words.Get(Runtime, "howCamera");
        if (txtFullScreen != null) txtFullScreen.Text = Words.Get(Runtime, "howFullScreen");
        canvasPrin!.SetActive(true);
    }

    public void Update()
    {
        if (Runtime.Input.BackHeld) Runtime.LoadScene(SceneNames.PanInicio);
    }

    public void Back() => Runtime.LoadScene(SceneNames.PanInicio);
}
