namespace Brivanta.Platform;

/// <summary>
/// PERF: the pose an animation last asked for, put on the bones only when one of them is next read or written
/// (by the renderer, the physics sync, game code). Sampling a curve costs trigonometry, and a headless match
/// reads few bones; whoever reads a bone sees exactly what posing at once would have given.
/// </summary>
internal sealed class PendingPose
{
    private AnimationState? _state;
    private float _time;

    /// <summary>Notes that the bones of <paramref name="state"/> take its pose at <paramref name="time"/>.</summary>
    public void Ask(AnimationState state, float time)
    {
        // The bones still wait for the older pose and nobody touched them since (any access would have applied
        // it). Where the newer pose sets all the older one would have, it simply replaces it.
        if (_state == state && state.Clip.UniformPositions)
        {
            _time = time;
            return;
        }
        if (_state != null && !Covers(state, _state)) Apply();
        var bones = state.Bones;
        for (int i = 0; i < bones.Length; i++)
        {
            if (bones[i] is not { } bone) continue;
            if (bone.PosePending is { } other && other != this) other.Apply();
            bone.PosePending = this;
            bone.Changed();
        }
        _state = state;
        _time = time;
    }

    /// <summary>Whether posing <paramref name="newer"/> sets every bone value that posing <paramref name="older"/> sets.</summary>
    private static bool Covers(AnimationState newer, AnimationState older)
    {
        Transform?[] a = newer.Bones, b = older.Bones;
        if (a.Length != b.Length) return false;
        var placesNewer = newer.Clip.Positions;
        var placesOlder = older.Clip.Positions;
        for (int i = 0; i < a.Length; i++)
            if (a[i] != b[i] || (placesOlder[i] != CurvePositions.None && placesNewer[i] != CurvePositions.All)) return false;
        return true;
    }

    /// <summary>Puts the pose asked for on the bones, in curve order.</summary>
    public void Apply()
    {
        if (_state is not { } state) return;
        _state = null;
        var bones = state.Bones;
        for (int i = 0; i < bones.Length; i++)
            if (bones[i] is { } bone) bone.PosePending = null;
        var clip = state.Clip;
        var hints = state.KeyHints;
        for (int i = 0; i < bones.Length; i++)
            if (bones[i] is { } bone) bone.SetPose(clip.Sample(i, _time, ref hints[i]));
    }
}
