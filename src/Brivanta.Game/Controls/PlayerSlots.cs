using Brivanta.Platform;

namespace Brivanta.Game.Controls;

/// <summary>
/// The people playing at this machine, one slot each, kept per runtime across every scene. Each slot is a person's
/// controls: the device he plays with, the tables it is read through (from the controls screen), and the actions
/// they make this frame. This is the one place that says which device is whose. Until more people sit down, one
/// plays: the first slot has the keyboard and every game pad, so whichever pad is plugged in plays. The menus are
/// everyone's.
/// </summary>
public static class PlayerSlots
{
    /// <summary>The most people who play at once.</summary>
    public const int MaxPeople = 4;

    /// <summary>The first person, who also has the touch controls; seated alone the first time anyone asks.</summary>
    public static ActionMap<GameAction> First(Runtime runtime) => Person(runtime, 0);

    /// <summary>The controls of person <paramref name="index"/> (0 is the first); a slot nobody sits in reads no device.</summary>
    public static ActionMap<GameAction> Person(Runtime runtime, int index)
    {
        var seats = SeatsOf(runtime);
        return seats.Maps[index] ??= runtime.Input.CreateMap<GameAction>();
    }

    /// <summary>How many people are seated.</summary>
    public static int Count(Runtime runtime) => SeatsOf(runtime).Devices.Length;

    /// <summary>What each seated person plays with, the first person first.</summary>
    public static ReadOnlySpan<PersonDevice> Devices(Runtime runtime) => SeatsOf(runtime).Devices;

    /// <summary>
    /// Seats one to <see cref="MaxPeople"/> people, each with his device, from the next frame on; slots beyond them
    /// read nothing. One person alone has everything (the keyboard and every pad), whatever he joined with.
    /// </summary>
    public static void Seat(Runtime runtime, ReadOnlySpan<PersonDevice> devices)
    {
        if (devices.Length is 0 or > MaxPeople) throw new ArgumentOutOfRangeException(nameof(devices), devices.Length, $"1 to {MaxPeople} people play.");
        var seats = SeatsOf(runtime);
        seats.Devices = devices.Length == 1 ? [PersonDevice.Everything] : [.. devices];
        Apply(runtime);
    }

    /// <summary>Back to one person with everything, as the game starts.</summary>
    public static void SeatOne(Runtime runtime) => Seat(runtime, [PersonDevice.Everything]);

    /// <summary>
    /// A device read on its own, whoever has it, through the table it is played with (the whole keyboard, a half, a
    /// pad): what the join screen watches for someone to join or move.
    /// </summary>
    public static ActionMap<GameAction> Probe(Runtime runtime, PersonDevice device)
    {
        var seats = SeatsOf(runtime);
        int index = device.Hands == Hands.Pad ? 3 + device.Pad : (int)device.Hands - 1;
        if (seats.Probes[index] is { } made) return made;
        var map = seats.Probes[index] = runtime.Input.CreateMap<GameAction>();
        AssignTo(map, device, seats.Controls);
        return map;
    }

    /// <summary>Whether anyone seated pressed <paramref name="action"/> this frame.</summary>
    public static bool AnyPressed(Runtime runtime, GameAction action)
    {
        var seats = SeatsOf(runtime);
        for (int i = 0; i < seats.Devices.Length; i++)
            if (Person(runtime, i).WasPressed(action)) return true;
        return false;
    }

    /// <summary>Whether anyone seated holds <paramref name="action"/>.</summary>
    public static bool AnyHolds(Runtime runtime, GameAction action)
    {
        var seats = SeatsOf(runtime);
        for (int i = 0; i < seats.Devices.Length; i++)
            if (Person(runtime, i).IsHeld(action)) return true;
        return false;
    }

    /// <summary><paramref name="action"/> of whoever is seated, as a button's shortcut (pause and the camera are everyone's).</summary>
    public static IShortcut Anyone(Runtime runtime, GameAction action) => SeatsOf(runtime).Shortcuts[(int)action] ??= new AnyoneShortcut(runtime, action);

    /// <summary>The controls as the people set them (loaded when the first person is seated).</summary>
    public static PlayerControls FirstControls(Runtime runtime) => SeatsOf(runtime).Controls;

    /// <summary>
    /// After the controls changed, or the people did: each seated person's device and the menus read through them
    /// from the next frame.
    /// </summary>
    public static void Apply(Runtime runtime)
    {
        var seats = SeatsOf(runtime);
        var controls = seats.Controls;
        for (int i = 0; i < MaxPeople; i++)
        {
            if (i >= seats.Devices.Length && seats.Maps[i] == null) continue;
            var map = Person(runtime, i);
            map.UnassignAll();
            if (i < seats.Devices.Length) AssignTo(map, seats.Devices[i], controls);
        }
        for (int p = 0; p < seats.Probes.Length; p++)
        {
            if (seats.Probes[p] is not { } probe) continue;
            probe.UnassignAll();
            AssignTo(probe, p < 3 ? new PersonDevice((Hands)(p + 1)) : PersonDevice.OfPad(p - 3), controls);
        }
        runtime.Input.Ui.Rebind(controls.MenuKeyboard.ToTable());
        runtime.Input.Ui.Rebind(controls.MenuPad.ToTable());
    }

