using Brivanta.Game.Engagement;
using Brivanta.Game.Frontend;
using Brivanta.Game.Localization;
using Brivanta.Game.Match;
using Brivanta.Game.Presentation;
using Brivanta.Game.Rules;
using Brivanta.Game.Setup;
using Brivanta.Game.Shootout;
using Brivanta.Game.Tournament;
using Brivanta.Platform;
using Brivanta.Tests.Game.Tournament;

namespace Brivanta.Tests.Game;

/// <summary>
/// Every screen, and every panel and banner that comes up over one, at every UI size the player can pick and two
/// window sizes, in every language, lays out with nothing overlapping and no text cut. Text is measured with the
/// game's own font files.
/// </summary>
public class ScreenLayoutTests
{
    private static readonly (int Width, int Height)[] Windows = [(1280, 720), (800, 600)];

    private static readonly SystemLanguage[] Languages = [SystemLanguage.Spanish, SystemLanguage.English, SystemLanguage.Japanese];

    /// <summary>What shows over a screen, and how to bring it up once the screen's first frames have run.</summary>
    private sealed record State(string Scene, Action<TestGame>? Show = null, bool Adverts = false, Action<SettingsStore>? Stored = null);

    private static readonly Dictionary<string, State> States = new()
    {
        ["rate dialog"] = new(Navigator.MainMenu, g => g.Component<RateGame>().Init()),
        ["feedback"] = new(Navigator.MainMenu, g =>
        {
            g.Component<RateGame>().Init();
            g.Component<RateGame>().ShowFeedBack();
        }),
        ["share notice"] = new(Navigator.MainMenu, g => g.Component<Share>().shareText()),
        ["link notice"] = new(Navigator.MainMenu, g =>
        {
            g.Backend.CanOpenLinks = false;
            Frontend.MenuTests.Click(g, "MoreGames");
        }),
        ["advert banner"] = new(Navigator.MainMenu, Adverts: true),
        ["mode choice over the banner"] = new(Navigator.ModeChoice, Adverts: true),
        ["options over the banner"] = new(Navigator.Options, Adverts: true),
        ["how to play over the banner"] = new(Navigator.HowToPlay, Adverts: true),
        ["team selection over the banner"] = new(Navigator.TeamSelection, Adverts: true),
        ["bracket over the banner"] = new(Navigator.Bracket, Adverts: true, Stored: s => StoredTournaments.Fresh(s, 3)),
        ["full-window advert"] = new(Navigator.MainMenu, g =>
        {
            var advert = g.Runtime.Ads.CreateInterstitial("layout");
            advert.LoadAd(new AdRequest());
            g.Step(90);
            advert.Show();
        }, Adverts: true),
        ["continue or new"] = new(Navigator.ModeChoice, g => g.Component<PartidoOTorneoGUI>().Tournament(),
            Stored: s => StoredTournaments.Fresh(s, 3)),
        ["are you sure"] = new(Navigator.ModeChoice, g =>
        {
            g.Component<PartidoOTorneoGUI>().Tournament();
            g.Component<PartidoOTorneoGUI>().NewTour();
        }, Stored: s => StoredTournaments.Fresh(s, 3)),
        ["bracket of 16"] = new(Navigator.Bracket, Stored: s => StoredTournaments.Fresh(s, 3)),
        ["bracket of 4"] = new(Navigator.Bracket, Stored: s => StoredTournaments.Fresh(s, 1)),
        ["bracket of 16, three stages played"] = new(Navigator.Bracket, Stored: s => Played(s, 3, 3)),
        ["bracket of 4, the semi-final played"] = new(Navigator.Bracket, Stored: s => Played(s, 1, 1)),
        ["champion"] = new(Navigator.Bracket, Stored: s =>
        {
            StoredTournaments.Fresh(s, 3);
            StoredTournaments.Advance(s, 4);
        }),
        // What the controls screen says after a change, at its longest: a key taken from another action.
        ["controls notice"] = new(Navigator.Controls, g =>
        {
            var screen = g.Component<GUIControls>();
            screen.Choose(screen.places.First(p => p.ActionWord == "actPass" && p.Kind == DeviceKind.Keyboard));
            g.Step();
            g.Press(Key.C);
        }),
        // Four people on the board: the keyboard's halves on the sides, two pads watching from the middle.
        ["four joined"] = new(Navigator.Join, g =>
        {
            g.Press(Key.RightControl);
            for (int pad = 0; pad < 2; pad++)
            {
                g.Backend.PlugPad(pad);
                g.Step();
                g.Backend.HoldPad(pad, Key.PadA);
                g.Step();
                g.Backend.HoldPad(pad, Key.PadA, down: false);
                g.Step();
            }
            g.Press(Key.Right);
        }),
        ["match paused"] = new(Navigator.Match, g => g.Component<GUITimeGoals>().PulsaPausa()),
        ["goal"] = new(Navigator.Match, g => g.Component<Cartelones>().CartelGol()),
        // The referee waits in its pause while the half-time banner shows.
        ["half time"] = new(Navigator.Match, g => g.Component<InGameState_Script>().Match.state = InGameState.PAUSE),
        ["won"] = new(Navigator.Match, g => FullTime(g, 2, 1)),
        ["lost"] = new(Navigator.Match, g => FullTime(g, 0, 3)),
        ["drawn"] = new(Navigator.Match, g => FullTime(g, 1, 1)),
        // A cue of what a sound told, with the kick-off hint that may show with it.
        ["sound cue"] = new(Navigator.Match, g =>
        {
            var cue = g.Component<SoundCues>().caption!;
            cue.Text = Words.Get(g.Runtime, "cueGoalKick");
            cue.Object.SetActive(true);
        }),
        ["match advert"] = new(Navigator.Match, g => g.Component<InGameState_Script>().Anuncio!.SetActive(true)),
        ["full time"] = new(Navigator.Match, g => FullTimeScreen(g, 5)),
        ["full time, many goals"] = new(Navigator.Match, g => FullTimeScreen(g, 19)),
        ["full time, no goals"] = new(Navigator.Match, g => FullTimeScreen(g, 0)),
        // What a replay shows in place of the match's overlay.
        ["replay"] = new(Navigator.Match, g =>
        {
            g.Runtime.Scene.Find("HUD")!.SetActive(false);
            g.Runtime.Scene.Objects.First(o => o.Name == "ReplayCanvas").SetActive(true);
        }),
        ["shootout marks"] = new(Navigator.Shootout, g => Kicking(g)),
        ["how to shoot"] = new(Navigator.Shootout, g =>
        {
            var shootout = Kicking(g);
            // As the shooting turn shows it: in the saving turn's place at the foot.
            shootout.panelComoParar!.SetActive(false);
            shootout.panelComoLanzar!.SetActive(true);
            shootout.swipe!.Text = Words.Get(g.Runtime, Penaltis.HowToShootWord(g.Runtime));
        }),
        ["kick saved"] = new(Navigator.Shootout, g =>
        {
            var shootout = Kicking(g);
            shootout.gol!.Object.SetActive(true);
            shootout.gol.Text = Words.Get(g.Runtime, "saved");
        }),
        ["shootout lost"] = new(Navigator.Shootout, g =>
        {
            var shootout = Kicking(g);
            shootout.panelGol!.SetActive(true);
            shootout.pierdes!.Text = Words.Get(g.Runtime, "youlose");
        }),
        ["shootout paused"] = new(Navigator.Shootout, g => g.Component<Penaltis>().PulsaPausa()),
    };

