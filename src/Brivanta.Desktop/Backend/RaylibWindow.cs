using Raylib_cs;

namespace Brivanta.Desktop;

/// <summary>The game's window: resizable, 1280 × 720 at first, F11 for full screen, closed only by its close button.</summary>
internal sealed class RaylibWindow : IDisposable
{
    public const int StartWidth = 1280;
    public const int StartHeight = 720;
    public const string Title = "Brivanta Football";

    private bool _fullScreenKeyHeld;
    private bool _fullScreenDue;

    /// <exception cref="InvalidOperationException">There is no display to open the window on.</exception>
    public RaylibWindow(bool vsync, bool antialias)
    {
        if (DisplayCheck.Problem(Environment.GetEnvironmentVariable) is { } problem) throw new InvalidOperationException(problem);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        if (vsync) flags |= ConfigFlags.VSyncHint;
        if (antialias) flags |= ConfigFlags.Msaa4xHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(StartWidth, StartHeight, Title);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("the windowing library could not start");
        // Escape is the game's back key, never a way out of the program.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 180);
        Vsync = vsync;
        RefreshSize();
    }

    public bool Vsync { get; }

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
    /// F11 switches between the window and borderless full screen. The press is taken from the sampled input (so
    /// that a quick tap counts) and carried out after the frame is shown, so a frame is drawn at a single size.
    /// </summary>
    public void NoteFullScreenKey(bool held)
    {
        if (held && !_fullScreenKeyHeld) _fullScreenDue = true;
        _fullScreenKeyHeld = held;
    }

    public void ApplyFullScreenKey()
    {
        if (!_fullScreenDue) return;
        _fullScreenDue = false;
        Raylib.ToggleBorderlessWindowed();
    }

    public void Dispose() => Raylib.CloseWindow();
}
