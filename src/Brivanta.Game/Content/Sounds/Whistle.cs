using Brivanta.Platform;

namespace Brivanta.Game.Content.Sounds;

/// <summary>The referee's pea whistle: one blast of about half a second.</summary>
public static class Whistle
{
    private const double Release = 0.05;

    public static AudioClip Create()
    {
        var samples = new float[Dsp.Samples(0.5)];
        Blast(samples, 0, 0.44, new Random(3001));
        return new AudioClip("whistle", Dsp.Normalize(samples, 0.8f), Dsp.SampleRate);
    }

    /// <summary>Mixes one blast held for <paramref name="hold"/> seconds (plus a short release) into the bus.</summary>
    internal static void Blast(float[] bus, int at, double hold, Random rng)
    {
        var blast = new float[Dsp.Samples(hold + Release)];
        var breath = Biquad.BandPass(3100, 3);
        var hiss = Biquad.HighPass(1800);
        double pea = 30 + 6 * rng.NextDouble(), phase = 0;
        for (int i = 0; i < blast.Length; i++)
        {
            double t = (double)i / Dsp.SampleRate;
            // The pea spinning in the chamber chops the airflow: a deep tremolo with a little pitch wobble.
            double spin = Math.Sin(2 * Math.PI * pea * t);
            double chop = 1 - 0.55 * (0.5 + 0.5 * spin);
            double hz = 2950 * (1 + 0.015 * spin) * (1 - 0.04 * Math.Exp(-t / 0.02));
            phase = (phase + hz / Dsp.SampleRate) % 1.0;
            double tone = Math.Sin(2 * Math.PI * phase) + 0.08 * Math.Sin(4 * Math.PI * phase);
            double air = 0.5 * breath.Process(Dsp.Noise(rng)) + 0.04 * hiss.Process(Dsp.Noise(rng));
            blast[i] = (float)((tone * chop + air * (0.6 + 0.4 * chop)) * Dsp.Gate(t, 0.015, hold, Release));
        }
        Dsp.Mix(bus, at, blast);
    }
}
