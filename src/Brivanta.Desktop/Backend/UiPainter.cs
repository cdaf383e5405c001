using System.Numerics;
using Brivanta.Platform;
using Raylib_cs;
using Rectangle = Raylib_cs.Rectangle;

namespace Brivanta.Desktop;

/// <summary>Paints the UI draw list in order, over the 3D scene: boxes, pictures and lines of text.</summary>
internal sealed class UiPainter(ResourceCache<Platform.Texture, GpuTexture> textures, TextPainter text, UiBatch batch)
{
    private const int CornerSegments = 8;

    public void Paint(UiDrawList list)
    {
        batch.Begin();
        for (int i = 0; i < list.Count; i++)
        {
            var command = list[i];
            switch (command.Kind)
            {
                case UiDrawKind.Rect: PaintBox(command); break;
                case UiDrawKind.Texture: PaintPicture(command); break;
                case UiDrawKind.Text: text.Draw(command); break;
            }
        }
        batch.End();
    }

    /// <summary>True when the list starts with an opaque picture over the whole window (a menu's backdrop).</summary>
    public static bool CoversWindow(UiDrawList list, (int Width, int Height) size)
    {
        if (list.Count == 0) return false;
        var first = list[0];
        return first.Kind == UiDrawKind.Texture && IsOpaque(first) &&
               first.Rect.X <= 0 && first.Rect.Y <= 0 &&
               first.Rect.X + first.Rect.Width >= size.Width && first.Rect.Y + first.Rect.Height >= size.Height;
    }

    private static bool IsOpaque(in UiDrawCommand command) =>
        command.Texture != null && command.Color.A == 255 && command.Texture.IsOpaque;

    private static void PaintBox(in UiDrawCommand command)
    {
        var box = command.Rect.ToRaylib();
        float roundness = Roundness(command.Radius, box);
        if (command.Color.A > 0)
        {
            if (roundness > 0) Raylib.DrawRectangleRounded(box, roundness, CornerSegments, command.Color.ToRaylib());
            else Raylib.DrawRectangleRec(box, command.Color.ToRaylib());
        }
        if (command.BorderWidth > 0 && command.BorderColor.A > 0) PaintBorder(box, roundness, command);
    }

    private static void PaintBorder(Rectangle box, float roundness, in UiDrawCommand command)
    {
        float width = command.BorderWidth;
        if (roundness <= 0)
        {
            Raylib.DrawRectangleLinesEx(box, width, command.BorderColor.ToRaylib());
            return;
        }
        // Raylib strokes rounded outlines outside the box; inset it so the border stays within, as the square one does.
        var inner = new Rectangle(box.X + width, box.Y + width, box.Width - 2 * width, box.Height - 2 * width);
        if (inner.Width <= 0 || inner.Height <= 0) return;
        float radius = roundness * Math.Min(box.Width, box.Height) / 2;
        float innerRoundness = Roundness(Math.Max(0, radius - width), inner);
        Raylib.DrawRectangleRoundedLinesEx(inner, innerRoundness, CornerSegments, width, command.BorderColor.ToRaylib());
    }

    /// <summary>Raylib's corner measure: the radius as a share of half the shorter side.</summary>
    private static float Roundness(float radius, Rectangle box)
    {
        float shorter = Math.Min(box.Width, box.Height);
        return radius <= 0 || shorter <= 0 ? 0f : Math.Min(1f, 2f * radius / shorter);
    }

    private void PaintPicture(in UiDrawCommand command)
    {
        if (command.Texture == null) return;
        var texture = textures.Current(command.Texture).Texture;
        var source = new Rectangle(0, 0, texture.Width, texture.Height);
        // PERF: an opaque picture (the menus' backdrop fills the window) is copied without blending.
        bool opaque = IsOpaque(command);
        if (opaque)
        {
            batch.Flush();
            Rlgl.DisableColorBlend();
        }
        Raylib.DrawTexturePro(texture, source, command.Rect.ToRaylib(), Vector2.Zero, 0f, command.Color.ToRaylib());
        if (!opaque) return;
        batch.Flush();
        Rlgl.EnableColorBlend();
    }
}
