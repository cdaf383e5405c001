using System.Collections.Immutable;
using System.Text.Json;
using System.Text.Json.Serialization;
using Brivanta.Game.Match;
using Brivanta.Game.Rules;
using Brivanta.Game.Scenes;
using Brivanta.Game.Setup;
using Brivanta.Platform;
using static Brivanta.Game.Rules.InGameState_Script;

namespace Brivanta.Game.Simulation;

/// <summary>
/// One whole match played headless by the built-in driver at a steady 60 Hz, from the kick-off to the scene that
/// follows full time, with a summary of what happened. Nothing is stored: the settings live in memory, starting
/// from the player's stored match length and level when they are given. A host in a hurry has the assets make the match's
/// content first (<see cref="GameAssets.PrepareMatch"/>).
/// </summary>
public sealed class MatchSimulation : IDisposable
{
    public const float Frame = 1 / 60f;

    /// <summary>A match that has not ended after this many frames is stopped (it could only be a fault).</summary>
    public const int MaxFrames = 60 * 60 * 30;

    private readonly Runtime _runtime;
    private readonly MatchSummary _summary = new();
    private bool _fullTime;

    /// <param name="playerSettings">The player's own settings, read only: the match lasts as long as the stored length says, at the stored level.</param>
    /// <param name="level">The level to play at instead of the stored one.</param>
    /// <param name="people">Who plays, the built-in player for each of them (<see cref="SimulatedPeople"/>); one person by default.</param>
    public MatchSimulation(GameAssets assets, int seed, SettingsStore? playerSettings = null, Level? level = null, ImmutableArray<Person>? people = null)
    {
        _runtime = StartHeadless(assets, seed, Screen.Match, playerSettings, level, out var local, out var visiting, people);
        _summary.teams = new Teams(local, visiting);
        _summary.difficulty = AguantaInfo.Find(_runtime).Level.Name();
        _people = people is { Length: > 1 } several ? several : null;
        _summary.people = _people?.Select(PersonSummary.Of).ToList();
    }

    private readonly ImmutableArray<Person>? _people;

    /// <summary>
    /// A headless game with the built-in driver, seeded, that has set up the main menu (with the stored match
    /// length and level of <paramref name="playerSettings"/>, if given, or <paramref name="level"/>), given the
    /// carrier two teams drawn from the seed, and gone to <paramref name="screen"/>.
    /// </summary>
    internal static Runtime StartHeadless(GameAssets assets, int seed, Screen screen, SettingsStore? playerSettings, Level? level,
        out string user, out string cpu, ImmutableArray<Person>? people = null)
    {
        var runtime = GameScenes.Start(new HeadlessBackend { RecordsUi = false }, assets, OptionsFor(seed), autoplay: true);
        TakePlayerSettings(runtime, playerSettings, level);
        runtime.Frame(Frame);
        runtime.Frame(Frame);
        (user, cpu) = ChooseTeams(AguantaInfo.Find(runtime), assets.Teams, new GameRandom(seed), people ?? Person.One);
        Navigator.Go(runtime, screen);
        runtime.Frame(Frame);
        return runtime;
    }

    /// <summary>
    /// A simulation's runtime: seeded, in English, unwatched (no replays, no full-time screen) and without adverts
    /// (nobody is there to close one, and a shown advert pauses the match).
    /// </summary>
    public static RuntimeOptions OptionsFor(int seed) => new() { Seed = seed, Language = SystemLanguage.English, ServeAdverts = false, Unwatched = true };

    /// <summary>
    /// Gives a simulation's runtime, before its first frame, the match length and the level stored in the player's
    /// settings; a <paramref name="level"/> given goes instead of the stored one.
    /// </summary>
    public static void TakePlayerSettings(Runtime runtime, SettingsStore? playerSettings, Level? level)
    {
        foreach (var key in (string[])[StoredSettings.FactorTiempo, StoredSettings.Difficulty])
            if (playerSettings?.HasKey(key) == true) runtime.Settings.SetInt(key, playerSettings.GetInt(key));
        if (level is { } chosen) runtime.Settings.SetInt(StoredSettings.Difficulty, (int)chosen);
    }

    /// <summary>Ends the simulation's runtime.</summary>
    public void Dispose() => _runtime.Dispose();

    /// <summary>Plays the match to its end and returns the summary.</summary>
    public MatchSummary Run()
    {
        string? next = null;
        _runtime.SceneLoaded += scene => next = scene;
        var referee = InGameState_Script.Of(_runtime);
        var clock = referee.Match.Clock;
        while (next == null && _summary.frames < MaxFrames)
        {
            _runtime.Frame(Frame);
            _summary.frames++;
            if (next == null) Observe(referee, clock.minutes);
        }
        _summary.score = new Score(referee.Match.score_local, referee.Match.score_visiting);
        TakeRecord(referee.Record);
        _summary.nextScene = next ?? "";
        return _summary;
    }

    private static (string User, string Cpu) ChooseTeams(AguantaInfo carrier, TeamCatalogue teams, GameRandom random, ImmutableArray<Person> people)
    {
        int a = random.Range(0, TeamCatalogue.Count), b = (a + 1 + random.Range(0, TeamCatalogue.Count - 1)) % TeamCatalogue.Count;
        var setup = carrier.Setup = MatchSetup.Of(teams, a, b, carrier.Length, carrier.Level, MatchMode.Single) with { People = people };
        return (setup.User.Country, setup.Cpu.Country);
    }

