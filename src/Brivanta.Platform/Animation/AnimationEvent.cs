namespace Brivanta.Platform;

/// <summary>A named operation called when the clip's time passes <see cref="Time"/>.</summary>
public readonly record struct AnimationEvent(float Time, string Name);
