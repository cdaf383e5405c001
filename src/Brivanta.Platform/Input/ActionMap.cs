using System.Numerics;
using System.Runtime.CompilerServices;

namespace Brivanta.Platform;

/// <summary>Acts for a person once a frame, as the built-in player does: whatever it holds counts as held by him.</summary>
public interface IActionSource<TAction> where TAction : struct, Enum
{
    /// <summary>Called once a frame, after the devices are read and before anyone reads the actions.</summary>
    void Feed(ActionFeed<TAction> feed);
}

/// <summary>What a source holds this frame.</summary>
public readonly struct ActionFeed<TAction> where TAction : struct, Enum
{
    private readonly ActionMap<TAction> _map;

    internal ActionFeed(ActionMap<TAction> map) => _map = map;

    /// <summary>Holds the action as a key would; its press and its release are input events, as a key's are.</summary>
    public void Hold(TAction action) => _map.Feed(action, 1f, digital: true);

    /// <summary>Leans a stick as a thumb on the pad's would, dead zone and all; as a real stick's, its moves are no input events.</summary>
    public void Lean(Vector2 stick, TAction left, TAction right, TAction down, TAction up)
    {
        _map.Feed(left, Control.LeftStick(StickDirection.Left).Lean(stick), digital: false);
        _map.Feed(right, Control.LeftStick(StickDirection.Right).Lean(stick), digital: false);
        _map.Feed(down, Control.LeftStick(StickDirection.Down).Lean(stick), digital: false);
        _map.Feed(up, Control.LeftStick(StickDirection.Up).Lean(stick), digital: false);
    }
}

/// <summary>A control that presses a button while the button shows, wherever the focus is.</summary>
public interface IShortcut
{
    bool WentDown { get; }

    bool WentUp { get; }

    /// <summary>The button took the press: nobody else sees its action held or pressed until it is let go.</summary>
    void Claim();
}

/// <summary>
/// One person's controls: the devices he plays with, each read through its kind's binding table, the sources
/// that act for him, and the on-screen controls he touches. Its state holds this frame's actions, from the moment
/// the frame's input is read. Actions are the enumeration's values 0 … n − 1.
/// <para>
/// Things to be aware of: an action is held while any of its controls is; it is pressed (and released) in the
/// frame any one of its controls goes down (or comes up), so a second key of an action pressed while the first is
/// held presses it again, as it would press a button again. On-screen controls act the moment they are touched,
/// which is after the devices are read: what they hold, or let go, shows from then on in the same frame.
/// </para>
/// </summary>
public sealed class ActionMap<TAction> : IActionMap where TAction : struct, Enum
{
    private static readonly int Count = CountActions();

    private readonly List<Assignment> _devices = [];
    private readonly List<IActionSource<TAction>> _sources = [];
    private readonly IShortcut?[] _shortcuts = new IShortcut?[Count];

    // This frame's values per device (row by row), what the sources fed this frame and the last, and what the
    // on-screen controls hold.
    private float[] _rows = [];
    private float[] _fed = new float[Count];
    private float[] _fedBefore = new float[Count];
    private readonly bool[] _fedDigital = new bool[Count];
    private readonly bool[] _wasDigital = new bool[Count];
    private readonly float[] _onScreen = new float[Count];

    // Actions a control took (a button's shortcut) until all their controls are let go.
    private readonly bool[] _claimed = new bool[Count];

    private readonly bool[] _keyboardPressed = new bool[Count];
    private readonly bool[] _otherPressed = new bool[Count];
    private readonly bool[] _released = new bool[Count];
    private readonly bool[] _screenReleased = new bool[Count];

    private readonly Input _input;

    internal ActionMap(Input input) => _input = input;

    /// <summary>Reads <paramref name="device"/> through <paramref name="table"/> from the next frame on.</summary>
    public void Assign(InputDevice device, BindingTable<TAction> table)
    {
        if (table.Kind != device.Kind) throw new ArgumentException($"A {table.Kind} table cannot read {device}.", nameof(table));
        if (device.Kind == DeviceKind.Pad && (uint)device.Number >= InputState.MaxPads)
            throw new ArgumentOutOfRangeException(nameof(device), device, $"Pads are numbered 0 to {InputState.MaxPads - 1}.");
        _devices.Add(new Assignment(device, table, new float[table.Bindings.Length]));
        _rows = new float[_devices.Count * Count];
    }

    /// <summary>Reads none of its devices from the next frame on (they go to other people).</summary>
    public void UnassignAll()
    {
        _devices.Clear();
        _rows = [];
    }

    /// <summary>Reads every device of <paramref name="table"/>'s kind through it from the next frame on (the player rebound his controls).</summary>
    public void Rebind(BindingTable<TAction> table)
    {
        for (int d = 0; d < _devices.Count; d++)
            if (_devices[d].Device.Kind == table.Kind) _devices[d] = new Assignment(_devices[d].Device, table, new float[table.Bindings.Length]);
    }