    /// <summary>Notes the two whistles.</summary>
    private void Observe(InGameState_Script referee, int minute)
    {
        if (referee.Match.state == InGameState.PAUSE && _summary.halfTimeMinute == 0) _summary.halfTimeMinute = minute;
        if (referee.Match.haterminado && !_fullTime)
        {
            _fullTime = true;
            _summary.fullTimeMinute = minute;
        }
    }

    private void TakeRecord(MatchRecord record)
    {
        _summary.goals.AddRange(record.Goals.Select(g => Goal.Of(g, _people != null)));
        _summary.stats = Stats.Of(record);
        var (local, visiting) = (record.LocalSide, record.VisitingSide);
        _summary.throwIns = local.ThrowIns + visiting.ThrowIns;
        _summary.corners = local.Corners + visiting.Corners;
        _summary.goalKicks = local.GoalKicks + visiting.GoalKicks;
        _summary.kickOffs = local.KickOffs + visiting.KickOffs;
    }

    public sealed record Teams(string local, string visiting);

    public sealed record Score(int local, int visiting);

    /// <summary>
    /// A goal: the side it counted for, the clock's minute, the restart it followed (the kind, who took it, the
    /// seconds of open play since), how the ball last left someone's foot or hands and how far from the goal, who
    /// touched it last, and whether that makes it an own goal; with more than one person, <c>person</c>: the number
    /// of the person who steered the scorer (left out for the computer's goals and own goals).
    /// </summary>
    public sealed record Goal(string side, int minute, RestartTaken restart, string? kick, double? distance, Toucher lastTouch, bool ownGoal,
        [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] int? person = null)
    {
        /// <param name="people">More than one person played: the goal says whose it was.</param>
        public static Goal Of(GoalRecord g, bool people = false) => new(SideName(g.Local), g.Minute,
            new RestartTaken(Name(g.After), SideName(g.RestartLocal), Tenths(g.SecondsSince)),
            g.LastKick is { } k ? Name(k) : null, g.Distance is { } d ? Tenths(d) : null,
            new Toucher(SideName(g.ToucherLocal), g.Toucher), g.OwnGoal, people && g.Person > 0 ? g.Person : null);
    }

    /// <summary>A person who played: his side and his device.</summary>
    public sealed record PersonSummary(string side, string device)
    {
        public static PersonSummary Of(Person person) => new(SideName(person.Local), person.Device.Name);
    }

    public sealed record RestartTaken(string kind, string side, double seconds);

    public sealed record Toucher(string side, string player);

    /// <summary>
    /// What a side did: its share of the open play's possession (percent of the time either side had the ball),
    /// shots and those on target, saves and catches of its keeper, passes and those a team-mate took, sliding
    /// tackles and those that won the ball, the restarts it was given, and the least stamina a carrier of its had.
    /// </summary>
    public sealed record SideStats(double possession, int shots, int onTarget, int saves, int catches, int passes, int passesCompleted,
        int tackles, int tacklesWon, int kickOffs, int throwIns, int corners, int goalKicks, double lowestStamina)
    {
        public static SideStats Of(SideRecord s, float held) => new(held > 0 ? Tenths(100 * s.PossessionSeconds / held) : 0,
            s.Shots, s.ShotsOnTarget, s.Saves, s.Catches, s.Passes, s.PassesCompleted, s.Tackles, s.TacklesWon,
            s.KickOffs, s.ThrowIns, s.Corners, s.GoalKicks, Tenths(s.LowestCarrierStamina));
    }

    /// <summary>The seconds of open play, the share of them with the ball loose (percent), and each side.</summary>
    public sealed record Stats(double openPlaySeconds, double loose, SideStats local, SideStats visiting)
    {
        public static Stats Of(MatchRecord r)
        {
            float held = r.LocalSide.PossessionSeconds + r.VisitingSide.PossessionSeconds;
            return new(Tenths(r.OpenPlaySeconds), r.OpenPlaySeconds > 0 ? Tenths(100 * r.LooseSeconds / r.OpenPlaySeconds) : 0,
                SideStats.Of(r.LocalSide, held), SideStats.Of(r.VisitingSide, held));
        }
    }

    private static string SideName(bool local) => local ? "local" : "visiting";

    /// <summary>An enumeration's value as the summaries spell it: kickOff, throwIn, keeperThrow …</summary>
    private static string Name<T>(T value) where T : struct, Enum => JsonNamingPolicy.CamelCase.ConvertName(value.ToString());

    private static double Tenths(float value) => Math.Round(value, 1);

    /// <summary>What one simulated match produced; serialised as it stands, field by field.</summary>
    public sealed class MatchSummary
    {
        public Teams teams { get; set; } = new("", "");
        public string difficulty { get; set; } = "";

        /// <summary>With more than one person, each of them in order; left out with one.</summary>
        [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
        public List<PersonSummary>? people { get; set; }

        public Score score { get; set; } = new(0, 0);
        public List<Goal> goals { get; } = [];
        public Stats? stats { get; set; }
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
