namespace Brivanta.Platform;

/// <summary>
/// A sound held in memory as mono float samples in −1..1. A clip may be made in the background
/// (<see cref="InBackground"/>): a source asked to play it plays it as soon as it is ready.
/// </summary>
public sealed class AudioClip
{
    private volatile float[]? _samples;
    private readonly Task? _loading;

    public AudioClip(string name, float[] samples, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        Name = name;
        _samples = samples;
        SampleRate = sampleRate;
    }

    private AudioClip(string name, int sampleRate, Func<AudioClip> make)
    {
        Name = name;
        SampleRate = sampleRate;
        _loading = Task.Run(() => _samples = make().Samples);
    }

    /// <summary>A clip whose samples are made on a worker thread, so a long sound does not hold up start-up.</summary>
    public static AudioClip InBackground(string name, int sampleRate, Func<AudioClip> make) => new(name, sampleRate, make);

    public string Name { get; }

    public int SampleRate { get; }

    public bool IsLoaded => _samples != null;

    /// <summary>The samples; only valid once <see cref="IsLoaded"/>.</summary>
    public float[] Samples => _samples ?? throw new InvalidOperationException($"The clip {Name} is still being made.");

    /// <summary>Length in seconds (0 while the clip is still being made).</summary>
    public float Length => _samples is { } s ? (float)s.Length / SampleRate : 0f;

    /// <summary>Blocks until the clip is ready (tests and tools).</summary>
    public void WaitUntilLoaded() => _loading?.GetAwaiter().GetResult();
}
