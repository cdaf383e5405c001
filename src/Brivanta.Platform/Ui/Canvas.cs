using System.Numerics;

namespace Brivanta.Platform;

/// <summary>The root of a UI: a 1280 × 720 reference canvas scaled uniformly to fit the window.</summary>
public sealed class Canvas : Component
{
    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;

    /// <summary>
    /// The sort order at which the immediate-mode passes draw: canvases from it on cover them too (panels and
    /// banners that must lie over everything of the scene beneath them, the bars over the players' heads among it).
    /// </summary>
    public const int ImmediateModeOrder = 100;

    /// <summary>Canvases draw in increasing order; later ones are on top and get the pointer first.</summary>
    public int SortOrder { get; set; }

    /// <summary>Takes keyboard and game-pad navigation (arrows / Enter) between its buttons.</summary>
    public bool Navigable { get; set; } = true;

    /// <summary>While it shows, only its own controls take the pointer, the keys and typing (a dialog over a screen).</summary>
    public bool Modal { get; set; }

    /// <summary>
    /// The real time (of <see cref="GameTime.RealTimeSinceStart"/>) from which its controls take input. Until then a
    /// modal canvas takes none, and swallows every press, so a click or a key meant for what was under it does
    /// nothing (a full-window advert that comes up under the pointer).
    /// </summary>
    public double TakesInputFrom { get; set; }

    /// <summary>Lays out over the whole window, also over the strip the UI keeps free at the bottom (the banner's own canvas).</summary>
    public bool Overlay { get; set; }

    /// <summary>
    /// Raised before the canvas is laid out whenever the room it lays out in, in reference units, is not what it
    /// was (and before its first layout), with that room: a screen rearranges itself for a small window or a large UI.
    /// </summary>
    public event Action<Vector2>? Resized;

    /// <summary>The room the canvas last laid out in, in reference units.</summary>
    public Vector2 Area { get; private set; }

    internal void Arrange(Rect area, float scale)
    {
        var units = new Vector2(area.Width / scale, area.Height / scale);
        if (units == Area) return;
        Area = units;
        Resized?.Invoke(units);
    }

    /// <summary>
    /// The least area, in reference units, a canvas keeps however large the player makes the UI: the size of the
    /// reference canvas at 200 %. A window too small for the size chosen gets the largest that leaves this much.
    /// </summary>
    public const float LeastWidth = ReferenceWidth / 2, LeastHeight = ReferenceHeight / 2;

    /// <param name="factor">The size the player chose for the UI: 1 as designed, 2 twice as large.</param>
    public static float ScaleFor(int width, int height, float factor = 1f)
    {
        float fit = Math.Min(width / ReferenceWidth, height / ReferenceHeight);
        float largest = Math.Max(fit, Math.Min(width / LeastWidth, height / LeastHeight));
        return Math.Max(0.05f, Math.Min(fit * factor, largest));
    }
}
