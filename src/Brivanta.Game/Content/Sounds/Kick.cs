using Brivanta.Platform;

namespace Brivanta.Game.Content.Sounds;

/// <summary>A foot striking the ball: a low thump under a short leather slap.</summary>
public static class Kick
{
    public static AudioClip Create()
    {
        var rng = new Random(4001);
        var samples = new float[Dsp.Samples(0.12)];
        var slap = Biquad.BandPass(2000, 0.8);
        var shell = Biquad.BandPass(420, 4);
        double phase = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            double t = (double)i / Dsp.SampleRate;
            phase += (70 + 110 * Math.Exp(-t / 0.012)) / Dsp.SampleRate;
            double thump = Math.Sin(2 * Math.PI * phase) * Dsp.Strike(t, 0.0015, 0.03);
            float noise = Dsp.Noise(rng);
            double leather = slap.Process(noise) * Dsp.Strike(t, 0.0003, 0.005);
            double ring = shell.Process(noise) * Dsp.Strike(t, 0.001, 0.02);
            samples[i] = (float)(thump + 6 * leather + 1.5 * ring);
        }
        Dsp.FadeOut(samples, 0.03);
        // Rounding off the slap's spike lets the thump come through at the same peak.
        Dsp.Saturate(Dsp.Normalize(samples, 1f), 2f);
        return new AudioClip("kick", Dsp.Normalize(samples, 0.85f), Dsp.SampleRate);
    }
}
