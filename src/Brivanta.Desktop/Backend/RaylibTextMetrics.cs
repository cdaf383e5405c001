using System.Numerics;
using Brivanta.Platform;
using Raylib_cs;

namespace Brivanta.Desktop;

/// <summary>Measures lines as Raylib draws them (no extra spacing between characters), without allocating.</summary>
internal sealed unsafe class RaylibTextMetrics(FontLibrary fonts, Utf8Scratch scratch) : ITextMetrics
{
    public Vector2 Measure(Platform.Font font, float sizePx, ReadOnlySpan<char> text) =>
        Raylib.MeasureTextEx(fonts.Get(font, text), scratch.Encode(text), sizePx, 0f);
}
