using Brivanta.Game.Localization;
using Brivanta.Game.Setup;
using Brivanta.Game.Tournament;
using Brivanta.Platform;

namespace Brivanta.Game.Frontend;

/// <summary>
/// The choice between a single match and the tournament. Three button groups, one showing at a time: the choice;
/// continue or new (when a tournament is stored); and the are-you-sure of a new tournament.
/// </summary>
public sealed class PartidoOTorneoGUI : Component, IStart, IUpdate
{
    public SceneObject? canvasPrin { get; internal set; }
    public SceneObject? imgPartido { get; internal set; }
    public SceneObject? imgTorneo { get; internal set; }
    public SceneObject? imgContinue { get; internal set; }
    public SceneObject? imgNew { get; internal set; }
    public SceneObject? imgYes { get; internal set; }
    public SceneObject? imgNo { get; internal set; }
    public Label? txtExplicacion { get; internal set; }
    public Label? txtSeguro { get; internal set; }
    public Label? txtContinue { get; internal set; }
    public Label? txtNew { get; internal set; }
    public Label? txtYes { get; internal set; }
    public Label? txtNo { get; internal set; }
    public Label? txtTorneo { get; internal set; }
    public Label? txtSingle { get; internal set; }
    public Font? fuenteJapo { get; internal set; }
    public AguantaInfo? infoScript { get; internal set; }
    public SceneObject? info { get; internal set; }

    public void Start()
    {
        info = Runtime.Scene.Find(AguantaInfo.ObjectName);
        infoScript = info?.GetComponent<AguantaInfo>();
        Captions.Show(Runtime, fuenteJapo, new(txtExplicacion!, "explicacion"), new(txtSeguro!, "estasSeguro"),
            new(txtContinue!, "continuar"), new(txtNew!, "nuevo"), new(txtYes!, "yes"), new(txtNo!, "no"),
            new(txtTorneo!, "torneo"), new(txtSingle!, "single"));
        canvasPrin!.SetActive(true);
    }

    public void Update()
    {
        if (Runtime.Input.Ui.IsHeld(UiAction.Back)) Navigator.Go(Runtime, Screen.MainMenu);
    }

    public void SingleMatch()
    {
        infoScript!.juegaTorneo = false;
        Navigator.Go(Runtime, Screen.Join);
    }

    public void Tournament()
    {
        if (StoredBracket.IsStored(Runtime))
        {
            Show(false, imgPartido, imgTorneo);
            Show(true, txtExplicacion!.Object, imgContinue, imgNew);
            return;
        }
        infoScript!.juegaTorneo = true;
        infoScript.nuevoTorneo = true;
        Navigator.Go(Runtime, Screen.Join);
    }

    /// <summary>
    /// Continues the stored tournament. A new tournament asked for earlier in this run and left before it was played
    /// (its team selection backed out of, or its bracket left) is no longer wanted: continue shows what is stored.
    /// </summary>
    public void Continue()
    {
        infoScript!.juegaTorneo = true;
        infoScript.nuevoTorneo = false;
        Navigator.Go(Runtime, Screen.Join);
    }

    public void NewTour()
    {
        Show(false, txtExplicacion!.Object, imgContinue, imgNew);
        Show(true, txtSeguro!.Object, imgYes, imgNo);
    }

    public void Yes()
    {
        infoScript!.juegaTorneo = true;
        infoScript.nuevoTorneo = true;
        Navigator.Go(Runtime, Screen.Join);
    }

    public void No()
    {
        Show(false, txtSeguro!.Object, imgYes, imgNo);
        Show(true, imgPartido, imgTorneo);
    }

    private static void Show(bool visible, params ReadOnlySpan<SceneObject?> objects)
    {
        foreach (var o in objects) o?.SetActive(visible);
    }
}
