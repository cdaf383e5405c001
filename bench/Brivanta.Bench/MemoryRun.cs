using System.Globalization;
using Brivanta.Desktop;
using Brivanta.Game.Scenes;
using Brivanta.Game.Setup;
using Brivanta.Platform;

namespace Brivanta.Bench;

/// <summary>
/// The processes of the memory and garbage figures, each a copy of this program started by the benchmark: the
/// floor scene on its own; the game from its start through one whole match of the default length, rendered; and
/// the same headless; and a bare window (see <see cref="Bare"/>). Each prints one line of figures: its peak resident memory, and for a match the bytes
/// allocated from its first frame to full time and the full collections after the first menu frame. A fresh
/// process counts what a player's first match allocates, which runs before it in the same process would hide.
/// </summary>
internal static class MemoryRun
{
    public const string FloorMode = "memory-floor", MatchMode = "memory-match", HeadlessMode = "memory-headless", BareMode = "memory-bare";
    private const int FloorFrames = 600, MenuFrames = 60;
    private const float Frame = 1 / 60f;

    public static bool IsChild(string[] args) => args.Length > 0 && args[0] is FloorMode or MatchMode or HeadlessMode or BareMode;

    public static int Child(string[] args)
    {
        var figures = args[0] switch { HeadlessMode => Headless(), BareMode => Bare(), _ => Windowed(args) };
        figures["peakRssKiB"] = PeakRssKiB();
        Console.WriteLine(string.Join(' ', figures.Select(f => $"{f.Key}={f.Value.ToString(CultureInfo.InvariantCulture)}")));
        return 0;
    }

    /// <summary>The figures of a child's output (its last line: the window library writes its own lines before it).</summary>
    public static Dictionary<string, long> Parse(string output) =>
        output.Trim().Split('\n')[^1].Split(' ').Select(p => p.Split('='))
            .ToDictionary(p => p[0], p => long.Parse(p[1], CultureInfo.InvariantCulture));

    private static Dictionary<string, long> Windowed(string[] args)
    {
        using var backend = new RaylibBackend(vsync: false);
        bool floor = args[0] == FloorMode;
        // The floor plays no sound: it makes none.
        var assets = new GameAssets(GameAssets.FindDirectory(), makeSounds: !floor);
        if (floor) return Floor(backend, assets, File.ReadAllText(args[1]));
        assets.PreparePictures();
        return WholeMatch(backend, assets);
    }

    private static Dictionary<string, long> Floor(RaylibBackend backend, GameAssets assets, string spec)
    {
        var floor = FloorSpec.FromJson(spec, assets);
        var runtime = FloorScene.Start(backend, assets.Match, floor.Triangles, floor.Hud);
        Frames.Run(runtime, FloorFrames, Frame);
        return [];
    }

    /// <summary>
    /// The least a windowed start does: the same window opened (its flags, its size), one frame cleared and shown,
    /// and out; nothing of the game is made. The floor of the game's start-up and of its memory.
    /// </summary>
    private static Dictionary<string, long> Bare()
    {
        using var backend = new RaylibBackend(vsync: false);
        backend.PresentBare();
        backend.PresentBare();
        return [];
    }

    /// <summary>The headless game as a simulation runs it: nothing painted, nothing heard, nothing drawn.</summary>
    private static Dictionary<string, long> Headless() =>
        WholeMatch(new HeadlessBackend { RecordsUi = false }, new GameAssets(GameAssets.FindDirectory(), makeSounds: false));

    /// <summary>The game as it starts, the menu, then a whole match.</summary>
    private static Dictionary<string, long> WholeMatch(IBackend backend, GameAssets assets)
    {
        var runtime = GameScenes.Start(backend, assets, new RuntimeOptions { Seed = 5, ServeAdverts = false }, autoplay: true);
        runtime.Frame(Frame);
        int fullCollections = GC.CollectionCount(2);
        Frames.Run(runtime, MenuFrames, Frame);
        runtime.LoadScene(Navigator.Match);
        Frames.Run(runtime, 2, Frame);
        var (bytes, frames) = Frames.BytesToFullTime(runtime, Frame);
        return new() { ["bytes"] = bytes, ["frames"] = frames, ["fullCollections"] = GC.CollectionCount(2) - fullCollections };
    }

    private static long PeakRssKiB()
    {
        foreach (var line in File.ReadLines("/proc/self/status"))
            if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                return long.Parse(line[6..].Trim().Split(' ')[0], CultureInfo.InvariantCulture);
        return 0;
    }
}
