/*
 * Renders an 880 Hz sine with a quieter octave above it, then scales the peak to 0.6.
 */
using Brivanta.Platform;

namespace Brivanta.Game.Content.Sounds;

/// <summary>The countdown's tick: a short, clean electronic beep.</summary>
public static class Beep
{
    public static AudioClip Create()
    {
        var samples = new float[Dsp.Samples(0.16)];
        for (int i = 0; i < samples.Length; i++)
        {
            double t = (double)i / Dsp.SampleRate;
            double tone = Math.Sin(2 * Math.PI * 880 * t) + 0.25 * Math.Sin(2 * Math.PI * 1760 * t);
            // The release ends at 0.11 + 0.05 = 0.16 s, the buffer's length, so no FadeOut is
            // needed.
            samples[i] = (float)(tone * Dsp.Gate(t, 0.004, 0.11, 0.05));
        }
        return new AudioClip("beep", Dsp.Normalize(samples, 0.6f), Dsp.SampleRate);
    }
}
