namespace Brivanta.Platform;

/// <summary>The two groups of sound the player sets apart: the music, and everything else.</summary>
public enum AudioBus { Effects, Music }

/// <summary>
/// Every sound that plays, with its position in its clip. The game's view of sound (is-playing, one-shots, the
/// global pause) lives here, so it behaves the same with or without a sound device; the backend asks for the mixed
/// samples when it has a device and only advances the clock when it has none.
/// </summary>
public sealed class AudioSystem
{
    public const int OutputRate = 44100;
    private const int MaxVoices = 32;

    private readonly Voice[] _voices = new Voice[MaxVoices];

    internal AudioSystem()
    {
        for (int i = 0; i < MaxVoices; i++) _voices[i] = new Voice();
    }

    /// <summary>Pauses every sound (and lets it go on from where it stood when cleared).</summary>
    public bool Paused { get; set; }

    /// <summary>Master volume, 0..1.</summary>
    public float Volume { get; set; } = 1f;

    private readonly float[] _busVolumes = [1f, 1f];

    /// <summary>The volume of one group of sounds, 0..1, applied to what plays as it changes.</summary>
    public float VolumeOf(AudioBus bus) => _busVolumes[(int)bus];

    public void SetVolume(AudioBus bus, float volume) => _busVolumes[(int)bus] = Math.Clamp(volume, 0f, 1f);

    /// <summary>Plays a clip once at a point of the scene, not tied to any source (an effect).</summary>
    public void PlayAt(AudioClip clip, float volume = 1f) => Start(clip, null, 1f, volume, loop: false);

    /// <summary>Whether <paramref name="clip"/> sounds anywhere now, from a source or at a point.</summary>
    public bool IsPlaying(AudioClip clip)
    {
        foreach (var v in _voices)
            if (v.Clip == clip) return true;
        return false;
    }

    internal Voice? Start(AudioClip clip, AudioSource? source, float pitch, float volume, bool loop)
    {
        var voice = FreeVoice();
        if (voice == null) return null;
        voice.Clip = clip;
        voice.Source = source;
        voice.Pitch = pitch;
        voice.Volume = volume;
        voice.Loop = loop;
        return voice;
    }

    internal void StopAll(AudioSource source)
    {
        foreach (var v in _voices)
            if (v.Source == source) v.Reset();
    }

    private Voice? FreeVoice()
    {
        foreach (var v in _voices)
            if (!v.IsActive) return v;
        return null;
    }

    /// <summary>Advances every playing sound by <paramref name="seconds"/> without producing samples.</summary>
    public void Advance(float seconds)
    {
        if (Paused) return;
        foreach (var v in _voices)
        {
            if (!v.IsActive || v.Paused || !v.Clip!.IsLoaded) continue;
            v.Position += seconds * v.Pitch * v.Clip!.SampleRate;
            Wrap(v);
        }
    }

    /// <summary>Mixes the playing sounds into <paramref name="output"/> (mono, <see cref="OutputRate"/>) and advances them.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        if (Paused) return;
        foreach (var v in _voices)
        {
            if (!v.IsActive || v.Paused || !v.Clip!.IsLoaded) continue;
            MixVoice(v, output, _busVolumes[(int)(v.Source?.Bus ?? AudioBus.Effects)]);
        }
        for (int i = 0; i < output.Length; i++) output[i] = SoftClip(output[i] * Volume);
    }

    private static void MixVoice(Voice v, Span<float> output, float bus)
    {
        var samples = v.Clip!.Samples;
        double step = v.Pitch * v.Clip.SampleRate / (double)OutputRate;
        float gain = v.Volume * bus;
        for (int i = 0; i < output.Length && v.IsActive; i++)
        {
            int index = (int)v.Position;
            float frac = (float)(v.Position - index);
            float a = samples[index];
            float b = index + 1 < samples.Length ? samples[index + 1] : (v.Loop ? samples[0] : 0f);
            output[i] += (a + (b - a) * frac) * gain;
            v.Position += step;
            Wrap(v);
        }
    }

    private static void Wrap(Voice v)
    {
        int length = v.Clip!.Samples.Length;
        if (v.Position < length) return;
        if (v.Loop && length > 0) v.Position %= length;
        else v.Reset();
    }

    private static float SoftClip(float x) => x is > -0.9f and < 0.9f ? x : MathF.Tanh(x);
}
