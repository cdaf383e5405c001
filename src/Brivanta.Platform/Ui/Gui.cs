namespace Brivanta.Platform;

/// <summary>What an immediate-mode UI pass is for.</summary>
public enum GuiPass
{
    /// <summary>The pass that measures, every frame before the others.</summary>
    Layout,

    /// <summary>One pass for each input event of the frame (a key, a character, a pointer pressed, dragged or lifted).</summary>
    Input,

    /// <summary>The pass that draws, the last of every frame.</summary>
    Repaint,
}

/// <summary>
/// Immediate-mode drawing for UI passes, in window pixels from the top-left. As in the immediate-mode toolkits it
/// follows, a frame runs a layout pass, one pass per input event, then a repaint pass; only the repaint pass draws.
/// </summary>
public sealed class Gui
{
    private readonly UiDrawList _list;
    private readonly ITextMetrics _metrics;

    internal Gui(UiDrawList list, ITextMetrics metrics)
    {
        _list = list;
        _metrics = metrics;
    }

    /// <summary>The pass being run.</summary>
    public GuiPass Pass { get; internal set; } = GuiPass.Repaint;

    /// <summary>
    /// False when what is drawn now goes nowhere (a pass that is not the repaint, a simulated match): a component
    /// that only draws may skip its work; one that also changes the game must still run.
    /// </summary>
    public bool Paints => Pass == GuiPass.Repaint && _list.Recording;

    /// <param name="tint">Multiplies the picture's colours (white: as painted).</param>
    public void DrawTexture(Rect rect, Texture texture, Color? tint = null)
    {
        if (Paints) _list.Add(new UiDrawCommand(UiDrawKind.Texture, rect, tint ?? Color.White, texture));
    }

    /// <param name="border">A border of that many pixels inside the rectangle, in <paramref name="borderColor"/>.</param>
    public void DrawRect(Rect rect, Color color, float radius = 0, float border = 0, Color borderColor = default)
    {
        if (Paints) _list.Add(new UiDrawCommand(UiDrawKind.Rect, rect, color, Radius: radius, BorderWidth: border, BorderColor: borderColor));
    }

    /// <summary>The width and height in pixels of a line of text at <paramref name="sizePx"/>.</summary>
    public System.Numerics.Vector2 MeasureText(Font font, float sizePx, ReadOnlySpan<char> text) => _metrics.Measure(font, sizePx, text);

    /// <summary>One line of text with its top-left corner at <paramref name="at"/>.</summary>
    public void DrawText(System.Numerics.Vector2 at, string text, Font font, float sizePx, Color color)
    {
        if (!Paints) return;
        var size = _metrics.Measure(font, sizePx, text);
        _list.Add(new UiDrawCommand(UiDrawKind.Text, new Rect(at.X, at.Y, size.X, sizePx), color, Text: text, Font: font, FontPx: sizePx));
    }
}
