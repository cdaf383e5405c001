/*
 * Pairs bone names with the meshes they carry, in two ready-made lists: field players get the bare
 * forearm, keepers the gloved one. Both come from one builder, so the rest of the body stays the
 * same.
 */
using Brivanta.Platform;
using static Brivanta.Game.Content.Figures.FigureBones;

namespace Brivanta.Game.Content.Figures;

/// <summary>Which shared mesh each bone carries.</summary>
internal static class FigureParts
{
    public static IReadOnlyList<(string Bone, Mesh Mesh)> FieldPlayer { get; } = Parts(FigureMeshes.Forearm);

    public static IReadOnlyList<(string Bone, Mesh Mesh)> Keeper { get; } = Parts(FigureMeshes.GlovedForearm);

    /// <summary>
    /// Left and right bones hold the same mesh object, so a change to one limb's mesh shows on both
    /// sides.
    /// </summary>
    private static (string, Mesh)[] Parts(Mesh forearm) =>
    [
        (Hips, FigureMeshes.Pelvis),
        (Spine, FigureMeshes.Abdomen),
        (Chest, FigureMeshes.Chest),
        (Head, FigureMeshes.Head),
        (ArmLeftUpper, FigureMeshes.UpperArm),
        (ArmRightUpper, FigureMeshes.UpperArm),
        (ArmLeftLower, forearm),
        (ArmRightLower, forearm),
        (LegLeftUpper, FigureMeshes.Thigh),
        (LegRightUpper, FigureMeshes.Thigh),
        (LegLeftLower, FigureMeshes.Shin),
        (LegRightLower, FigureMeshes.Shin),
        (FootLeft, FigureMeshes.Foot),
        (FootRight, FigureMeshes.Foot),
    ];
}
