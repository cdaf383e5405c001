using Brivanta.Platform;

namespace Brivanta.Game.Content.Sounds;

/// <summary>A ball breaking the glass: a hard crack, a burst of bright noise, and shards tinkling as they fall.</summary>
public static class Glass
{
    private const double Seconds = 1.1;

    public static AudioClip Create()
    {
        var rng = new Random(4011);
        var samples = new float[Dsp.Samples(Seconds)];
        var bright = Biquad.HighPass(2500);
        var body = Biquad.BandPass(900, 1.2);
        for (int i = 0; i < samples.Length; i++)
        {
            double t = (double)i / Dsp.SampleRate;
            double crack = body.Process(Dsp.Noise(rng)) * Dsp.Strike(t, 0.001, 0.02);
            double burst = bright.Process(Dsp.Noise(rng)) * Dsp.Strike(t, 0.002, 0.09);
            samples[i] = (float)(1.6 * crack + 0.9 * burst);
        }
        AddShards(samples, rng);
        Dsp.FadeOut(samples, 0.2);
        return new AudioClip("glass", Dsp.Normalize(samples, 0.8f), Dsp.SampleRate);
    }

    // Each shard rings briefly at its own high pitch; more of them early, fewer as the glass settles.
    private static void AddShards(float[] bus, Random rng)
    {
        for (int s = 0; s < 70; s++)
        {
            double at = 0.02 + Seconds * 0.8 * rng.NextDouble() * rng.NextDouble();
            double pitch = Dsp.LogUniform(rng, 2500, 7500);
            var shard = new float[Dsp.Samples(0.05)];
            for (int i = 0; i < shard.Length; i++)
            {
                double t = (double)i / Dsp.SampleRate;
                shard[i] = (float)(Math.Sin(2 * Math.PI * pitch * t) * Dsp.Strike(t, 0.0005, 0.012));
            }
            Dsp.Mix(bus, Dsp.Samples(at), shard, (float)(0.12 + 0.2 * rng.NextDouble()));
        }
    }
}
