namespace Brivanta.Game.Content.Figures;

/// <summary>
/// A smooth curve through keyed values that never overshoots them (monotone cubic, as PCHIP): motion eases into
/// and out of every extreme and keeps its pace through keys in between. A looping channel wraps from its end to
/// its start; one that plays once eases at both ends.
/// </summary>
internal sealed class SmoothChannel
{
    private readonly float[] _times;
    private readonly float[] _values;
    private readonly float[] _slopes;

    public SmoothChannel(IReadOnlyList<float> times, IReadOnlyList<float> values, float? period)
    {
        if (period is { } p)
        {
            // One key of the neighbouring cycles on each side gives the wrap its slopes.
            _times = [times[^1] - p, .. times, times[0] + p];
            _values = [values[^1], .. values, values[0]];
        }
        else
        {
            _times = [.. times];
            _values = [.. values];
        }
        _slopes = Slopes(_times, _values);
        if (period != null)
        {
            _slopes[0] = _slopes[^2];
            _slopes[^1] = _slopes[1];
        }
    }

    public float Evaluate(float time)
    {
        if (time <= _times[0]) return _values[0];
        int i = 1;
        while (i < _times.Length - 1 && time > _times[i]) i++;
        if (time >= _times[i]) return _values[i];
        float h = _times[i] - _times[i - 1];
        float s = (time - _times[i - 1]) / h;
        float s2 = s * s, s3 = s2 * s;
        return (2 * s3 - 3 * s2 + 1) * _values[i - 1] + (s3 - 2 * s2 + s) * h * _slopes[i - 1]
            + (-2 * s3 + 3 * s2) * _values[i] + (s3 - s2) * h * _slopes[i];
    }

    private static float[] Slopes(float[] t, float[] y)
    {
        var slopes = new float[t.Length];
        for (int k = 1; k < t.Length - 1; k++)
        {
            float h0 = t[k] - t[k - 1], h1 = t[k + 1] - t[k];
            float d0 = (y[k] - y[k - 1]) / h0, d1 = (y[k + 1] - y[k]) / h1;
            if (d0 * d1 <= 0) continue;
            float w0 = 2 * h1 + h0, w1 = h1 + 2 * h0;
            slopes[k] = (w0 + w1) / (w0 / d0 + w1 / d1);
        }
        return slopes;
    }
}
