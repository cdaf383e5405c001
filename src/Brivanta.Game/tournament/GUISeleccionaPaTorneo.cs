/*
 * Lets the user step through a list of teams and carries the chosen one into the tournament scene.
 * Start draws the initial team and looks up the info carrier, so it must run before fijaEquipos.
 * Aumenta and Decrementa move seleccion, and cambia then redraws flag, kit and name from it.
 */
using Brivanta.Game.Frontend;
using Brivanta.Game.Localization;
using Brivanta.Platform;

namespace Brivanta.Game.Tournament;

/// <summary>The tournament team selection: the user picks the one team to lead through a new tournament.</summary>
public sealed class GUISeleccionaPaTorneo : Component, IStart, IUpdate
{
    public Texture? imgBandera;
    public string pais = "";
    public SceneObject? futbolista;
    /// <summary>
    /// Parallel to escudos and paises: seleccion indexes all three, so each needs an entry for
    /// every team, in the same order.
    /// </summary>
    public Texture[] uniformes = [];
    public Texture[] escudos = [];
    public string[] paises = [];
    public int seleccion;
    public SceneObject? loading;
    public AguantaInfo? infoScript;
    public SceneObject? info;
    public Label? txtPais1;
    public Image? Bandera1;
    public SceneObject? Desactivar;
    public Label? txtLoading;
    public Label? txtSelectTeam;
    public Font? fuenteJapo;

    /// <summary>The kit material of the player model.</summary>
    public Material? futbolistaMaterial;

    /// <summary>The start control, where the keyboard and the pad find the focus first.</summary>
    public Button? start;

    /// <summary>
    /// Set once the team is committed; from then on stepping, going back and a second commit are
    /// ignored.
    /// </summary>
    private bool _leaving;

    public void Start()
    {
        Captions.Show(Runtime, fuenteJapo, new(txtPais1!), new(txtLoading!, "loading"), new(txtSelectTeam!, "selectTeam"));
        cambia();
        info = Runtime.Scene.Find(AguantaInfo.ObjectName);
        infoScript = info!.GetComponent<AguantaInfo>();
        Runtime.Ui.Focused = start;
    }

    public void Update()
    {
        if (Runtime.Input.BackHeld && !_leaving) Runtime.LoadScene(SceneNames.PanInicio);
    }

    public void cambia()
    {
        imgBandera = escudos[seleccion];
        futbolistaMaterial!.MainTexture = uniformes[seleccion];
        pais = paises[seleccion];
        Bandera1!.Sprite = imgBandera;
        txtPais1!.Text = Words.Get(Runtime, pais);
    }

    public void Aumenta()
    {
        // Stops at the last team without wrapping: with 8 countries, index 7 stays 7.
        if (seleccion >= paises.Length - 1 || _leaving) return;
        seleccion++;
        cambia();
    }

    public void Decrementa()
    {
        if (seleccion <= 0 || _leaving) return;
        seleccion--;
        cambia();
    }

    /// <summary>Commits the team to the info carrier and opens the bracket.</summary>
    public void fijaEquipos()
    {
        if (_leaving) return;
        _leaving = true;
        var carrier = infoScript!;
        // The carrier counts teams from 1, so index 0 is stored as 1.
        carrier.equipoTorneo = seleccion + 1;
        carrier.uniformePlayer = uniformes[seleccion];
        carrier.escudoPlayer = escudos[seleccion];
        // Hands over the lookup key from paises, not the translated text on the label.
        carrier.paisPlayer = pais;
        futbolista!.SetActive(false);
        Desactivar!.SetActive(false);
        loading!.SetActive(true);
        Runtime.LoadScene(SceneNames.Tournament);
    }
}
