using System.Numerics;

namespace Brivanta.Platform;

/// <summary>Measures a single line of text.</summary>
public interface ITextMetrics
{
    /// <summary>Width and height in pixels of <paramref name="text"/> drawn at <paramref name="sizePx"/> pixels.</summary>
    Vector2 Measure(Font font, float sizePx, ReadOnlySpan<char> text);
}
