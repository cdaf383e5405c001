/*
 * Captions the how-to-play page once at start, then polls the back key on each update; that key
 * and Back both load PanInicio. The labels and canvasPrin must be assigned before Start runs.
 */
using Brivanta.Game.Localization;
using Brivanta.Platform;

namespace Brivanta.Game.Frontend;

/// <summary>The how-to-play page: what each control does.</summary>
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
    public Label? txtPenalty;
    public Font? fuenteJapo;

    public void Start()
    {
        // Both shoot labels share one key, so changing that word alters both; txtPass2 has its
        // own.
        Captions.Show(Runtime, fuenteJapo, new(txtMove!, "move"), new(txtShoot!, "shoot"), new(txtPass!, "pass"),
            new(txtStamina!, "stamina"), new(txtShootPower!, "shootpower"), new(txtBack!, "back"),
            new(txtShoot2!, "shoot"), new(txtPass2!, "pass2"), new(txtPenalty!, "penaltyHelp"));
        canvasPrin!.SetActive(true);
    }

    public void Update()
    {
        // Tests the held state, so a key already down on arrival leaves at the first update.
        if (Runtime.Input.BackHeld) Runtime.LoadScene(SceneNames.PanInicio);
    }

    public void Back() => Runtime.LoadScene(SceneNames.PanInicio);
}
