using System.Numerics;

namespace Brivanta.Platform;

/// <summary>
/// The game's view of its input devices for the current frame: keys held, pressed and released, the game pads'
/// buttons and sticks, pads plugged in and pulled out, touches (the left mouse button acts as one finger), which
/// device was used last, and the actions every person's controls make of them.
/// </summary>
public sealed class Input
{
    /// <summary>Touch id of the mouse acting as a finger.</summary>
    public const int MouseTouchId = -1;

    /// <summary>The most presses kept waiting to be shown (keys drummed faster than the frames); later ones are dropped.</summary>
    public const int MaxWaitingPresses = 8;

    private readonly InputState _current = new();
    private readonly List<IActionMap> _maps = [];
    private int _sourceEvents;

    // The keys as the game sees them this frame and the last, and the presses still to be shown, in order.
    private readonly bool[] _held;
    private readonly bool[] _previous;
    private readonly bool[][] _padsBefore = new bool[InputState.MaxPads][];
    private readonly bool[] _connectedBefore = new bool[InputState.MaxPads];

    // The frame each device was last used in (keyboard first, then the pads), to tell which one a player holds.
    private readonly long[] _usedAt = new long[1 + InputState.MaxPads];
    private long _frame;
    private readonly Queue<Key> _waiting = new(MaxWaitingPresses);
    private bool _otherKeyPressed;
    private bool _fenced;
    private readonly Touch[] _touches = new Touch[InputState.MaxTouches + 1];
    private bool _mouseWasDown;
    private bool _tapEnding;
    private bool _tapQueued;
    private Vector2? _mouseWas;

    internal Input()
    {
        _held = new bool[_current.Held.Length];
        _previous = new bool[_held.Length];
        for (int p = 0; p < InputState.MaxPads; p++) _padsBefore[p] = new bool[PadState.ButtonCount];
        Ui = CreateMap<UiAction>();
        Ui.Assign(InputDevice.Keyboard, UiBindings.Keyboard);
        for (int p = 0; p < InputState.MaxPads; p++) Ui.Assign(InputDevice.Pad(p), UiBindings.Pad);
    }

    /// <summary>Everyone's menu controls: every device through the <see cref="UiBindings"/>.</summary>
    public ActionMap<UiAction> Ui { get; }

    /// <summary>A person's controls, read every frame from now on (after the menus').</summary>
    public ActionMap<TAction> CreateMap<TAction>() where TAction : struct, Enum
    {
        var map = new ActionMap<TAction>(this);
        _maps.Add(map);
        return map;
    }

    /// <summary>The state the backend fills each frame.</summary>
    internal InputState State => _current;

    public int TouchCount { get; private set; }

    /// <summary>
    /// The input events of this frame, as an immediate-mode toolkit sees them: each key pressed, released or
    /// repeated by the system, each character typed, each finger put down, moved or lifted (a mouse held still
    /// sends nothing), and each action a source (the built-in player) presses or lets go, as its key would. The UI
    /// runs one pass more for each.
    /// </summary>
    public int EventCount { get; private set; }

    public Touch GetTouch(int index) => _touches[index];

    /// <summary>The mouse pointer in window pixels from the top-left, if there is one.</summary>
    public Vector2? Mouse => _current.Mouse;

    /// <summary>The pointer is not over the window, so <see cref="Mouse"/> is only where it was last seen.</summary>
    public bool MouseOutside => _current.MouseOutside;

    public ReadOnlySpan<char> Typed => _current.Typed.AsSpan(0, _current.TypedCount);

    public int TypedCount() => _current.TypedCount;

    /// <summary>Text the player pasted this frame, or null.</summary>
    public string? Pasted => _current.Pasted;

    /// <summary>A keyboard key is held (a pad button is read from its pad, <see cref="GetButton"/>).</summary>
    public bool GetKey(Key key) => IsKeyboard(key) && _held[(int)key];

    public bool GetKeyDown(Key key) => IsKeyboard(key) && _held[(int)key] && !_previous[(int)key];

    public bool GetKeyUp(Key key) => IsKeyboard(key) && !_held[(int)key] && _previous[(int)key];

