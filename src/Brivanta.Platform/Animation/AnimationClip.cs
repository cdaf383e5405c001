using System.Numerics;

namespace Brivanta.Platform;

/// <summary>Keyframed motion of a rig: one curve per bone, played once or in a loop.</summary>
public sealed class AnimationClip
{
    public AnimationClip(string name, float length, WrapMode wrap, BoneCurve[] curves, AnimationEvent[]? events = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(length);
        Name = name;
        Length = length;
        Wrap = wrap;
        Curves = curves;
        Events = events ?? [];
        Positions = Array.ConvertAll(curves, PositionsOf);
        UniformPositions = Array.TrueForAll(Positions, p => p != CurvePositions.Some);
    }

    public string Name { get; }
    public float Length { get; }
    public WrapMode Wrap { get; }
    public BoneCurve[] Curves { get; }
    public AnimationEvent[] Events { get; }

    /// <summary>For each curve, which of its keys set the bone's position.</summary>
    internal CurvePositions[] Positions { get; }

    /// <summary>No curve has keys that set the position and keys that do not.</summary>
    internal bool UniformPositions { get; }

    private static CurvePositions PositionsOf(BoneCurve curve)
    {
        int placing = 0;
        foreach (var key in curve.Keys)
            if (key.HasPosition) placing++;
        return placing == 0 ? CurvePositions.None : placing == curve.Keys.Length ? CurvePositions.All : CurvePositions.Some;
    }

    /// <summary>The pose of curve <paramref name="curve"/> at <paramref name="time"/> seconds.</summary>
    public Keyframe Sample(int curve, float time)
    {
        int hint = 1;
        return Sample(curve, time, ref hint);
    }

    /// <summary>
    /// As <see cref="Sample(int, float)"/>, starting the search for the key at <paramref name="hint"/> (the key
    /// found last time, which this updates).
    /// </summary>
    internal Keyframe Sample(int curve, float time, ref int hint)
    {
        var keys = Curves[curve].Keys;
        if (time <= keys[0].Time) return keys[0];
        int i = hint = KeyNotBefore(keys, time, hint);
        if (i == keys.Length) return keys[^1];
        var a = keys[i - 1];
        var b = keys[i];
        float t = (time - a.Time) / MathF.Max(1e-6f, b.Time - a.Time);
        return new Keyframe(time, Quaternion.Slerp(a.Rotation, b.Rotation, t),
            PortableMath.Lerp(a.Position, b.Position, t), a.HasPosition);
    }

    // PERF: a clip has up to ~120 keys a bone and every figure poses all its bones each frame. A playing clip moves
    // on by a key at most per frame, so the key found last time or the next one is almost always it; otherwise a
    // binary search. Either gives the first key after the first whose time is not before `time` (or the count).
    private static int KeyNotBefore(Keyframe[] keys, float time, int hint)
    {
        if (IsKeyNotBefore(keys, time, hint)) return hint;
        if (IsKeyNotBefore(keys, time, hint + 1)) return hint + 1;
        int lo = 1, hi = keys.Length;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (time > keys[mid].Time) lo = mid + 1;
            else hi = mid;
        }
        return lo;
    }

    private static bool IsKeyNotBefore(Keyframe[] keys, float time, int i) =>
        i >= 1 && i <= keys.Length && (i == keys.Length || !(time > keys[i].Time)) && (i == 1 || time > keys[i - 1].Time);
}

public enum WrapMode { Once, Loop }

/// <summary>The keyframes of one bone, found by name among the animated object's descendants. Times ascend.</summary>
public sealed record BoneCurve(string Bone, Keyframe[] Keys);

/// <summary>A bone's local rotation (and, if <see cref="HasPosition"/>, local position) at a clip time.</summary>
public readonly record struct Keyframe(float Time, Quaternion Rotation, Vector3 Position = default, bool HasPosition = false);

/// <summary>A named operation called when the clip's time passes <see cref="Time"/>.</summary>
public readonly record struct AnimationEvent(float Time, string Name);

/// <summary>Whether the keys of a bone curve set the bone's position: none of them, all of them, or some.</summary>
internal enum CurvePositions : byte { None, All, Some }
