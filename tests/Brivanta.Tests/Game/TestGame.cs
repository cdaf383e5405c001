using Brivanta.Game.Scenes;
using Brivanta.Game.Setup;
using Brivanta.Platform;

namespace Brivanta.Tests.Game;

/// <summary>The whole game on a headless backend, started in the main menu, at 60 frames a second.</summary>
public sealed class TestGame
{
    /// <summary>A first scene with nothing but what the main menu brings for every later scene.</summary>
    private const string Bare = "bare";

    private static readonly Lazy<GameAssets> SharedAssets = new(() => new GameAssets(GameAssets.FindDirectory()));

    /// <param name="adverts">Serve house adverts (off by default: a shown advert pauses the game until it is closed).</param>
    /// <param name="systemLanguage">
    /// Start as on a system that speaks it, with no language on the command line (so a language chosen in the options
    /// holds); by default the game starts in <paramref name="language"/> as --lang would have it.
    /// </param>
    public TestGame(SystemLanguage language = SystemLanguage.English, string? dataDirectory = null, HeadlessBackend? backend = null,
        bool autoplay = false, int seed = 3, bool adverts = false, string? picturesDirectory = null, bool readOnlySettings = false,
        SystemLanguage? systemLanguage = null)
    {
        Backend = backend ?? new HeadlessBackend();
        var options = new RuntimeOptions
        {
            Language = systemLanguage == null ? language : null, DataDirectory = dataDirectory, Seed = seed, ServeAdverts = adverts,
            PicturesDirectory = picturesDirectory, ReadOnlySettings = readOnlySettings,
            SystemLanguage = () => systemLanguage ?? language,
        };
        Runtime = GameScenes.Start(Backend, Assets, options, autoplay);
        Step(2);
    }

    private TestGame(string scene, bool autoplay, int seed, bool adverts, HeadlessBackend? backend, SystemLanguage language,
        Action<SettingsStore>? settings, string? picturesDirectory, Action<Runtime>? prepare)
    {
        Backend = backend ?? new HeadlessBackend();
        var catalog = GameScenes.Catalog(Assets, autoplay).Add(Bare, rt => PanInicioScene.SingleInstances(rt, Assets));
        Runtime = new Runtime(Backend, catalog,
            new RuntimeOptions { Language = language, Seed = seed, ServeAdverts = adverts, PicturesDirectory = picturesDirectory });
        settings?.Invoke(Runtime.Settings);
        Runtime.LoadScene(Bare);
        Step();
        prepare?.Invoke(Runtime);
        Load(scene);
    }

    /// <summary>
    /// The game started straight in <paramref name="scene"/>, its first frame run: only the objects that live once
    /// per run (the info carrier, the word lookup, the advert placements) come before it, none of the main menu.
    /// </summary>
    /// <param name="settings">Sets stored settings before anything reads them.</param>
    /// <param name="prepare">Runs once the carrier is there, just before the scene loads (to give it the match to play).</param>
    public static TestGame StartingIn(string scene, bool autoplay = false, int seed = 3, bool adverts = false,
        HeadlessBackend? backend = null, SystemLanguage language = SystemLanguage.English, Action<SettingsStore>? settings = null,
        string? picturesDirectory = null, Action<Runtime>? prepare = null) =>
        new(scene, autoplay, seed, adverts, backend, language, settings, picturesDirectory, prepare);

    public static GameAssets Assets => SharedAssets.Value;

    /// <summary>Every scene of the game in every language, for tests that look at each screen.</summary>
    public static TheoryData<SystemLanguage, string> EveryScreen()
    {
        var data = new TheoryData<SystemLanguage, string>();
        foreach (var language in new[] { SystemLanguage.Spanish, SystemLanguage.English, SystemLanguage.Japanese })
            foreach (var scene in Navigator.SceneNames)
                data.Add(language, scene);
        return data;
    }

    public HeadlessBackend Backend { get; }

    public Runtime Runtime { get; }

    public AguantaInfo Info => AguantaInfo.Find(Runtime);

    public string Scene => Runtime.SceneName;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Runtime.Frame(1f / 60f);
    }

    /// <summary>Taps each key in turn, with a frame for it to act and one for the screen to show what it did.</summary>
    public void Press(params Key[] keys)
    {
        foreach (var key in keys)
        {
            Backend.Tap(key);
            Step(2);
        }
    }

    /// <summary>The name of the button the keyboard focus is on.</summary>
    public string? FocusedName => Runtime.Ui.Focused?.Object.Name;

    /// <summary>Loads a scene and runs its first frame.</summary>
    public void Load(string scene)
    {
        Runtime.LoadScene(scene);
        Step(2);
    }

    public T Component<T>() where T : class => Runtime.Scene.FindComponent<T>()
        ?? throw new Xunit.Sdk.XunitException($"{typeof(T).Name} is not in {Scene}.");

    public IReadOnlyList<string> ShownTexts => Runtime.Ui.DrawList.Texts();

    public int Count(string objectName) => Runtime.Scene.Objects.Count(o => o.Name == objectName && !o.IsDestroyed);
}
