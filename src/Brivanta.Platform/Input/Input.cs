using System.Numerics;

namespace Brivanta.Platform;

/// <summary>
/// The game's view of its input devices for the current frame: keys held, pressed and released, the pad's stick,
/// touches (the left mouse button acts as one finger), and the actions every person's controls make of them.
/// </summary>
public sealed class Input
{
    /// <summary>Touch id of the mouse acting as a finger.</summary>
    public const int MouseTouchId = -1;

    private readonly InputState _current = new();
    private readonly List<IActionMap> _maps = [];
    private int _sourceEvents;
    private readonly bool[] _previous;
    private readonly Touch[] _touches = new Touch[InputState.MaxTouches + 1];
    private bool _mouseWasDown;
    private bool _tapEnding;
    private bool _tapQueued;
    private Vector2? _mouseWas;

    internal Input()
    {
        _previous = new bool[_current.Held.Length];
        Ui = CreateMap<UiAction>();
        Ui.Assign(InputDevice.Keyboard, UiBindings.Keyboard);
        Ui.Assign(InputDevice.Pad(), UiBindings.Pad);
    }

    /// <summary>Everyone's menu controls: every device through the <see cref="UiBindings"/>.</summary>
    public ActionMap<UiAction> Ui { get; }

    /// <summary>A person's controls, read every frame from now on (after the menus').</summary>
    public ActionMap<TAction> CreateMap<TAction>() where TAction : struct, Enum
    {
        var map = new ActionMap<TAction>();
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

    public ReadOnlySpan<char> Typed => _current.Typed.AsSpan(0, _current.TypedCount);

    public int TypedCount() => _current.TypedCount;

    /// <summary>Text the player pasted this frame, or null.</summary>
    public string? Pasted => _current.Pasted;

    public bool GetKey(Key key) => _current.Held[(int)key];

    public bool GetKeyDown(Key key) => _current.Held[(int)key] && !_previous[(int)key];

    public bool GetKeyUp(Key key) => !_current.Held[(int)key] && _previous[(int)key];

    /// <summary>The key went down, or the system repeated it while held (for editing text).</summary>
    public bool GetKeyTyped(Key key) => GetKeyDown(key) || _current.Repeated[(int)key];

    /// <summary>The game pad's left stick, each axis in −1..1, y up.</summary>
    public Vector2 LeftStick => _current.LeftStick;

    /// <summary>Called by the runtime once the devices are read: every person's controls take this frame's state.</summary>
    internal void UpdateActions()
    {
        _sourceEvents = 0;
        foreach (var map in _maps) _sourceEvents += map.Update(this);
    }

    /// <summary>Called by the runtime after the backend filled <see cref="State"/>.</summary>
    internal void EndSampling()
    {
        TouchCount = 0;
        for (int i = 0; i < _current.TouchCount; i++) _touches[TouchCount++] = _current.Touches[i];
        AddMouseTouch();
        EventCount = CountEvents();
        _mouseWas = _current.Mouse;
    }

    private int CountEvents()
    {
        int events = _current.TypedCount + _sourceEvents;
        for (int k = 0; k < _previous.Length; k++)
            if (_current.Held[k] != _previous[k] || _current.Repeated[k]) events++;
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
        Array.Copy(_current.Held, _previous, _previous.Length);
        _current.TouchCount = 0;
        _current.TypedCount = 0;
        _current.Pasted = null;
        Array.Clear(_current.Repeated);
    }
}