    /// <summary>
    /// Any key or button went down in this frame, a key the game has no name for included, or the mouse or a
    /// finger touched — but for the keys in <paramref name="except"/> (those that work on every screen, say).
    /// </summary>
    public bool AnyPressed(ReadOnlySpan<Key> except = default)
    {
        if (_otherKeyPressed) return true;
        for (int k = 1; k < _held.Length; k++)
            if (_held[k] && !_previous[k] && !IsModifier((Key)k) && !except.Contains((Key)k)) return true;
        for (int p = 0; p < InputState.MaxPads; p++)
            for (int b = 0; b < PadState.ButtonCount; b++)
                if (_current.Pads[p].Buttons[b] && !_padsBefore[p][b] && !except.Contains(Key.PadA + b)) return true;
        for (int i = 0; i < TouchCount; i++)
            if (_touches[i].Phase == TouchPhase.Began) return true;
        return false;
    }

    /// <summary>The key went down, or the system repeated it while held (for editing text).</summary>
    public bool GetKeyTyped(Key key) => GetKeyDown(key) || (IsKeyboard(key) && _current.Repeated[(int)key]);

    private static bool IsKeyboard(Key key) => (uint)key < (uint)Key.PadA;

    /// <summary>Shift, Ctrl, Alt and the system key on their own are no key a player presses to go on (Alt+Tab is not).</summary>
    private static bool IsModifier(Key key) => key is >= Key.LeftControl and <= Key.RightSuper;

    /// <summary>Button <paramref name="button"/> of pad <paramref name="pad"/> is held.</summary>
    public bool GetButton(int pad, Key button) => _current.Pads[pad][button];

    public bool GetButtonDown(int pad, Key button) => _current.Pads[pad][button] && !_padsBefore[pad][button - Key.PadA];

    public bool GetButtonUp(int pad, Key button) => !_current.Pads[pad][button] && _padsBefore[pad][button - Key.PadA];

    /// <summary>Pad <paramref name="pad"/>'s left stick, each axis in −1..1, y up.</summary>
    public Vector2 LeftStick(int pad) => _current.Pads[pad].LeftStick;

    /// <summary>Pad <paramref name="pad"/> as read this frame (plugged in, its layout, whether it rumbles).</summary>
    public PadState Pad(int pad) => _current.Pads[pad];

    /// <summary>Pad <paramref name="pad"/> was pulled out since the last frame.</summary>
    public bool WasUnplugged(int pad) => _connectedBefore[pad] && !_current.Pads[pad].Connected;

    /// <summary>Pad <paramref name="pad"/> was plugged in since the last frame.</summary>
    public bool WasPluggedIn(int pad) => !_connectedBefore[pad] && _current.Pads[pad].Connected;

    /// <summary>The frame a key, click, button or stick past the dead zone was last used on <paramref name="device"/>; 0 for never.</summary>
    internal long UsedAt(InputDevice device) => _usedAt[device.Kind == DeviceKind.Keyboard ? 0 : 1 + device.Number];

    /// <summary>A key or a game-pad button (not the mouse, not a finger) went down in this frame.</summary>
    public bool AnyKeyPressed()
    {
        if (_otherKeyPressed) return true;
        for (int k = 1; k < _held.Length; k++)
            if (_held[k] && !_previous[k]) return true;
        return false;
    }

    /// <summary>
    /// The scene was replaced: what was struck before the player saw the new one was meant for the old one. Keys
    /// down by then count as held from before in the new scene's first frame, and presses still waiting to be shown
    /// are dropped.
    /// </summary>
    internal void SceneChanged() => _fenced = true;

    /// <summary>
    /// Called by the runtime once the backend has read the devices: turns what was held and struck since the last
    /// frame into this frame's keys. Every press is shown, in the order the keys were struck, however short: a key
    /// pressed and let go between two frames is held for one frame. When presses come faster than the frames, they
    /// wait and show one a frame, and a key struck again waits for a frame showing it up, so a drummed key presses
    /// as often as it was struck and "Enter, then Down" is never taken as "Down, then Enter".
    /// </summary>
    internal void TakeKeys()
    {
        var down = _current.Held;
        if (_fenced)
        {
            _fenced = false;
            _waiting.Clear();
            _otherKeyPressed = false;
            for (int k = 0; k < _held.Length; k++)
            {
                _held[k] = down[k];
                if (down[k]) _previous[k] = true;
            }
            return;
        }
        for (int i = 0; i < _current.PressedCount; i++)
            if (_waiting.Count < MaxWaitingPresses) _waiting.Enqueue(_current.Pressed[i]);
        Array.Copy(down, _held, _held.Length);
        // A key whose press waits shows up until its turn.
        foreach (var key in _waiting) _held[(int)key] = false;
        if (_waiting.TryPeek(out var next) && !_previous[(int)next])
        {
            _waiting.Dequeue();
            _held[(int)next] = true;
        }
        _otherKeyPressed = _current.OtherKeyPressed;
    }

