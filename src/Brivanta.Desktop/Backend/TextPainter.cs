using System.Numerics;
using Brivanta.Platform;
using Raylib_cs;

namespace Brivanta.Desktop;

/// <summary>Draws one line of UI text at its line box, with the optional drop shadow under it.</summary>
internal sealed unsafe class TextPainter(FontLibrary fonts, Utf8Scratch scratch)
{
    private const float ShadowAlpha = 0.55f;

    public void Draw(in UiDrawCommand command)
    {
        if (command.Font == null || string.IsNullOrEmpty(command.Text)) return;
        var font = fonts.Get(command.Font, command.Text);
        var text = fonts.Coverage(command.Font) is { } covered ? scratch.Encode(command.Text, covered, FontLibrary.Missing) : scratch.Encode(command.Text);
        // Whole pixels keep the glyphs sharp.
        var at = new Vector2(MathF.Round(command.Rect.X), MathF.Round(command.Rect.Y));
        float px = command.FontPx;
        if (command.Shadow)
        {
            float offset = MathF.Round(Math.Max(1f, px / 18f));
            var shade = Platform.Color.Black.WithAlpha(ShadowAlpha * command.Color.A / 255f);
            Raylib.DrawTextEx(font, text, at + new Vector2(offset), px, 0f, shade.ToRaylib());
        }
        Raylib.DrawTextEx(font, text, at, px, 0f, command.Color.ToRaylib());
    }
}
