using Brivanta.Platform;

namespace Brivanta.Game.Content.Sounds;

/// <summary>The menu theme: 16 bars at 120 BPM in C major, a 32 s seamless loop.</summary>
public static class MenuMusic
{
    private const int Beat = Dsp.SampleRate / 2;
    private const int Eighth = Beat / 2;
    private const int Bar = Beat * 4;
    private const int Bars = 16;
    private const double Tail = 2.5;

    // One chord per bar: I–V–vi–IV twice, then a lift (IV–V–iii–vi, IV–V–I–V) that turns back to the top.
    private static ReadOnlySpan<byte> Roots => [36, 43, 45, 41, 36, 43, 45, 41, 41, 43, 40, 45, 41, 43, 36, 43];

    // Three chord tones per bar, voiced close together so the comp glides between chords.
    private static ReadOnlySpan<byte> Triads =>
    [
        60, 64, 67, 59, 62, 67, 60, 64, 69, 60, 65, 69, 60, 64, 67, 59, 62, 67, 60, 64, 69, 60, 65, 69,
        60, 65, 69, 59, 62, 67, 59, 64, 67, 60, 64, 69, 60, 65, 69, 59, 62, 67, 60, 64, 67, 59, 62, 67,
    ];

    // Lead as (note, length in eighths) pairs, 0 = rest; eight eighths per bar.
    private static ReadOnlySpan<byte> Melody =>
    [
        76, 2, 79, 1, 79, 1, 81, 1, 79, 3, 74, 2, 79, 1, 79, 1, 83, 1, 81, 1, 79, 2,
        84, 2, 83, 1, 81, 1, 76, 2, 81, 2, 81, 1, 79, 1, 77, 1, 76, 1, 77, 2, 79, 2,
        76, 2, 79, 1, 79, 1, 81, 1, 79, 3, 74, 2, 79, 1, 79, 1, 83, 1, 81, 1, 79, 2,
        84, 2, 83, 1, 81, 1, 76, 2, 81, 2, 81, 1, 79, 1, 77, 1, 81, 1, 79, 4,
        81, 3, 84, 1, 81, 2, 77, 2, 79, 3, 83, 1, 86, 2, 83, 2, 79, 3, 76, 1, 83, 2, 79, 2, 81, 6, 0, 2,
        77, 1, 81, 1, 84, 2, 84, 1, 86, 1, 84, 2, 83, 1, 86, 1, 83, 2, 79, 2, 81, 2,
        79, 2, 76, 2, 84, 4, 86, 1, 84, 1, 83, 1, 81, 1, 79, 2, 74, 2,
    ];

    // Bass per eighth, in semitones above the bar's root: driving roots with octave and fifth pops.
    private static ReadOnlySpan<byte> BassSteps => [0, 0, 12, 0, 0, 12, 7, 12];

    // Comp stabs as (start, length) in eighths: the 3-3-2 push that makes it feel upbeat.
    private static ReadOnlySpan<byte> Stabs => [0, 3, 3, 3, 6, 2];

    public static AudioClip Create()
    {
        var rng = new Random(1204);
        int loop = Bars * Bar;
        // PERF: every part is mixed straight into the loop, its tail wrapping onto the start as it is made; every
        // note is rendered into one scratch and mixed from there, not into an array of its own.
        var bus = new LoopBus(loop, loop + Dsp.Samples(Tail));
        var scratch = new NoteScratch();
        MenuDrums.Add(bus, rng, Bars, Beat, scratch);
        AddHarmony(bus, scratch, Duck());
        AddLead(bus, scratch);
        var samples = bus.Samples;
        Dsp.Saturate(Dsp.Normalize(samples, 1f), 1.0f);
        return new AudioClip("menu_music", Dsp.Normalize(samples, 0.85f), Dsp.SampleRate);
    }

    private static void AddHarmony(LoopBus bus, NoteScratch scratch, float[] duck)
    {
        for (int bar = 0; bar < Bars; bar++)
        {
            int at = bar * Bar;
            for (int e = 0; e < BassSteps.Length; e++)
                bus.Mix(at + e * Eighth, SynthVoices.Bass(scratch, Roots[bar] + BassSteps[e], 0.2), 0.5f, duck);
            for (int n = 0; n < 3; n++)
            {
                int pitch = Triads[bar * 3 + n];
                bus.Mix(at, SynthVoices.Pad(scratch, pitch, 1.9), 0.035f, duck);
                for (int s = 0; s < Stabs.Length; s += 2)
                    bus.Mix(at + Stabs[s] * Eighth, SynthVoices.ElectricPiano(scratch, pitch, Stabs[s + 1] * 0.2), 0.12f, duck);
            }
        }
    }

    // The lead rings with a feedback echo (each repeat three quarters of a beat later and 0.3 times as loud), mixed
    // in at 0.3: every note is mixed once per repeat, until a repeat is too quiet to change a sample.
    private const int EchoDelay = Beat * 3 / 4;
    private const float EchoFeedback = 0.3f, LeadLevel = 0.3f;
    private const int Repeats = 18;

    private static void AddLead(LoopBus bus, NoteScratch scratch)
    {
        int at = 0;
        for (int i = 0; i < Melody.Length; i += 2)
        {
            int length = Melody[i + 1] * Eighth;
            if (Melody[i] != 0)
            {
                var note = SynthVoices.Lead(scratch, Melody[i], length * 0.85 / Dsp.SampleRate);
                float gain = LeadLevel;
                for (int r = 0; r <= Repeats; r++, gain *= EchoFeedback) bus.Mix(at + r * EchoDelay, note, gain);
            }
            at += length;
        }
    }

    // Dips the band under every kick so the beat breathes: the band's level through one beat, which divides the
    // loop, so the seam stays clean.
    private static float[] Duck()
    {
        var level = new float[Beat];
        for (int i = 0; i < Beat; i++) level[i] = (float)(1 - 0.35 * Math.Exp(-(double)i / Dsp.SampleRate / 0.09));
        return level;
    }
}
