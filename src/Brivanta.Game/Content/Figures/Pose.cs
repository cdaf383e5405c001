using System.Collections.Frozen;
using System.Numerics;

namespace Brivanta.Game.Content.Figures;

/// <summary>
/// A whole-body pose for authoring clips: each bone's Euler angles in degrees (applied z, then x, then y; bones not
/// named stay straight) and the hips' offset from where they are when standing. Changes make new poses.
/// </summary>
/// <remarks>
/// On a hanging limb, x below 0 swings it forward and above 0 back; on the spine it leans forward. z above 0
/// rolls a bone's top towards the figure's left, so it lifts a right arm or leg out sideways.
/// </remarks>
internal sealed class Pose
{
    private static readonly FrozenDictionary<string, int> Slots =
        FigureBones.Animated.Select((bone, i) => (bone, i)).ToFrozenDictionary(p => p.bone, p => p.i, StringComparer.Ordinal);

    private readonly Vector3[] _angles;

    private Pose(Vector3[] angles, Vector3 hipsOffset)
    {
        _angles = angles;
        HipsOffset = hipsOffset;
    }

    public static Pose Straight { get; } = new(new Vector3[FigureBones.Animated.Count], Vector3.Zero);

    public Vector3 HipsOffset { get; }

    /// <summary>A bone's angles; bones the clips do not pose (the markers) are always straight.</summary>
    public Vector3 this[string bone] => Slots.TryGetValue(bone, out int i) ? _angles[i] : Vector3.Zero;

    public Pose Set(string bone, float x, float y = 0, float z = 0)
    {
        var angles = (Vector3[])_angles.Clone();
        angles[Slots[bone]] = new Vector3(x, y, z);
        return new Pose(angles, HipsOffset);
    }

    /// <summary>Sets a right-side bone and the left one as its mirror image.</summary>
    public Pose Both(string rightBone, float x, float y = 0, float z = 0) =>
        Set(rightBone, x, y, z).Set(FigureBones.Opposite(rightBone), x, -y, -z);

    public Pose Shift(float x, float y, float z) => new(_angles, new Vector3(x, y, z));

    /// <summary>Hips <paramref name="height"/> above where the lowest point of the body touches the ground.</summary>
    public Pose Grounded(float height = 0) =>
        Shift(HipsOffset.X, HipsOffset.Y - PoseKinematics.LowestPoint(this) + height, HipsOffset.Z);

    /// <summary>The same pose with left and right swapped, as in a mirror.</summary>
    public Pose Mirrored()
    {
        var angles = new Vector3[_angles.Length];
        foreach (var (bone, i) in Slots)
            angles[Slots[FigureBones.Opposite(bone)]] = _angles[i] with { Y = -_angles[i].Y, Z = -_angles[i].Z };
        return new Pose(angles, HipsOffset with { X = -HipsOffset.X });
    }

    /// <summary>A pose from every bone's angles, in the order of <see cref="FigureBones.Animated"/>.</summary>
    public static Pose From(Vector3[] angles, Vector3 hipsOffset) => new((Vector3[])angles.Clone(), hipsOffset);
}
