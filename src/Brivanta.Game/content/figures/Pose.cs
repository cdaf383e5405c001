using System.Collections.Immutable;
using System.Numerics;

namespace Brivanta.Game.Content;

/// <summary>
/// A whole-body pose for authoring clips: each bone's Euler angles in degrees (applied z, then x, then y; bones not
/// named stay straight) and the hips' offset from where they are when standing.
/// </summary>
/// <remarks>
/// On a hanging limb, x below 0 swings it forward and above 0 back; on the spine it leans forward. z above 0
/// rolls a bone's top towards the figure's left, so it lifts a right arm or leg out sideways.
/// </remarks>
internal sealed record Pose(ImmutableDictionary<string, Vector3> Angles, Vector3 HipsOffset)
{
    public static Pose Straight { get; } = new(ImmutableDictionary.Create<string, Vector3>(StringComparer.Ordinal), Vector3.Zero);

    public Vector3 this[string bone] => Angles.GetValueOrDefault(bone);

    public Pose Set(string bone, float x, float y = 0, float z = 0) => this with { Angles = Angles.SetItem(bone, new(x, y, z)) };

    /// <summary>Sets a right-side bone and the left one as its mirror image.</summary>
    public Pose Both(string rightBone, float x, float y = 0, float z = 0) =>
        Set(rightBone, x, y, z).Set(FigureBones.Opposite(rightBone), x, -y, -z);

    public Pose Shift(float x, float y, float z) => this with { HipsOffset = new(x, y, z) };

    /// <summary>Hips <paramref name="height"/> above where the lowest point of the body touches the ground.</summary>
    public Pose Grounded(float height = 0) =>
        this with { HipsOffset = HipsOffset with { Y = HipsOffset.Y - PoseKinematics.LowestPoint(this) + height } };

    /// <summary>The same pose with left and right swapped, as in a mirror.</summary>
    public Pose Mirrored() => new(
        Angles.ToImmutableDictionary(p => FigureBones.Opposite(p.Key), p => p.Value with { Y = -p.Value.Y, Z = -p.Value.Z },
            StringComparer.Ordinal),
        HipsOffset with { X = -HipsOffset.X });
}
