using Brivanta.Platform;

namespace Brivanta.Game.Content.Sounds;

/// <summary>The ball settling into the net: a soft swish with the rustle of many cords.</summary>
public static class Net
{
    private const double Seconds = 0.6;

    public static AudioClip Create()
    {
        var rng = new Random(4003);
        var samples = new float[Dsp.Samples(Seconds)];
        var swish = Biquad.BandPass(3500, 0.8);
        var body = Biquad.LowPass(500);
        for (int i = 0; i < samples.Length; i++)
        {
            double env = Swell((double)i / Dsp.SampleRate);
            samples[i] = (float)((swish.Process(Dsp.Noise(rng)) + 0.6 * body.Process(Dsp.Noise(rng))) * env);
        }
        AddRustle(samples, rng);
        Biquad.LowPass(8000).ProcessAll(samples);
        Dsp.FadeOut(samples, 0.15);
        return new AudioClip("net", Dsp.Normalize(samples, 0.7f), Dsp.SampleRate);
    }

    private static double Swell(double t) => t < 0.04 ? t / 0.04 : Math.Exp(-(t - 0.04) / 0.16);

    // Each cord that flicks adds a tiny bright grain; they crowd together while the net is moving most.
    private static void AddRustle(float[] bus, Random rng)
    {
        var bright = Biquad.HighPass(3000);
        for (int g = 0; g < 260; g++)
        {
            double t = rng.NextDouble() * Seconds;
            if (rng.NextDouble() > Swell(t)) continue;
            var grain = new float[Dsp.Samples(0.002 + 0.004 * rng.NextDouble())];
            for (int i = 0; i < grain.Length; i++)
                grain[i] = bright.Process(Dsp.Noise(rng)) * MathF.Sin(MathF.PI * i / grain.Length);
            Dsp.Mix(bus, Dsp.Samples(t), grain, (float)(0.15 + 0.25 * rng.NextDouble()));
        }
    }
}