    /// <summary>A person's controls read <paramref name="device"/>: its keys, its pads, through the tables of his controls.</summary>
    private static void AssignTo(ActionMap<GameAction> map, PersonDevice device, PlayerControls controls)
    {
        if (device.Hands != Hands.Pad) map.Assign(InputDevice.Keyboard, controls.KeysOf(device).ToTable());
        var pad = controls.Pad.ToTable();
        for (int number = 0; number < InputState.MaxPads; number++)
            if (device.Holds(number)) map.Assign(InputDevice.Pad(number), pad);
    }

    /// <summary>Whether the first person's hints show his pad's button pictures (he used a pad last) rather than key caps.</summary>
    public static bool ShowsPad(Runtime runtime) => ShowsPad(runtime, 0);

    /// <summary>Whether person <paramref name="index"/>'s hints show his pad's pictures.</summary>
    public static bool ShowsPad(Runtime runtime, int index) => Person(runtime, index).LastUsed.Kind == DeviceKind.Pad;

    /// <summary>
    /// The kind of pad whose pictures show: the first person's pad he used last while it is plugged in, else the first
    /// pad plugged in, else an Xbox pad's letters.
    /// </summary>
    public static PadLayout ShownLayout(Runtime runtime) => ShownLayout(runtime, 0);

    /// <summary>The kind of pad whose pictures show for person <paramref name="index"/>.</summary>
    public static PadLayout ShownLayout(Runtime runtime, int index)
    {
        var input = runtime.Input;
        if (Person(runtime, index).LastUsed is { Kind: DeviceKind.Pad } last && input.Pad(last.Number).Connected) return input.Pad(last.Number).Layout;
        for (int pad = 0; pad < InputState.MaxPads; pad++)
            if (input.Pad(pad).Connected) return input.Pad(pad).Layout;
        return PadLayout.Xbox;
    }

    /// <summary>
    /// What a hint shows for <paramref name="action"/>: the first person's pad control when he used a pad last, else
    /// his key; with the layout the picture follows.
    /// </summary>
    public static (Control? Control, PadLayout Layout) Shown(Runtime runtime, GameAction action) => Shown(runtime, 0, action);

    /// <summary>What a hint shows for person <paramref name="index"/>'s <paramref name="action"/>.</summary>
    public static (Control? Control, PadLayout Layout) Shown(Runtime runtime, int index, GameAction action)
    {
        var controls = FirstControls(runtime);
        var seats = SeatsOf(runtime);
        var device = index < seats.Devices.Length ? seats.Devices[index] : PersonDevice.Everything;
        return ShowsPad(runtime, index)
            ? (controls.Pad.First(action), ShownLayout(runtime, index))
            : (controls.KeysOf(device).First(action), PadLayout.Xbox);
    }

    /// <summary>
    /// What a hint shows for the menus' <paramref name="action"/> on the keyboard (<paramref name="layout"/> null) or on
    /// a pad of <paramref name="layout"/>: the first person's control for it, as its cap or button says.
    /// </summary>
    public static string MenuCaption(Runtime runtime, UiAction action, PadLayout? layout)
    {
        var controls = FirstControls(runtime);
        var control = layout == null ? controls.MenuKeyboard.First(action) : controls.MenuPad.First(action);
        return control is { } c ? ControlNames.Caption(runtime, c, layout ?? PadLayout.Xbox) : "";
    }

    /// <summary>A pad of a seated person was pulled out since the last frame.</summary>
    public static bool PadPulledOut(Runtime runtime)
    {
        for (int pad = 0; pad < InputState.MaxPads; pad++)
            if (runtime.Input.WasUnplugged(pad) && Whose(runtime, pad) >= 0) return true;
        return false;
    }

    /// <summary>The seated person who plays with pad <paramref name="pad"/>, or −1.</summary>
    public static int Whose(Runtime runtime, int pad)
    {
        var devices = SeatsOf(runtime).Devices;
        for (int i = 0; i < devices.Length; i++)
            if (devices[i].Holds(pad)) return i;
        return -1;
    }

    private static Seats SeatsOf(Runtime runtime)
    {
        var seats = runtime.Instances.Shared<Seats>();
        if (seats.Loaded) return seats;
        seats.Loaded = true;
        seats.Controls.Load(runtime);
        Apply(runtime);
        return seats;
    }

    private sealed class Seats
    {
        public bool Loaded;
        public readonly PlayerControls Controls = new();
        public readonly ActionMap<GameAction>?[] Maps = new ActionMap<GameAction>?[MaxPeople];

        /// <summary>The devices read on their own: the whole keyboard, its left half, its right half, then each pad.</summary>
        public readonly ActionMap<GameAction>?[] Probes = new ActionMap<GameAction>?[3 + InputState.MaxPads];
        public PersonDevice[] Devices = [PersonDevice.Everything];
        public readonly IShortcut?[] Shortcuts = new IShortcut?[Enum.GetValues<GameAction>().Length];
    }

    private sealed class AnyoneShortcut(Runtime runtime, GameAction action) : IShortcut
    {
        public bool WentDown => AnyPressed(runtime, action);

        public bool WentUp
        {
            get
            {
                var seats = SeatsOf(runtime);
                for (int i = 0; i < seats.Devices.Length; i++)
                    if (Person(runtime, i).WasReleased(action)) return true;
                return false;
            }
        }

        /// <summary>The press is the button's: of whoever made it.</summary>
        public void Claim()
        {
            var seats = SeatsOf(runtime);
            for (int i = 0; i < seats.Devices.Length; i++)
                if (Person(runtime, i).WasPressed(action)) Person(runtime, i).Claim(action);
        }
    }
}
