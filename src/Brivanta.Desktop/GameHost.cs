using Brivanta.Game.Content.Art;
using Brivanta.Game.Frontend;
using Brivanta.Game.Scenes;
using Brivanta.Game.Setup;
using Brivanta.Game.Simulation;
using Brivanta.Platform;

namespace Brivanta.Desktop;

/// <summary>Runs the game from parsed options: builds the runtime, loops frames, takes the final screenshot.</summary>
public static class GameHost
{
    /// <summary>Frame length of a run without a window: a steady 60 Hz.</summary>
    public const float HeadlessFrame = 1f / 60f;

    /// <summary>Exit code of a bad command line, a data folder named on it that cannot be used among them.</summary>
    public const int BadCommandLine = 2;

    /// <summary>Exit codes of a run that could not do what it was asked: no window could be opened, or the picture
    /// asked for by --screenshot could not be written.</summary>
    public const int NoWindow = 1, ScreenshotNotWritten = 1;

    public static int Run(CommandLineOptions options, Func<IBackend> openWindow, TextWriter output, TextWriter errors)
    {
        if (options.WriteIcon is { } iconFile) return IconFile.Write(GameIcon.Paint(options.IconSize ?? GameIcon.DesktopSize), iconFile, output, errors);
        if (options.Simulate != Simulation.None) return Simulate(options, output, errors);
        var (folder, error) = DataFolder.Open(options.DataDirectory, Environment.GetEnvironmentVariable, AccountHome.FromSystem);
        if (folder == null)
        {
            errors.WriteLine($"brivanta: {error}");
            return BadCommandLine;
        }
        using (folder)
        {
            var assets = new GameAssets(GameAssets.FindDirectory());
            // PERF: the pictures are painted in the background while the window opens.
            if (!options.Headless) assets.PreparePictures();
            if (Open(options, openWindow, errors) is not { } backend) return NoWindow;
            // A folder named on the command line keeps everything; otherwise the log goes to the state folder.
            var (state, stateWarning) = options.DataDirectory == null
                ? DataFolder.OpenState(Environment.GetEnvironmentVariable, AccountHome.FromSystem) : (null, null);
            try
            {
                using var runtime = GameScenes.Start(backend, assets, RuntimeOptionsFor(options, folder, state), options.Autoplay);
                foreach (var warning in new[] { folder.Warning, stateWarning })
                    if (warning != null) runtime.Log.Write(warning);
                Loop(runtime, options, backend);
                runtime.Device.LetScreenSleep();
                // The log has said which picture could not be written and why.
                return runtime.Device.ScreenshotsFailed > 0 ? ScreenshotNotWritten : 0;
            }
            finally
            {
                (backend as IDisposable)?.Dispose();
            }
        }
    }

    /// <summary>The backend the options ask for, or null (and one line saying how to do without) when no window opens.</summary>
    private static IBackend? Open(CommandLineOptions options, Func<IBackend> openWindow, TextWriter errors)
    {
        if (options.Headless) return new HeadlessBackend();
        try
        {
            return openWindow();
        }
        catch (InvalidOperationException e)
        {
            errors.WriteLine($"brivanta: could not open the game window: {e.Message}. To run without one use --headless --frames N "
                + "or --simulate, or start the game under xvfb-run.");
            return null;
        }
    }

    private static RuntimeOptions RuntimeOptionsFor(CommandLineOptions options, DataFolder folder, string? state) => new()
    {
        DataDirectory = folder.Path,
        StateDirectory = state,
        PicturesDirectory = PicturesDirectory.Default(Environment.GetEnvironmentVariable, AccountHome.FromSystem),
        ReadOnlySettings = folder.ReadOnly,
        Language = options.Language,
        Seed = options.Seed,
        EchoLog = true,
    };

    /// <summary>
    /// One match, or a whole tournament, of the player's own settings (the stored match length of the data folder,
    /// else the default), or one penalty shootout, played headless; the store is only read.
    /// </summary>
    private static int Simulate(CommandLineOptions options, TextWriter output, TextWriter errors)
    {
        string? folder = options.DataDirectory ?? DataDirectory.Default(Environment.GetEnvironmentVariable, AccountHome.FromSystem);
        if (options.DataDirectory is { } asked && DataFolder.RefuseToLookIn(asked) is { } refusal)
        {
            errors.WriteLine($"brivanta: {refusal}");
            return BadCommandLine;
        }
        var stored = new SettingsStore(folder == null ? null : Path.Combine(folder, SettingsStore.FileName), new Log(null, echo: true), readOnly: true);
        var silent = new GameAssets(GameAssets.FindDirectory(), makeSounds: false);
        // PERF: the match's content (which the shootout reuses) is made side by side while the menu sets up.
        silent.PrepareMatch();
        int seed = options.Seed ?? Environment.TickCount;
        switch (options.Simulate)
        {
            case Simulation.Match:
                using (var match = new MatchSimulation(silent, seed, stored, options.Level, SimulatedPeople.Of(options.Humans ?? 1, options.Versus)))
                    output.WriteLine(match.Run().ToJson());
                return 0;
            case Simulation.Shootout:
                using (var shootout = new ShootoutSimulation(silent, seed, stored, options.Level)) output.WriteLine(shootout.Run().ToJson());
                return 0;
        }
        using var simulation = new TournamentSimulation(silent, seed, new PenaltisWatch(), stored, options.Level, SimulatedPeople.Of(options.Humans ?? 1, versus: false));
        var tournament = simulation.Run();
        output.WriteLine(tournament.ToJson());
        if (tournament.Finished) return 0;
        errors.WriteLine("brivanta: the simulated tournament stopped before its champion");
        return 1;
    }

    private static void Loop(Runtime runtime, CommandLineOptions options, IBackend backend)
    {
        bool headless = backend is HeadlessBackend;
        var window = backend as RaylibBackend;
        var waits = window == null ? null : new SceneWaits(runtime, () => window.Counts.MeshDraws);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        double last = 0;
        for (long frame = 1; !runtime.ShouldQuit; frame++)
        {
            // Read every frame, so that a change to the stored setting takes effect at once.
            window?.PaceFrames(options.Uncapped || runtime.Settings.GetInt(StoredSettings.UncappedFrames) == 1);
            if (frame == options.Frames && options.Screenshot is { } shot) runtime.Device.SaveScreenshot(Path.GetFullPath(shot));
            double now = clock.Elapsed.TotalSeconds;
            waits?.FrameStarts(now);
            runtime.Frame(headless ? HeadlessFrame : (float)(now - last));
            waits?.FrameEnded(clock.Elapsed.TotalSeconds);
            last = now;
            if (frame == 1 && options.Scene is { } scene && Navigator.ScreenOf(scene) is { } screen and not Screen.MainMenu) Navigator.Go(runtime, screen);
            if (frame >= options.Frames) break;
        }
    }
}
