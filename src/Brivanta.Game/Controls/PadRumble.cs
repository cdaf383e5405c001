using Brivanta.Platform;

namespace Brivanta.Game.Controls;

/// <summary>What the player feels in his hands.</summary>
public enum Feeling
{
    /// <summary>His side scored.</summary>
    Goal,

    /// <summary>The other side scored.</summary>
    Conceded,

    /// <summary>A sliding tackle took the ball, his or the other side's.</summary>
    Tackle,

    /// <summary>His keeper (or his gloves in the shootout) stopped a shot.</summary>
    Save,
}

/// <summary>
/// The pad's rumble: the pad the first person played with last shakes on a goal, a tackle and a save, unless he
/// turned it off in the options (stored under <see cref="StoredKey"/>: 1 on, 0 off). Playing on the keyboard, or on
/// a pad without motors, nothing shakes.
/// </summary>
public static class PadRumble
{
    public const string StoredKey = "rumble";
    public const int StoredDefault = 1;

    public static bool IsOn(Runtime runtime) => runtime.Settings.GetInt(StoredKey, StoredDefault) != 0;

    public static void Switch(Runtime runtime, bool on) => runtime.Settings.SetInt(StoredKey, on ? 1 : 0);

    /// <summary>Whether a pad plugged in can rumble at all.</summary>
    public static bool Available(Runtime runtime)
    {
        for (int pad = 0; pad < InputState.MaxPads; pad++)
            if (runtime.Input.Pad(pad) is { Connected: true, CanRumble: true }) return true;
        return false;
    }

    public static void Feel(Runtime runtime, Feeling feeling)
    {
        if (PlayerSlots.First(runtime).LastUsed is not { Kind: DeviceKind.Pad } pad || !IsOn(runtime)) return;
        if (runtime.Input.Pad(pad.Number) is not { Connected: true, CanRumble: true }) return;
        // Heavy motor, light motor, milliseconds.
        var (low, high, milliseconds) = feeling switch
        {
            Feeling.Goal => (1f, 0.6f, 600),
            Feeling.Conceded => (0.5f, 0.2f, 350),
            Feeling.Tackle => (0.35f, 0.7f, 150),
            _ => (0.6f, 0.9f, 250),
        };
        runtime.Device.Rumble(pad.Number, low, high, milliseconds);
    }
}
