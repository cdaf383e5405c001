using System.Numerics;

namespace Brivanta.Platform;

internal enum VolumeKind
{
    Box,
    Sphere,
    Capsule,
}

/// <summary>
/// A collider's volume as the engine is to build it, in the object's frame with the object's scale applied: a box
/// of <see cref="BoxSize"/>, a ball of <see cref="Radius"/>, or a capsule of <see cref="Radius"/> whose straight
/// middle part of <see cref="Length"/> lies along the object's axis <see cref="Axis"/> (0 = x, 1 = y, 2 = z);
/// each moved to <see cref="Offset"/>.
/// </summary>
internal readonly record struct Volume(
    VolumeKind Kind,
    Vector3 Offset,
    Vector3 BoxSize = default,
    float Radius = 0f,
    float Length = 0f,
    int Axis = 1)
{
    // PERF: compared field by field: the equality a record makes goes through the runtime's comparers, made on
    // first use (the first dive of a keeper, well into a match).
    public bool Equals(Volume other) =>
        Kind == other.Kind && Offset == other.Offset && BoxSize == other.BoxSize &&
        Radius == other.Radius && Length == other.Length && Axis == other.Axis;

    public override int GetHashCode() => HashCode.Combine((int)Kind, Offset, BoxSize, Radius, Length, Axis);
}
