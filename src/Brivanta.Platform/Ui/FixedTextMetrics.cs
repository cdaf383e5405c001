using System.Numerics;

namespace Brivanta.Platform;

/// <summary>A text metric without a font: Latin characters are half a size wide, CJK characters a whole size.</summary>
public sealed class FixedTextMetrics : ITextMetrics
{
    public Vector2 Measure(Font font, float sizePx, ReadOnlySpan<char> text)
    {
        float width = 0;
        foreach (char c in text) width += c >= '\u2E80' ? sizePx : sizePx * 0.5f;
        return new Vector2(width, sizePx);
    }
}
