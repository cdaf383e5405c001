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

    internal Gui(UiDrawList list) => _list = list;

    /// <summary>The pass being run.</summary>
    public GuiPass Pass { get; internal set; } = GuiPass.Repaint;

    /// <summary>
    /// False when what is drawn now goes nowhere (a pass that is not the repaint, a simulated match): a component
    /// that only draws may skip its work; one that also changes the game must still run.
    /// </summary>
    public bool Paints => Pass == GuiPass.Repaint && _list.Recording;

    public void DrawTexture(Rect rect, Texture texture)
    {
        if (Paints) _list.Add(new UiDrawCommand(UiDrawKind.Texture, rect, Color.White, texture));
    }

    public void DrawRect(Rect rect, Color color, float radius = 0)
    {
        if (Paints) _list.Add(new UiDrawCommand(UiDrawKind.Rect, rect, color, Radius: radius));
    }
}
