/*
 * Draws a sprite as one tinted texture command, over the whole ScreenRect or a centred part of it;
 * without a sprite it adds nothing.
 */
namespace Brivanta.Platform;

/// <summary>A picture (sprite) stretched over its rectangle, or fitted inside it keeping its proportions.</summary>
public sealed class Image : UiElement
{
    public Texture? Sprite { get; set; }

    public Color Tint { get; set; } = Color.White;

    public bool PreserveAspect { get; set; }

    internal override void Draw(UiDrawList list, UiContext context)
    {
        if (Sprite == null) return;
        var r = ScreenRect;
        if (PreserveAspect)
        {
            // The smaller ratio keeps both sides inside: a 200 × 100 sprite in a 100 × 100 box
            // gets 0.5, so 100 × 50, 25 down.
            float s = Math.Min(r.Width / Sprite.Width, r.Height / Sprite.Height);
            float w = Sprite.Width * s, h = Sprite.Height * s;
            r = new Rect(r.X + (r.Width - w) / 2, r.Y + (r.Height - h) / 2, w, h);
        }
        list.Add(new UiDrawCommand(UiDrawKind.Texture, r, Tint.WithAlpha(context.Alpha), Sprite, Source: Object));
    }
}
