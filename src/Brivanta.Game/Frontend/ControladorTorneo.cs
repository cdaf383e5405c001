using Brivanta.Game.Controls;
using Brivanta.Game.Localization;
using Brivanta.Game.Setup;
using Brivanta.Game.Tournament;
using Brivanta.Platform;

namespace Brivanta.Game.Frontend;

/// <summary>
/// The bracket screen: draws a new tournament or applies the result of the last tournament match to the stored
/// bracket, shows the bracket, and then either sends the user to the next match or shows the champion for 3 s
/// and closes the finished tournament.
/// </summary>
public sealed class ControladorTorneo : Component, IStart, IUpdate
{
    /// <summary>Seconds a finished tournament stays on the screen before it is closed.</summary>
    public const float ClosingSeconds = 3f;

    public Torneo? torneo { get; init; }
    public int user;

    /// <summary>Size level of new tournaments; a stored tournament keeps its own.</summary>
    public int levels { get; internal set; } = BracketLevels.MaxLevel;

    public AguantaInfo? infoScript { get; internal set; }

    /// <summary>The teams, by number, for the shields and names in the bracket.</summary>
    public TeamCatalogue? catalogo { get; init; }
    public Texture? imgSprite { get; private set; }
    public Image[] posicionesUI { get; private set; } = [];
    public Label? txtWinner { get; internal set; }
    public Label? txtPlay { get; internal set; }
    public Label? txtQuit { get; internal set; }
    public SceneObject? botonPlay { get; internal set; }
    public SceneObject? botonQuit { get; internal set; }
    public SceneObject? markWinner { get; internal set; }
    public Font? fuenteJapo { get; internal set; }
    public SceneObject? panelPrin { get; internal set; }

    /// <summary>The bracket laid out for each level (element = level); the one of the tournament shown is shown.</summary>
    public BracketView?[] brackets { get; internal set; } = [];

    /// <summary>The screen's heading.</summary>
    public Label? txtTorneo { get; internal set; }

    /// <summary>The next match: the user's team against the opponent, over the bracket.</summary>
    public NextMatchBar? nextMatch { get; internal set; }

    /// <summary>A finished tournament's champion, named under the headline that tells what became of the user.</summary>
    public Label? txtChampion { get; internal set; }

    /// <summary>Says that any key or click closes a finished tournament.</summary>
    public Label? txtAnyKey { get; internal set; }

    /// <summary>Real seconds a finished tournament takes no key, so a key still drummed from the match does not skip it.</summary>
    public const float AnyKeyAfter = 0.5f;

    private Key[] _globalKeys = [];
    private double _shownAt;

    /// <summary>The bracket a stage at a time, shown in place of the tree where the tree would be too small to read.</summary>
    public BracketRounds? rounds { get; internal set; }

    private BracketView? _view;
    private bool _asRounds;
    private bool _leaving;
    private bool _closing;

    public void Start()
    {
        infoScript = AguantaInfo.Find(Runtime);
        Captions.Show(Runtime, fuenteJapo, new(txtWinner!, "winner"), new(txtPlay!, "play"), new(txtQuit!, "quit"), new(txtTorneo!, "torneo"),
            new(txtChampion!), new(txtAnyKey!, "anyKey"));
        var model = torneo!;
        model.LoadStored();
        if (infoScript!.nuevoTorneo) NewTournament(model);
        else if (!model.HasBracket)
        {
            StartAgain(model);
            return;
        }
        else ContinueTournament(model);
        ShowBracket(model);
        if (model.HasChampion) ShowFinished(model);
        panelPrin!.SetActive(true);
    }

    public void Update()
    {
        if (_leaving) return;
        var input = Runtime.Input;
        // Leaving while a finished tournament is shown closes it now, as the wait would have; so does any key or click.
        if (_closing && (input.Ui.IsHeld(UiAction.Back) || (Time.RealTimeSinceStart - _shownAt >= AnyKeyAfter && input.AnyPressed(_globalKeys))))
            Close();
        else if (!_closing && input.Ui.IsHeld(UiAction.Back)) Leave(Screen.MainMenu);
    }

