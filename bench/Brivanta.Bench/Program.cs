using Brivanta.Game.Content.Figures;
using Brivanta.Bench;

// Benchmarks print ratios measured side by side in one run, then one JSON line of the named figures. Rendered
// figures need a display (run under Xvfb); headless figures run anywhere. Pass "headless" to skip the window,
// "window" to skip the headless figures, "hitches" for the whole rendered match, shootout and rematch alone, "pads"
// for what reading four game pads costs a headless match, "replays" for what recording and showing replays cost
// (headless, and in a window unless "headless" is given too), "people" for what four people cost a match against one
// (the same), "native" for the native program against the build as it is (start-up, memory, scene changes),
// "reading" for the match with every reading aid on beside the match without, in a window. The run starts copies of
// itself for the figures that need a process of their own (peak memory); those are the modes below the first two.
if (MemoryRun.IsChild(args)) return MemoryRun.Child(args);
if (SimulationFloor.IsChild(args)) return SimulationFloor.Child(args);
if (args.Contains("hitches")) return Alone(hitches => InAWindow(hitches, HitchBenchmarks.Alone));
if (args.Contains("reading")) return Alone(reading => InAWindow(reading, ReadingAidBenchmarks.Run));
if (args.Contains("pads"))
    return Alone(pads => PadBenchmarks.Run(pads, new Brivanta.Game.Scenes.GameAssets(Brivanta.Game.Scenes.GameAssets.FindDirectory(), makeSounds: false)));
if (args.Contains("native"))
{
    return Alone(alone =>
    {
        var program = NativeBenchmarks.Publish(alone);
        NativeBenchmarks.Window(alone, program, ProcessBenchmarks.GameFolder());
        NativeBenchmarks.Loads(alone, program);
    });
}
if (args.Contains("people")) return HeadlessAndShown(PeopleBenchmarks.Headless, PeopleBenchmarks.Window);
if (args.Contains("replays")) return HeadlessAndShown(ReplayBenchmarks.Headless, ReplayBenchmarks.Window);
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
if (window) NativeBenchmarks.Loads(report, native);
// Every byte a whole match allocates after its first frame, rendered and headless, each in a fresh process.
ProcessBenchmarks.BytesAfterFirstFrame(report);
report.Figure("loadAverageAtEnd", report.NoteLoad("end"));
report.Print(Console.Out);
return 0;

// A mode of its own: its figures in one report, between the load averages at its start and end.
static int Alone(Action<Report> part)
{
    var alone = new Report();
    alone.Figure("loadAverage", alone.NoteLoad("start"));
    part(alone);
    alone.Figure("loadAverageAtEnd", alone.NoteLoad("end"));
    alone.Print(Console.Out);
    return 0;
}

// A mode of its own: its headless figures, then (unless "headless" is given) its rendered ones, in one report.
int HeadlessAndShown(Action<Report, Brivanta.Game.Scenes.GameAssets> headlessPart,
    Action<Report, Brivanta.Desktop.RaylibBackend, Brivanta.Game.Scenes.GameAssets> shownPart) => Alone(alone =>
{
    headlessPart(alone, new Brivanta.Game.Scenes.GameAssets(Brivanta.Game.Scenes.GameAssets.FindDirectory(), makeSounds: false));
    if (!args.Contains("headless")) InAWindow(alone, shownPart);
});

// Rendered figures in a window of their own.
static void InAWindow(Report report, Action<Report, Brivanta.Desktop.RaylibBackend, Brivanta.Game.Scenes.GameAssets> figures)
{
    using var backend = new Brivanta.Desktop.RaylibBackend(vsync: false);
    var assets = new Brivanta.Game.Scenes.GameAssets(Brivanta.Game.Scenes.GameAssets.FindDirectory());
    assets.PreparePictures();
    figures(report, backend, assets);
}
