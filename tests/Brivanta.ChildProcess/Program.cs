using System.Diagnostics;
using Brivanta.Game.Rules;
using Brivanta.Game.Scenes;
using Brivanta.Game.Setup;
using Brivanta.Game.Tournament;
using Brivanta.Platform;

// Parts of the game in a process of their own, for the tests that need one.
//
//   Brivanta.ChildProcess tournament DATA_FOLDER SEED
//     The game, headless, on a real data folder, taking the tournament's storing steps one at a time at its
//     parent's word; the parent may kill it at any moment of a step and then checks what the folder holds.
//     Before each step it prints "ready STEP" and waits for a line on standard input; after it,
//     "done MICROSECONDS". The step follows from what is stored: "draw TEAM" (a new tournament for team TEAM)
//     when none is in progress, "apply won|lost" when a result waits for the bracket, else "whistle won" or
//     "whistle lost" (the final whistle of the user's next match, decided either way).
//
//   Brivanta.ChildProcess settings FILE
//     Opens the settings store on FILE, prints the stored "ContWins", sets it to one more and prints what the
//     store then holds; the store's log goes to standard error. The tests run it as a user other than root.
if (args is ["settings", var file])
{
    var store = new SettingsStore(file, new Log(null, echo: true));
    int wins = store.GetInt(StoredSettings.ContWins);
    store.SetInt(StoredSettings.ContWins, wins + 1);
    Console.WriteLine($"{wins} {store.GetInt(StoredSettings.ContWins)}");
    return 0;
}
if (args is not ["tournament", _, var seedText] || !int.TryParse(seedText, out int seed))
{
    Console.Error.WriteLine("usage: Brivanta.ChildProcess tournament DATA_FOLDER SEED | settings FILE");
    return 2;
}
const float Frame = 1 / 60f;
var assets = new GameAssets(GameAssets.FindDirectory(), makeSounds: false);
var options = new RuntimeOptions { DataDirectory = args[1], Seed = seed, Language = SystemLanguage.English, ServeAdverts = false };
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
            (referee.Match.score_local, referee.Match.score_visiting) = won ? (1, 0) : (0, 1);
            referee.Match.haterminado = true;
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
