using Raylib_cs;

namespace Brivanta.Desktop;

/// <summary>
/// The game's window: resizable, 1280 × 720 at first, F11 for full screen, closed only by its close button. It
/// carries the game's icon and the window class <see cref="ClassName"/>, so a desktop's task bar shows it as
/// itself and matches it to the game's desktop entry.
/// </summary>
internal sealed class RaylibWindow : IDisposable
{
    public const int StartWidth = 1280;
    public const int StartHeight = 720;
    public const string Title = "Brivanta Football";

    /// <summary>The window class (on X, both parts of WM_CLASS); the desktop entry's StartupWMClass names it.</summary>
    public const string ClassName = "brivanta";

    /// <summary>The pace where the display reports no refresh rate (as a virtual display may not).</summary>
    public const int FallbackRefreshRate = 60;

    private bool _fullScreenDue;
    private bool? _uncapped;

    /// <exception cref="InvalidOperationException">There is no display to open the window on.</exception>
    public RaylibWindow(bool vsync, bool antialias, Platform.Texture? icon)
    {
        if (DisplayCheck.Problem(Environment.GetEnvironmentVariable) is { } problem) throw new InvalidOperationException(problem);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow;
        if (vsync) flags |= ConfigFlags.VSyncHint;
        if (antialias) flags |= ConfigFlags.Msaa4xHint;
        Raylib.SetConfigFlags(flags);
        // GLFW names the window's class after the title it is created with; the real title follows at once, and
        // the window shows only when it has its title and icon.
        Raylib.InitWindow(StartWidth, StartHeight, ClassName);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("the windowing library could not start");
        Raylib.SetWindowTitle(Title);
        if (icon != null) PictureImage.Use(icon, image => { Raylib.SetWindowIcon(image); return true; });
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        // Escape is the game's back key, never a way out of the program.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 180);
        RefreshSize();
    }

    /// <summary>The size of what is drawn, in pixels; read once a frame so the whole frame agrees on it.</summary>
    public (int Width, int Height) Size { get; private set; }

    /// <summary>Window pixels per mouse unit (they differ on high-density screens).</summary>
    public float PointerScale { get; private set; } = 1f;

    public bool CloseRequested => Raylib.WindowShouldClose();

    public void RefreshSize()
    {
        Size = (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        int screenWidth = Raylib.GetScreenWidth();
        PointerScale = screenWidth > 0 ? (float)Size.Width / screenWidth : 1f;
    }

    /// <summary>
    /// The full-screen control (F11) switches between the window and borderless full screen; the switch is carried
    /// out after the frame is shown (<see cref="ApplyFullScreen"/>), so a frame is drawn at a single size.
    /// </summary>
    public void ToggleFullScreenSoon() => _fullScreenDue = !_fullScreenDue;

    /// <summary>Whether the window covers the screen, as it will after the frame (a switch due counted).</summary>
    public bool FullScreen
    {
        get => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) != _fullScreenDue;
        set
        {
            if (value != FullScreen) ToggleFullScreenSoon();
        }
    }

    public void ApplyFullScreen()
    {
        if (!_fullScreenDue) return;
        _fullScreenDue = false;
        Raylib.ToggleBorderlessWindowed();
        // Full screen may be on another monitor, with another refresh rate.
        if (Paced) Pace();
    }

    /// <summary>
    /// Paced, a frame ends by waiting for the display's next refresh (its own wait, when it honours vertical sync;
    /// else the window library's, from the refresh rate the monitor reports), so an idle screen costs what one
    /// frame a refresh costs. Uncapped, frames follow each other as fast as they can be drawn. The wait comes
    /// before the next input is read, so what is drawn answers the input of the frame before.
    /// </summary>
    public void PaceFrames(bool uncapped)
    {
        if (_uncapped == uncapped) return;
        _uncapped = uncapped;
        Pace();
    }

    /// <summary>Whether frames are paced to the display (see <see cref="PaceFrames"/>).</summary>
    public bool Paced => _uncapped == false;

    /// <summary>The time between two paced frames, in seconds.</summary>
    public double FramePeriod { get; private set; }

    private void Pace()
    {
        int hz = Paced ? RefreshRate() : 0;
        Raylib.SetTargetFPS(hz);
        FramePeriod = hz > 0 ? 1.0 / hz : 0;
    }

    /// <summary>
    /// Ends a frame that draws nothing, as the window library ends a drawn one: waits out the rest of the frame,
    /// then reads the input the next frame answers. The window keeps the picture it shows.
    /// </summary>
    public void KeepFrame()
    {
        double now = Raylib.GetTime();
        if (_keptFrameEnd < now - FramePeriod) _keptFrameEnd = now;
        _keptFrameEnd += FramePeriod;
        if (_keptFrameEnd > now) Raylib.WaitTime(_keptFrameEnd - now);
        Raylib.PollInputEvents();
    }

    private double _keptFrameEnd;

    /// <summary>The refresh rate of the monitor the window is on, or <see cref="FallbackRefreshRate"/> where it reports none.</summary>
    private static int RefreshRate()
    {
        int hz = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        return hz is >= 24 and <= 1000 ? hz : FallbackRefreshRate;
    }

    public void Dispose() => Raylib.CloseWindow();
}