    /// <summary>The shootout under way: the countdown is over and the marks show.</summary>
    private static Penaltis Kicking(TestGame game)
    {
        game.Runtime.Scene.Find("Countdown")!.SetActive(false);
        var shootout = game.Component<Penaltis>();
        shootout.panelGoles!.SetActive(true);
        return shootout;
    }

    /// <summary>The final whistle with the score given: the result banner and the advert under it.</summary>
    private static void FullTime(TestGame game, int user, int computer)
    {
        var referee = game.Component<InGameState_Script>();
        (referee.Match.score_local, referee.Match.score_visiting) = (user, computer);
        referee.fin();
    }

    /// <summary>A tournament of <paramref name="level"/> whose first <paramref name="stages"/> stages the user won, goals galore, one on penalties.</summary>
    private static void Played(SettingsStore settings, int level, int stages)
    {
        StoredTournaments.Fresh(settings, level);
        StoredTournaments.Advance(settings, stages);
        for (int stage = 0; stage < stages; stage++)
        {
            var goals = stage == 1 ? [(90, true), (118, false)] : Enumerable.Range(0, 9).Select(i => (10 * i + 5, i % 3 != 0)).ToArray();
            StageResults.StoreWaiting(settings, new StageResult(stage == 1 ? 1 : 6, stage == 1 ? 1 : 3, goals));
            StageResults.File(settings, stage);
        }
    }

