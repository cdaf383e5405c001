using Brivanta.Platform;
using Raylib_cs;

namespace Brivanta.Desktop;

/// <summary>
/// The desktop backend: a Raylib window with keyboard, mouse and touch input, up to four game pads through SDL,
/// the game's 3D scene and UI, its sound, links and screenshots, and the screen saver held off through SDL. Create
/// it before the runtime and dispose of it after the last frame.
/// </summary>
public sealed class RaylibBackend : IBackend, IDisposable
{
    private readonly RaylibWindow _window;
    private readonly RaylibInput _input = new();
    private readonly SdlPads? _pads;
    private readonly SdlScreenSaver _screenSaver = new();
    private string? _padsProblem;
    private bool _padsStarted;
    private readonly Utf8Scratch _utf8 = new();
    private readonly FontLibrary _fonts;
    private readonly TextPainter _text;
    private readonly UiBatch _uiBatch;
    private readonly List<RuntimeView> _views = new(2);
    private readonly SoundOutput _sound;
    private readonly ScreenshotQueue _screenshots = new();
    private readonly FrameCapture _capture = new();
    private readonly StillFrame _still = new();
    private RuntimeView? _view;
    private bool _disposed;

    /// <summary>
    /// Opens the game's window, its frames paced to the display (see <see cref="PaceFrames"/>), with
    /// <paramref name="icon"/> as its icon.
    /// </summary>
    public RaylibBackend(Platform.Texture? icon = null)
        : this(vsync: true, icon)
    {
        PaceFrames(uncapped: false);
    }

    /// <param name="vsync">Wait for the display between frames; benchmarks turn it off, and start uncapped.</param>
    /// <param name="icon">The window's icon.</param>
    internal RaylibBackend(bool vsync, Platform.Texture? icon = null)
    {
        // In the background: binding them all takes longer than the first menu frame may wait for.
        _ = Task.Run(NativeBinding.BindAll);
        _window = new RaylibWindow(vsync, antialias: true, icon);
        _fonts = new FontLibrary(Path.Combine(AppContext.BaseDirectory, "assets"));
        TextMetrics = new RaylibTextMetrics(_fonts, _utf8);
        _text = new TextPainter(_fonts, _utf8);
        _uiBatch = new UiBatch();
        _sound = new SoundOutput();
        (_pads, _padsProblem) = SdlPads.Open();
    }

    public ITextMetrics TextMetrics { get; }

    /// <summary>Whether sound reaches a device (false: the game runs silent).</summary>
    public bool HasSound => _sound.HasDevice;

    public bool CloseRequested => _window.CloseRequested;

    public bool FullScreen
    {
        get => _window.FullScreen;
        set => _window.FullScreen = value;
    }

    /// <summary>What the last frame's 3D scene asked of the card.</summary>
    internal FrameCounts Counts => _view?.Scene.Counts ?? default;

    /// <summary>For benchmarks: the draw calls of the last frame's 3D scene.</summary>
    internal int SceneDrawCalls => Counts.MeshDraws;

    /// <summary>For benchmarks: the UI draw commands of the last frame.</summary>
    internal int UiCommands { get; private set; }

    /// <summary>
    /// For benchmarks: the moment (a <see cref="System.Diagnostics.Stopwatch"/> timestamp) the last frame's
    /// drawing had all been handed to the GPU, before the wait for the buffer swap.
    /// </summary>
    internal long HandedOff { get; private set; }

    /// <summary>For benchmarks: this thread's processor time (<see cref="ThreadClock"/>) at <see cref="HandedOff"/>.</summary>
    internal long HandedOffProcessorTime { get; private set; }

    /// <summary>Draws the UI sent to the graphics card in the last frame (the benchmarks compare screens by it).</summary>
    public int UiDrawCalls => _uiBatch.DrawCalls;

    public (int Width, int Height) ScreenSize => _window.Size;

    /// <summary>Frames wait for the display's refresh, or (<paramref name="uncapped"/>) follow each other as fast as they can.</summary>
    public void PaceFrames(bool uncapped) => _window.PaceFrames(uncapped);

    public void SampleInput(InputState state)
    {
        _window.RefreshSize();
        _input.Sample(state, _window.PointerScale);
        _pads?.Sample(state);
    }

    public void Present(Runtime runtime)
    {
        NotePads(runtime);
        if (runtime.Input.Ui.WasPressed(UiAction.FullScreen)) _window.ToggleFullScreenSoon();
        var view = ViewOf(runtime);
        view.NoteScene();
        double now = Raylib.GetTime();
        if (_window.Paced && !_screenshots.HasPending && !_capture.Active && _still.Holds(runtime, _window.Size, now))
        {
            _window.KeepFrame();
            _sound.Feed(runtime.Audio, runtime.Time.UnscaledDeltaTime);
            _window.ApplyFullScreen();
            return;
        }
        Raylib.BeginDrawing();
        view.Scene.Draw(runtime.Scene, _window.Size, UiPainter.CoversWindow(runtime.Ui.DrawList, _window.Size));
        // A recorded animation holds the scene alone, not what lies over it.
        _capture.Take(_window.Size);
        view.Ui.Paint(runtime.Ui.DrawList);
        UiCommands = runtime.Ui.DrawList.Count;
        Rlgl.DrawRenderBatchActive();
        HandedOff = System.Diagnostics.Stopwatch.GetTimestamp();
        HandedOffProcessorTime = ThreadClock.Nanoseconds();
        _screenshots.TakePending(runtime.Device);
        Raylib.EndDrawing();
        _still.Drawn(runtime, _window.Size, now);
        _sound.Feed(runtime.Audio, runtime.Time.UnscaledDeltaTime);
        _window.ApplyFullScreen();
        view.EndFrame();
    }

    /// <summary>The pads' news for the log; on the first frame, the extra mappings of the data folder too.</summary>
    private void NotePads(Runtime runtime)
    {
        if (!_padsStarted)
        {
            _padsStarted = true;
            if (_padsProblem != null) runtime.Log.Write($"pads: SDL could not start ({_padsProblem}); no game pad is read");
            _pads?.LoadMappings(runtime.Options.DataDirectory);
        }
        _pads?.TakeNotes(runtime.Log);
    }

    private RuntimeView ViewOf(Runtime runtime)
    {
        if (_view?.Runtime == runtime) return _view;
        foreach (var view in _views)
            if (view.Runtime == runtime) return _view = view;
        _views.Add(_view = new RuntimeView(runtime, _text, _uiBatch));
        return _view;
    }

    /// <summary>Clears and shows a frame with nothing in it: the floor a benchmark measures a game frame against.</summary>
    internal void PresentBare()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(SceneRenderer.EmptyBackground.ToRaylib());
        Raylib.EndDrawing();
    }

    public bool OpenLink(string address, Action<string> failedLater) => SystemOpener.Open(address, failedLater);

    public void SetClipboardText(string text) => Raylib.SetClipboardText(text);

    public void RequestScreenshot(string path) => _screenshots.Request(path);

    public void CaptureFrames(IFrameSink? sink) => _capture.Set(sink);

    public string KeepScreenAwake(bool awake) => _screenSaver.Keep(awake);

    public void Rumble(int pad, float low, float high, int milliseconds) => _pads?.Rumble(pad, low, high, milliseconds);

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _sound.Dispose();
        _input.Dispose();
        _pads?.Dispose();
        _screenSaver.Dispose();
        foreach (var view in _views) view.Dispose();
        _views.Clear();
        _uiBatch.Dispose();
        _fonts.Dispose();
        _utf8.Dispose();
        _window.Dispose();
    }
}
