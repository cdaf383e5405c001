using Brivanta.Game.Content.Figures;
using Brivanta.Bench;

// Benchmarks print ratios measured side by side in one run, then one JSON line of the named figures. Rendered
// figures need a display (run under Xvfb); headless figures run anywhere. Pass "headless" to skip the window,
// "window" to skip the headless figures. The run starts copies of itself for the figures that need a process of
// their own (peak memory); those are the modes below the first two.
if (MemoryRun.IsChild(args)) return MemoryRun.Child(args);
if (SimulationFloor.IsChild(args)) return SimulationFloor.Child(args);
bool window = !args.Contains("headless");
bool headless = !args.Contains("window");
var report = new Report();
double load = report.NoteLoad("start");
report.Figure("loadAverage", load);
var floor = window ? WindowBenchmarks.Run(report) : null;
if (headless) HeadlessBenchmarks.Run(report);
if (headless) ProcessBenchmarks.Simulation(report);
if (floor != null) ProcessBenchmarks.Memory(report, floor);
// Every byte a whole match allocates after its first frame, rendered and headless, each in a fresh process.
ProcessBenchmarks.BytesAfterFirstFrame(report);
report.Figure("loadAverageAtEnd", report.NoteLoad("end"));
report.Print(Console.Out);
return 0;
