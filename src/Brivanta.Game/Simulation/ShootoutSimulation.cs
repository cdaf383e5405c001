using System.Text.Json;
using Brivanta.Game.Content.Sounds;
using Brivanta.Game.Scenes;
using Brivanta.Game.Setup;
using Brivanta.Game.Shootout;
using Brivanta.Platform;

namespace Brivanta.Game.Simulation;

/// <summary>
/// One whole shootout played headless by the built-in player at a steady 60 Hz, between the two teams the seed
/// draws for the carrier, to the scene that follows it; with a summary of every kick, the result and what it
/// left in the settings store. Nothing is written to disk: the settings live in memory.
/// </summary>
public sealed class ShootoutSimulation : IDisposable
{
    /// <summary>A shootout that has not ended after this many frames is stopped (it could only be a fault).</summary>
    public const int MaxFrames = 60 * 60 * 20;

    private readonly Runtime _runtime;
    private readonly ShootoutSummary _summary = new();

    /// <param name="playerSettings">The player's own settings, read only: the shootout is played at the stored level.</param>
    /// <param name="level">The level to play at instead of the stored one.</param>
    public ShootoutSimulation(GameAssets assets, int seed, SettingsStore? playerSettings = null, Level? level = null)
    {
        _runtime = MatchSimulation.StartHeadless(assets, seed, Screen.Shootout, playerSettings, level, out var user, out var cpu);
        _summary.teams = new Teams(user, cpu);
        _summary.difficulty = AguantaInfo.Find(_runtime).Level.Name();
    }

    /// <summary>Ends the simulation's runtime.</summary>
    public void Dispose() => _runtime.Dispose();

    /// <summary>Plays the shootout to its end and returns the summary.</summary>
    public ShootoutSummary Run()
    {
        string? next = null;
        _runtime.SceneLoaded += scene => next = scene;
        var gs = _runtime.Scene.FindComponent<Penaltis>()!;
        var carrier = AguantaInfo.Find(_runtime);
        for (int frame = 0; next == null && frame < MaxFrames; frame++) _runtime.Frame(MatchSimulation.Frame);
        _summary.kicks.AddRange(gs.Kicks.Select(Kick.Of));
        _summary.score = new Score(gs.tanteoUser, gs.tanteoOponent);
        _summary.won = carrier.hasJugado && carrier.hasGanao;
        _summary.storedAfter = new Stored(StoredValue(StoredSettings.ContWins), StoredValue(StoredSettings.RazonRate1));
        _summary.nextScene = next ?? "";
        return _summary;
    }

    private int? StoredValue(string key) => _runtime.Settings.HasKey(key) ? _runtime.Settings.GetInt(key) : null;

    public sealed record Teams(string user, string cpu);


    /// <summary>One kick: whose ("user", "cpu"), whether it went in, and what became of it (scored, saved or wide).</summary>
    public sealed record Kick(string side, bool scored, string outcome)
    {
        public static Kick Of(PenaltyKick k) =>
            new(k.User ? "user" : "cpu", k.Outcome == KickOutcome.Scored, JsonNamingPolicy.CamelCase.ConvertName(k.Outcome.ToString()));
    }

    public sealed record Score(int user, int cpu);

    /// <summary>The rate-the-app counters as stored after the shootout; null where nothing is stored.</summary>
    public sealed record Stored(int? ContWins, int? razonRate1);

    /// <summary>What one simulated shootout produced; serialised as it stands, field by field.</summary>
    public sealed class ShootoutSummary
    {
        public Teams teams { get; set; } = new("", "");
        public string difficulty { get; set; } = "";
        public List<Kick> kicks { get; } = [];
        public Score score { get; set; } = new(0, 0);
        public bool won { get; set; }
        public Stored storedAfter { get; set; } = new(null, null);
        public string nextScene { get; set; } = "";

        public string ToJson() => JsonSerializer.Serialize(this, GameJson.Default.ShootoutSummary);
    }
}
