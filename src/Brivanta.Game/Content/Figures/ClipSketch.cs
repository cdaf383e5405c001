using System.Numerics;
using Brivanta.Platform;

namespace Brivanta.Game.Content.Figures;

/// <summary>
/// A clip drawn as a few whole-body poses at chosen times. Building it samples smooth curves through the poses
/// densely (and at every pose's own time), so the linear blending between samples reads as eased motion. A sampled
/// pose that would sink into the grass is lifted onto it: blending two planted poses can dip a foot.
/// </summary>
internal sealed class ClipSketch(string name, float length, WrapMode wrap)
{
    // Fine enough that a foot swinging through at full speed does not dip into the grass between samples.
    private const float SampleStep = 1f / 120f;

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
        var angles = FigureBones.Animated.ToDictionary(bone => bone, bone => Channels(pose => pose[bone]));
        var offsets = Channels(pose => pose.HipsOffset);
        var poses = Array.ConvertAll(times, t => PoseAt(t, angles, offsets));
        var curves = FigureBones.Animated.Select(bone => Curve(bone, times, poses)).ToArray();
        return new AnimationClip(name, length, wrap, curves);
    }

    private static BoneCurve Curve(string bone, float[] times, Pose[] poses)
    {
        bool hips = bone == FigureBones.Hips;
        var keys = new Keyframe[times.Length];
        for (int i = 0; i < times.Length; i++)
            keys[i] = new Keyframe(times[i], Rotations.FromEuler(poses[i][bone]),
                hips ? FigureSkeleton.StandingHips + poses[i].HipsOffset : default, hips);
        return new BoneCurve(bone, keys);
    }

    private static Pose PoseAt(float time, Dictionary<string, SmoothChannel[]> angles, SmoothChannel[] offsets)
    {
        var sampled = FigureBones.Animated.Select(bone => Evaluate(angles[bone], time)).ToArray();
        var pose = Pose.From(sampled, Evaluate(offsets, time));
        float lowest = PoseKinematics.LowestPoint(pose);
        return lowest < 0 ? pose.Shift(pose.HipsOffset.X, pose.HipsOffset.Y - lowest, pose.HipsOffset.Z) : pose;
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
