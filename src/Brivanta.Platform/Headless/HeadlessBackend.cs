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
    private bool _mouseOutside;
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

    /// <summary>Whether the (imagined) window covers the screen.</summary>
    public bool FullScreen { get; set; }

    /// <summary>Keeps the record of what the UI drew (tests read it); a run nobody looks at turns it off.</summary>
    public bool RecordsUi { get; init; } = true;

    bool IBackend.PaintsUi => RecordsUi;

    /// <summary>Pad 0's left stick (the pad most tests play with).</summary>
    public Vector2 LeftStick
    {
        get => _sticks[0];
        set => _sticks[0] = value;
    }

    private readonly Vector2[] _sticks = new Vector2[InputState.MaxPads];
    private readonly HashSet<(int Pad, Key Button)> _padHeld = [];
    private readonly (bool Connected, PadLayout Layout, bool CanRumble)[] _pads = new (bool, PadLayout, bool)[InputState.MaxPads];
    private readonly List<(int Pad, float Low, float High, int Milliseconds)> _rumbles = [];
    private readonly bool[] _used = new bool[InputState.MaxPads];

    /// <summary>
    /// Reads the pads after the scripted input, in place of the scripted pads: a real pad library beside a headless
    /// game (tests and benchmarks of the desktop's pads); null keeps the scripted ones.
    /// </summary>
    public Action<InputState>? ReadPads { get; init; }

    /// <summary>Every rumble asked for, in order.</summary>
    public IReadOnlyList<(int Pad, float Low, float High, int Milliseconds)> Rumbles => _rumbles;

    /// <summary>Plugs pad <paramref name="pad"/> in from the next frame on.</summary>
    public void PlugPad(int pad, PadLayout layout = PadLayout.Xbox, bool canRumble = true) => _pads[pad] = (true, layout, canRumble);

    /// <summary>Pulls pad <paramref name="pad"/> out from the next frame on: it reads as nothing held.</summary>
    public void UnplugPad(int pad)
    {
        _pads[pad] = default;
        _used[pad] = false;
        _sticks[pad] = default;
        _padHeld.RemoveWhere(b => b.Pad == pad);
    }

    /// <summary>Holds or lets go a button of pad <paramref name="pad"/> from the next frame on.</summary>
    public void HoldPad(int pad, Key button, bool down = true)
    {
        if (down) _padHeld.Add((pad, button));
        else _padHeld.Remove((pad, button));
    }

    public void SetStick(int pad, Vector2 stick) => _sticks[pad] = stick;

    public IReadOnlyList<string> OpenedLinks => _links;

    public IReadOnlyList<string> Screenshots => _screenshots;

    public bool ScreenAwake { get; private set; }

    /// <summary>Whether the system has a program to open links with (false: links are refused as on a bare system).</summary>
    public bool CanOpenLinks { get; set; } = true;

    /// <summary>What was last put on the clipboard.</summary>
    public string? Clipboard { get; private set; }

    /// <summary>Holds a key (or a button of pad 0) down from the next frame on.</summary>
    public void Hold(Key key)
    {
        if (Control.IsPadButton(key)) HoldPad(0, key);
        else _held.Add(key);
    }

    public void Release(Key key)
    {
        if (Control.IsPadButton(key)) HoldPad(0, key, down: false);
        else _held.Remove(key);
    }

    /// <summary>
    /// Presses and lets go of a key before the next frame; tapped twice, it was struck twice in between. A button of
    /// pad 0 is held for the next frame.
    /// </summary>
    public void Tap(Key key) => _tapped.Add(key);

    /// <summary>Taps a key the game has no name for (a letter, F5) before the next frame.</summary>
    public void TapOtherKey() => _otherTapped = true;

    /// <summary>
    /// Moves the mouse pointer, in window pixels from the top-left; <paramref name="outside"/>: it is not over the
    /// window, so the reading is only where it was last seen.
    /// </summary>
    public void MoveMouse(Vector2 position, bool outside = false) => (_mouse, _mouseOutside) = (position, outside);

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
        for (int p = 0; p < InputState.MaxPads; p++)
        {
            var pad = state.Pads[p];
            pad.Clear();
            (pad.Connected, pad.Layout, pad.CanRumble) = _pads[p];
            pad.LeftStick = _sticks[p];
        }
        foreach (var k in _held) state.Held[(int)k] = true;
        foreach (var (p, button) in _padHeld) state.Pads[p][button] = true;
        foreach (var k in _tapped)
        {
            if (Control.IsPadButton(k)) state.Pads[0][k] = true;
            else state.AddPress(k);
        }
        _tapped.Clear();
        // A pad a test has used is plugged in from then on, said or not, until it is pulled out.
        for (int p = 0; p < InputState.MaxPads; p++)
        {
            _used[p] |= state.Pads[p].LeftStick != Vector2.Zero || Array.IndexOf(state.Pads[p].Buttons, true) >= 0;
            state.Pads[p].Connected |= _used[p];
        }
        state.OtherKeyPressed = _otherTapped;
        _otherTapped = false;
        ReadPads?.Invoke(state);
        state.Mouse = _mouse;
        state.MouseOutside = _mouseOutside;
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

    public void Present(Runtime runtime)
    {
        runtime.Audio.Advance(runtime.Time.UnscaledDeltaTime);
        if (_capture is not { } sink) return;
        var (w, h) = sink.FrameSize(ScreenSize.Width, ScreenSize.Height);
        // Nothing is drawn here: the frame is blank.
        if (_blank.Length != 3 * w * h) _blank = new byte[3 * w * h];
        sink.Take(_blank, w, h);
    }

    /// <summary>Each frame from now on goes to <paramref name="sink"/> (blank: nothing is drawn here).</summary>
    public void CaptureFrames(IFrameSink? sink) => _capture = sink;

    private IFrameSink? _capture;
    private byte[] _blank = [];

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

    public string KeepScreenAwake(bool awake)
    {
        ScreenAwake = awake;
        return awake ? "nothing to hold off (no window)" : "let go";
    }

    public void Rumble(int pad, float low, float high, int milliseconds) => _rumbles.Add((pad, low, high, milliseconds));
}
