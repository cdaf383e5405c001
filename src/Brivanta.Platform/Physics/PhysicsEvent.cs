using System.Numerics;

namespace Brivanta.Platform;

/// <summary>
/// One event of a step for a pair of colliders, kept until the step is over. Contact data is seen from
/// <see cref="A"/>: the normal points from <see cref="B"/> towards it.
/// </summary>
internal readonly record struct PhysicsEvent(
    PhysicsEventKind Kind,
    Collider A,
    Collider B,
    Vector3 Point = default,
    Vector3 NormalOfA = default,
    Vector3 RelativeVelocityOfA = default,
    int ContactCount = 0);
