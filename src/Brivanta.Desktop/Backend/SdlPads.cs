using System.Numerics;
using Brivanta.Platform;
using SDL;
using static SDL.SDL3;

namespace Brivanta.Desktop;

/// <summary>
/// Reads up to four game pads through SDL's gamepad API beside the window: SDL's own, current mapping database and
/// its drivers for PlayStation, Switch and Xbox pads, pads plugged in and pulled out at any time, each pad's kind
/// (for the button pictures) and its rumble. SDL runs without a window of its own: only its gamepad subsystem (and
/// the events it needs) is started, its events are pumped on the game's thread once a frame, and it installs no
/// signal handlers (the runtime keeps Ctrl+C). Each pad keeps its number while it stays plugged in; a new pad takes
/// the lowest free number.
/// <para>
/// Extra mappings: SDL itself reads the <c>SDL_GAMECONTROLLERCONFIG</c> environment variable as it starts;
/// <see cref="LoadMappings"/> adds the lines of a <c>gamecontrollerdb.txt</c>.
/// </para>
/// </summary>
internal sealed unsafe class SdlPads : IDisposable
{
    /// <summary>The file of extra mappings a player may keep in the data folder, in SDL's (and SDL2's) format.</summary>
    public const string MappingsFile = "gamecontrollerdb.txt";

    /// <summary>The most a mapping file may hold: SDL's whole community database is under half of it.</summary>
    public const int MappingsFileLimit = 4 << 20;

    /// <summary>How far a trigger must be pulled to count as pressed: half way.</summary>
    private const short TriggerPressed = 16384;

    private static readonly (SDL_GamepadButton Sdl, Key Key)[] Buttons =
    [
        (SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH, Key.PadA), (SDL_GamepadButton.SDL_GAMEPAD_BUTTON_EAST, Key.PadB),
        (SDL_GamepadButton.SDL_GAMEPAD_BUTTON_WEST, Key.PadX), (SDL_GamepadButton.SDL_GAMEPAD_BUTTON_NORTH, Key.PadY),
        (SDL_GamepadButton.SDL_GAMEPAD_BUTTON_START, Key.PadStart), (SDL_GamepadButton.SDL_GAMEPAD_BUTTON_BACK, Key.PadBack),
        (SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_UP, Key.PadUp), (SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_DOWN, Key.PadDown),
        (SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_LEFT, Key.PadLeft), (SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_RIGHT, Key.PadRight),
        (SDL_GamepadButton.SDL_GAMEPAD_BUTTON_LEFT_SHOULDER, Key.PadLeftShoulder),
        (SDL_GamepadButton.SDL_GAMEPAD_BUTTON_RIGHT_SHOULDER, Key.PadRightShoulder),
        (SDL_GamepadButton.SDL_GAMEPAD_BUTTON_LEFT_STICK, Key.PadLeftStick),
        (SDL_GamepadButton.SDL_GAMEPAD_BUTTON_RIGHT_STICK, Key.PadRightStick),
    ];

    private readonly Pad[] _pads = new Pad[InputState.MaxPads];
    private readonly List<string> _notes = [];
    private bool _disposed;

    private SdlPads()
    {
        for (int i = 0; i < _pads.Length; i++) _pads[i] = new Pad();
    }

    /// <summary>SDL's version, as its library reports it.</summary>
    public static string Version
    {
        get
        {
            int v = SDL_GetVersion();
            return $"{v / 1000000}.{v / 1000 % 1000}.{v % 1000}";
        }
    }

