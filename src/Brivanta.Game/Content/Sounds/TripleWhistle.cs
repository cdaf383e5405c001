/*
 * Mixes three blasts into one buffer from a single seeded generator, so each blast draws its own
 * pea rate and noise.
 */
using Brivanta.Platform;

namespace Brivanta.Game.Content.Sounds;

/// <summary>The final whistle: two short blasts and a long one.</summary>
public static class TripleWhistle
{
    public static AudioClip Create()
    {
        var rng = new Random(3003);
        // The last blast ends at 0.9 + 1.2 + 0.05 = 2.15 s, inside the buffer.
        var samples = new float[Dsp.Samples(2.2)];
        Whistle.Blast(samples, 0, 0.26, rng);
        Whistle.Blast(samples, Dsp.Samples(0.45), 0.26, rng);
        Whistle.Blast(samples, Dsp.Samples(0.9), 1.2, rng);
        return new AudioClip("triple_whistle", Dsp.Normalize(samples, 0.8f), Dsp.SampleRate);
    }
}
