using Brivanta.Bench;

// Benchmarks print ratios measured side by side in one run. Rendered figures need a display (run under Xvfb);
// headless figures run anywhere. Pass "headless" to skip the window.
bool window = !args.Contains("headless");
var report = new Report();
if (window) WindowBenchmarks.Run(report);
HeadlessBenchmarks.Run(report);
report.Print(Console.Out);
