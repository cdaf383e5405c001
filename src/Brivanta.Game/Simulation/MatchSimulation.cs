using System.Text.Json;
using System.Text.Json.Serialization;
using Brivanta.Game.Match;
using Brivanta.Game.Scenes;
using Brivanta.Game.Setup;
using Brivanta.Platform;
using static Brivanta.Game.Match.InGameState_Script;

namespace Brivanta.Game.Simulation;

/// <summary>
/// One whole match played headless by the built-in driver at a steady 60 Hz, from the kick-off to the scene that
/// follows full time, with a summary of what happened. Nothing is stored: the settings live in memory, starting
/// from the player's stored match length when one is given. A host in a hurry has the assets make the match's
/// content first (<see cref="GameAssets.PrepareMatch"/>).
/// </summary>
public sealed class MatchSimulation
{
    public const float Frame = 1 / 60f;

    /// <summary>A match that has not ended after this many frames is stopped (it could only be a fault).</summary>
    public const int MaxFrames = 60 * 60 * 30;

    private readonly Runtime _runtime;
    private readonly MatchSummary _summary = new();
    private InGameState _last = InGameState.PREPARE_TO_KICK_OFF;
    private int _lastLocal, _lastVisiting;
    private bool _fullTime;

    /// <param name="playerSettings">The player's own settings, read only: the match lasts as long as the stored length says.</param>
    public MatchSimulation(GameAssets assets, int seed, SettingsStore? playerSettings = null)
    {
        _runtime = StartHeadless(assets, seed, SceneNames.FootballMatch, playerSettings, out var local, out var visiting);
        _summary.teams = new Teams(local, visiting);
    }

    /// <summary>
    /// A headless game with the built-in driver, seeded, that has set up the main menu (with the stored match
    /// length of <paramref name="playerSettings"/>, if given), given the carrier two teams drawn from the seed,
    /// and loaded <paramref name="scene"/>.
    /// </summary>
    internal static Runtime StartHeadless(GameAssets assets, int seed, string scene, SettingsStore? playerSettings, out string user, out string cpu)
    {
        var runtime = GameScenes.Start(new HeadlessBackend { RecordsUi = false }, assets, OptionsFor(seed), autoplay: true);
        TakeMatchLength(runtime, playerSettings);
        runtime.Frame(Frame);
        runtime.Frame(Frame);
        (user, cpu) = ChooseTeams(AguantaInfo.Find(runtime), assets.Teams, new GameRandom(seed));
        runtime.LoadScene(scene);
        runtime.Frame(Frame);
        return runtime;
    }

    /// <summary>A simulation's runtime: seeded, in English, and without adverts (nobody is there to close one, and a shown advert pauses the match).</summary>
    public static RuntimeOptions OptionsFor(int seed) => new() { Seed = seed, Language = SystemLanguage.English, ServeAdverts = false };

    /// <summary>Gives a simulation's runtime, before its first frame, the match length stored in the player's settings.</summary>
    public static void TakeMatchLength(Runtime runtime, SettingsStore? playerSettings)
    {
        if (playerSettings?.HasKey(StoredSettings.FactorTiempo) == true)
            runtime.Settings.SetInt(StoredSettings.FactorTiempo, playerSettings.GetInt(StoredSettings.FactorTiempo));
    }

    /// <summary>Plays the match to its end and returns the summary.</summary>
    public MatchSummary Run()
    {
        string? next = null;
        _runtime.SceneLoaded += scene => next = scene;
        var referee = InGameState_Script.Of(_runtime);
        var clock = referee.ChangeCam!;
        while (next == null && _summary.frames < MaxFrames)
        {
            _runtime.Frame(Frame);
            _summary.frames++;
            if (next == null) Observe(referee, clock.minutes);
        }
        _summary.score = new Score(referee.score_local, referee.score_visiting);
        _summary.nextScene = next ?? "";
        return _summary;
    }

    private static (string User, string Cpu) ChooseTeams(AguantaInfo carrier, TeamCatalogue teams, GameRandom random)
    {
        int a = random.Range(0, TeamCatalogue.Count), b = (a + 1 + random.Range(0, TeamCatalogue.Count - 1)) % TeamCatalogue.Count;
        (carrier.paisPlayer, carrier.uniformePlayer, carrier.escudoPlayer) = (teams.paises[a], teams.uniformes[a], teams.escudos[a]);
        (carrier.paisCPU, carrier.uniformeCPU, carrier.escudoCPU) = (teams.paises[b], teams.CpuKit(a, b), teams.escudos[b]);
        return (teams.paises[a], teams.paises[b]);
    }

    /// <summary>Counts each restart as the referee takes it, each goal as the score moves, and the two whistles.</summary>
    private void Observe(InGameState_Script referee, int minute)
    {
        var state = referee.state;
        if (state != _last)
        {
            switch (state)
            {
                case InGameState.THROW_IN_CHASING: _summary.throwIns++; break;
                case InGameState.CORNER_CHASING: _summary.corners++; break;
                case InGameState.GOAL_KICK_RUNNING: _summary.goalKicks++; break;
                case InGameState.PAUSE: _summary.halfTimeMinute = minute; break;
                // The computer's second-half kick-off goes from the break to open play within one frame.
                case InGameState.PLAYING when _last is InGameState.PREPARE_TO_KICK_OFF or InGameState.PAUSE: _summary.kickOffs++; break;
            }
            _last = state;
        }
        if (referee.score_local > _lastLocal) _summary.goals.Add(new Goal("local", minute));
        if (referee.score_visiting > _lastVisiting) _summary.goals.Add(new Goal("visiting", minute));
        (_lastLocal, _lastVisiting) = (referee.score_local, referee.score_visiting);
        if (referee.haterminado && !_fullTime)
        {
            _fullTime = true;
            _summary.fullTimeMinute = minute;
        }
    }

    public sealed record Teams(string local, string visiting);

    public sealed record Score(int local, int visiting);

    public sealed record Goal(string side, int minute);

    /// <summary>What one simulated match produced; serialised as it stands, field by field.</summary>
    public sealed class MatchSummary
    {
        public Teams teams { get; set; } = new("", "");
        public Score score { get; set; } = new(0, 0);
        public List<Goal> goals { get; } = [];
        public int throwIns { get; set; }
        public int corners { get; set; }
        public int goalKicks { get; set; }
        public int kickOffs { get; set; }
        public int halfTimeMinute { get; set; }
        public int fullTimeMinute { get; set; }
        public string nextScene { get; set; } = "";
        public int frames { get; set; }

        public string ToJson() => JsonSerializer.Serialize(this, GameJson.Default.MatchSummary);
    }
}
