namespace Brivanta.Platform;

/// <summary>What a delayed routine waits for: some seconds of game time, or the next frame.</summary>
public readonly struct Wait
{
    private Wait(float seconds) => Seconds = seconds;

    /// <summary>Seconds of game time; 0 or less means the next frame.</summary>
    public float Seconds { get; }

    public static Wait ForSeconds(float seconds) => new(seconds);

    public static Wait NextFrame => default;
}
