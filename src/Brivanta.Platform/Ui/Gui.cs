namespace Brivanta.Platform;

/// <summary>Immediate-mode drawing for UI passes, in window pixels from the top-left.</summary>
public sealed class Gui
{
    private readonly UiDrawList _list;

    internal Gui(UiDrawList list) => _list = list;

    /// <summary>
    /// False when nothing paints what is drawn here (a simulated match): a pass that only draws may skip its work;
    /// one that also changes the game must still run.
    /// </summary>
    public bool Paints => _list.Recording;

    public void DrawTexture(Rect rect, Texture texture) =>
        _list.Add(new UiDrawCommand(UiDrawKind.Texture, rect, Color.White, texture));

    public void DrawRect(Rect rect, Color color, float radius = 0) =>
        _list.Add(new UiDrawCommand(UiDrawKind.Rect, rect, color, Radius: radius));
}
