using Brivanta.Platform;

namespace Brivanta.Tests.Platform.Physics;

/// <summary>One event as a <see cref="HitLog"/> saw it: what, with whom, in which frame, and the contact if any.</summary>
internal readonly record struct Hit(HitKind Kind, string Other, long Frame, Collision? Contact = null);