    /// <summary>The full-time screen of a match with <paramref name="goals"/> goals, every third an own goal.</summary>
    private static void FullTimeScreen(TestGame game, int goals)
    {
        var referee = game.Component<InGameState_Script>();
        for (int i = 0; i < goals; i++)
        {
            referee.Match.Touched(i % 3 == 2 ? referee.oponents[0] : referee.players[0]);
            referee.Record.Scored(local: true);
        }
        game.Component<Brivanta.Game.Replays.FullTimeScreen>().Show(Screen.MainMenu);
    }

    public static TheoryData<SystemLanguage, string> ShownStates()
    {
        var data = new TheoryData<SystemLanguage, string>();
        foreach (var language in Languages)
            foreach (var state in States.Keys)
                data.Add(language, state);
        return data;
    }

    [Theory]
    [MemberData(nameof(TestGame.EveryScreen), MemberType = typeof(TestGame))]
    public void Nothing_on_a_screen_overlaps_or_is_cut(SystemLanguage language, string scene) =>
        AtEverySize(Open(language, new State(scene)));

    [Theory]
    [MemberData(nameof(ShownStates))]
    public void Nothing_over_a_screen_overlaps_or_is_cut(SystemLanguage language, string state) =>
        AtEverySize(Open(language, States[state]));

    /// <summary>
    /// The least share of the size chosen a text may be drawn at. On the screens and panels once drawn to one size and
    /// fitted to the window, now rearranged, a label that fits its words to its box may take a little less for a long
    /// word; on any other, a compact arrangement may give a long word or a button a little less again; on none is a
    /// sheet drawn smaller as a whole.
    /// </summary>
    private const float LeastShareRearranged = 0.8f, LeastShareAnywhere = 0.7f;

    private static readonly string[] RearrangedStates =
        [Navigator.HowToPlay, "bracket of 16", "bracket of 4", "bracket of 16, three stages played", "champion", "full-window advert"];

    /// <summary>Every screen and every state over one.</summary>
    public static TheoryData<SystemLanguage, string> EveryScreenAndState()
    {
        var data = new TheoryData<SystemLanguage, string>();
        foreach (var language in Languages)
            foreach (var state in Navigator.SceneNames.Concat(States.Keys))
                data.Add(language, state);
        return data;
    }

    /// <summary>
    /// Each label's text is measured against the size it has in the screen's own arrangement at 100 % on 1280 × 720
    /// (where it fits its words to its box there, the size it takes), or the largest a smaller arrangement gives it.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryScreenAndState))]
    public void Text_is_drawn_at_the_size_chosen(SystemLanguage language, string state)
    {
        var game = Open(language, States.TryGetValue(state, out var shown) ? shown : new State(state));
        float least = RearrangedStates.Contains(state) ? LeastShareRearranged : LeastShareAnywhere;
        var designed = new Dictionary<Label, float>();
        game.Backend.ScreenSize = Windows[0];
        game.Step(2);
        foreach (var t in UiLayout.VisibleTexts(game.Runtime)) designed[t.Label] = t.Rect.Height / game.Runtime.Ui.Scale;
        AtEverySize(game, () => UiLayout.VisibleTexts(game.Runtime).Select(t =>
        {
            float largest = t.Label.BestFit ? t.Label.MaxSize : t.Label.FontSize;
            float size = designed.TryGetValue(t.Label, out var px) ? Math.Min(px, largest) : largest;
            float share = t.Rect.Height / (size * game.Runtime.Ui.Scale);
            return share < least ? $"\"{t.Line}\" at {share:P0} of its size" : null;
        }).OfType<string>().Distinct());
    }

    private static TestGame Open(SystemLanguage language, State state)
    {
        var game = new TestGame(language, backend: new HeadlessBackend(metrics: FontFileMetrics.Shared), adverts: state.Adverts);
        state.Stored?.Invoke(game.Runtime.Settings);
        game.Load(state.Scene);
        // Long enough for a served banner to have loaded and docked.
        game.Step(state.Adverts ? 90 : 2);
        state.Show?.Invoke(game);
        game.Step(2);
        return game;
    }

    private static void AtEverySize(TestGame game) => AtEverySize(game, () => UiLayout.Problems(game.Runtime));

    /// <summary>Lays the screen out at every window and size, and fails with the <paramref name="problems"/> found at any.</summary>
    private static void AtEverySize(TestGame game, Func<IEnumerable<string>> problems)
    {
        var found = new List<string>();
        foreach (var (w, h) in Windows)
            foreach (int scale in Accessibility.UiScales)
            {
                game.Backend.ScreenSize = (w, h);
                game.Runtime.Ui.ChosenScale = scale / 100f;
                game.Step(2);
                found.AddRange(problems().Select(p => $"{w}×{h} at {scale} %: {p}"));
            }
        Assert.True(found.Count == 0, string.Join("\n", found));
    }
}
