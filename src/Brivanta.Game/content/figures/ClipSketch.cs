using System.Numerics;
using Brivanta.Platform;

namespace Brivanta.Game.Content;

/// <summary>
/// A clip drawn as a few whole-body poses at chosen times. Building it samples smooth curves through the poses
/// densely (and at every pose's own time), so the linear blending between samples reads as eased motion.
/// </summary>
internal sealed class ClipSketch(string name, float length, WrapMode wrap)
{
    private const float SampleStep = 1f / 30f;

    private readonly List<(float Time, Pose Pose)> _keys = [];

    /// <summary>A pose at <paramref name="time"/> seconds; times ascend, and a loop's last key comes before its length.</summary>
    public ClipSketch Key(float time, Pose pose)
    {
        if (_keys.Count > 0 && time <= _keys[^1].Time) throw new ArgumentException("Key times must ascend.", nameof(time));
        _keys.Add((time, pose));
        return this;
    }

    /// <summary>The same motion with left and right swapped.</summary>
    public ClipSketch Mirrored(string mirroredName)
    {
        var mirror = new ClipSketch(mirroredName, length, wrap);
        foreach (var (time, pose) in _keys) mirror.Key(time, pose.Mirrored());
        return mirror;
    }

    public AnimationClip Build()
    {
        if (_keys.Count == 0 || (wrap == WrapMode.Loop && _keys[0].Time != 0))
            throw new InvalidOperationException($"Clip \"{name}\" needs keys, and a loop needs one at its start.");
        var times = SampleTimes();
        var curves = FigureBones.Animated.Select(bone => Curve(bone, times)).ToArray();
        return new AnimationClip(name, length, wrap, curves);
    }

    private BoneCurve Curve(string bone, float[] times)
    {
        var angles = Channels(pose => pose[bone]);
        var keys = new Keyframe[times.Length];
        if (bone != FigureBones.Hips)
        {
            for (int i = 0; i < times.Length; i++) keys[i] = new Keyframe(times[i], Rotations.FromEuler(Evaluate(angles, times[i])));
            return new BoneCurve(bone, keys);
        }
        var offsets = Channels(pose => pose.HipsOffset);
        for (int i = 0; i < times.Length; i++)
            keys[i] = new Keyframe(times[i], Rotations.FromEuler(Evaluate(angles, times[i])),
                FigureSkeleton.StandingHips + Evaluate(offsets, times[i]), HasPosition: true);
        return new BoneCurve(bone, keys);
    }

    private SmoothChannel[] Channels(Func<Pose, Vector3> value)
    {
        var times = _keys.Select(k => k.Time).ToArray();
        float? period = wrap == WrapMode.Loop ? length : null;
        SmoothChannel Channel(Func<Vector3, float> axis) => new(times, _keys.Select(k => axis(value(k.Pose))).ToArray(), period);
        return [Channel(v => v.X), Channel(v => v.Y), Channel(v => v.Z)];
    }

    private static Vector3 Evaluate(SmoothChannel[] c, float time) => new(c[0].Evaluate(time), c[1].Evaluate(time), c[2].Evaluate(time));

    private float[] SampleTimes()
    {
        int steps = (int)MathF.Ceiling(length / SampleStep);
        var grid = Enumerable.Range(0, steps + 1).Select(i => length * i / steps);
        var keyTimes = _keys.Select(k => k.Time);
        return [.. grid.Concat(keyTimes).Distinct().Order()];
    }
}
