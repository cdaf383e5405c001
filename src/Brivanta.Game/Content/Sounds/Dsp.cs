
namespace Brivanta.Game.Content.Sounds;

/// <summary>Small sample-level building blocks shared by the synthesized sounds.</summary>
internal static class Dsp
{
    public const int SampleRate = 44100;

    public static int Samples(double seconds) => (int)Math.Round(seconds * SampleRate);

    public static double MidiToHz(double note) => 440.0 * Math.Pow(2.0, (note - 69.0) / 12.0);

    /// <summary>Uniform white noise in −1..1.</summary>
    public static float Noise(Random rng) => (float)(rng.NextDouble() * 2.0 - 1.0);

    /// <summary>Picks a value spread evenly on a log scale, as pitches and band centres are heard.</summary>
    public static double LogUniform(Random rng, double low, double high) =>
        low * Math.Pow(high / low, rng.NextDouble());

    /// <summary>Band-limited sawtooth; <paramref name="phase"/> in 0..1, <paramref name="step"/> its per-sample increment.</summary>
    public static double Saw(double phase, double step) => 2.0 * phase - 1.0 - PolyBlep(phase, step);

    /// <summary>Band-limited square wave.</summary>
    public static double Square(double phase, double step) =>
        (phase < 0.5 ? 1.0 : -1.0) + PolyBlep(phase, step) - PolyBlep((phase + 0.5) % 1.0, step);

    // Smooths the jump of a naive wave so it does not alias into audible whine.
    private static double PolyBlep(double t, double dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1.0;
        }
        if (t > 1.0 - dt)
        {
            t = (t - 1.0) / dt;
            return t * t + t + t + 1.0;
        }
        return 0.0;
    }

    /// <summary>A struck sound's gain: a short linear attack, then an exponential fall with time constant <paramref name="tau"/>.</summary>
    public static double Strike(double t, double attack, double tau) =>
        t < attack ? t / attack : Math.Exp(-(t - attack) / tau);

    /// <summary>A held note's gain: linear attack, full while held, then a linear release to silence.</summary>
    public static double Gate(double t, double attack, double hold, double release) =>
        t < attack ? t / attack : t < hold ? 1.0 : Math.Max(0.0, 1.0 - (t - hold) / release);

    /// <summary>Adds <paramref name="voice"/> into <paramref name="bus"/> from sample <paramref name="at"/>, clipped to the bus.</summary>
    public static void Mix(float[] bus, int at, ReadOnlySpan<float> voice, float gain = 1f)
    {
        int end = Math.Min(voice.Length, bus.Length - at);
        for (int i = Math.Max(0, -at); i < end; i++) bus[at + i] += voice[i] * gain;
    }

    /// <summary>Feedback echo in place: each repeat <paramref name="delay"/> samples later and <paramref name="feedback"/> quieter.</summary>
    public static void Echo(float[] bus, int delay, float feedback)
    {
        for (int i = delay; i < bus.Length; i++) bus[i] += feedback * bus[i - delay];
    }

    /// <summary>Gentle tanh saturation; tames peaks so loud mixes sit closer to their average level.</summary>
    public static void Saturate(float[] bus, float drive)
    {
        for (int i = 0; i < bus.Length; i++) bus[i] = MathF.Tanh(bus[i] * drive);
    }

    /// <summary>Scales so the loudest sample is exactly <paramref name="peak"/>.</summary>
    public static float[] Normalize(float[] bus, float peak)
    {
        float max = 0f;
        foreach (float s in bus) max = Math.Max(max, Math.Abs(s));
        if (max == 0f) return bus;
        for (int i = 0; i < bus.Length; i++) bus[i] *= peak / max;
        return bus;
    }

    /// <summary>Ramps the last <paramref name="seconds"/> down to silence so a one-shot never ends on a click.</summary>
    public static void FadeOut(Span<float> bus, double seconds)
    {
        int n = Math.Min(bus.Length, Samples(seconds));
        for (int i = 0; i < n; i++) bus[bus.Length - 1 - i] *= (float)i / n;
    }

    /// <summary>
    /// Makes a loop of <paramref name="length"/> samples from a steady texture rendered past the end: the overhang
    /// is cross-faded (equal power) into the start, so the loop point lands inside one continuous stretch of sound.
    /// </summary>
    public static float[] CrossfadeLoop(float[] rendered, int length)
    {
        var loop = rendered[..length];
        int fade = rendered.Length - length;
        for (int i = 0; i < fade; i++)
        {
            double x = 0.5 * Math.PI * i / fade;
            loop[i] = (float)(rendered[i] * Math.Sin(x) + rendered[length + i] * Math.Cos(x));
        }
        return loop;
    }
}

/// <summary>
/// A slowly wandering control curve: random points every 1/rateHz s, eased between. The points are drawn when it
/// is made, as many as the length needs; the values are worked out as they are read (PERF: a whole curve of
/// samples for each of a crowd's voices made hundreds of megabytes of garbage).
/// </summary>
internal readonly struct SmoothRandom
{
    private readonly double[] _points;
    private readonly int _span;

    public SmoothRandom(Random rng, int length, double rateHz, double min, double max)
    {
        _span = Math.Max(1, (int)(Dsp.SampleRate / rateHz));
        _points = new double[(length + _span - 1) / _span + 1];
        for (int i = 0; i < _points.Length; i++) _points[i] = min + (max - min) * rng.NextDouble();
    }

    public float this[int i]
    {
        get
        {
            int segment = i / _span, start = segment * _span;
            double from = _points[segment], to = _points[segment + 1], x = (double)(i - start) / _span;
            return (float)(from + (to - from) * (0.5 - 0.5 * Math.Cos(Math.PI * x)));
        }
    }
}

/// <summary>One note's samples at a time: a voice renders into it, the mix reads it, the next voice writes over it.</summary>
internal sealed class NoteScratch
{
    private float[] _samples = [];

    /// <summary>Room for <paramref name="length"/> samples, whatever they held; the voice sets every one.</summary>
    public Span<float> Take(int length)
    {
        if (_samples.Length < length) _samples = new float[Math.Max(length, _samples.Length * 2)];
        return _samples.AsSpan(0, length);
    }
}
