using System.Numerics;

namespace Brivanta.Platform;

/// <summary>
/// The runtime's random numbers, from one seed. Every distinct seed draws its own numbers: a seed of 0 or more
/// uses the library's seeded generator (so the seeded matches printed so far stay the same), a negative seed a
/// generator of its own, because the library's folds S and −S (and −2147483648 and 2147483647) together.
/// </summary>
public sealed class GameRandom
{
    /// <summary>Steps of a float draw: the closed range [min, max] is cut into this many equal parts.</summary>
    private const long FloatSteps = 1L << 24;

    private readonly Random? _library;
    private ulong _mixer;

    public GameRandom(int seed)
    {
        if (seed >= 0) _library = new Random(seed);
        else _mixer = (ulong)seed;
    }

    /// <summary>A float in the closed range [min, max].</summary>
    public float Range(float min, float max)
    {
        long step = _library?.NextInt64(0, FloatSteps + 1) ?? (long)Below(FloatSteps + 1);
        return (float)(min + (max - min) * (step / (double)FloatSteps));
    }

    /// <summary>An integer in the half-open range [min, max).</summary>
    public int Range(int min, int max)
    {
        if (max <= min) return min;
        return _library?.Next(min, max) ?? (int)(min + (long)Below((ulong)((long)max - min)));
    }

    public Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var p = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
            if (p.LengthSquared() <= 1f) return p;
        }
    }

    /// <summary>A draw in [0, count) from the negative seeds' generator (SplitMix64: a distinct seed, a distinct stream).</summary>
    private ulong Below(ulong count)
    {
        ulong z = _mixer += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        z ^= z >> 31;
        return Math.BigMul(z, count, out _);
    }
}
