using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Brivanta.Platform;

/// <summary>
/// Finds the trigger overlaps at the end of a step with exact shape tests. The engine never pairs a kinematic body
/// with a static one (players walking into touch-line boxes), so triggers are kept out of the engine entirely and
/// tested here: every trigger against every other live volume, bounds first.
/// </summary>
internal sealed class TriggerScanner
{
    private readonly PairTable _pairs = new();
    private readonly List<int> _moving = new(64);

    public void Scan(List<Collider> live, int step, List<PhysicsEvent> events)
    {
        // A fixed trigger (most of them: lines, areas, goals) can only meet the volumes of moving bodies.
        _moving.Clear();
        for (int j = 0; j < live.Count; j++)
            if (!live[j].Body!.IsStatic) _moving.Add(j);
        for (int i = 0; i < live.Count; i++)
        {
            var trigger = live[i];
            if (!trigger.IsTrigger) continue;
            bool fixedTrigger = trigger.Body!.IsStatic;
            int count = fixedTrigger ? _moving.Count : live.Count;
            for (int k = 0; k < count; k++)
            {
                int j = fixedTrigger ? _moving[k] : k;
                var other = live[j];
                if (j == i || !MayOverlap(trigger, other, otherTestedFirst: j < i) || !Overlap(trigger, other)) continue;
                var kind = _pairs.Touch(trigger, other, step) == PairState.Enter
                    ? PhysicsEventKind.TriggerEnter : PhysicsEventKind.TriggerStay;
                events.Add(new PhysicsEvent(kind, trigger, other));
            }
        }
    }

    public void Sweep(int step, List<PhysicsEvent> events) => _pairs.Sweep(step, events);

    // Two triggers meet once, from the first of them; volumes of one body, or of two fixed ones, never meet.
    private static bool MayOverlap(Collider trigger, Collider other, bool otherTestedFirst) =>
        other.Body != trigger.Body &&
        !(other.IsTrigger && otherTestedFirst) &&
        !(trigger.Body!.IsStatic && other.Body!.IsStatic) &&
        trigger.StepBounds.Intersects(other.StepBounds);

    private static bool Overlap(Collider a, Collider b)
    {
        JVector positionA = a.Body!.PosePosition, positionB = b.Body!.PosePosition;
        JQuaternion rotationA = a.Body.PoseRotation, rotationB = b.Body.PoseRotation;
        return NarrowPhase.Overlap(a.Shape.Current!, b.Shape.Current!, rotationA, rotationB, positionA, positionB);
    }
}
