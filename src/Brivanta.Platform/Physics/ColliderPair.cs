namespace Brivanta.Platform;

/// <summary>Two colliders found touching, and the step that last found them.</summary>
internal readonly record struct ColliderPair(Collider A, Collider B, int Step);
