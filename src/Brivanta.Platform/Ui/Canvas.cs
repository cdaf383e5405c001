namespace Brivanta.Platform;

/// <summary>The root of a UI: a 1280 × 720 reference canvas scaled uniformly to fit the window.</summary>
public sealed class Canvas : Component
{
    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;

    /// <summary>
    /// Canvases from this sort order on draw over the immediate-mode passes too: panels and banners that must
    /// cover everything of the scene beneath them, the bars drawn over the players' heads among it.
    /// </summary>
    public const int OverlayOrder = 100;

    /// <summary>Canvases draw in increasing order; later ones are on top and get the pointer first.</summary>
    public int SortOrder { get; set; }

    /// <summary>Takes keyboard and game-pad navigation (arrows / Enter) between its buttons.</summary>
    public bool Navigable { get; set; } = true;

    public static float ScaleFor(int width, int height) =>
        Math.Max(0.05f, Math.Min(width / ReferenceWidth, height / ReferenceHeight));
}
