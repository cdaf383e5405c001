using Brivanta.Platform;

namespace Brivanta.Game.Content.Figures;

/// <summary>Puts a footballer together: bones at their joints, the shared part meshes in the team's kit, every clip.</summary>
public static class FigureBuilder
{
    /// <param name="kit">The team's one kit material: every part uses it, so changing its texture re-dresses the team.</param>
    /// <param name="keeper">Gloves on the hands.</param>
    public static Figure Build(Scene scene, string name, Material kit, SceneObject? parent = null, bool keeper = false)
    {
        var root = scene.Create(name, parent);
        var bones = new Dictionary<string, SceneObject>(StringComparer.Ordinal);
        foreach (var joint in FigureSkeleton.Joints)
        {
            var bone = scene.Create(joint.Name, joint.Parent is { } p ? bones[p] : root);
            bone.Transform.LocalPosition = joint.Offset;
            bones.Add(joint.Name, bone);
        }
        foreach (var (bone, mesh) in keeper ? FigureParts.Keeper : FigureParts.FieldPlayer)
            bones[bone].AddComponent(new MeshRenderer { Mesh = mesh, Material = kit, Batched = true });
        return new Figure(root, Animate(root), bones);
    }

    private static Animation Animate(SceneObject root)
    {
        var animation = root.AddComponent<Animation>();
        foreach (var clip in FigureClips.All) animation.AddClip(clip);
        animation.DefaultClip = FigureClips.Rest;
        return animation;
    }
}
