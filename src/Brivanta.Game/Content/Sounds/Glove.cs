/*
 * Builds the slap from a sine thud falling in pitch and low-passed noise, each under its own
 * Strike envelope, then fades and normalizes the sum to 0.75.
 */
using Brivanta.Platform;

namespace Brivanta.Game.Content.Sounds;

/// <summary>The ball meeting a keeper's glove: a padded, dull slap with no sharp edge.</summary>
public static class Glove
{
    public static AudioClip Create()
    {
        // The fixed seed gives the same noise on every call.
        var rng = new Random(4002);
        var samples = new float[Dsp.Samples(0.1)];
        var padding = Biquad.LowPass(900, 0.9);
        double phase = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            double t = (double)i / Dsp.SampleRate;
            // Summing the phase keeps the sine continuous while its frequency falls from 190 Hz
            // towards 130 Hz.
            phase += (130 + 60 * Math.Exp(-t / 0.01)) / Dsp.SampleRate;
            double thud = Math.Sin(2 * Math.PI * phase) * Dsp.Strike(t, 0.003, 0.022);
            double slap = padding.Process(Dsp.Noise(rng)) * Dsp.Strike(t, 0.002, 0.012);
            samples[i] = (float)(0.7 * thud + 2.2 * slap);
        }
        Dsp.FadeOut(samples, 0.03);
        return new AudioClip("glove", Dsp.Normalize(samples, 0.75f), Dsp.SampleRate);
    }
}
