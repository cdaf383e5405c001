using System.Numerics;
using System.Runtime.CompilerServices;
using Brivanta.Game.Content.Figures;

namespace Brivanta.Game.Replays;

/// <summary>How one figure stood in a moment of the match: where its root was, and the clip and clip time that posed it.</summary>
public struct FigureFrame
{
    public Vector3 Position;
    public Quaternion Rotation;
    public float ClipTime;

    /// <summary>The clip's place in the cast's clip list; −1 for a figure no clip had posed yet.</summary>
    public short Clip;
}

/// <summary>Where a loose object was (the ball, its shadow, the selection ring) and how it was turned.</summary>
public struct BodyFrame
{
    public Vector3 Position;
    public Quaternion Rotation;
}

/// <summary>The match camera as it looked.</summary>
public struct ViewFrame
{
    public Vector3 Position;
    public Quaternion Rotation;
    public float FieldOfView;
}

/// <summary>
/// Moments of the match as they were seen, oldest first, in room made once: when it is full, each new moment takes
/// the place of the oldest. Each moment holds its game time, the referee's phase, every figure, the loose bodies,
/// where the ball last pushed each net, and the camera. PERF: recording and reading allocate nothing.
/// </summary>
public sealed class ReplayTape
{
    private readonly double[] _times;
    private readonly byte[] _phases;
    private readonly FigureFrame[] _figures;
    private readonly BodyFrame[] _bodies;
    private readonly Vector3[] _pushes;
    private readonly bool[] _pushed;
    private readonly ViewFrame[] _views;
    private int _oldest;

    public ReplayTape(int capacity, int figures, int bodies, int nets)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(capacity);
        (Capacity, Figures, Bodies, Nets) = (capacity, figures, bodies, nets);
        _times = new double[capacity];
        _phases = new byte[capacity];
        _figures = new FigureFrame[capacity * figures];
        _bodies = new BodyFrame[capacity * bodies];
        _pushes = new Vector3[capacity * nets];
        _pushed = new bool[capacity * nets];
        _views = new ViewFrame[capacity];
    }

    public int Capacity { get; }

    public int Figures { get; }

    public int Bodies { get; }

    public int Nets { get; }

    /// <summary>Moments held, at most <see cref="Capacity"/>.</summary>
    public int Count { get; private set; }

    /// <summary>Bytes the tape took when it was made.</summary>
    public long Bytes => Capacity * (sizeof(double) + 1L + Figures * (long)Unsafe.SizeOf<FigureFrame>() + Bodies * (long)Unsafe.SizeOf<BodyFrame>()
        + Nets * (Unsafe.SizeOf<Vector3>() + 1L) + Unsafe.SizeOf<ViewFrame>());

    public void Clear()
    {
        Count = 0;
        _oldest = 0;
    }

    /// <summary>Makes room for a new moment after the last, dropping the oldest when the tape is full; returns its index (the last).</summary>
    public int Append(double time, byte phase)
    {
        if (Count == Capacity) _oldest = _oldest + 1 == Capacity ? 0 : _oldest + 1;
        else Count++;
        int slot = Slot(Count - 1);
        _times[slot] = time;
        _phases[slot] = phase;
        return Count - 1;
    }

    /// <summary>Game time of moment <paramref name="i"/> (0 the oldest).</summary>
    public double TimeAt(int i) => _times[Slot(i)];

    public byte PhaseAt(int i) => _phases[Slot(i)];

    public ref FigureFrame Figure(int i, int figure) => ref _figures[Slot(i) * Figures + figure];

    /// <summary>Every figure of moment <paramref name="i"/>, in cast order.</summary>
    public Span<FigureFrame> FiguresAt(int i) => _figures.AsSpan(Slot(i) * Figures, Figures);

    public Span<BodyFrame> BodiesAt(int i) => _bodies.AsSpan(Slot(i) * Bodies, Bodies);

    public ref BodyFrame Body(int i, int body) => ref _bodies[Slot(i) * Bodies + body];

    public ref ViewFrame View(int i) => ref _views[Slot(i)];

    /// <summary>Where the ball last pushed net <paramref name="net"/> in moment <paramref name="i"/>, or none.</summary>
    public Vector3? Push(int i, int net)
    {
        int k = Slot(i) * Nets + net;
        return _pushed[k] ? _pushes[k] : null;
    }

    public void SetPush(int i, int net, Vector3? push)
    {
        int k = Slot(i) * Nets + net;
        _pushed[k] = push.HasValue;
        _pushes[k] = push.GetValueOrDefault();
    }

    /// <summary>The last moment at or before <paramref name="time"/>: 0 for a time before the first, −1 on an empty tape.</summary>
    public int IndexAt(double time)
    {
        int lo = 0, hi = Count - 1;
        if (hi < 0) return -1;
        if (time < TimeAt(0)) return 0;
        while (lo < hi)
        {
            int mid = (lo + hi + 1) >> 1;
            if (TimeAt(mid) <= time) lo = mid;
            else hi = mid - 1;
        }
        return lo;
    }

    /// <summary>Replaces what this tape holds with moments <paramref name="first"/> … <paramref name="last"/> of <paramref name="source"/> (as many as fit, the latest).</summary>
    public void CopyFrom(ReplayTape source, int first, int last)
    {
        if (source.Figures != Figures || source.Bodies != Bodies || source.Nets != Nets)
            throw new ArgumentException("The tapes record different casts.", nameof(source));
        Clear();
        first = Math.Max(first, last - Capacity + 1);
        for (int i = first; i <= last; i++)
        {
            int to = Slot(Append(source.TimeAt(i), source.PhaseAt(i))), from = source.Slot(i);
            Array.Copy(source._figures, from * Figures, _figures, to * Figures, Figures);
            Array.Copy(source._bodies, from * Bodies, _bodies, to * Bodies, Bodies);
            Array.Copy(source._pushes, from * Nets, _pushes, to * Nets, Nets);
            Array.Copy(source._pushed, from * Nets, _pushed, to * Nets, Nets);
            _views[to] = source._views[from];
        }
    }

    private int Slot(int i)
    {
        if ((uint)i >= (uint)Count) throw new ArgumentOutOfRangeException(nameof(i), i, $"The tape holds {Count} moments.");
        // PERF: no division; both are below the capacity.
        int slot = _oldest + i;
        return slot >= Capacity ? slot - Capacity : slot;
    }
}
