
namespace Brivanta.Game.Content.Sounds;

/// <summary>
/// A loop of <see cref="Samples"/> being made as if on a longer track of <c>span</c> samples whose ringing tail is
/// added onto the start, so that notes still sounding at the loop point carry on across it: what is mixed past the
/// loop's end lands at its start at once. PERF: no track longer than the loop is kept while the loop is made, nor
/// a copy of one made afterwards (the menu music made 12 MB of garbage so, which no collection ever took back).
/// </summary>
internal sealed class LoopBus(int length, int span)
{
    public float[] Samples { get; } = new float[length];

    /// <summary>
    /// Adds <paramref name="voice"/> from track sample <paramref name="at"/>, clipped to the track; with
    /// <paramref name="shape"/>, each track sample <c>p</c> is also scaled by <c>shape[p % shape.Length]</c>.
    /// </summary>
    public void Mix(int at, ReadOnlySpan<float> voice, float gain = 1f, float[]? shape = null)
    {
        int start = Math.Max(0, -at), end = Math.Min(voice.Length, span - at);
        if (start >= end) return;
        int j = (at + start) % length, k = shape == null ? 0 : (at + start) % shape.Length;
        for (int i = start; i < end; i++)
        {
            float sample = voice[i] * gain;
            if (shape != null)
            {
                sample *= shape[k];
                if (++k == shape.Length) k = 0;
            }
            Samples[j] += sample;
            if (++j == length) j = 0;
        }
    }
}
