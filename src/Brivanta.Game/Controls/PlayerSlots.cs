using Brivanta.Platform;

namespace Brivanta.Game.Controls;

/// <summary>
/// The people playing at this machine, one slot each, kept per runtime across every scene. Each slot is a person's
/// controls: the devices he plays with and the actions they make this frame. One person plays so far: the first
/// slot has the keyboard and the first game pad.
/// </summary>
public static class PlayerSlots
{
    /// <summary>The first person, the user, who steers the user's side; seated the first time anyone asks.</summary>
    public static ActionMap<GameAction> First(Runtime runtime) => runtime.Instances.Shared<Seats>().First ??= Seat(runtime);

    private static ActionMap<GameAction> Seat(Runtime runtime)
    {
        var map = runtime.Input.CreateMap<GameAction>();
        map.Assign(InputDevice.Keyboard, GameBindings.Keyboard);
        map.Assign(InputDevice.Pad(), GameBindings.Pad);
        return map;
    }

    private sealed class Seats
    {
        public ActionMap<GameAction>? First;
    }
}
