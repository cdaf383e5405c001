/*
 * Sums a gliding tone with its octave, a fixed 600 Hz knock and a filtered noise edge, each under
 * its own strike envelope, then fades and normalizes the total.
 */
using Brivanta.Platform;

namespace Brivanta.Game.Content.Sounds;

/// <summary>A menu button press: a short, rounded tick with a touch of ring.</summary>
public static class UiClick
{
    public static AudioClip Create()
    {
        var rng = new Random(4004);
        var samples = new float[Dsp.Samples(0.04)];
        var tick = Biquad.HighPass(3000);
        double phase = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            double t = (double)i / Dsp.SampleRate;
            // Phase is accumulated because the pitch moves, from about 1725 Hz at the start
            // towards 1500 Hz; multiplying the current frequency by t would bend the glide
            // wrongly.
            phase += 1500 * (1 + 0.15 * Math.Exp(-t / 0.003)) / Dsp.SampleRate;
            double w = 2 * Math.PI * phase;
            double tone = Math.Sin(w) * Dsp.Strike(t, 0.0008, 0.008) + 0.3 * Math.Sin(2 * w) * Dsp.Strike(t, 0.0008, 0.004);
            double wood = Math.Sin(2 * Math.PI * 600 * t) * Dsp.Strike(t, 0.0008, 0.005);
            double edge = tick.Process(Dsp.Noise(rng)) * Dsp.Strike(t, 0.0002, 0.0008);
            samples[i] = (float)(tone + 0.5 * wood + 0.4 * edge);
        }
        Dsp.FadeOut(samples, 0.01);
        return new AudioClip("ui_click", Dsp.Normalize(samples, 0.7f), Dsp.SampleRate);
    }
}
