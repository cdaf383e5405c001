using Brivanta.Platform;

namespace Brivanta.Game.Content.Figures;

/// <summary>
/// A built footballer: the root the game moves and turns (feet at its origin, facing its z), the bones the clips
/// pose, the two markers the game reads, and the animation that plays the clips.
/// </summary>
public sealed class Figure(SceneObject root, Animation animation, IReadOnlyDictionary<string, SceneObject> bones)
{
    public SceneObject Root { get; } = root;

    public Animation Animation { get; } = animation;

    /// <summary>Every bone and marker by name (see <see cref="FigureBones"/>).</summary>
    public IReadOnlyDictionary<string, SceneObject> Bones { get; } = bones;

    public SceneObject Hips => Bones[FigureBones.Hips];
    public SceneObject Spine => Bones[FigureBones.Spine];
    public SceneObject Chest => Bones[FigureBones.Chest];
    public SceneObject Head => Bones[FigureBones.Head];
    public SceneObject ArmLeftUpper => Bones[FigureBones.ArmLeftUpper];
    public SceneObject ArmLeftLower => Bones[FigureBones.ArmLeftLower];
    public SceneObject ArmRightUpper => Bones[FigureBones.ArmRightUpper];
    public SceneObject ArmRightLower => Bones[FigureBones.ArmRightLower];
    public SceneObject LegLeftUpper => Bones[FigureBones.LegLeftUpper];
    public SceneObject LegLeftLower => Bones[FigureBones.LegLeftLower];
    public SceneObject LegRightUpper => Bones[FigureBones.LegRightUpper];
    public SceneObject LegRightLower => Bones[FigureBones.LegRightLower];
    public SceneObject FootLeft => Bones[FigureBones.FootLeft];
    public SceneObject FootRight => Bones[FigureBones.FootRight];

    /// <summary>Where a held ball goes: between the hands, for the thrower overhead and for the keeper at the chest.</summary>
    public SceneObject HandBone => Bones[FigureBones.HandBone];

    /// <summary>The top of the head.</summary>
    public SceneObject HeadPoint => Bones[FigureBones.HeadPoint];
}
