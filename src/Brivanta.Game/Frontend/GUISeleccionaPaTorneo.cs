using Brivanta.Game.Localization;
using Brivanta.Game.Setup;
using Brivanta.Game.Tournament;
using Brivanta.Platform;

namespace Brivanta.Game.Frontend;

/// <summary>The tournament team selection: the user picks the one team to lead through a new tournament.</summary>
public sealed class GUISeleccionaPaTorneo : Component, IStart, IUpdate
{
    public SceneObject? futbolista { get; internal set; }

    /// <summary>The teams to choose from.</summary>
    public TeamCatalogue? catalogo { get; init; }
    public int seleccion;
    public SceneObject? loading { get; internal set; }
    public AguantaInfo? infoScript { get; internal set; }
    public Label? txtPais1 { get; internal set; }
    public Image? Bandera1 { get; internal set; }
    public SceneObject? Desactivar { get; internal set; }
    public Label? txtLoading { get; internal set; }
    public Label? txtSelectTeam { get; internal set; }

    /// <summary>Says, when a tournament is stored, that it is kept until the new one is started.</summary>
    public Label? txtKept { get; internal set; }
    public Font? fuenteJapo { get; internal set; }

    /// <summary>The kit material of the player model.</summary>
    public Material? futbolistaMaterial { get; init; }

    /// <summary>The card's caption: the user's side.</summary>
    public Label? txtLado1 { get; internal set; }

    /// <summary>The level the computer will play the tournament's matches at (chosen on the options screen).</summary>
    public Label? txtNivel { get; internal set; }

    /// <summary>The card's previous and next arrows, which look disabled at the ends of the list.</summary>
    public Button? botMenos1 { get; internal set; }
    public Button? botMas1 { get; internal set; }

    private bool _leaving;

    private int Last => catalogo!.All.Count - 1;

    /// <summary>The team picked.</summary>
    public Team User => catalogo!.All[seleccion];

    public void Start()
    {
        Captions.Show(Runtime, fuenteJapo, new(txtPais1!), new(txtLoading!, "loading"), new(txtSelectTeam!, "selectTeam"), new(txtLado1!, "you"),
            new(txtKept!, "keptNote"), new(txtNivel!));
        txtNivel!.Text = AguantaInfo.Find(Runtime).Level.Caption(Runtime);
        // The stored tournament is only replaced when the new one is drawn: backing out of here keeps it.
        // (The mode choice has already reported a damaged one.)
        var settings = Runtime.Settings;
        txtKept!.Object.SetActive(settings.GetInt(StoredSettings.OldTourn) != 0 && StoredBracket.Problem(settings) == null);
        cambia();
        infoScript = AguantaInfo.Find(Runtime);
    }

    public void Update()
    {
        if (Runtime.Input.Ui.IsHeld(UiAction.Back) && !_leaving) Navigator.Go(Runtime, Screen.MainMenu);
    }

    public void cambia()
    {
        TeamCard.Show(Runtime, User, Bandera1!, txtPais1!);
        futbolistaMaterial!.MainTexture = User.Kit;
        TeamCard.ShowArrows(botMenos1, botMas1, seleccion, Last);
    }

    public void Aumenta() => Step(+1);

    public void Decrementa() => Step(-1);

    /// <summary>The keys' Left and Right on the card: the team before or after, round from the last to the first.</summary>
    public void StepAround(int by)
    {
        if (_leaving) return;
        seleccion = TeamCard.Around(seleccion, by, Last);
        cambia();
    }

    /// <summary>The arrows stop at both ends of the catalogue, and do nothing once the bracket is on its way.</summary>
    private void Step(int by)
    {
        int next = Math.Clamp(seleccion + by, 0, Last);
        if (next == seleccion || _leaving) return;
        seleccion = next;
        cambia();
    }

    /// <summary>Commits the team to the info carrier and opens the bracket.</summary>
    public void fijaEquipos()
    {
        if (_leaving) return;
        _leaving = true;
        infoScript!.equipoTorneo = User.Number;
        futbolista!.SetActive(false);
        Desactivar!.SetActive(false);
        loading!.SetActive(true);
        Navigator.Go(Runtime, Screen.Bracket);
    }
}