    /// <summary>Every press of this frame is taken (a full-window advert not yet open to input): no map shows it.</summary>
    public void ClaimPresses()
    {
        foreach (var map in _maps) map.ClaimPresses();
    }

    /// <summary>Called by the runtime once the keys are taken: every person's controls take this frame's state.</summary>
    internal void UpdateActions()
    {
        _sourceEvents = 0;
        foreach (var map in _maps) _sourceEvents += map.Update(this);
    }

    /// <summary>Called by the runtime after the backend filled <see cref="State"/>.</summary>
    internal void EndSampling()
    {
        NoteUse();
        TouchCount = 0;
        for (int i = 0; i < _current.TouchCount; i++) _touches[TouchCount++] = _current.Touches[i];
        AddMouseTouch();
        EventCount = CountEvents();
        _mouseWas = _current.Mouse;
    }

    /// <summary>Stamps the devices used this frame: a key or click goes to the keyboard, a button or a stick past the dead zone to its pad.</summary>
    private void NoteUse()
    {
        _frame++;
        bool keyboard = _current.TypedCount > 0 || _otherKeyPressed || (_current.MouseDown && !_mouseWasDown) || _current.MouseTapped;
        for (int k = 0; k < _previous.Length && !keyboard; k++) keyboard = _held[k] && !_previous[k];
        if (keyboard) _usedAt[0] = _frame;
        for (int p = 0; p < InputState.MaxPads; p++)
        {
            var pad = _current.Pads[p];
            bool used = MathF.Abs(pad.LeftStick.X) >= Control.StickDeadZone || MathF.Abs(pad.LeftStick.Y) >= Control.StickDeadZone;
            for (int b = 0; b < pad.Buttons.Length && !used; b++) used = pad.Buttons[b] && !_padsBefore[p][b];
            if (used) _usedAt[1 + p] = _frame;
        }
    }

    private int CountEvents()
    {
        int events = _current.TypedCount + _sourceEvents;
        for (int k = 0; k < _previous.Length; k++)
            if (_held[k] != _previous[k] || _current.Repeated[k]) events++;
        for (int p = 0; p < InputState.MaxPads; p++)
            for (int b = 0; b < PadState.ButtonCount; b++)
                if (_current.Pads[p].Buttons[b] != _padsBefore[p][b]) events++;
        for (int i = 0; i < TouchCount; i++)
        {
            var t = _touches[i];
            bool still = t.Phase == TouchPhase.Stationary || (t.Phase == TouchPhase.Moved && t.Id == MouseTouchId && _mouseWas == t.Position);
            if (!still) events++;
        }
        return events;
    }

    /// <summary>
    /// The left button as a finger. A tap seen only between two frames begins in this frame and ends in the next,
    /// so that everything reading the frame (a button, the pass control) sees it held once.
    /// </summary>
    private void AddMouseTouch()
    {
        bool down = _current.MouseDown;
        if (_current.Mouse is not { } mouse)
        {
            _mouseWasDown = _tapEnding = _tapQueued = false;
            return;
        }
        if (_tapEnding)
        {
            // One finger cannot end and begin in one frame: a press or tap seen now begins in the next.
            _touches[TouchCount++] = new Touch(MouseTouchId, mouse, TouchPhase.Ended);
            _tapQueued = _current.MouseTapped;
            _tapEnding = _mouseWasDown = false;
            return;
        }
        bool tapped = _current.MouseTapped || _tapQueued;
        _tapQueued = false;
        if (down || _mouseWasDown)
            _touches[TouchCount++] = new Touch(MouseTouchId, mouse, down ? (_mouseWasDown ? TouchPhase.Moved : TouchPhase.Began) : TouchPhase.Ended);
        else if (tapped)
        {
            _touches[TouchCount++] = new Touch(MouseTouchId, mouse, TouchPhase.Began);
            _tapEnding = true;
        }
        _mouseWasDown = down;
    }

    /// <summary>Called by the runtime before the backend samples the next frame.</summary>
    internal void BeginSampling()
    {
        Array.Copy(_held, _previous, _previous.Length);
        for (int p = 0; p < InputState.MaxPads; p++)
        {
            Array.Copy(_current.Pads[p].Buttons, _padsBefore[p], PadState.ButtonCount);
            _connectedBefore[p] = _current.Pads[p].Connected;
        }
        _current.PressedCount = 0;
        _current.OtherKeyPressed = false;
        _current.TouchCount = 0;
        _current.TypedCount = 0;
        _current.Pasted = null;
        Array.Clear(_current.Repeated);
    }
}
