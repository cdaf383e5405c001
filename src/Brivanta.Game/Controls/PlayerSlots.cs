using Brivanta.Platform;

namespace Brivanta.Game.Controls;

/// <summary>
/// The people playing at this machine, one slot each, kept per runtime across every scene. Each slot is a person's
/// controls: the devices he plays with, the tables they are read through (his own, from the controls screen), and
/// the actions they make this frame. This is the one place that says which device is whose. One person plays so
/// far: the first slot has the keyboard and every game pad, so whichever pad is plugged in plays, and his menu
/// controls are everyone's.
/// </summary>
public static class PlayerSlots
{
    /// <summary>The first person, the user, who steers the user's side; seated the first time anyone asks.</summary>
    public static ActionMap<GameAction> First(Runtime runtime)
    {
        var seats = runtime.Instances.Shared<Seats>();
        if (seats.First == null) Seat(runtime, seats);
        return seats.First!;
    }

    /// <summary>Whether anyone seated pressed <paramref name="action"/> this frame.</summary>
    public static bool AnyPressed(Runtime runtime, GameAction action) => First(runtime).WasPressed(action);

    /// <summary>Whether anyone seated holds <paramref name="action"/>.</summary>
    public static bool AnyHolds(Runtime runtime, GameAction action) => First(runtime).IsHeld(action);

    /// <summary>The first person's controls as he set them (loaded when he is seated).</summary>
    public static PlayerControls FirstControls(Runtime runtime)
    {
        First(runtime);
        return runtime.Instances.Shared<Seats>().Controls!;
    }

    /// <summary>After the first person's controls changed: his devices and the menus read through them from the next frame.</summary>
    public static void Apply(Runtime runtime)
    {
        var controls = FirstControls(runtime);
        var map = First(runtime);
        map.Rebind(controls.Keyboard.ToTable());
        map.Rebind(controls.Pad.ToTable());
        runtime.Input.Ui.Rebind(controls.MenuKeyboard.ToTable());
        runtime.Input.Ui.Rebind(controls.MenuPad.ToTable());
    }

    /// <summary>Whether the first person's hints show his pad's button pictures (he used a pad last) rather than key caps.</summary>
    public static bool ShowsPad(Runtime runtime) => First(runtime).LastUsed.Kind == DeviceKind.Pad;

    /// <summary>
    /// The kind of pad whose pictures show: the first person's pad he used last while it is plugged in, else the first
    /// pad plugged in, else an Xbox pad's letters.
    /// </summary>
    public static PadLayout ShownLayout(Runtime runtime)
    {
        var input = runtime.Input;
        if (First(runtime).LastUsed is { Kind: DeviceKind.Pad } last && input.Pad(last.Number).Connected) return input.Pad(last.Number).Layout;
        for (int pad = 0; pad < InputState.MaxPads; pad++)
            if (input.Pad(pad).Connected) return input.Pad(pad).Layout;
        return PadLayout.Xbox;
    }

    /// <summary>
    /// What a hint shows for <paramref name="action"/>: the first person's pad control when he used a pad last, else
    /// his key; with the layout the picture follows.
    /// </summary>
    public static (Control? Control, PadLayout Layout) Shown(Runtime runtime, GameAction action)
    {
        var controls = FirstControls(runtime);
        return ShowsPad(runtime) ? (controls.Pad.First(action), ShownLayout(runtime)) : (controls.Keyboard.First(action), PadLayout.Xbox);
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
            if (runtime.Input.WasUnplugged(pad)) return true;
        return false;
    }

    private static void Seat(Runtime runtime, Seats seats)
    {
        var controls = new PlayerControls();
        controls.Load(runtime);
        var map = runtime.Input.CreateMap<GameAction>();
        map.Assign(InputDevice.Keyboard, controls.Keyboard.ToTable());
        var pad = controls.Pad.ToTable();
        for (int number = 0; number < InputState.MaxPads; number++) map.Assign(InputDevice.Pad(number), pad);
        (seats.First, seats.Controls) = (map, controls);
        runtime.Input.Ui.Rebind(controls.MenuKeyboard.ToTable());
        runtime.Input.Ui.Rebind(controls.MenuPad.ToTable());
    }

    private sealed class Seats
    {
        public ActionMap<GameAction>? First;
        public PlayerControls? Controls;
    }
}
