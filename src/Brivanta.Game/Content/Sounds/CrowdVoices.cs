
namespace Brivanta.Game.Content.Sounds;

/// <summary>Crowd textures built from many simple voices: babble, unison chanting and clapping.</summary>
internal static class CrowdVoices
{
    /// <summary>Many people talking at once, each a buzzy source through two random vowel resonances.</summary>
    public static float[] Murmur(Random rng, int length, CrowdStyle style)
    {
        var bus = new float[length];
        for (int v = 0; v < style.Talkers; v++) AddTalker(bus, rng, style);
        return bus;
    }

    private static void AddTalker(float[] bus, Random rng, CrowdStyle style)
    {
        double pitch = Dsp.LogUniform(rng, style.LowPitch, style.HighPitch), phase = rng.NextDouble();
        var bend = new SmoothRandom(rng, bus.Length, 1.5, 0.9, 1.1);
        var talk = new SmoothRandom(rng, bus.Length, style.SyllableHz * (0.7 + 0.6 * rng.NextDouble()), style.Activity - 1, 1);
        var low = Biquad.BandPass(Dsp.LogUniform(rng, 350, 900), 4);
        var high = Biquad.BandPass(Dsp.LogUniform(rng, 1000, style.Brightness), 6);
        float gain = (float)(0.5 + 0.5 * rng.NextDouble());
        for (int i = 0; i < bus.Length; i++)
        {
            double step = pitch * bend[i] / Dsp.SampleRate;
            float source = (float)(0.6 * Dsp.Saw(phase, step) + 0.5 * Dsp.Noise(rng));
            phase = (phase + step) % 1.0;
            bus[i] += (low.Process(source) + 0.5f * high.Process(source)) * Math.Max(0f, talk[i]) * gain;
        }
    }

    /// <summary>
    /// A block of fans singing <paramref name="tune"/> — (semitones above the root, length in beats) pairs — slightly
    /// out of time and tune with one another, as real crowds are.
    /// </summary>
    public static void Chant(float[] bus, int at, Random rng, ReadOnlySpan<byte> tune, double beat, int singers)
    {
        // PERF: every singer's voice is rendered into one scratch in turn, not into an array of its own.
        var scratch = new NoteScratch();
        for (int s = 0; s < singers; s++)
        {
            double root = 185 * Math.Pow(2, (rng.NextDouble() - 0.5) * 0.5 / 12);
            int start = at + Dsp.Samples((rng.NextDouble() - 0.5) * 0.05);
            Dsp.Mix(bus, start, Sing(scratch, rng, tune, beat, root), (float)(0.6 + 0.4 * rng.NextDouble()));
        }
    }

    private static Span<float> Sing(NoteScratch scratch, Random rng, ReadOnlySpan<byte> tune, double beat, double root)
    {
        double beats = 0;
        for (int n = 1; n < tune.Length; n += 2) beats += tune[n];
        // The notes overlap a little, so the voice is summed into a silent buffer.
        var voice = scratch.Take(Dsp.Samples(beats * beat + 0.2));
        voice.Clear();
        var low = Biquad.BandPass(650 * (0.9 + 0.2 * rng.NextDouble()), 5);
        var high = Biquad.BandPass(1100 * (0.9 + 0.2 * rng.NextDouble()), 6);
        int at = 0;
        double phase = 0;
        for (int n = 0; n < tune.Length; n += 2)
        {
            double hold = tune[n + 1] * beat * 0.85, step = root * Math.Pow(2, tune[n] / 12.0) / Dsp.SampleRate;
            for (int i = 0; i < Dsp.Samples(hold + 0.08) && at + i < voice.Length; i++)
            {
                float source = (float)(Dsp.Saw(phase, step) + 0.2 * Dsp.Noise(rng));
                phase = (phase + step) % 1.0;
                double env = Dsp.Gate((double)i / Dsp.SampleRate, 0.04, hold, 0.08);
                voice[at + i] += (float)((low.Process(source) + 0.6 * high.Process(source)) * env);
            }
            at += Dsp.Samples(tune[n + 1] * beat);
        }
        return voice;
    }

    /// <summary>A crowd clapping together <paramref name="count"/> times, each clap smeared over many hands.</summary>
    public static void Claps(float[] bus, int at, Random rng, int count, double interval, int hands, float gain)
    {
        for (int c = 0; c < count; c++)
            for (int h = 0; h < hands; h++)
            {
                int when = at + Dsp.Samples(c * interval + (rng.NextDouble() - 0.5) * 0.03);
                Dsp.Mix(bus, when, Clap(rng), gain * (float)(0.5 + 0.5 * rng.NextDouble()));
            }
    }

    private static float[] Clap(Random rng)
    {
        var clap = new float[Dsp.Samples(0.04)];
        var band = Biquad.BandPass(Dsp.LogUniform(rng, 900, 2500), 2);
        for (int i = 0; i < clap.Length; i++)
            clap[i] = (float)(band.Process(Dsp.Noise(rng)) * Dsp.Strike((double)i / Dsp.SampleRate, 0.0005, 0.006));
        return clap;
    }
}

/// <summary>How a crowd talks: how many voices, how high they pitch and resonate, how fast and how constantly.</summary>
/// <param name="Activity">0 = each voice is silent half the time; 1 = nobody pauses.</param>
internal readonly record struct CrowdStyle(
    int Talkers,
    double LowPitch,
    double HighPitch,
    double Brightness,
    double SyllableHz,
    double Activity);