    /// <summary>
    /// What became of the user, by the highest slot he reached: the word of the finished tournament's headline
    /// (slot 1 the champion, 2–3 the final, 4–7 the semi-finals, 8–15 the quarter-finals, 16–31 the round of 16).
    /// </summary>
    public static string OutcomeWord(int userSlot) => System.Numerics.BitOperations.Log2((uint)userSlot) switch
    {
        0 => "winner",
        1 => "runnerUp",
        2 => "outSemi",
        3 => "outQuarter",
        _ => "outLast16",
    };

    /// <summary>
    /// A finished tournament: the headline says what became of the user, the line under it names the champion
    /// (when it is not the user), and the foot says that any key or click goes on; it closes by itself after
    /// <see cref="ClosingSeconds"/>.
    /// </summary>
    private void ShowFinished(Torneo model)
    {
        int slot = UserSlot();
        txtTorneo!.Object.SetActive(false);
        txtWinner!.Text = Words.Get(Runtime, OutcomeWord(slot));
        txtWinner.Color = slot == 1 ? BracketView.PathGold : Color.White;
        txtWinner.Object.SetActive(true);
        if (slot != 1)
        {
            var champion = Words.Get(Runtime, catalogo!.All[model.Slot(1) - 1].Country) ?? "";
            txtChampion!.Text = Words.Get(Runtime, "championIs")?.Replace("{0}", champion);
            txtChampion.Object.SetActive(true);
        }
        txtAnyKey!.Object.SetActive(true);
        markWinner!.SetActive(true);
        botonPlay!.SetActive(false);
        botonQuit!.SetActive(false);
        _globalKeys = [.. Runtime.Input.Ui.KeysOf(UiAction.FullScreen), .. PlayerSlots.First(Runtime).KeysOf(GameAction.Screenshot)];
        _shownAt = Time.RealTimeSinceStart;
        _closing = true;
        ShowLook();
        Time.Start(Wait(), this);
    }

    private void NewTournament(Torneo model)
    {
        user = infoScript!.equipoTorneo;
        var settings = Runtime.Settings;
        // The user's team, the whole new bracket and the end of any result still waiting (it belonged to the
        // tournament replaced) are one write: a crash leaves the old tournament or the new one, never a mix.
        settings.ChangeTogether(() =>
        {
            settings.SetInt(StoredSettings.EquipoUser, user);
            model.newTournament(levels, TeamCatalogue.Count, user);
            PendingResult.Clear(settings);
            StageResults.Clear(settings);
        });
        infoScript.hasJugado = infoScript.hasGanao = false;
    }

    private void ContinueTournament(Torneo model)
    {
        user = Runtime.Settings.GetInt(StoredSettings.EquipoUser);
        infoScript!.equipoTorneo = user;
        model.teamPlayer = user;
        // The result waits in the store from the final whistle on (the carrier says the same within one run).
        var settings = Runtime.Settings;
        bool? result = PendingResult.Stored(settings) ?? (infoScript.hasJugado ? infoScript.hasGanao : null);
        if (result is not { } won) return;
        infoScript.hasJugado = infoScript.hasGanao = false;
        // The stage it decides (and its score), the prompt it may earn and the end of its wait are one write, so it
        // is applied once.
        settings.ChangeTogether(() =>
        {
            PendingResult.Clear(settings);
            StageResults.File(settings, model.round);
            if (won)
            {
                model.RoundResults(true);
                if (model.HasChampion) StoredSettings.CountUp(Runtime, StoredSettings.RazonRate2);
            }
            // A loss decides the user's stage against the user and every later stage by the coin: the bracket is complete.
            else for (int i = 0; i < BracketLevels.MaxLevel + 2; i++) model.RoundResults(false);
        });
        if (won) return;
        botonPlay!.SetActive(false);
        botonQuit!.SetActive(false);
    }

    /// <summary>No tournament to continue (none is stored, or the stored one is damaged): the user picks a team for a new one.</summary>
    private void StartAgain(Torneo model)
    {
        if (model.storedProblem is { } problem) StoredBracket.Report(Runtime, problem);
        infoScript!.juegaTorneo = true;
        infoScript.nuevoTorneo = true;
        infoScript.hasJugado = false;
        Leave(Screen.TournamentTeam);
    }

