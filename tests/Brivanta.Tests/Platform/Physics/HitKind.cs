/*
 * Tells recorded events apart, so tests can filter and compare them.
 */
namespace Brivanta.Tests.Platform.Physics;

internal enum HitKind { TriggerEnter, TriggerStay, TriggerExit, CollisionEnter, CollisionStay }
