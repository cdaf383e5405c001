using System.Collections.Immutable;
using System.Diagnostics;
using System.Text.Json;
using System.Text.Json.Serialization;
using Brivanta.Game.Content.Sounds;
using Brivanta.Game.Frontend;
using Brivanta.Game.Rules;
using Brivanta.Game.Scenes;
using Brivanta.Game.Setup;
using Brivanta.Game.Shootout;
using Brivanta.Game.Tournament;
using Brivanta.Platform;

namespace Brivanta.Game.Simulation;

/// <summary>
/// One whole tournament played headless through the real screens, as a player who presses every button at
/// once would: the mode choice, a team picked by the seed, every match of the user's played by the built-in
/// driver (and every shootout of a drawn match played by its own), until the champion has been shown and the
/// main menu is back. Nothing is stored: the settings live in memory.
/// </summary>
public sealed class TournamentSimulation : IDisposable
{
    /// <summary>Five matches (more than the largest bracket has) and as many shootouts: beyond that it is a fault.</summary>
    public const int MaxFrames = MatchSimulation.MaxFrames * 10;

    private readonly Runtime _runtime;
    private readonly IShootoutWatch? _shootouts;
    private readonly int _team;
    private readonly TeamCatalogue _teams;
    private readonly TournamentSummary _summary = new();
    private Screen? _scene;
    private int _framesIn;
    private StageSummary? _stage;
    private MatchRecord? _record;
    private IReadOnlyList<PenaltyKick>? _kicks;
    private bool _done;
    private readonly ImmutableArray<Person>? _people;

    /// <param name="shootouts">Reads the shootout of a drawn match; without one a drawn match ends the run.</param>
    /// <param name="playerSettings">The player's own settings, read only: every match lasts as long as the stored length says, at the stored level.</param>
    /// <param name="level">The level to play at instead of the stored one.</param>
    /// <param name="people">Who plays for the user's team, the built-in player for each of them (<see cref="SimulatedPeople"/>); one person by default.</param>
    public TournamentSimulation(GameAssets assets, int seed, IShootoutWatch? shootouts, SettingsStore? playerSettings = null, Level? level = null,
        ImmutableArray<Person>? people = null)
        : this(GameScenes.Catalog(assets, autoplay: true), assets, seed, shootouts, playerSettings, level, people)
    {
    }

    internal TournamentSimulation(SceneCatalog scenes, GameAssets assets, int seed, IShootoutWatch? shootouts, SettingsStore? playerSettings,
        Level? level = null, ImmutableArray<Person>? people = null)
    {
        if (people is { } all && all.Any(p => !p.Local))
            throw new ArgumentException("A tournament is played by its people together, on the user's side.", nameof(people));
        _shootouts = shootouts;
        _people = people is { Length: > 1 } several ? several : null;
        _summary.people = _people?.Select(MatchSimulation.PersonSummary.Of).ToList();
        _team = new Random(seed).Next(TeamCatalogue.Count);
        _teams = assets.Teams;
        _runtime = new Runtime(new HeadlessBackend { RecordsUi = false }, scenes, MatchSimulation.OptionsFor(seed));
        MatchSimulation.TakePlayerSettings(_runtime, playerSettings, level);
        _runtime.SceneLoaded += OnSceneLoaded;
        Navigator.Go(_runtime, Screen.MainMenu);
    }

    public Runtime Runtime => _runtime;

    /// <summary>Wall time of the frames of matches and shootouts: the rest of a run is what the screens between them cost.</summary>
    internal TimeSpan Playing { get; private set; }

    /// <summary>Ends the simulation's runtime.</summary>
    public void Dispose() => _runtime.Dispose();

    /// <summary>Plays the tournament to its end and returns the summary.</summary>
    public TournamentSummary Run()
    {
        for (int frame = 0; !_done && frame < MaxFrames; frame++)
        {
            long start = Stopwatch.GetTimestamp();
            bool playing = _scene is Screen.Match or Screen.Shootout;
            _runtime.Frame(MatchSimulation.Frame);
            Act();
            // The frame that builds a match or a shootout belongs to it, as it does to a simulated match.
            if (playing || _scene is Screen.Match or Screen.Shootout) Playing += Stopwatch.GetElapsedTime(start);
        }
        return Finish();
    }

    private void OnSceneLoaded(string name)
    {
        var scene = Navigator.ScreenOf(name);
        if (_scene == Screen.Match) EndMatch();
        if (_scene == Screen.Shootout) EndShootout();
        if (scene == Screen.Bracket) TakeResult();
        _done |= scene == Screen.MainMenu && _scene == Screen.Bracket;
        (_scene, _framesIn) = (scene, 0);
    }

    /// <summary>What the player does on each screen, once its first frame has run; during a match or a shootout, watches.</summary>
    private void Act()
    {
        // The scene is built at the end of a frame; its components start in the next one.
        bool first = ++_framesIn == 2;
        switch (_scene)
        {
            case Screen.MainMenu when first: Find<MainMenu>().buttonPlay(); break;
            case Screen.ModeChoice when first: ChooseTournament(); break;
            case Screen.TournamentTeam when first: PickTeam(Find<GUISeleccionaPaTorneo>()); break;
            case Screen.Bracket when first: NextMatch(Find<ControladorTorneo>()); break;
            case Screen.Match: WatchMatch(); break;
            case Screen.Shootout: WatchShootout(); break;
        }
    }

