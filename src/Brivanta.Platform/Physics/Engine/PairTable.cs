using System.Runtime.InteropServices;

namespace Brivanta.Platform;

internal enum PairState
{
    /// <summary>Not touching in the step before.</summary>
    Enter,

    /// <summary>Touching in the step before too.</summary>
    Stay,

    /// <summary>Already counted in this step.</summary>
    Seen,
}

/// <summary>Two colliders found touching, and the step that last found them.</summary>
internal readonly record struct ColliderPair(Collider A, Collider B, int Step);

/// <summary>
/// The collider pairs touching in the last step, so each pair is told "enter" once, "stay" while it lasts and
/// "exit" once. Sized up front so a running match adds no garbage.
/// </summary>
internal sealed class PairTable
{
    private readonly Dictionary<long, ColliderPair> _pairs = new(256);

    public PairTable()
    {
        // PERF: the first look-up makes the runtime's comparer of the keys; make it now, not at the first touch in play.
        CollectionsMarshal.GetValueRefOrAddDefault(_pairs, 0, out _);
        _pairs.Remove(0);
    }

    /// <summary>Notes that the pair touches in step <paramref name="step"/>.</summary>
    public PairState Touch(Collider a, Collider b, int step)
    {
        ref var pair = ref CollectionsMarshal.GetValueRefOrAddDefault(_pairs, Key(a, b), out bool known);
        if (known && pair.Step == step) return PairState.Seen;
        pair = new ColliderPair(a, b, step);
        return known ? PairState.Stay : PairState.Enter;
    }

    /// <summary>
    /// Drops the pairs not found in <paramref name="step"/>. With <paramref name="exits"/>, a dropped pair whose
    /// colliders both still take part is reported as an exit; a pair that lost one (disabled, destroyed) just ends.
    /// </summary>
    public void Sweep(int step, List<PhysicsEvent>? exits)
    {
        foreach (var (key, pair) in _pairs)
        {
            if (pair.Step == step) continue;
            _pairs.Remove(key);
            if (exits != null && pair.A.IsLive && pair.B.IsLive)
                exits.Add(new PhysicsEvent(PhysicsEventKind.TriggerExit, pair.A, pair.B));
        }
    }

    private static long Key(Collider a, Collider b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;
}
