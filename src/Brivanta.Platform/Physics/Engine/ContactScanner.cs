using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;

namespace Brivanta.Platform;

/// <summary>
/// Reads the engine's contacts after each sub-step and turns the pairs that really touch into collision events.
/// An engine contact may linger a step after the bodies parted; it counts only while its points are within
/// <see cref="TouchDistance"/> or it pushed the bodies apart in the sub-step just run.
/// </summary>
internal sealed class ContactScanner
{
    private const float TouchDistance = 0.01f;

    private readonly PairTable _pairs = new();

    public void Scan(World engine, Dictionary<ulong, Collider> byShape, int step, List<PhysicsEvent> events)
    {
        var contacts = engine.RawData.Contacts;
        for (int i = 0; i < contacts.Length; i++)
        {
            ref var data = ref contacts[i];
            if (!byShape.TryGetValue(data.Key.Key1, out var a) || !byShape.TryGetValue(data.Key.Key2, out var b)) continue;
            if (!a.IsLive || !b.IsLive || !Measure(ref data, out var point, out var normal, out int count)) continue;
            var state = _pairs.Touch(a, b, step);
            if (state == PairState.Seen) continue;
            var kind = state == PairState.Enter ? PhysicsEventKind.CollisionEnter : PhysicsEventKind.CollisionStay;
            var relative = a.Body!.StepVelocity - b.Body!.StepVelocity;
            events.Add(new PhysicsEvent(kind, a, b, point, -normal, relative, count));
        }
    }

    public void Sweep(int step) => _pairs.Sweep(step, exits: null);

    // The engine's normal points from body 1 towards body 2 and a positive separation means a gap.
    private static bool Measure(ref ContactData data, out Vector3 point, out Vector3 normal, out int count)
    {
        point = normal = Vector3.Zero;
        count = 0;
        Vector3 origin1 = data.Body1.Data.Position, origin2 = data.Body2.Data.Position;
        for (int i = 0; i < 4; i++)
        {
            bool current = (data.UsageMask & (1u << i)) != 0, solved = (data.UsageMask & (0x10u << i)) != 0;
            if (!current && !solved) continue;
            ref var contact = ref Slot(ref data, i);
            Vector3 on1 = origin1 + contact.RelativePosition1, on2 = origin2 + contact.RelativePosition2, n = contact.Normal;
            bool touching = current && Vector3.Dot(on2 - on1, n) <= TouchDistance;
            if (!touching && !(solved && contact.Impulse > 0f)) continue;
            point += (on1 + on2) * 0.5f;
            normal += n;
            count++;
        }
        if (count == 0) return false;
        point /= count;
        normal = normal.LengthSquared() > 0f ? Vector3.Normalize(normal) : Vector3.UnitY;
        return true;
    }

    private static ref ContactData.Contact Slot(ref ContactData data, int i)
    {
        switch (i)
        {
            case 0: return ref data.Contact0;
            case 1: return ref data.Contact1;
            case 2: return ref data.Contact2;
            default: return ref data.Contact3;
        }
    }
}
