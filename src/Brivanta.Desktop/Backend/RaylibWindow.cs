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

    private bool _fullScreenDue;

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
    public void ToggleFullScreenSoon() => _fullScreenDue = true;

    public void ApplyFullScreen()
    {
        if (!_fullScreenDue) return;
        _fullScreenDue = false;
        Raylib.ToggleBorderlessWindowed();
    }

    public void Dispose() => Raylib.CloseWindow();
}
