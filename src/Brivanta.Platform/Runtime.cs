namespace Brivanta.Platform;

/// <summary>
/// One running game: its scene, clock, physics world, input, settings, sound, UI and device. Everything a
/// component reaches, it reaches through its object's runtime; nothing is static. Whoever makes a runtime disposes
/// of it when the game is over (the physics engine holds memory of its own).
/// </summary>
public sealed class Runtime : IDisposable
{
    private readonly IBackend _backend;
    private readonly SceneCatalog _scenes;
    private readonly List<IInputSource> _inputSources = [];
    private string? _requestedScene;

    public Runtime(IBackend backend, SceneCatalog scenes, RuntimeOptions options)
    {
        _backend = backend;
        _scenes = scenes;
        Options = options;
        string? dir = options.DataDirectory, state = options.StateDirectory ?? dir;
        if (dir != null) Directory.CreateDirectory(dir);
        if (state != null) Directory.CreateDirectory(state);
        Log = new Log(state == null ? null : Path.Combine(state, Log.FileName), options.EchoLog);
        Settings = new SettingsStore(dir == null ? null : Path.Combine(dir, SettingsStore.FileName), Log, options.ReadOnlySettings);
        Device = new Device(backend, options.Language ?? options.SystemLanguage(), Log, options);
        Analytics = new Analytics(state, Log);
        Ads = new Advertising(this, options.ServeAdverts);
        Random = new GameRandom(options.Seed ?? Environment.TickCount);
        Scene = new Scene(this);
        Physics = new PhysicsWorld();
        Ui = new UiSystem(this, backend.TextMetrics);
    }

    public RuntimeOptions Options { get; }
    public Scene Scene { get; }
    public GameTime Time { get; } = new();
    public PhysicsWorld Physics { get; }
    public Input Input { get; } = new();
    public SettingsStore Settings { get; }
    public AudioSystem Audio { get; } = new();
    public UiSystem Ui { get; }
    public Device Device { get; }
    public Analytics Analytics { get; }

    /// <summary>The advertising service: the game's own house adverts.</summary>
    public Advertising Ads { get; }
    public Log Log { get; }
    public GameRandom Random { get; }
    public InstanceSlots Instances { get; } = new();
    public IBackend Backend => _backend;

    /// <summary>Raised after a scene has been built, with its name.</summary>
    public event Action<string>? SceneLoaded;

    /// <summary>The name of the loaded scene.</summary>
    public string SceneName => Scene.Name;

    /// <summary>How many scenes have been loaded so far: a backend tells by it that the scene was replaced.</summary>
    public int ScenesLoaded { get; private set; }

    /// <summary>The scene that will load at the end of this frame, if one was asked for.</summary>
    internal string? PendingScene => _requestedScene;

    public bool ShouldQuit => Device.QuitRequested || _backend.CloseRequested;

    /// <summary>
    /// Holds the game still while something is shown over it (a replay, a screen over the stopped match): no game
    /// time passes, no physics step, delayed routine or clip runs, and only the components marked
    /// <see cref="IRunsWhileHeld"/> get their frame hooks. Input, the canvases and the drawing go on. Unlike a
    /// time scale of 0 (a pause), nothing of the game looks at the frame at all, so a hold changes nothing of
    /// what follows it. A hold belongs to the scene that made it: a new scene starts unheld.
    /// </summary>
    public bool Held { get; set; }

    /// <summary>
    /// Adds a source of pointer input (a pointer steered by keys, a demo player's hand) read every frame after the
    /// devices and the actions they make; a component source ends with its object.
    /// </summary>
    public void AddInputSource(IInputSource source) => _inputSources.Add(source);

    public void RemoveInputSource(IInputSource source) => _inputSources.Remove(source);

    public void Dispose()
    {
        Physics.Dispose();
        Log.Dispose();
    }

    /// <summary>Asks for <paramref name="name"/> to replace the scene at the end of this frame.</summary>
    public void LoadScene(string name)
    {
        if (!_scenes.Contains(name)) throw new ArgumentException($"There is no scene \"{name}\".", nameof(name));
        _requestedScene = name;
    }

    /// <summary>Runs one frame of <paramref name="realSeconds"/>.</summary>
    public void Frame(float realSeconds)
    {
        Input.BeginSampling();
        _backend.SampleInput(Input.State);
        Input.TakeKeys();
        Input.UpdateActions();
        FeedInputSources();
        Input.EndSampling();
        bool held = Held;
        Time.BeginFrame(realSeconds, held);
        Device.ReportLinkFailures();
        Ads.Advance(Time.UnscaledDeltaTime);
        Ui.HandleInput(Input);
        if (!held) RunPhysicsSteps();
        Scene.RunStarts();
        Scene.RunUpdates(held);
        if (!held)
        {
            Time.RunRoutines();
            Scene.RunAnimations(Time.FrameDelta);
        }
        Scene.RunLateUpdates(held);
        Ui.Draw(Scene, held);
        _backend.Present(this);
        EndFrame();
    }

    private void FeedInputSources()
    {
        for (int i = _inputSources.Count - 1; i >= 0; i--)
            if (_inputSources[i] is Component { Object.IsDestroyed: true }) _inputSources.RemoveAt(i);
        for (int i = 0; i < _inputSources.Count; i++) _inputSources[i].Feed(Input.State);
    }

    private void RunPhysicsSteps()
    {
        int steps = Time.TakeFixedSteps();
        for (int i = 0; i < steps; i++)
        {
            Time.EnterFixedStep();
            Scene.RunFixedUpdates();
            Physics.Step(GameTime.FixedStep);
            Time.LeaveFixedStep();
        }
    }

    private void EndFrame()
    {
        Scene.RemoveDestroyed();
        if (_requestedScene is not { } name) return;
        _requestedScene = null;
        Scene.DestroyAllButKept();
        Scene.RemoveDestroyed();
        Held = false;
        Scene.Name = name;
        // One line per scene change, so a player's log (and a test) tells where the game went.
        Log.Write($"scene {name}");
        _scenes[name](this);
        Physics.Prepare();
        ScenesLoaded++;
        Input.SceneChanged();
        SceneLoaded?.Invoke(name);
    }
}
