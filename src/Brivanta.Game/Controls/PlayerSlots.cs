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
