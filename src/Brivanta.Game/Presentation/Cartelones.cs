using Brivanta.Game.Localization;
using Brivanta.Game.Match;
using Brivanta.Platform;

namespace Brivanta.Game.Presentation;

/// <summary>
/// The match's big banners: goal, the result, and the half-time sign with its second-half control. Each banner
/// first shows itself, then takes its word; the goal banner hides itself 2.5 s later.
/// </summary>
public sealed class Cartelones : Component, IStart
{
    /// <summary>Seconds of game time a hiding banner stays up.</summary>
    public const float ShowFor = 2.5f;

    /// <summary>The match whose second half the control asks for.</summary>
    public MatchModel? match { get; internal set; }
    public Label? cartel { get; internal set; }
    public Label? tapToPlay { get; internal set; }
    public SceneObject? botSecond { get; internal set; }
    public Font? fuenteJapo { get; internal set; }

    public void Start()
    {
        Captions.Show(Runtime, fuenteJapo, new(cartel!), new(tapToPlay!));
        LayOutAhead();
    }

    /// <summary>The words the banner shows.</summary>
    private static readonly string[] BannerWords = ["goal", "youwin", "youlose", "draw", "secondhalf"];

    /// <summary>
    /// Lays every banner text out once as the match starts (PERF: a label keeps the lines it has made, so a goal's
    /// banner then makes no garbage when it shows).
    /// </summary>
    private void LayOutAhead()
    {
        foreach (var word in BannerWords) LayOutAhead(cartel!, Words.Get(Runtime, word));
        LayOutAhead(tapToPlay!, Words.Get(Runtime, "taptoplay"));
    }

    private void LayOutAhead(Label label, string? text)
    {
        var shown = label.Text;
        label.Text = text;
        Runtime.Ui.LayOutAsShown(label);
        label.Text = shown;
    }

    public void CartelGol()
    {
        Show("goal");
        Apaga2();
    }

    public void CartelWin() => Show("youwin");

    public void CartelLose() => Show("youlose");

    public void CartelDraw() => Show("draw");

    public void CartelSegundoTiempo()
    {
        Show("secondhalf");
        tapToPlay!.Object.SetActive(true);
        tapToPlay.Text = Words.Get(Runtime, "taptoplay");
        botSecond!.SetActive(true);
    }

    public void botEmpiezaSegundo()
    {
        match!.StartSecondHalf();
        botSecond!.SetActive(false);
        cartel!.Object.SetActive(false);
        tapToPlay!.Object.SetActive(false);
        Enabled = false;
    }

    /// <summary>Hides the banner and the prompt 2.5 s of game time from now, and switches the component off.</summary>
    public void Apaga2() => Time.After(ShowFor, this, _hide);

    // PERF: made with the banners, so that the first goal of a match makes no delegate.
    private readonly Action<Cartelones> _hide = static banners => banners.Hide();

    /// <summary>Hides the banner and the prompt now and switches the component off.</summary>
    public void Hide()
    {
        cartel!.Object.SetActive(false);
        tapToPlay!.Object.SetActive(false);
        Enabled = false;
    }

    private void Show(string word)
    {
        cartel!.Object.SetActive(true);
        cartel.Text = Words.Get(Runtime, word);
    }
}