    private void ShowBracket(Torneo model)
    {
        _view = brackets[model.levelsTournament]!;
        posicionesUI = _view.shields;
        markWinner = _view.markWinner;
        PonSprites();
        int rival = model.HasChampion ? 0 : BracketLevels.Opponent(UserSlot());
        foreach (var name in _view.names)
            if (name != null) Captions.Show(Runtime, fuenteJapo, new Caption(name));
        _view.Mark(model.positions, user, rival, catalogo!);
        StageResult?[] results = [.. Enumerable.Range(0, BracketLevels.Stages(model.levelsTournament)).Select(s => StageResults.Of(Runtime.Settings, s))];
        _view.ShowResults(results, fuenteJapo);
        rounds?.Show(model.positions, user, rival, catalogo!, results, fuenteJapo);
        nextMatch?.Show(user, rival == 0 ? 0 : model.Slot(rival), catalogo!, fuenteJapo);
        ShowLook();
    }

    /// <summary>Shows the bracket as the whole tree or (<paramref name="asRounds"/>) a stage at a time.</summary>
    public void ShowAsRounds(bool asRounds)
    {
        _asRounds = asRounds;
        ShowLook();
    }

    /// <summary>
    /// The tree or the stages, as the room asks; with the stages, their pager stands in the heading's place while the
    /// tournament goes on (a finished one shows its final and champion until it closes).
    /// </summary>
    private void ShowLook()
    {
        if (_view == null) return;
        _view.Object.SetActive(!_asRounds);
        if (rounds == null) return;
        rounds.Object.SetActive(_asRounds);
        rounds.pager!.Object.SetActive(_asRounds && !_closing);
        txtTorneo!.Object.SetActive(!_asRounds && !_closing);
    }

    /// <summary>Puts each slot's shield on its picture; a filled slot's picture is made visible.</summary>
    public void PonSprites()
    {
        var positions = torneo!.positions;
        for (int k = 1; k <= positions.Length; k++)
        {
            // An undecided slot (team 0) has no picture.
            imgSprite = positions[k - 1] is var team and > 0 ? catalogo!.All[team - 1].Shield : null;
            posicionesUI[k - 1].Sprite = imgSprite;
            if (imgSprite != null) posicionesUI[k - 1].Object.SetActive(true);
        }
    }

    /// <summary>The lowest-numbered slot the user has reached: the user's place in the bracket now.</summary>
    public int UserSlot()
    {
        var positions = torneo!.positions;
        for (int k = 1; k <= positions.Length; k++)
            if (positions[k - 1] == user) return k;
        throw new InvalidOperationException($"Team {user} is not in the bracket.");
    }

    /// <summary>The next match: the opponent is the other slot of the user's pair.</summary>
    public void BtnPlay()
    {
        if (_leaving || _closing) return;
        infoScript!.oponenteTorneo = torneo!.Slot(BracketLevels.Opponent(UserSlot()));
        infoScript.nuevoTorneo = false;
        infoScript.juegaTorneo = true;
        Leave(Screen.TeamSelection);
    }

    /// <summary>Back to the main menu; the tournament stays stored and can be continued.</summary>
    public void BtnQuit()
    {
        if (_leaving) return;
        Leave(Screen.MainMenu);
    }

    /// <summary>Shows the finished tournament for <see cref="ClosingSeconds"/>, then closes it.</summary>
    public IEnumerator<Wait> Wait()
    {
        yield return Platform.Wait.ForSeconds(ClosingSeconds);
        if (!_leaving) Close();
    }

    /// <summary>Forgets the finished tournament (the next one starts from the team selection) and returns to the menu.</summary>
    private void Close()
    {
        Runtime.Settings.SetInt(StoredSettings.OldTourn, 0);
        Leave(Screen.MainMenu);
    }

    private void Leave(Screen screen)
    {
        _leaving = true;
        Navigator.Go(Runtime, screen);
    }
}
