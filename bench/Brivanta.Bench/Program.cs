using Brivanta.Bench;

// Benchmarks print ratios measured side by side in one run. Rendered figures need a display (run under Xvfb);
// headless figures run anywhere. Pass "headless" to skip the window, "window" to skip the headless figures.
bool window = !args.Contains("headless");
bool headless = !args.Contains("window");
var report = new Report();
if (window) WindowBenchmarks.Run(report);
if (headless) HeadlessBenchmarks.Run(report);
report.Print(Console.Out);
