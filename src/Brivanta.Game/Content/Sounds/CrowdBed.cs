using Brivanta.Platform;

namespace Brivanta.Game.Content.Sounds;

/// <summary>The stadium under play: a 9 s seamless loop of murmur with a distant chant and a burst of clapping.</summary>
public static class CrowdBed
{
    private const double Seconds = 9;
    private const double Overlap = 1;

    private static readonly CrowdStyle Calm = new(Talkers: 48, LowPitch: 100, HighPitch: 240, Brightness: 2800,
        SyllableHz: 4, Activity: 0.3);

    // "O-lé, o-lé, o-lé, o-lé": (semitones, beats).
    private static ReadOnlySpan<byte> Tune => [4, 1, 0, 2, 4, 1, 0, 1, 2, 1, 4, 1, 2, 1, 0, 2];

    public static AudioClip Create()
    {
        var rng = new Random(5001);
        int length = Dsp.Samples(Seconds + Overlap);
        var bus = CrowdVoices.Murmur(rng, length, Calm);
        Swell(bus, rng);
        var far = new float[length];
        CrowdVoices.Claps(far, Dsp.Samples(1.2), rng, 4, 0.45, 30, 4f);
        CrowdVoices.Chant(far, Dsp.Samples(4.6), rng, Tune, 0.32, 24);
        Distance(far);
        Dsp.Mix(bus, 0, far, 0.3f);
        AddRumble(bus, rng);
        var samples = Dsp.CrossfadeLoop(Biquad.LowPass(3500).ProcessAll(bus), Dsp.Samples(Seconds));
        return new AudioClip("crowd", Dsp.Normalize(samples, 0.7f), Dsp.SampleRate);
    }

    // The whole stand breathes: slow swells of a few dB.
    private static void Swell(float[] bus, Random rng)
    {
        var level = new SmoothRandom(rng, bus.Length, 0.3, 0.6, 1.0);
        for (int i = 0; i < bus.Length; i++) bus[i] *= level[i];
    }

    // Far across the ground: dull, and echoing off the opposite stand.
    private static void Distance(float[] bus)
    {
        Biquad.LowPass(1600).ProcessAll(bus);
        Dsp.Echo(bus, Dsp.Samples(0.13), 0.35f);
    }

    private static void AddRumble(float[] bus, Random rng)
    {
        var low = Biquad.LowPass(180);
        for (int i = 0; i < bus.Length; i++) bus[i] += 1.5f * low.Process(Dsp.Noise(rng));
    }
}
