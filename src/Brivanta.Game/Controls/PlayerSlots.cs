using Brivanta.Platform;

namespace Brivanta.Game.Controls;

/// <summary>
/// The people playing at this machine, one slot each, kept per runtime across every scene. Each slot is a person's
/// controls: the devices he plays with and the actions they make this frame. One person plays so far: the first
/// slot has the keyboard and every game pad, so whichever pad is plugged in plays.
/// </summary>
public static class PlayerSlots
{
    /// <summary>The first person, the user, who steers the user's side; seated the first time anyone asks.</summary>
    public static ActionMap<GameAction> First(Runtime runtime) => runtime.Instances.Shared<Seats>().First ??= Seat(runtime);

    /// <summary>A pad of a seated person was pulled out since the last frame.</summary>
    public static bool PadPulledOut(Runtime runtime)
    {
        for (int pad = 0; pad < InputState.MaxPads; pad++)
            if (runtime.Input.WasUnplugged(pad)) return true;
        return false;
    }

    private static ActionMap<GameAction> Seat(Runtime runtime)
    {
        var map = runtime.Input.CreateMap<GameAction>();
        map.Assign(InputDevice.Keyboard, GameBindings.Keyboard);
        for (int pad = 0; pad < InputState.MaxPads; pad++) map.Assign(InputDevice.Pad(pad), GameBindings.Pad);
        return map;
    }

    private sealed class Seats
    {
        public ActionMap<GameAction>? First;
    }
}
