using Brivanta.Game.Controls;
using Brivanta.Game.Localization;
using System.Collections.Immutable;
using Brivanta.Game.Match;
using Brivanta.Game.Setup;
using Brivanta.Platform;

namespace Brivanta.Game.Presentation;

/// <summary>
/// The match's big banners: goal, the result, and the half-time sign with its second-half control. Each banner
/// first shows itself, then takes its word; the goal banner hides itself 2.5 s later. With more than one person
/// the result names the people who won ("P1 · P2 win!").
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

    /// <summary>The prompt under the half-time sign, naming the player's own key (index 0) or his pad's button (by layout, from 1).</summary>
    private readonly string?[] _prompts = new string?[1 + Enum.GetValues<PadLayout>().Length];

    public void Start()
    {
        Captions.Show(Runtime, fuenteJapo, new(cartel!), new(tapToPlay!));
        string prompt = Words.Get(Runtime, "taptoplay") ?? "{0}";
        _prompts[0] = string.Format(prompt, PlayerSlots.MenuCaption(Runtime, UiAction.Confirm, null));
        foreach (var layout in Enum.GetValues<PadLayout>())
            _prompts[1 + (int)layout] = string.Format(prompt, PlayerSlots.MenuCaption(Runtime, UiAction.Confirm, layout));
        Winners(match!.Setup.People);
        LayOutAhead();
    }

    /// <summary>With more than one person, each side's winning banner, made as the match starts: none for the computer's side.</summary>
    private (string? Local, string? Visiting) _winners;

    private void Winners(ImmutableArray<Person> people)
    {
        if (people.Length < 2) return;
        string? Win(Side side)
        {
            int count = people.Count(p => p.Side == side);
            return count == 0 ? null : string.Format(Words.Get(Runtime, count == 1 ? "peopleWinOne" : "peopleWinMany") ?? "{0}", Person.Names(people, side));
        }
        _winners = (Win(Side.Local), Win(Side.Visiting));
    }

    private string? Prompt() => PlayerSlots.ShowsPad(Runtime) ? _prompts[1 + (int)PlayerSlots.ShownLayout(Runtime)] : _prompts[0];

    /// <summary>The words the banner shows.</summary>
    private static readonly string[] BannerWords = ["goal", "youwin", "youlose", "draw", "secondhalf"];

    /// <summary>
    /// Lays every banner text out once as the match starts (PERF: a label keeps the lines it has made, so a goal's
    /// banner then makes no garbage when it shows).
    /// </summary>
    private void LayOutAhead()
    {
        foreach (var word in BannerWords) LayOutAhead(cartel!, Words.Get(Runtime, word));
        LayOutAhead(cartel!, _winners.Local);
        LayOutAhead(cartel!, _winners.Visiting);
        foreach (var prompt in _prompts) LayOutAhead(tapToPlay!, prompt);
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

    /// <summary>The local side won: "You win!", or the names of the people who did.</summary>
    public void CartelWin() => ShowText(_winners.Local ?? Words.Get(Runtime, "youwin"));

    /// <summary>The local side lost: "You lose", or, in a versus, the names of the people who won.</summary>
    public void CartelLose() => ShowText(_winners.Visiting ?? Words.Get(Runtime, "youlose"));

    public void CartelDraw() => Show("draw");

    public void CartelSegundoTiempo()
    {
        Show("secondhalf");
        tapToPlay!.Object.SetActive(true);
        tapToPlay.Text = Prompt();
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

    private void Show(string word) => ShowText(Words.Get(Runtime, word));

    private void ShowText(string? text)
    {
        cartel!.Object.SetActive(true);
        cartel.Text = text;
    }
}
