/*
 * Draws a box as at most one command: Draw hands the panel's own colours to DrawBox, which
 * subclasses in this assembly can call with others.
 */
namespace Brivanta.Platform;

/// <summary>A filled rectangle, optionally with rounded corners, a border or a picture.</summary>
public class Panel : UiElement
{
    public Color Color { get; set; } = Color.White;

    public Texture? Texture { get; set; }

    /// <summary>Corner radius in reference units.</summary>
    public float CornerRadius { get; set; }

    /// <summary>
    /// In reference units; DrawBox scales it to window pixels.
    /// </summary>
    public float BorderWidth { get; set; }

    public Color BorderColor { get; set; }

    internal override void Draw(UiDrawList list, UiContext context) => DrawBox(list, context, Color, BorderColor);

    private protected void DrawBox(UiDrawList list, UiContext context, Color fill, Color border)
    {
        float alpha = context.Alpha;
        // A texture takes precedence: fill becomes its tint, and radius and border are left out.
        // Otherwise a border alone is enough to draw, even with a transparent fill.
        if (Texture != null)
            list.Add(new UiDrawCommand(UiDrawKind.Texture, ScreenRect, fill.WithAlpha(alpha), Texture, Source: Object));
        else if (fill.A > 0 || BorderWidth > 0)
            list.Add(new UiDrawCommand(UiDrawKind.Rect, ScreenRect, fill.WithAlpha(alpha),
                Radius: CornerRadius * context.Scale, BorderWidth: BorderWidth * context.Scale,
                BorderColor: border.WithAlpha(alpha), Source: Object));
    }
}
