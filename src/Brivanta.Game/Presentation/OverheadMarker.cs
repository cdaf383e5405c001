using System.Numerics;
using Brivanta.Game.Content.Stadium;
using Brivanta.Game.Players;
using Brivanta.Game.Setup;
using Brivanta.Platform;

namespace Brivanta.Game.Presentation;

/// <summary>
/// A person's marker over the head of the footballer he steers, when he chose one there: an arrow pointing down at
/// him, or a badge with the person's number. It stands over the player the ring would stand under, at the UI's
/// size, in the person's colour, outlined dark. With more than one person every marker carries its person's number
/// (P1 … P4): over the ring and the arrow as a badge of its own, in the badge as its number; a footballer off the
/// screen has his person's badge at the window's edge. The ring itself lies on the grass and is not drawn here.
/// </summary>
public sealed class OverheadMarker : Component, IGui
{
    public Steering? steering { get; init; }
    public MarkerShape shape { get; init; }
    public Texture? arrow { get; internal set; }
    public Font? font { get; init; }

    /// <summary>More than one person plays: the marker names its person.</summary>
    public bool labelled { get; init; }

    /// <summary>What a badge waiting at the window's top edge keeps below: the scoreboard and the buttons beside it.</summary>
    public IReadOnlyList<UiElement> keepBelow { get; internal set; } = [];

    /// <summary>Sizes in reference units, scaled with the UI: the arrow, the badge, its number and border.</summary>
    private const float ArrowWidth = 40, ArrowHeight = 34, Badge = 40, NumberSize = 28, LabelSize = 22, BadgeBorder = 3, Tip = 14, EdgeMargin = 6;

    /// <summary>How far over the head the marker's tip stands, in scene units: over the stamina and power bars.</summary>
    private const float AboveHead = 1.25f;

    /// <summary>The least gap between the tip and the bars under it, in reference units (the bars grow with the UI too).</summary>
    private const float OverBars = 2;

    private static readonly string[] Numbers = ["1", "2", "3", "4"], Labels = ["P1", "P2", "P3", "P4"];

    private SceneObject? _player;
    private Player_Script? _footballer;

    private Color colour => steering!.Colour;

    public void OnGui(Gui gui)
    {
        if ((shape == MarkerShape.Ring && !labelled) || !gui.Paints || steering is not { present: true, lastCandidatePlayer: { } player }) return;
        if (player != _player) (_player, _footballer) = (player, player.GetComponent<Player_Script>());
        if (_footballer?.headTransform is not { } head || Runtime.Scene.MainCamera is not { } camera) return;
        var p = camera.WorldToScreenPoint(head.Position + new Vector3(0, AboveHead, 0));
        if (p.Z <= 0) return;
        float s = Runtime.Ui.Scale;
        var tip = new Vector2(p.X, Math.Min(Runtime.Device.ScreenHeight - p.Y, _footballer.BarsTop(camera, s) - OverBars * s));
        int index = Math.Clamp(steering.Number, 1, Numbers.Length) - 1;
        float width = Runtime.Device.ScreenWidth, height = Runtime.Device.ScreenHeight;
        if (labelled && (tip.X < 0 || tip.X > width || tip.Y < 0 || tip.Y > height))
        {
            // Off the screen: the person's badge waits at the window's edge, on the way to his footballer.
            float half = (Badge / 2 + EdgeMargin) * s, x = Math.Clamp(tip.X, half, width - half), top = 0;
            for (int i = 0; i < keepBelow.Count; i++)
                if (keepBelow[i] is { IsActiveAndEnabled: true, ScreenRect: var above } && x + half > above.X && x - half < above.Right)
                    top = Math.Max(top, above.Bottom);
            DrawBadge(gui, Math.Clamp(tip.Y, top + 2 * half, height - EdgeMargin * s), x, s, Labels[index], LabelSize);
            return;
        }
        if (shape == MarkerShape.Arrow)
        {
            gui.DrawTexture(new Rect(tip.X - ArrowWidth * s / 2, tip.Y - ArrowHeight * s, ArrowWidth * s, ArrowHeight * s), arrow!, colour);
            if (labelled) DrawBadge(gui, tip.Y - ArrowHeight * s, tip.X, s, Labels[index], LabelSize);
            return;
        }
        gui.DrawTexture(new Rect(tip.X - Tip * s / 2, tip.Y - Tip * s, Tip * s, Tip * s), arrow!, colour);
        DrawBadge(gui, tip.Y - (Tip - 2) * s, tip.X, s, labelled ? Labels[index] : Numbers[index], labelled ? LabelSize : NumberSize);
    }

    /// <summary>The round badge whose foot stands at <paramref name="bottom"/>, with its text in the middle.</summary>
    private void DrawBadge(Gui gui, float bottom, float x, float s, string text, float size)
    {
        var badge = new Rect(x - Badge * s / 2, bottom - Badge * s, Badge * s, Badge * s);
        gui.DrawRect(badge, MarkerColours.Outline.WithAlpha(0.92f), badge.Width / 2, BadgeBorder * s, colour);
        var measured = gui.MeasureText(font!, size * s, text);
        gui.DrawText(badge.Center - measured / 2, text, font!, size * s, colour);
    }
}