    /// <summary>Starts SDL's gamepad subsystem, or says why it could not (its library missing, a system without pads).</summary>
    public static (SdlPads? Pads, string? Problem) Open()
    {
        try
        {
            // Before SDL starts: no signal handlers of its own, and pads are read whichever window has the focus
            // (SDL has none of its own to judge the focus by).
            SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1"u8);
            SDL_SetHint(SDL_HINT_JOYSTICK_ALLOW_BACKGROUND_EVENTS, "1"u8);
            if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD)) return (null, SDL_GetError() ?? "SDL could not start its gamepad subsystem");
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            return (null, e.Message);
        }
        var pads = new SdlPads();
        pads._notes.Add($"pads: read through SDL {Version}, up to {InputState.MaxPads} at once");
        if (Environment.GetEnvironmentVariable("SDL_GAMECONTROLLERCONFIG") is { Length: > 0 })
            pads._notes.Add("pads: SDL took the extra mappings of SDL_GAMECONTROLLERCONFIG");
        return (pads, null);
    }

    /// <summary>
    /// Adds the mappings of <see cref="MappingsFile"/> in <paramref name="folder"/>, if there is one: only a regular
    /// file within <see cref="MappingsFileLimit"/> is read (never a pipe or a device), and lines SDL does not take
    /// cost only themselves. Pads already plugged in take a new mapping at once.
    /// </summary>
    public void LoadMappings(string? folder)
    {
        if (folder == null) return;
        string path = Path.Combine(folder, MappingsFile);
        var (bytes, problem) = SettingsFile.Read(path, MappingsFileLimit);
        if (problem != null)
        {
            _notes.Add($"pads: {path} {problem}; it is not read");
            return;
        }
        if (bytes == null) return;
        int added;
        fixed (byte* text = bytes)
            added = SDL_AddGamepadMappingsFromIO(SDL_IOFromConstMem((IntPtr)text, (UIntPtr)bytes.Length), closeio: true);
        _notes.Add(added < 0
            ? $"pads: SDL could not take the mappings of {path} ({SDL_GetError()})"
            : $"pads: {added} mappings from {path}");
    }

    /// <summary>Lines for the log since the last call: pads plugged in and pulled out, mappings loaded.</summary>
    public void TakeNotes(Log log)
    {
        foreach (var note in _notes) log.Write(note);
        _notes.Clear();
    }

    /// <summary>
    /// Pumps SDL's events and reads every pad into <paramref name="state"/>. The pads' state is kept from their
    /// events (a button down or up, an axis moved), so a frame costs SDL's pump and nothing per button; a pad's whole
    /// state is read once, when it is plugged in or its mapping changes.
    /// </summary>
    public void Sample(InputState state)
    {
        foreach (var pad in _pads) Array.Clear(pad.Pressed);
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            switch ((SDL_EventType)e.type)
            {
                case SDL_EventType.SDL_EVENT_GAMEPAD_ADDED: Add(e.gdevice.which); break;
                case SDL_EventType.SDL_EVENT_GAMEPAD_REMOVED: Remove(e.gdevice.which); break;
                case SDL_EventType.SDL_EVENT_GAMEPAD_REMAPPED: Reread(e.gdevice.which); break;
                case SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_DOWN or SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_UP:
                    Button(e.gbutton.which, (SDL_GamepadButton)e.gbutton.button, e.gbutton.down);
                    break;
                case SDL_EventType.SDL_EVENT_GAMEPAD_AXIS_MOTION: Axis(e.gaxis.which, (SDL_GamepadAxis)e.gaxis.axis, e.gaxis.value); break;
            }
        }
        for (int i = 0; i < _pads.Length; i++) Read(_pads[i], state.Pads[i]);
    }

    /// <summary>Shakes pad <paramref name="number"/>, if it is there and has motors.</summary>
    public void Rumble(int number, float low, float high, int milliseconds)
    {
        if ((uint)number >= _pads.Length || _pads[number].Gamepad == null || !_pads[number].CanRumble) return;
        SDL_RumbleGamepad(_pads[number].Gamepad, Motor(low), Motor(high), (uint)Math.Max(0, milliseconds));
    }

    private static ushort Motor(float strength) => (ushort)(Math.Clamp(strength, 0f, 1f) * ushort.MaxValue);

    private void Add(SDL_JoystickID id)
    {
        if (Slot(id) >= 0) return;
        int free = -1;
        for (int i = _pads.Length - 1; i >= 0; i--)
            if (_pads[i].Gamepad == null) free = i;
        string name = SDL_GetGamepadNameForID(id) ?? "a pad";
        if (free < 0)
        {
            _notes.Add($"pads: {name} plugged in, but {InputState.MaxPads} pads are read already; it is left alone");
            return;
        }
        var gamepad = SDL_OpenGamepad(id);
        if (gamepad == null)
        {
            _notes.Add($"pads: {name} plugged in but could not be opened ({SDL_GetError()})");
            return;
        }
        var pad = _pads[free];
        pad.Gamepad = gamepad;
        pad.Id = id;
        pad.Layout = LayoutOf(SDL_GetGamepadType(gamepad));
        pad.CanRumble = SDL_GetBooleanProperty(SDL_GetGamepadProperties(gamepad), SDL_PROP_GAMEPAD_CAP_RUMBLE_BOOLEAN, false);
        ReadWhole(pad);
        _notes.Add($"pads: pad {free + 1} plugged in: {name} ({pad.Layout} layout{(pad.CanRumble ? ", rumbles" : "")})");
    }

    private void Remove(SDL_JoystickID id)
    {
        int slot = Slot(id);
        if (slot < 0) return;
        var pad = _pads[slot];
        SDL_CloseGamepad(pad.Gamepad);
        pad.Gamepad = null;
        _notes.Add($"pads: pad {slot + 1} pulled out");
    }

    /// <summary>A button went down or up; one that went down counts for this frame even if it is up again by now.</summary>
    private void Button(SDL_JoystickID id, SDL_GamepadButton button, bool down)
    {
        int slot = Slot(id);
        if (slot < 0) return;
        for (int b = 0; b < Buttons.Length; b++)
        {
            if (Buttons[b].Sdl != button) continue;
            _pads[slot].Held[b] = down;
            _pads[slot].Pressed[b] |= down;
        }
    }

    private void Axis(SDL_JoystickID id, SDL_GamepadAxis axis, short value)
    {
        int slot = Slot(id);
        if (slot >= 0 && (uint)axis < (uint)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_COUNT) _pads[slot].Axes[(int)axis] = value;
    }

    private void Reread(SDL_JoystickID id)
    {
        int slot = Slot(id);
        if (slot >= 0) ReadWhole(_pads[slot]);
    }

    /// <summary>Reads every button and axis of the pad from SDL (plugged in, or mapped anew).</summary>
    private static void ReadWhole(Pad pad)
    {
        for (int b = 0; b < Buttons.Length; b++) pad.Held[b] = SDL_GetGamepadButton(pad.Gamepad, Buttons[b].Sdl);
        for (int a = 0; a < pad.Axes.Length; a++) pad.Axes[a] = SDL_GetGamepadAxis(pad.Gamepad, (SDL_GamepadAxis)a);
    }

    private int Slot(SDL_JoystickID id)
    {
        for (int i = 0; i < _pads.Length; i++)
            if (_pads[i].Gamepad != null && _pads[i].Id == id) return i;
        return -1;
    }

    /// <summary>
    /// A button is held when SDL says so, or when it went down since the last frame (a press and release quicker
    /// than a frame still counts once); the triggers count as buttons past half way.
    /// </summary>
    private static void Read(Pad pad, PadState state)
    {
        state.Clear();
        if (pad.Gamepad == null) return;
        state.Connected = true;
        state.Layout = pad.Layout;
        state.CanRumble = pad.CanRumble;
        for (int b = 0; b < Buttons.Length; b++) state[Buttons[b].Key] = pad.Held[b] || pad.Pressed[b];
        state[Key.PadLeftTrigger] = pad.Axes[(int)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFT_TRIGGER] >= TriggerPressed;
        state[Key.PadRightTrigger] = pad.Axes[(int)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_RIGHT_TRIGGER] >= TriggerPressed;
        // SDL's y grows downwards; the game's grows upwards.
        state.LeftStick = new Vector2(Unit(pad.Axes[(int)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTX]),
            -Unit(pad.Axes[(int)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTY]));
    }

    private static float Unit(short value) => Math.Clamp(value / 32767f, -1f, 1f);

    /// <summary>The pictures a pad's kind calls for: Sony's shapes, Nintendo's letters, Xbox letters for the rest.</summary>
    internal static PadLayout LayoutOf(SDL_GamepadType type) => type switch
    {
        SDL_GamepadType.SDL_GAMEPAD_TYPE_PS3 or SDL_GamepadType.SDL_GAMEPAD_TYPE_PS4 or SDL_GamepadType.SDL_GAMEPAD_TYPE_PS5 => PadLayout.PlayStation,
        SDL_GamepadType.SDL_GAMEPAD_TYPE_NINTENDO_SWITCH_PRO or SDL_GamepadType.SDL_GAMEPAD_TYPE_NINTENDO_SWITCH_JOYCON_LEFT
            or SDL_GamepadType.SDL_GAMEPAD_TYPE_NINTENDO_SWITCH_JOYCON_RIGHT or SDL_GamepadType.SDL_GAMEPAD_TYPE_NINTENDO_SWITCH_JOYCON_PAIR
            or SDL_GamepadType.SDL_GAMEPAD_TYPE_GAMECUBE => PadLayout.Nintendo,
        _ => PadLayout.Xbox,
    };

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        foreach (var pad in _pads)
            if (pad.Gamepad != null) SDL_CloseGamepad(pad.Gamepad);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD);
    }

    /// <summary>One pad number: the SDL pad it reads while one is plugged in there, its buttons and axes as its events left them, and the presses seen this frame.</summary>
    private sealed class Pad
    {
        public SDL_Gamepad* Gamepad;
        public SDL_JoystickID Id;
        public PadLayout Layout;
        public bool CanRumble;
        public readonly bool[] Held = new bool[Buttons.Length];
        public readonly bool[] Pressed = new bool[Buttons.Length];
        public readonly short[] Axes = new short[(int)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_COUNT];
    }
}
