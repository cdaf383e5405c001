using System.Numerics;
using Brivanta.Platform;

namespace Brivanta.Game.Content;

/// <summary>Where a pose puts the body, relative to the figure's root.</summary>
internal static class PoseKinematics
{
    /// <summary>Each bone's placement (row-vector matrix) relative to the root.</summary>
    public static Dictionary<string, Matrix4x4> Place(Pose pose)
    {
        var placed = new Dictionary<string, Matrix4x4>(StringComparer.Ordinal);
        foreach (var joint in FigureSkeleton.Joints)
        {
            var offset = joint.Name == FigureBones.Hips ? joint.Offset + pose.HipsOffset : joint.Offset;
            var local = Matrix4x4.CreateFromQuaternion(Rotations.FromEuler(pose[joint.Name])) * Matrix4x4.CreateTranslation(offset);
            placed[joint.Name] = joint.Parent is { } parent ? local * placed[parent] : local;
        }
        return placed;
    }

    /// <summary>The height of the lowest vertex of the body's parts.</summary>
    public static float LowestPoint(Pose pose)
    {
        var placed = Place(pose);
        float lowest = float.MaxValue;
        foreach (var (bone, mesh) in FigureParts.FieldPlayer)
            foreach (var v in mesh.VertexSpan)
                lowest = MathF.Min(lowest, Vector3.Transform(v, placed[bone]).Y);
        return lowest;
    }
}
