using System.Numerics;

namespace Brivanta.Platform;

/// <summary>
/// A rectangle of the UI, laid out inside its parent element (or the canvas) in reference units of a
/// 1280 × 720 canvas, y downwards. <see cref="AnchorMin"/>/<see cref="AnchorMax"/> pick a point or a span of the
/// parent (0..1); <see cref="Size"/> is added to that span and <see cref="Position"/> moves the element's
/// <see cref="Pivot"/> away from the anchor point.
/// </summary>
public abstract class UiElement : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 Position { get; set; }
    public Vector2 Size { get; set; } = new(100, 100);

    /// <summary>
    /// Laid out against the whole window even when the UI keeps a strip free at the bottom: a backdrop goes on under
    /// the banner instead of stopping short of it.
    /// </summary>
    public bool FullBleed { get; set; }

    /// <summary>
    /// The size, in reference units, of what this element holds (a diagram drawn to one size), or null. When the
    /// element is smaller than that at the UI's scale, what it holds is laid out at the smaller scale that fits, in
    /// the middle of it; otherwise at the UI's scale, in a room of that size in the middle.
    /// </summary>
    public Vector2? FitContent { get; set; }

    /// <summary>Opacity of this element and everything inside it, 0..1.</summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>Where the element was laid out in the last frame, in window pixels.</summary>
    public Rect ScreenRect { get; internal set; }

    /// <summary>Opacity after the parents' opacity, as last drawn.</summary>
    public float EffectiveAlpha { get; internal set; }

    /// <summary>Places the element by an anchor of the parent: x, y move its matching corner or edge inwards.</summary>
    public UiElement Place(TextAlign anchor, float x, float y, float width, float height)
    {
        var a = AnchorPoint(anchor);
        AnchorMin = AnchorMax = Pivot = a;
        Position = new Vector2(x * (a.X == 1 ? -1 : 1), y * (a.Y == 1 ? -1 : 1));
        Size = new Vector2(width, height);
        return this;
    }

    /// <summary>Stretches the element over its parent, less the given margins.</summary>
    public UiElement Fill(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = Vector2.Zero;
        Position = new Vector2(left, top);
        Size = new Vector2(-left - right, -top - bottom);
        return this;
    }

    internal Rect Layout(Rect parent, float scale)
    {
        float ax0 = parent.X + AnchorMin.X * parent.Width, ax1 = parent.X + AnchorMax.X * parent.Width;
        float ay0 = parent.Y + AnchorMin.Y * parent.Height, ay1 = parent.Y + AnchorMax.Y * parent.Height;
        float w = ax1 - ax0 + Size.X * scale;
        float h = ay1 - ay0 + Size.Y * scale;
        float px = ax0 + (ax1 - ax0) * Pivot.X + Position.X * scale;
        float py = ay0 + (ay1 - ay0) * Pivot.Y + Position.Y * scale;
        ScreenRect = new Rect(px - Pivot.X * w, py - Pivot.Y * h, w, h);
        return ScreenRect;
    }

    /// <summary>Adds what this element shows to the frame's draw list.</summary>
    internal virtual void Draw(UiDrawList list, UiContext context) { }

    private static Vector2 AnchorPoint(TextAlign a) => a switch
    {
        TextAlign.TopLeft => new(0, 0), TextAlign.Top => new(0.5f, 0), TextAlign.TopRight => new(1, 0),
        TextAlign.Left => new(0, 0.5f), TextAlign.Center => new(0.5f, 0.5f), TextAlign.Right => new(1, 0.5f),
        TextAlign.BottomLeft => new(0, 1), TextAlign.Bottom => new(0.5f, 1), _ => new(1, 1),
    };
}

public enum TextAlign { TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }

/// <summary>What elements need while they are laid out and drawn: scale, opacity and text metrics.</summary>
internal readonly record struct UiContext(float Scale, float Alpha, ITextMetrics Metrics, bool ShowFocus, UiElement? Focused);
