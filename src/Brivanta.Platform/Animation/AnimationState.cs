namespace Brivanta.Platform;

/// <summary>The playback of one clip on one animated object: time, speed, and whether it plays.</summary>
public sealed class AnimationState
{
    internal AnimationState(AnimationClip clip)
    {
        Clip = clip;
        Wrap = clip.Wrap;
        // PERF: made with the clip, so that a clip first played in a running match allocates nothing.
        Bones = new Transform?[clip.Curves.Length];
        KeyHints = new int[clip.Curves.Length];
        Array.Fill(KeyHints, 1);
    }

    public AnimationClip Clip { get; }

    public string Name => Clip.Name;

    public float Length => Clip.Length;

    /// <summary>Playback rate; 0 holds the pose at <see cref="Time"/>.</summary>
    public float Speed { get; set; } = 1f;

    public WrapMode Wrap { get; set; }

    /// <summary>Seconds into the clip.</summary>
    public float Time { get; set; }

    /// <summary><see cref="Time"/> as a fraction of <see cref="Length"/> (0 at the start, 1 at the end).</summary>
    public float NormalizedTime
    {
        get => Time / Length;
        set => Time = value * Length;
    }

    /// <summary>True while the clip plays.</summary>
    public bool Enabled { get; internal set; }

    /// <summary>Bones of the clip's curves on the animated object, found on first use.</summary>
    internal Transform?[] Bones { get; }

    internal bool BonesFound { get; set; }

    /// <summary>For each curve, the key its last sample was taken at.</summary>
    internal int[] KeyHints { get; }
}
