
/*
 * Shapes sines and filtered noise with Strike envelopes, fades the end and returns a span over the
 * caller's scratch. The next Take on that scratch may hand out the same memory, so a hit must be
 * mixed before another is rendered there. Filters are made anew for each hit, so only the Random
 * carries state from one to the next.
 */
namespace Brivanta.Game.Content.Sounds;

/// <summary>The drum kit of the menu music; each method renders one hit into the scratch it is given.</summary>
internal static class DrumVoices
{
    public static Span<float> Kick(NoteScratch scratch)
    {
        var hit = scratch.Take(Dsp.Samples(0.35));
        // Counted in cycles and summed per sample, because the frequency slides from 158 Hz
        // towards 48 Hz.
        double phase = 0;
        for (int i = 0; i < hit.Length; i++)
        {
            double t = (double)i / Dsp.SampleRate;
            // The fast pitch drop is what makes a kick punch rather than boom.
            phase += (48 + 110 * Math.Exp(-t / 0.03)) / Dsp.SampleRate;
            hit[i] = (float)(Math.Sin(2 * Math.PI * phase) * Dsp.Strike(t, 0.001, 0.11));
        }
        Dsp.FadeOut(hit, 0.05);
        return hit;
    }

    public static Span<float> Snare(NoteScratch scratch, Random rng)
    {
        var hit = scratch.Take(Dsp.Samples(0.25));
        var body = Biquad.BandPass(2200, 0.7);
        for (int i = 0; i < hit.Length; i++)
        {
            double t = (double)i / Dsp.SampleRate;
            double tone = Math.Sin(2 * Math.PI * 185 * t) * Dsp.Strike(t, 0.001, 0.04);
            double rattle = body.Process(Dsp.Noise(rng)) * Dsp.Strike(t, 0.001, 0.07);
            hit[i] = (float)(0.5 * tone + 1.2 * rattle);
        }
        Dsp.FadeOut(hit, 0.03);
        return hit;
    }

    public static Span<float> Clap(NoteScratch scratch, Random rng)
    {
        var hit = scratch.Take(Dsp.Samples(0.25));
        var band = Biquad.BandPass(1300, 1.2);
        for (int i = 0; i < hit.Length; i++)
        {
            double t = (double)i / Dsp.SampleRate;
            // A few hands a little apart, then the room.
            double env = Burst(t, 0) + Burst(t, 0.011) + Burst(t, 0.022) + 0.6 * Burst(t - 0.03, 0, 0.06);
            hit[i] = (float)(band.Process(Dsp.Noise(rng)) * env);
        }
        Dsp.FadeOut(hit, 0.03);
        return hit;
    }

    /// <summary>
    /// The guard matters because Strike gives a negative gain for negative time; the room burst,
    /// passed t - 0.03, stays silent for its first 30 ms.
    /// </summary>
    private static double Burst(double t, double at, double tau = 0.005) =>
        t < at ? 0 : Dsp.Strike(t - at, 0.0005, tau);

    /// <summary>
    /// Six time constants leave about 0.25 % of the level: a tau of 0.025 gives 0.15 s.
    /// </summary>
    public static Span<float> Hat(NoteScratch scratch, Random rng, double tau) => Metal(scratch, rng, 7000, tau, tau * 6);

    public static Span<float> Crash(NoteScratch scratch, Random rng) => Metal(scratch, rng, 4500, 0.7, 2.5);

    private static Span<float> Metal(NoteScratch scratch, Random rng, double cutHz, double tau, double seconds)
    {
        var hit = scratch.Take(Dsp.Samples(seconds));
        var high = Biquad.HighPass(cutHz);
        for (int i = 0; i < hit.Length; i++)
            hit[i] = (float)(high.Process(Dsp.Noise(rng)) * Dsp.Strike((double)i / Dsp.SampleRate, 0.0005, tau));
        // The last fifth is faded; a crash would otherwise stop at about 3 % of its level and
        // click.
        Dsp.FadeOut(hit, seconds * 0.2);
        return hit;
    }
}
