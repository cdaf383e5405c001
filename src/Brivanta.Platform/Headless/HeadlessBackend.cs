using System.Numerics;

namespace Brivanta.Platform;

/// <summary>
/// A backend without a window: scripted input, a fixed text metric unless given another, silent sound that still advances, and a record
/// of links opened, the clipboard and screenshots asked for. Tests, benchmarks and simulations run on it.
/// </summary>
public sealed class HeadlessBackend : IBackend
{
    private readonly HashSet<Key> _held = [];
    private readonly List<Key> _tapped = [];
    private bool _otherTapped;
    private readonly List<Touch> _touches = [];
    private readonly List<string> _links = [];
    private readonly List<string> _screenshots = [];
    private Vector2? _mouse;
    private bool _mouseDown;
    private bool _mouseTapped;
    private string _typed = "";
    private string? _pasted;

    /// <param name="metrics">How text is measured; by default a fixed estimate that needs no font files.</param>
    public HeadlessBackend(int width = 1280, int height = 720, ITextMetrics? metrics = null)
    {
        ScreenSize = (width, height);
        TextMetrics = metrics ?? new FixedTextMetrics();
    }

    public (int Width, int Height) ScreenSize { get; set; }

    public ITextMetrics TextMetrics { get; }

    public bool CloseRequested { get; set; }

    /// <summary>Keeps the record of what the UI drew (tests read it); a run nobody looks at turns it off.</summary>
    public bool RecordsUi { get; init; } = true;

    bool IBackend.PaintsUi => RecordsUi;

    public Vector2 LeftStick { get; set; }

    public IReadOnlyList<string> OpenedLinks => _links;

    public IReadOnlyList<string> Screenshots => _screenshots;

    public bool ScreenAwake { get; private set; }

    /// <summary>Whether the system has a program to open links with (false: links are refused as on a bare system).</summary>
    public bool CanOpenLinks { get; set; } = true;

    /// <summary>What was last put on the clipboard.</summary>
    public string? Clipboard { get; private set; }

    /// <summary>Holds a key down from the next frame on.</summary>
    public void Hold(Key key) => _held.Add(key);

    public void Release(Key key) => _held.Remove(key);

    /// <summary>Presses and lets go of a key before the next frame; tapped twice, it was struck twice in between.</summary>
    public void Tap(Key key) => _tapped.Add(key);

    /// <summary>Taps a key the game has no name for (a letter, F5) before the next frame.</summary>
    public void TapOtherKey() => _otherTapped = true;

    /// <summary>Moves the mouse pointer, in window pixels from the top-left.</summary>
    public void MoveMouse(Vector2 position) => _mouse = position;

    public void SetMouseButton(bool down) => _mouseDown = down;

    /// <summary>A click whose press and release both fall between this frame and the next (a touchpad tap).</summary>
    public void TapMouse() => _mouseTapped = true;

    /// <summary>Puts a finger on the screen for the next frame (call each frame it stays).</summary>
    public void AddTouch(Touch touch) => _touches.Add(touch);

    public void Type(string text) => _typed += text;

    /// <summary>Pastes <paramref name="text"/> in the next frame, as the paste keys would.</summary>
    public void Paste(string text) => _pasted = text;

    public void SampleInput(InputState state)
    {
        Array.Clear(state.Held);
        foreach (var k in _held) state.Held[(int)k] = true;
        foreach (var k in _tapped) state.AddPress(k);
        _tapped.Clear();
        state.OtherKeyPressed = _otherTapped;
        _otherTapped = false;
        state.LeftStick = LeftStick;
        state.Mouse = _mouse;
        state.MouseDown = _mouseDown;
        state.MouseTapped = _mouseTapped;
        _mouseTapped = false;
        foreach (var t in _touches) state.AddTouch(t);
        _touches.Clear();
        state.Type(_typed);
        _typed = "";
        state.Pasted = _pasted;
        _pasted = null;
    }

    public void Present(Runtime runtime) => runtime.Audio.Advance(runtime.Time.UnscaledDeltaTime);

    /// <summary>The reason given, once a link has opened, by an opener that then fails; null when links open fine.</summary>
    public string? LinkFailure { get; set; }

    public bool OpenLink(string address, Action<string> failedLater)
    {
        if (!CanOpenLinks) return false;
        _links.Add(address);
        if (LinkFailure is { } reason) failedLater(reason);
        return true;
    }

    public void SetClipboardText(string text) => Clipboard = text;

    public void RequestScreenshot(string path) => _screenshots.Add(path);

    public void KeepScreenAwake(bool awake) => ScreenAwake = awake;
}
