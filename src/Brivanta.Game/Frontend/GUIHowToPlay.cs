/*
 * Fills the page's labels with the player's words once, in Start, then only waits to leave: Update
 * polls the back control, and Back takes the same way out to the main menu when called.
 */
using Brivanta.Game.Localization;
using Brivanta.Game.Setup;
using Brivanta.Platform;

namespace Brivanta.Game.Frontend;

/// <summary>The how-to-play page: what each control and key does.</summary>
public sealed class GUIHowToPlay : Component, IStart, IUpdate
{
    /// <summary>
    /// Must be assigned before Start runs, which calls it unchecked: null there throws.
    /// </summary>
    public SceneObject? canvasPrin { get; internal set; }
    public Label? txtMove { get; internal set; }
    public Label? txtShoot { get; internal set; }
    public Label? txtPass { get; internal set; }
    public Label? txtStamina { get; internal set; }
    public Label? txtShootPower { get; internal set; }
    public Label? txtBack { get; internal set; }
    public Label? txtPass2 { get; internal set; }
    public Label? txtShoot2 { get; internal set; }

    /// <summary>The shootout's controls.</summary>
    public Label? txtPenalty { get; internal set; }
    public Font? fuenteJapo { get; internal set; }

    /// <summary>The keys a player needs beyond the controls: restarts, pause, the camera view, full screen, screenshots.</summary>
    public Label? txtRestarts { get; internal set; }
    public Label? txtPause { get; internal set; }
    public Label? txtCamera { get; internal set; }
    public Label? txtFullScreen { get; internal set; }
    public Label? txtScreenshot { get; internal set; }

    public void Start()
    {
        // Each label is paired with the key of its words. Both txtShoot and txtShoot2 use "shoot",
        // so a new wording changes the two together, while txtPass2 has its own key, "pass2".
        Captions.Show(Runtime, fuenteJapo, new(txtMove!, "move"), new(txtShoot!, "shoot"), new(txtPass!, "pass"),
            new(txtStamina!, "stamina"), new(txtShootPower!, "shootpower"), new(txtBack!, "back"),
            new(txtShoot2!, "shoot"), new(txtPass2!, "pass2"), new(txtRestarts!, "howRestarts"), new(txtPause!, "pause"),
            new(txtCamera!, "howCamera"), new(txtFullScreen!, "howFullScreen"), new(txtScreenshot!, "screenshot"),
            new(txtPenalty!, "penaltyHelp"));
        // Comes after the captions, so the canvas is switched on with its words already set.
        canvasPrin!.SetActive(true);
    }

    public void Update()
    {
        // Asks whether the control is down, not whether it went down this frame, so a press begun
        // before the page opened counts too.
        if (Runtime.Input.Ui.IsHeld(UiAction.Back)) Navigator.Go(Runtime, Screen.MainMenu);
    }

    /// <summary>
    /// Leads where Update does; a new destination has to be set in both.
    /// </summary>
    public void Back() => Navigator.Go(Runtime, Screen.MainMenu);
}
