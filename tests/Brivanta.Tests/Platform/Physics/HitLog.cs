using Brivanta.Platform;

namespace Brivanta.Tests.Platform.Physics;

internal enum HitKind { TriggerEnter, TriggerStay, TriggerExit, CollisionEnter, CollisionStay }

/// <summary>One event as a <see cref="HitLog"/> saw it: what, with whom, in which frame, and the contact if any.</summary>
internal readonly record struct Hit(HitKind Kind, string Other, long Frame, Collision? Contact = null);

/// <summary>Records every trigger and collision event its object receives, with the frame it came in.</summary>
internal sealed class HitLog : Component, ITriggerEnter, ITriggerStay, ITriggerExit, ICollisionEnter, ICollisionStay
{
    public List<Hit> Hits { get; } = [];

    public void OnTriggerEnter(Collider other) => Add(HitKind.TriggerEnter, other);

    public void OnTriggerStay(Collider other) => Add(HitKind.TriggerStay, other);

    public void OnTriggerExit(Collider other) => Add(HitKind.TriggerExit, other);

    public void OnCollisionEnter(in Collision collision) =>
        Hits.Add(new Hit(HitKind.CollisionEnter, collision.Name, Time.FrameCount, collision));

    public void OnCollisionStay(in Collision collision) =>
        Hits.Add(new Hit(HitKind.CollisionStay, collision.Name, Time.FrameCount, collision));

    private void Add(HitKind kind, Collider other) => Hits.Add(new Hit(kind, other.Object.Name, Time.FrameCount));
}
