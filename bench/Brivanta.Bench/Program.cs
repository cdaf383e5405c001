using Brivanta.Game.Content.Figures;
using Brivanta.Bench;

// Benchmarks print ratios measured side by side in one run, then one JSON line of the named figures. Rendered
// figures need a display (run under Xvfb); headless figures run anywhere. Pass "headless" to skip the window,
// "window" to skip the headless figures, "hitches" for the whole rendered match, shootout and rematch alone, "pads"
// for what reading four game pads costs a headless match, "replays" for what recording and showing replays cost
// (headless, and in a window unless "headless" is given too), "people" for what four people cost a match against one
// (the same). The run starts copies of itself for the figures that need
// a process of their own (peak memory); those are the modes below the first two.
if (MemoryRun.IsChild(args)) return MemoryRun.Child(args);
if (SimulationFloor.IsChild(args)) return SimulationFloor.Child(args);
if (args.Contains("hitches"))
{
    var alone = new Report();
    alone.Figure("loadAverage", alone.NoteLoad("start"));
    HitchBenchmarks.Run(alone);
    alone.Figure("loadAverageAtEnd", alone.NoteLoad("end"));
    alone.Print(Console.Out);
    return 0;
}
if (args.Contains("pads"))
{
    var pads = new Report();
    pads.Figure("loadAverage", pads.NoteLoad("start"));
    PadBenchmarks.Run(pads, new Brivanta.Game.Scenes.GameAssets(Brivanta.Game.Scenes.GameAssets.FindDirectory(), makeSounds: false));
    pads.Figure("loadAverageAtEnd", pads.NoteLoad("end"));
    pads.Print(Console.Out);
    return 0;
}
if (args.Contains("people"))
{
    var people = new Report();
    people.Figure("loadAverage", people.NoteLoad("start"));
    PeopleBenchmarks.Headless(people, new Brivanta.Game.Scenes.GameAssets(Brivanta.Game.Scenes.GameAssets.FindDirectory(), makeSounds: false));
    if (!args.Contains("headless"))
    {
        using var backend = new Brivanta.Desktop.RaylibBackend(vsync: false);
        var shown = new Brivanta.Game.Scenes.GameAssets(Brivanta.Game.Scenes.GameAssets.FindDirectory());
        shown.PreparePictures();
        PeopleBenchmarks.Window(people, backend, shown);
    }
    people.Figure("loadAverageAtEnd", people.NoteLoad("end"));
    people.Print(Console.Out);
    return 0;
}
if (args.Contains("replays"))
{
    var watching = new Report();
    watching.Figure("loadAverage", watching.NoteLoad("start"));
    var assets = new Brivanta.Game.Scenes.GameAssets(Brivanta.Game.Scenes.GameAssets.FindDirectory(), makeSounds: false);
    ReplayBenchmarks.Headless(watching, assets);
    if (!args.Contains("headless"))
    {
        using var backend = new Brivanta.Desktop.RaylibBackend(vsync: false);
        var shown = new Brivanta.Game.Scenes.GameAssets(Brivanta.Game.Scenes.GameAssets.FindDirectory());
        shown.PreparePictures();
        ReplayBenchmarks.Window(watching, backend, shown);
    }
    watching.Figure("loadAverageAtEnd", watching.NoteLoad("end"));
    watching.Print(Console.Out);
    return 0;
}
bool window = !args.Contains("headless");
bool headless = !args.Contains("window");
var report = new Report();
double load = report.NoteLoad("start");
report.Figure("loadAverage", load);
var floor = window ? WindowBenchmarks.Run(report) : null;
if (headless) HeadlessBenchmarks.Run(report);
// The shipped native program, published for this run, beside the build as it is.
var native = NativeBenchmarks.Publish(report);
if (headless) ProcessBenchmarks.Simulation(report, native);
if (floor != null) ProcessBenchmarks.Memory(report, floor);
if (window) NativeBenchmarks.Window(report, native, ProcessBenchmarks.GameFolder());
// Every byte a whole match allocates after its first frame, rendered and headless, each in a fresh process.
ProcessBenchmarks.BytesAfterFirstFrame(report);
report.Figure("loadAverageAtEnd", report.NoteLoad("end"));
report.Print(Console.Out);
return 0;
