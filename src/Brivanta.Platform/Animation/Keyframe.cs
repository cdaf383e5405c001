using System.Numerics;

namespace Brivanta.Platform;

/// <summary>A bone's local rotation (and, if <see cref="HasPosition"/>, local position) at a clip time.</summary>
public readonly record struct Keyframe(float Time, Quaternion Rotation, Vector3 Position = default, bool HasPosition = false);
