using System.Runtime.Intrinsics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Brivanta.Platform;

/// <summary>
/// Finds the trigger overlaps at the end of a step with exact shape tests. The engine never pairs a kinematic body
/// with a static one (players walking into touch-line boxes), so triggers are kept out of the engine entirely and
/// tested here: every trigger against every other live volume, bounds first. The events come in the order of the
/// live list: by trigger, then by the volume it meets.
/// </summary>
internal sealed class TriggerScanner
{
    private readonly PairTable _pairs = new();
    private readonly List<int> _moving = new(64);

    // PERF: the boxes of the moving volumes, packed side by side, so a fixed trigger (most of them: lines, areas,
    // goals) tests them all in one pass over one array; most pairs end at that test.
    private Box[] _movingBoxes = new Box[64];

    public void Scan(List<Collider> live, int step, List<PhysicsEvent> events)
    {
        PackMoving(live);
        for (int i = 0; i < live.Count; i++)
        {
            var trigger = live[i];
            if (!trigger.IsTrigger) continue;
            if (trigger.Body!.IsStatic) ScanMoving(live, i, step, events);
            else ScanAll(live, i, step, events);
        }
    }

    public void Sweep(int step, List<PhysicsEvent> events) => _pairs.Sweep(step, events);

    // A fixed trigger can only meet the volumes of moving bodies.
    private void ScanMoving(List<Collider> live, int i, int step, List<PhysicsEvent> events)
    {
        var trigger = live[i];
        var box = new Box(trigger.StepBounds);
        var boxes = _movingBoxes;
        for (int k = 0; k < _moving.Count; k++)
        {
            if (!box.Intersects(boxes[k])) continue;
            int j = _moving[k];
            if (j == i || !MayOverlap(trigger, live[j], otherTestedFirst: j < i)) continue;
            if (Overlap(trigger, live[j])) Meet(trigger, live[j], step, events);
        }
    }

    private void ScanAll(List<Collider> live, int i, int step, List<PhysicsEvent> events)
    {
        var trigger = live[i];
        for (int j = 0; j < live.Count; j++)
        {
            var other = live[j];
            if (j != i && MayOverlap(trigger, other, otherTestedFirst: j < i) && trigger.StepBounds.Intersects(other.StepBounds)
                && Overlap(trigger, other)) Meet(trigger, other, step, events);
        }
    }

    private void PackMoving(List<Collider> live)
    {
        _moving.Clear();
        for (int j = 0; j < live.Count; j++)
            if (!live[j].Body!.IsStatic) _moving.Add(j);
        if (_movingBoxes.Length < _moving.Count) _movingBoxes = new Box[Math.Max(_moving.Count, 2 * _movingBoxes.Length)];
        for (int k = 0; k < _moving.Count; k++) _movingBoxes[k] = new Box(live[_moving[k]].StepBounds);
    }

    private void Meet(Collider trigger, Collider other, int step, List<PhysicsEvent> events)
    {
        var kind = _pairs.Touch(trigger, other, step) == PairState.Enter
            ? PhysicsEventKind.TriggerEnter : PhysicsEventKind.TriggerStay;
        events.Add(new PhysicsEvent(kind, trigger, other));
    }

    // Two triggers meet once, from the first of them; volumes of one body, or of two fixed ones, never meet.
    private static bool MayOverlap(Collider trigger, Collider other, bool otherTestedFirst) =>
        other.Body != trigger.Body &&
        !(other.IsTrigger && otherTestedFirst) &&
        !(trigger.Body!.IsStatic && other.Body!.IsStatic);

    private static bool Overlap(Collider a, Collider b)
    {
        JVector positionA = a.Body!.PosePosition, positionB = b.Body!.PosePosition;
        JQuaternion rotationA = a.Body.PoseRotation, rotationB = b.Body.PoseRotation;
        return NarrowPhase.Overlap(a.Shape.Current!, b.Shape.Current!, rotationA, rotationB, positionA, positionB);
    }

    /// <summary>A box along the world axes as two vectors (the fourth lanes zero), tested in one go.</summary>
    private readonly struct Box(Vector128<float> min, Vector128<float> max)
    {
        private readonly Vector128<float> _min = min, _max = max;

        public Box(Bounds bounds) : this(bounds.Min.AsVector128(), bounds.Max.AsVector128())
        {
        }

        // The same test as Bounds.Intersects, a NaN included: a comparison with one is false.
        public bool Intersects(in Box other) =>
            Vector128.LessThanOrEqualAll(_min, other._max) && Vector128.GreaterThanOrEqualAll(_max, other._min);
    }
}