    /// <summary>The table the person's devices of <paramref name="kind"/> are read through, if he has one.</summary>
    public BindingTable<TAction>? TableOf(DeviceKind kind)
    {
        foreach (var assignment in _devices)
            if (assignment.Device.Kind == kind) return assignment.Table;
        return null;
    }

    /// <summary>
    /// Of the person's devices, the one he used last (a key or a click: the keyboard; a button or the stick: that
    /// pad), so the hints can show its keys or buttons; his first device until he has used one.
    /// </summary>
    public InputDevice LastUsed
    {
        get
        {
            if (_devices.Count == 0) return InputDevice.Keyboard;
            var last = _devices[0].Device;
            foreach (var assignment in _devices)
                if (_input.UsedAt(assignment.Device) > _input.UsedAt(last)) last = assignment.Device;
            return last;
        }
    }

    /// <summary>Feeds <paramref name="source"/> every frame; a component source ends with its object.</summary>
    public void AddSource(IActionSource<TAction> source) => _sources.Add(source);

    /// <summary>A control of the action is down (and no button took the press, see <see cref="Claim"/>).</summary>
    public bool IsHeld(TAction action)
    {
        int a = Index(action);
        return !_claimed[a] && Down(a);
    }

    private bool Down(int a)
    {
        if (_fed[a] > 0 || _onScreen[a] > 0) return true;
        for (int r = a; r < _rows.Length; r += Count)
            if (_rows[r] > 0) return true;
        return false;
    }

    /// <summary>A control of the action went down this frame (and no button took the press, see <see cref="Claim"/>).</summary>
    /// <param name="keyboard">False leaves the keyboard out (a text box has it).</param>
    public bool WasPressed(TAction action, bool keyboard = true)
    {
        int a = Index(action);
        return !_claimed[a] && ((keyboard && _keyboardPressed[a]) || _otherPressed[a]);
    }

    /// <summary>
    /// A control took this press of the action (a button it is the shortcut of, an advert that swallows every key):
    /// until all its controls are let go, nobody else sees the action held or pressed, so Escape that closed a
    /// dialog does not also leave the screen under it. Its release is still seen.
    /// </summary>
    public void Claim(TAction action) => _claimed[Index(action)] = true;

    /// <summary>Claims every action pressed in this frame.</summary>
    public void ClaimPresses()
    {
        for (int a = 0; a < Count; a++)
            if (_keyboardPressed[a] || _otherPressed[a]) _claimed[a] = true;
    }

    /// <summary>A control of the action came up this frame.</summary>
    public bool WasReleased(TAction action)
    {
        int a = Index(action);
        return _released[a] || _screenReleased[a];
    }

    /// <summary>
    /// The pair of opposite actions as one axis in −1 … 1: each device's lean towards <paramref name="positive"/>
    /// less its lean towards <paramref name="negative"/>, summed over the devices, the sources and the screen.
    /// </summary>
    public float Axis(TAction negative, TAction positive)
    {
        int n = Index(negative), p = Index(positive);
        float sum = 0f;
        for (int row = 0; row < _rows.Length; row += Count) sum += _rows[row + p] - _rows[row + n];
        sum += _fed[p] - _fed[n];
        sum += _onScreen[p] - _onScreen[n];
        return Math.Clamp(sum, -1f, 1f);
    }

    /// <summary>The keys and buttons of the assigned devices that make <paramref name="action"/> (its stick directions left out).</summary>
    public Key[] KeysOf(TAction action)
    {
        var keys = new List<Key>();
        foreach (var assignment in _devices)
            foreach (var (control, bound) in assignment.Table.Bindings)
                if (!control.IsStick && Index(bound) == Index(action) && !keys.Contains(control.Key)) keys.Add(control.Key);
        return [.. keys];
    }

    /// <summary>The action as a button's shortcut.</summary>
    public IShortcut Shortcut(TAction action) => _shortcuts[Index(action)] ??= new ActionShortcut(this, action);

    /// <summary>
    /// An on-screen control goes down: the action is held until it comes up (or is used). Being a button itself, it
    /// presses no other button's shortcut.
    /// </summary>
    public void Press(TAction action) => _onScreen[Index(action)] = 1f;

    /// <summary>An on-screen control comes up: the action is released in this frame, whether it was still held or used.</summary>
    public void Release(TAction action)
    {
        int a = Index(action);
        _onScreen[a] = 0f;
        _screenReleased[a] = true;
    }

    /// <summary>An on-screen stick leans this far towards the action (0 … 1), until it leans otherwise.</summary>
    public void Lean(TAction action, float lean) => _onScreen[Index(action)] = lean;

