using Brivanta.Platform;

namespace Brivanta.Game.Content.Sounds;

/// <summary>The crowd erupting at a goal: a bright roar that swells in a fraction of a second and dies away.</summary>
public static class GoalCheer
{
    private const double Seconds = 3.5;

    private static readonly CrowdStyle Roaring = new(Talkers: 80, LowPitch: 170, HighPitch: 420, Brightness: 3500,
        SyllableHz: 2.5, Activity: 0.8);

    public static AudioClip Create()
    {
        var rng = new Random(5002);
        var roar = CrowdVoices.Murmur(rng, Dsp.Samples(Seconds), Roaring);
        var air = Biquad.BandPass(1500, 0.5);
        for (int i = 0; i < roar.Length; i++)
        {
            double env = Envelope((double)i / Dsp.SampleRate);
            roar[i] = (float)((roar[i] + 1.5 * air.Process(Dsp.Noise(rng))) * env);
        }
        Biquad.LowPass(6000).ProcessAll(roar);
        Dsp.FadeOut(roar, 0.4);
        return new AudioClip("goal_cheer", Dsp.Normalize(roar, 0.85f), Dsp.SampleRate);
    }

    // Up in about a quarter of a second, held while the ball is in the net, then a long fall.
    private static double Envelope(double t)
    {
        if (t < 0.25) return Math.Sin(0.5 * Math.PI * t / 0.25);
        return t < 0.9 ? 1.0 : Math.Exp(-(t - 0.9) / 1.1);
    }
}