    /// <summary>
    /// The tournament, chosen on the mode choice. The simulated people have joined already: they go on at once from
    /// the join screen's place (one person's tournament plays frame for frame as it did before people could join).
    /// </summary>
    private void ChooseTournament()
    {
        Find<PartidoOTorneoGUI>().Tournament();
        var carrier = AguantaInfo.Find(_runtime);
        carrier.People = _people ?? Person.One;
        Navigator.Go(_runtime, GUIJoin.After(carrier));
    }

    private void PickTeam(GUISeleccionaPaTorneo selection)
    {
        selection.seleccion = _team;
        selection.cambia();
        selection.fijaEquipos();
    }

    private void NextMatch(ControladorTorneo bracket)
    {
        var torneo = bracket.torneo!;
        _summary.level = torneo.levelsTournament;
        _summary.difficulty = AguantaInfo.Find(_runtime).Level.Name();
        _summary.user = Country(bracket.user);
        if (torneo.HasChampion) return;
        int slot = bracket.UserSlot();
        _stage = new StageSummary { stage = torneo.round, opponent = Country(torneo.Slot(BracketLevels.Opponent(slot))) };
        bracket.BtnPlay();
    }

    private void WatchMatch()
    {
        var referee = InGameState_Script.Of(_runtime);
        _stage!.score = new Score(referee.Match.score_local, referee.Match.score_visiting);
        _record = referee.Record;
    }

    private void EndMatch()
    {
        if (_stage == null) return;
        if (_record != null)
        {
            _stage.goals = [.. _record.Goals.Select(g => MatchSimulation.Goal.Of(g, _people != null))];
            _stage.stats = MatchSimulation.Stats.Of(_record);
            _record = null;
        }
        if (_shootouts == null && _stage.score.user == _stage.score.opponent) _done = true;
    }

    private void WatchShootout()
    {
        if (_shootouts == null) return;
        var (user, opponent) = _shootouts.Score(_runtime);
        _stage!.shootout = new Score(user, opponent);
        _kicks = _shootouts.Kicks(_runtime);
    }

    private void EndShootout()
    {
        if (_stage == null || _kicks == null) return;
        _stage.kicks = [.. _kicks.Select(ShootoutSimulation.Kick.Of)];
        _kicks = null;
    }

    /// <summary>The match (and its shootout) are over: the result waits in the carrier for the bracket screen.</summary>
    private void TakeResult()
    {
        var carrier = AguantaInfo.Find(_runtime);
        if (_stage == null || !carrier.hasJugado) return;
        _stage.won = carrier.hasGanao;
        _summary.stages.Add(_stage);
        _stage = null;
    }

    private TournamentSummary Finish()
    {
        var settings = _runtime.Settings;
        int slots = BracketLevels.IsLevel(_summary.level) ? BracketLevels.Positions(_summary.level) : 0;
        _summary.bracket = Enumerable.Range(1, slots).Select(k => settings.GetInt(StoredSettings.Position(k))).ToList();
        _summary.champion = slots > 0 ? Country(settings.GetInt(StoredSettings.Position(1))) : null;
        _summary.storedAfter = new Stored(settings.GetInt(StoredSettings.OldTourn));
        _summary.Finished = _done && _summary.champion != null;
        return _summary;
    }

    private T Find<T>() where T : class => _runtime.Scene.FindComponent<T>()
        ?? throw new InvalidOperationException($"{typeof(T).Name} is missing from {_scene}.");

    private string? Country(int team) => team is >= 1 and <= TeamCatalogue.Count ? _teams.All[team - 1].Country : null;

    public sealed record Score(int user, int opponent);

    public sealed record Stored(int oldTourn);

    /// <summary>
    /// One match of the user's: the stage it was played in (0 = the first), whom against, and how it went — the
    /// match's goals and statistics as a simulated match gives them, and the kicks of its shootout, if it had one.
    /// </summary>
    public sealed class StageSummary
    {
        public int stage { get; init; }
        public string? opponent { get; init; }
        public Score score { get; set; } = new(0, 0);
        public Score? shootout { get; set; }
        public bool won { get; set; }
        public List<MatchSimulation.Goal> goals { get; set; } = [];
        public MatchSimulation.Stats? stats { get; set; }
        public List<ShootoutSimulation.Kick>? kicks { get; set; }
    }

    /// <summary>What one simulated tournament produced; serialised as it stands, field by field.</summary>
    public sealed class TournamentSummary
    {
        public int level { get; set; }
        public string? user { get; set; }
        public string difficulty { get; set; } = "";

        /// <summary>With more than one person, each of them in order (all on the user's side); left out with one.</summary>
        [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
        public List<MatchSimulation.PersonSummary>? people { get; set; }

        public List<StageSummary> stages { get; } = [];
        /// <summary>The team number in each slot at the end, slot 1 first.</summary>
        public List<int> bracket { get; set; } = [];
        public string? champion { get; set; }
        public Stored storedAfter { get; set; } = new(0);

        /// <summary>Whether the tournament ran to its champion and the main menu (false only when something stopped it).</summary>
        [JsonIgnore]
        public bool Finished { get; set; }

        public string ToJson() => JsonSerializer.Serialize(this, GameJson.Default.TournamentSummary);
    }
}