    /// <summary>
    /// The action has been used: an on-screen control that still holds it holds it no more, so one touch makes
    /// one pass; a key that holds it still does (keys repeat the action while held). No release follows.
    /// </summary>
    public void Consume(TAction action) => _onScreen[Index(action)] = 0f;

    internal void Feed(TAction action, float value, bool digital)
    {
        int a = Index(action);
        _fed[a] = MathF.Max(_fed[a], value);
        _fedDigital[a] |= digital;
    }

    int IActionMap.Update(Input input)
    {
        Array.Clear(_keyboardPressed);
        Array.Clear(_otherPressed);
        Array.Clear(_released);
        Array.Clear(_screenReleased);
        Array.Clear(_rows);
        for (int d = 0; d < _devices.Count; d++)
        {
            // A pad that is not there (and was not pulled out just now, which lets go of what it held) reads nothing.
            var device = _devices[d].Device;
            if (device.Kind == DeviceKind.Pad && !input.Pad(device.Number).Connected && !input.WasUnplugged(device.Number)) continue;
            ReadDevice(input, _devices[d], d * Count);
        }
        int events = FeedSources();
        for (int a = 0; a < Count; a++)
            if (_claimed[a] && !Down(a)) _claimed[a] = false;
        return events;
    }

    void IActionMap.ClaimPresses() => ClaimPresses();

    private void ReadDevice(Input input, Assignment assignment, int row)
    {
        var device = assignment.Device;
        bool keyboard = device.Kind == DeviceKind.Keyboard;
        var pressed = keyboard ? _keyboardPressed : _otherPressed;
        var bindings = assignment.Table.Bindings;
        var stick = keyboard ? default : input.LeftStick(device.Number);
        for (int i = 0; i < bindings.Length; i++)
        {
            var (control, action) = bindings[i];
            int a = Index(action);
            bool down, up;
            float value;
            if (control.IsStick)
            {
                value = control.Lean(stick);
                float before = assignment.Leans[i];
                assignment.Leans[i] = value;
                (down, up) = (value > 0 && before == 0, value == 0 && before > 0);
            }
            else if (keyboard)
            {
                value = input.GetKey(control.Key) ? 1f : 0f;
                (down, up) = (input.GetKeyDown(control.Key), input.GetKeyUp(control.Key));
            }
            else
            {
                value = input.GetButton(device.Number, control.Key) ? 1f : 0f;
                (down, up) = (input.GetButtonDown(device.Number, control.Key), input.GetButtonUp(device.Number, control.Key));
            }
            _rows[row + a] = MathF.Max(_rows[row + a], value);
            pressed[a] |= down;
            _released[a] |= up;
        }
    }

    /// <returns>How many actions the sources pressed or released, as keys would have: the frame's input events.</returns>
    private int FeedSources()
    {
        (_fed, _fedBefore) = (_fedBefore, _fed);
        Array.Clear(_fed);
        Array.Clear(_fedDigital);
        int events = 0;
        for (int i = _sources.Count - 1; i >= 0; i--)
            if (_sources[i] is Component { Object.IsDestroyed: true }) _sources.RemoveAt(i);
        foreach (var source in _sources) source.Feed(new ActionFeed<TAction>(this));
        for (int a = 0; a < Count; a++)
        {
            bool down = _fed[a] > 0 && _fedBefore[a] == 0, up = _fed[a] == 0 && _fedBefore[a] > 0;
            _otherPressed[a] |= down;
            _released[a] |= up;
            if ((down && _fedDigital[a]) || (up && _wasDigital[a])) events++;
        }
        Array.Copy(_fedDigital, _wasDigital, Count);
        return events;
    }

    private static int Index(TAction action) => Unsafe.As<TAction, int>(ref action);

    private static int CountActions()
    {
        if (Enum.GetUnderlyingType(typeof(TAction)) != typeof(int))
            throw new NotSupportedException($"{typeof(TAction).Name}: actions are int enumerations.");
        var values = Enum.GetValues<TAction>();
        for (int i = 0; i < values.Length; i++)
            if (Index(values[i]) != i) throw new NotSupportedException($"{typeof(TAction).Name}: actions are numbered 0 … n − 1.");
        return values.Length;
    }

    /// <summary>A device, its table, and each stick binding's lean in the last frame (to tell when it went down or up).</summary>
    private sealed record Assignment(InputDevice Device, BindingTable<TAction> Table, float[] Leans);

    private sealed class ActionShortcut(ActionMap<TAction> map, TAction action) : IShortcut
    {
        public bool WentDown => map.WasPressed(action);

        public bool WentUp => map.WasReleased(action);

        public void Claim() => map.Claim(action);
    }
}

/// <summary>What the input reads every frame: a person's map.</summary>
internal interface IActionMap
{
    /// <returns>The input events its sources made.</returns>
    int Update(Input input);

    void ClaimPresses();
}
