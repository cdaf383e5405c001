using System.Numerics;
using Brivanta.Platform;
using Raylib_cs;

namespace Brivanta.Desktop;

/// <summary>
/// Measures lines as Raylib draws them (no extra spacing between characters, a typed character the font lacks as
/// the mark drawn for it), without allocating.
/// </summary>
internal sealed unsafe class RaylibTextMetrics(FontLibrary fonts, Utf8Scratch scratch) : ITextMetrics
{
    public Vector2 Measure(Platform.Font font, float sizePx, ReadOnlySpan<char> text) =>
        Raylib.MeasureTextEx(fonts.Get(font, text),
            fonts.Coverage(font) is { } covered ? scratch.Encode(text, covered, FontLibrary.Missing) : scratch.Encode(text), sizePx, 0f);
}
