
namespace Brivanta.Game.Content.Sounds;

/// <summary>The pitched instruments of the menu music; each method renders one note held for <c>hold</c> seconds into the scratch it is given.</summary>
internal static class SynthVoices
{
    public static Span<float> Bass(NoteScratch scratch, int midi, double hold)
    {
        const double release = 0.03;
        var note = scratch.Take(Dsp.Samples(hold + release));
        double hz = Dsp.MidiToHz(midi), step = hz / Dsp.SampleRate, phase = 0;
        var tone = Biquad.LowPass(650, 1.1);
        for (int i = 0; i < note.Length; i++)
        {
            double t = (double)i / Dsp.SampleRate;
            double sub = Math.Sin(2 * Math.PI * phase);
            double edge = tone.Process((float)Dsp.Saw(phase, step));
            double env = Dsp.Gate(t, 0.003, hold, release) * (0.6 + 0.4 * Math.Exp(-t / 0.08));
            note[i] = (float)((0.7 * sub + 0.6 * edge) * env);
            phase = (phase + step) % 1.0;
        }
        return note;
    }

    /// <summary>An electric-piano chord tone: two-operator FM whose brightness dies away after the strike.</summary>
    public static Span<float> ElectricPiano(NoteScratch scratch, int midi, double hold)
    {
        const double release = 0.06;
        var note = scratch.Take(Dsp.Samples(hold + release));
        double hz = Dsp.MidiToHz(midi);
        for (int i = 0; i < note.Length; i++)
        {
            double t = (double)i / Dsp.SampleRate;
            double w = 2 * Math.PI * hz * t;
            double index = 0.3 + 1.8 * Math.Exp(-t / 0.12);
            double body = Math.Sin(w + index * Math.Sin(w)) + 0.5 * Math.Sin(1.003 * w + index * Math.Sin(1.003 * w));
            double tine = 0.2 * Math.Sin(7 * w) * Math.Exp(-t / 0.02);
            double env = Dsp.Strike(t, 0.002, 0.45) * Dsp.Gate(t, 0, hold, release);
            note[i] = (float)((body + tine) * env);
        }
        return note;
    }

    public static Span<float> Pad(NoteScratch scratch, int midi, double hold)
    {
        const double release = 0.3;
        var note = scratch.Take(Dsp.Samples(hold + release));
        var soft = Biquad.LowPass(1400);
        // Three saws a few cents apart beat slowly against each other, which is what makes a pad sound wide.
        double[] step = [.. new[] { -0.08, 0, 0.08 }.Select(d => Dsp.MidiToHz(midi + d) / Dsp.SampleRate)];
        double[] phase = [0.0, 0.33, 0.66];
        for (int i = 0; i < note.Length; i++)
        {
            double t = (double)i / Dsp.SampleRate, sum = 0;
            for (int v = 0; v < step.Length; v++)
            {
                sum += Dsp.Saw(phase[v], step[v]);
                phase[v] = (phase[v] + step[v]) % 1.0;
            }
            note[i] = (float)(soft.Process((float)sum) * Dsp.Gate(t, 0.25, hold, release));
        }
        return note;
    }

    /// <summary>The lead: a square/saw blend with vibrato that fades in on held notes, as a player would.</summary>
    public static Span<float> Lead(NoteScratch scratch, int midi, double hold)
    {
        const double release = 0.08;
        var note = scratch.Take(Dsp.Samples(hold + release));
        var tone = Biquad.LowPass(3200, 0.8);
        double phase = 0;
        for (int i = 0; i < note.Length; i++)
        {
            double t = (double)i / Dsp.SampleRate;
            double vibrato = 0.15 * Math.Clamp((t - 0.15) / 0.2, 0, 1) * Math.Sin(2 * Math.PI * 5.5 * t);
            double step = Dsp.MidiToHz(midi + vibrato) / Dsp.SampleRate;
            double raw = 0.6 * Dsp.Square(phase, step) + 0.4 * Dsp.Saw(phase, step);
            double env = Dsp.Gate(t, 0.008, hold, release) * (0.75 + 0.25 * Math.Exp(-t / 0.12));
            note[i] = (float)(tone.Process((float)raw) * env);
            phase = (phase + step) % 1.0;
        }
        return note;
    }
}
