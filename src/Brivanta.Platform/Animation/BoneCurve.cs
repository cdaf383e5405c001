namespace Brivanta.Platform;

/// <summary>The keyframes of one bone, found by name among the animated object's descendants. Times ascend.</summary>
public sealed record BoneCurve(string Bone, Keyframe[] Keys);
