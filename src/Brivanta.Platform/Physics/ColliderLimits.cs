namespace Brivanta.Platform;

internal static class ColliderLimits
{
    /// <summary>Smallest extent a volume is built with, so a zero scale still gives the engine a valid shape.</summary>
    public const float MinSize = 1e-4f;
}
