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
    }

    public string Name { get; }
    public float Length { get; }
    public WrapMode Wrap { get; }
    public BoneCurve[] Curves { get; }
    public AnimationEvent[] Events { get; }

    /// <summary>The pose of curve <paramref name="curve"/> at <paramref name="time"/> seconds.</summary>
    public Keyframe Sample(int curve, float time)
    {
        var keys = Curves[curve].Keys;
        if (time <= keys[0].Time) return keys[0];
        for (int i = 1; i < keys.Length; i++)
        {
            if (time > keys[i].Time) continue;
            var a = keys[i - 1];
            var b = keys[i];
            float t = (time - a.Time) / MathF.Max(1e-6f, b.Time - a.Time);
            return new Keyframe(time, Quaternion.Slerp(a.Rotation, b.Rotation, t),
                Vector3.Lerp(a.Position, b.Position, t), a.HasPosition);
        }
        return keys[^1];
    }
}
