using System.Numerics;
using Brivanta.Game.Content.Stadium;
using Brivanta.Game.Players;
using Brivanta.Game.Setup;
using Brivanta.Platform;

namespace Brivanta.Game.Presentation;

/// <summary>
/// The steered footballer's marker when the player chose one over his head: an arrow pointing down at him, or a
/// badge with the number of the person who steers him. It stands over the player the ring would stand under, at
/// the UI's size, in the colour chosen, outlined dark. The ring itself lies on the grass and is not drawn here.
/// </summary>
public sealed class OverheadMarker : Component, IGui
{
    public Sphere? sphere { get; init; }
    public MarkerShape shape { get; init; }
    public Color colour { get; init; } = MarkerColours.Of(0);
    public Texture? arrow { get; internal set; }
    public Font? font { get; init; }

    /// <summary>The number of the person who steers (1 while one person plays).</summary>
    public int person { get; init; } = 1;

    /// <summary>Sizes in reference units, scaled with the UI: the arrow, the badge, its number and border.</summary>
    private const float ArrowWidth = 40, ArrowHeight = 34, Badge = 40, NumberSize = 28, BadgeBorder = 3, Tip = 14;

    /// <summary>How far over the head the marker's tip stands, in scene units: over the stamina and power bars.</summary>
    private const float AboveHead = 1.25f;

    private static readonly string[] Numbers = ["1", "2", "3", "4"];

    private SceneObject? _player;
    private Transform? _head;

    public void OnGui(Gui gui)
    {
        if (shape == MarkerShape.Ring || !gui.Paints || sphere?.lastCandidatePlayer is not { } player) return;
        if (player != _player) (_player, _head) = (player, player.GetComponent<Player_Script>()?.headTransform);
        if (_head == null || Runtime.Scene.MainCamera is not { } camera) return;
        var p = camera.WorldToScreenPoint(_head.Position + new Vector3(0, AboveHead, 0));
        if (p.Z <= 0) return;
        var tip = new Vector2(p.X, Runtime.Device.ScreenHeight - p.Y);
        float s = Runtime.Ui.Scale;
        if (shape == MarkerShape.Arrow)
        {
            gui.DrawTexture(new Rect(tip.X - ArrowWidth * s / 2, tip.Y - ArrowHeight * s, ArrowWidth * s, ArrowHeight * s), arrow!, colour);
            return;
        }
        gui.DrawTexture(new Rect(tip.X - Tip * s / 2, tip.Y - Tip * s, Tip * s, Tip * s), arrow!, colour);
        var badge = new Rect(tip.X - Badge * s / 2, tip.Y - (Tip - 2 + Badge) * s, Badge * s, Badge * s);
        gui.DrawRect(badge, MarkerColours.Outline.WithAlpha(0.92f), badge.Width / 2, BadgeBorder * s, colour);
        string number = Numbers[Math.Clamp(person, 1, Numbers.Length) - 1];
        var size = gui.MeasureText(font!, NumberSize * s, number);
        gui.DrawText(badge.Center - size / 2, number, font!, NumberSize * s, colour);
    }
}
