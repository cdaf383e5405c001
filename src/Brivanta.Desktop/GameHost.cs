using Brivanta.Game;
using Brivanta.Game.Match;
using Brivanta.Game.Shootout;
using Brivanta.Platform;

namespace Brivanta.Desktop;

/// <summary>Runs the game from parsed options: builds the runtime, loops frames, takes the final screenshot.</summary>
public static class GameHost
{
    /// <summary>Frame length of a run without a window: a steady 60 Hz.</summary>
    public const float HeadlessFrame = 1f / 60f;

    public static int Run(CommandLineOptions options, Func<IBackend> openWindow, TextWriter output)
    {
        if (options.Simulate is { } what)
        {
            var silent = new GameAssets(GameAssets.FindDirectory(), makeSounds: false);
            int seed = options.Seed ?? Environment.TickCount;
            output.WriteLine(what == CommandLine.ShootoutSimulation
                ? new ShootoutSimulation(silent, seed).Run().ToJson()
                : new MatchSimulation(silent, seed).Run().ToJson());
            return 0;
        }
        var assets = new GameAssets(GameAssets.FindDirectory());
        var backend = options.Headless ? new HeadlessBackend() : openWindow();
        if (!options.Headless) assets.PreparePictures();
        try
        {
            var runtime = GameScenes.Start(backend, assets, RuntimeOptionsFor(options), options.Autoplay);
            Loop(runtime, options, backend is HeadlessBackend);
            return 0;
        }
        finally
        {
            (backend as IDisposable)?.Dispose();
        }
    }

    public static RuntimeOptions RuntimeOptionsFor(CommandLineOptions options) => new()
    {
        DataDirectory = options.DataDirectory ?? DataDirectory.Default(Environment.GetEnvironmentVariable),
        Language = options.Language,
        Seed = options.Seed,
        EchoLog = true,
    };

    private static void Loop(Runtime runtime, CommandLineOptions options, bool headless)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        double last = 0;
        for (long frame = 1; !runtime.ShouldQuit; frame++)
        {
            if (frame == options.Frames && options.Screenshot is { } shot) runtime.Device.SaveScreenshot(Path.GetFullPath(shot));
            double now = clock.Elapsed.TotalSeconds;
            runtime.Frame(headless ? HeadlessFrame : (float)(now - last));
            last = now;
            if (frame == 1 && options.Scene is { } scene && scene != SceneNames.PanInicio) runtime.LoadScene(scene);
            if (frame >= options.Frames) break;
        }
    }
}
