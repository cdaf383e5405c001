using Brivanta.Game.Engagement;
using Brivanta.Game.Localization;
using Brivanta.Game.Setup;
using Brivanta.Platform;

namespace Brivanta.Game.Frontend;

/// <summary>
/// The team selection before every match: the user picks both sides with the arrows (a tournament match passes
/// straight through with the tournament's teams) and starts the match.
/// </summary>
public sealed class GUISelecciona : Component, IStart, IUpdate
{
    public SceneObject? futbolista { get; internal set; }
    public int seleccion;
    public SceneObject? futbolista2 { get; internal set; }
    public int seleccion2;
    public SceneObject? loading { get; internal set; }
    public AguantaInfo? infoScript { get; internal set; }
    public Label? txtPais1 { get; internal set; }
    public Label? txtPais2 { get; internal set; }
    public Image? Bandera1 { get; internal set; }
    public Image? Bandera2 { get; internal set; }
    public SceneObject? Desactivar { get; internal set; }
    public Font? fuenteJapo { get; internal set; }
    public Label? txtLoading { get; internal set; }

    /// <summary>The kit material of each side's player model.</summary>
    public Material? futbolistaMaterial { get; internal set; }
    public Material? futbolista2Material { get; internal set; }

    /// <summary>The teams to choose from; the catalogue also says which kit the computer wears against the user's team.</summary>
    public TeamCatalogue? catalogo { get; init; }

    /// <summary>Which side is whose: the captions over the two cards.</summary>
    public Label? txtLado1 { get; internal set; }
    public Label? txtLado2 { get; internal set; }

    /// <summary>The level the computer will play at (chosen on the options screen).</summary>
    public Label? txtNivel { get; internal set; }

    /// <summary>Each side's previous and next arrows, which look disabled at the ends of the list.</summary>
    public Button? botMenos1 { get; internal set; }
    public Button? botMas1 { get; internal set; }
    public Button? botMenos2 { get; internal set; }
    public Button? botMas2 { get; internal set; }

    private int Last => catalogo!.All.Count - 1;

    /// <summary>The user's pick and the computer's.</summary>
    public Team User => catalogo!.All[seleccion];

    public Team Cpu => catalogo!.All[seleccion2];

    public void Start()
    {
        Captions.Show(Runtime, fuenteJapo, new(txtPais1!), new(txtLoading!, "loading"), new(txtPais2!),
            new(txtLado1!, "you"), new(txtLado2!, "computer"), new(txtNivel!));
        var carrier = AguantaInfo.Find(Runtime);
        txtNivel!.Text = carrier.Level.Caption(Runtime);
        // With more than one person each card names who plays it; in a versus the computer plays neither.
        if (carrier.People.Length > 1)
        {
            txtLado1!.Text = Person.Names(carrier.People, Side.Local);
            if (carrier.People.Any(p => !p.Local))
            {
                txtLado2!.Text = Person.Names(carrier.People, Side.Visiting);
                txtNivel.Object.SetActive(false);
            }
        }
        cambia();
        cambia2();
        infoScript = carrier;
        if (!infoScript.juegaTorneo) return;
        seleccion = infoScript.equipoTorneo - 1;
        seleccion2 = infoScript.oponenteTorneo - 1;
        cambia();
        cambia2();
        fijaEquipos();
    }

    public void Update()
    {
        if (Runtime.Input.Ui.IsHeld(UiAction.Back)) Navigator.Go(Runtime, Screen.MainMenu);
    }

    public void cambia()
    {
        TeamCard.Show(Runtime, User, Bandera1!, txtPais1!);
        futbolistaMaterial!.MainTexture = User.Kit;
        // The user's pick may make or end a clash with the computer's team.
        futbolista2Material!.MainTexture = CpuKit;
        TeamCard.ShowArrows(botMenos1, botMas1, seleccion, Last);
    }

    public void cambia2()
    {
        TeamCard.Show(Runtime, Cpu, Bandera2!, txtPais2!);
        futbolista2Material!.MainTexture = CpuKit;
        TeamCard.ShowArrows(botMenos2, botMas2, seleccion2, Last);
    }

    /// <summary>
    /// The computer's kit: its team's second kit when its first is too close to the user's, in the look the match
    /// will be seen in.
    /// </summary>
    public Texture CpuKit => catalogo!.CpuKit(seleccion, seleccion2, Accessibility.Read(Runtime.Settings).HighContrast);

    public void Aumenta()
    {
        if (Step(ref seleccion, +1)) cambia();
    }

    public void Decrementa()
    {
        if (Step(ref seleccion, -1)) cambia();
    }

    public void Aumenta2()
    {
        if (Step(ref seleccion2, +1)) cambia2();
    }

    public void Decrementa2()
    {
        if (Step(ref seleccion2, -1)) cambia2();
    }

    /// <summary>The arrows stop at both ends of the catalogue: true when the pick moved.</summary>
    private bool Step(ref int pick, int by)
    {
        int next = Math.Clamp(pick + by, 0, Last);
        if (next == pick) return false;
        pick = next;
        return true;
    }

    /// <summary>The keys' Left and Right on the user's card: the team before or after, round from the last to the first.</summary>
    public void StepAround(int by)
    {
        seleccion = TeamCard.Around(seleccion, by, Last);
        cambia();
    }

    /// <summary>The same on the computer's card.</summary>
    public void StepAround2(int by)
    {
        seleccion2 = TeamCard.Around(seleccion2, by, Last);
        cambia2();
    }

    /// <summary>Commits the match, both teams and their kits, to the info carrier and starts it.</summary>
    public void fijaEquipos()
    {
        var carrier = infoScript!;
        carrier.Setup = MatchSetup.Of(catalogo!, seleccion, seleccion2, carrier.Length, carrier.Level, carrier.Mode) with { People = carrier.People };
        futbolista!.SetActive(false);
        futbolista2!.SetActive(false);
        Desactivar!.SetActive(false);
        loading!.SetActive(true);
        Object.SendMessage(AdMobBannerInterstitial2.ShowBannerMessage);
        Navigator.Go(Runtime, Screen.Match);
    }
}
