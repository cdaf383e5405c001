using System.Diagnostics;
using Brivanta.Game.Match;
using Brivanta.Game.Scenes;
using Brivanta.Game.Setup;
using Brivanta.Game.Tournament;
using Brivanta.Platform;

// The child process of the crash tests: the game, headless, on a real data folder, taking the tournament's
// storing steps one at a time at its parent's word. The parent may kill it at any moment of a step and then
// checks what the folder holds.
//
//   Brivanta.CrashChild DATA_FOLDER SEED
//
// Before each step it prints "ready STEP" and waits for a line on standard input; after it, "done MICROSECONDS".
// The step follows from what is stored: "draw TEAM" (a new tournament for team TEAM) when none is in progress,
// "apply" when a result waits for the bracket, else "whistle won" or "whistle lost" (the final whistle of the
// user's next match, decided either way).
if (args.Length != 2 || !int.TryParse(args[1], out int seed))
{
    Console.Error.WriteLine("usage: Brivanta.CrashChild DATA_FOLDER SEED");
    return 2;
}
const float Frame = 1 / 60f;
var assets = new GameAssets(GameAssets.FindDirectory(), makeSounds: false);
var options = new RuntimeOptions { DataDirectory = args[0], Seed = seed, Language = SystemLanguage.English, ServeAdverts = false };
var runtime = GameScenes.Start(new HeadlessBackend { RecordsUi = false }, assets, options);
runtime.Frame(Frame);
runtime.Frame(Frame);
var random = new Random(seed);
var carrier = AguantaInfo.Find(runtime);
while (true)
{
    var settings = runtime.Settings;
    bool inProgress = StoredBracket.IsStored(runtime) && settings.GetInt(StoredSettings.Position(1)) == 0;
    string step;
    Action take;
    if (!inProgress)
    {
        int team = random.Next(1, TeamCatalogue.Count + 1);
        step = $"draw {team}";
        take = () =>
        {
            (carrier.juegaTorneo, carrier.nuevoTorneo, carrier.equipoTorneo) = (true, true, team);
            Load(Navigator.Bracket);
            // As the play button does: the next visit continues this tournament.
            carrier.nuevoTorneo = false;
        };
    }
    else if (carrier.hasJugado || ResultWaits(settings))
    {
        bool won = ResultWaits(settings) ? settings.GetInt(StoredSettings.PendingResult) == PendingResult.Won : carrier.hasGanao;
        step = won ? "apply won" : "apply lost";
        take = () => Load(Navigator.Bracket);
    }
    else
    {
        carrier.juegaTorneo = true;
        Load(Navigator.Match);
        var referee = InGameState_Script.Of(runtime);
        bool won = random.Next(2) == 0;
        step = won ? "whistle won" : "whistle lost";
        take = () =>
        {
            (referee.score_local, referee.score_visiting) = won ? (1, 0) : (0, 1);
            referee.haterminado = true;
            referee.fin();
        };
    }
    Console.WriteLine($"ready {step}");
    if (Console.ReadLine() == null) return 0;
    long start = Stopwatch.GetTimestamp();
    take();
    Console.WriteLine($"done {(long)Stopwatch.GetElapsedTime(start).TotalMicroseconds}");
}

// Builds the scene at the end of one frame and runs its first-frame steps in the next.
void Load(string scene)
{
    runtime.LoadScene(scene);
    runtime.Frame(Frame);
    runtime.Frame(Frame);
}

static bool ResultWaits(SettingsStore settings) => settings.GetInt(StoredSettings.PendingResult) != PendingResult.None;
