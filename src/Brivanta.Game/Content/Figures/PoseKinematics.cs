using System.Collections.Immutable;
using System.Numerics;
using System.Runtime.CompilerServices;
using Brivanta.Platform;

namespace Brivanta.Game.Content.Figures;

/// <summary>
/// Where a pose puts the body, relative to the figure's root. Clips are built by posing the body at every sample,
/// so the work here is laid out in arrays and compiled optimised at once.
/// </summary>
internal static class PoseKinematics
{
    private static readonly ImmutableArray<FigureJoint> Joints = [.. FigureSkeleton.Joints];

    private static readonly ImmutableArray<int> Parents =
        [.. Joints.Select(j => j.Parent is { } p ? Joints.IndexOf(Joints.First(k => k.Name == p)) : -1)];

    // Each part's corners once (a flat-shaded mesh repeats every corner for each face that meets there).
    private static readonly ImmutableArray<(int Joint, ImmutableArray<Vector3> Corners)> Corners =
    [
        .. FigureParts.FieldPlayer.Select(part =>
            (Joints.IndexOf(Joints.First(j => j.Name == part.Bone)), part.Mesh.Vertices.Distinct().ToImmutableArray())),
    ];

    /// <summary>The height of the lowest point of the body's parts.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float LowestPoint(Pose pose)
    {
        var placed = Placements(pose);
        float lowest = float.MaxValue;
        foreach (var (joint, corners) in Corners)
        {
            var matrix = placed[joint];
            foreach (var corner in corners) lowest = MathF.Min(lowest, PortableMath.TransformPoint(corner, matrix).Y);
        }
        return lowest;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Matrix4x4[] Placements(Pose pose)
    {
        var placed = new Matrix4x4[Joints.Length];
        for (int i = 0; i < placed.Length; i++)
        {
            var joint = Joints[i];
            var offset = Parents[i] < 0 ? joint.Offset + pose.HipsOffset : joint.Offset;
            var local = PortableMath.Multiply(Matrix4x4.CreateFromQuaternion(Rotations.FromEuler(pose[joint.Name])), Matrix4x4.CreateTranslation(offset));
            placed[i] = Parents[i] < 0 ? local : PortableMath.Multiply(local, placed[Parents[i]]);
        }
        return placed;
    }
}
