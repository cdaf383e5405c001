using System.Numerics;
using Brivanta.Platform;

namespace Brivanta.Game.Shootout;

/// <summary>The kicked ball's shadow: keeps an offset from its target, and waits below the pitch while it has none.</summary>
public sealed class FollowTarget : Component, IStart, ILateUpdate
{
    public static readonly Vector3 Parked = new(0, -10, 0);

    public Transform? target;
    public Vector3 offset { get; init; }
    public Transform? t { get; internal set; }

    public void Start() => t = Transform;

    public void LateUpdate()
    {
        if (target is { Object.IsDestroyed: true }) target = null;
        t!.Position = target is { } followed ? followed.Position + offset : Parked;
    }
}
