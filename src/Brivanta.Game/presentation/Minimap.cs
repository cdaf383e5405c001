using System.Numerics;
using Brivanta.Game.Content;
using Brivanta.Platform;

namespace Brivanta.Game.Presentation;

/// <summary>
/// A small top view of the pitch with both teams and the ball. Its object's heading picks which way the pitch
/// lies on screen, so that it matches the camera's side (the referee turns it at half time).
/// </summary>
public sealed class Minimap : UiElement, IGui
{
    public SceneObject[] local = [];
    public SceneObject[] visiting = [];
    public SceneObject? ball;
    public Color localColor = new(59, 130, 246);
    public Color visitingColor = new(239, 68, 68);

    private const float Dot = 8f, BallDot = 6f;

    /// <summary>Draws the dots over the pitch picture the canvas drew (immediate-mode passes come after the canvas).</summary>
    public void OnGui(Gui gui)
    {
        // Paused, the pause panel lies over the minimap.
        if (!Object.ActiveInHierarchy || Time.TimeScale == 0) return;
        foreach (var p in local) DrawDot(gui, p, localColor, Dot);
        foreach (var p in visiting) DrawDot(gui, p, visitingColor, Dot);
        if (ball != null) DrawDot(gui, ball, Color.White, BallDot);
    }

    /// <summary>Where a world point lies on the minimap, in window pixels.</summary>
    public Vector2 ToScreen(Vector3 world)
    {
        var r = ScreenRect;
        // The pitch's length runs across the minimap; a heading of 270° shows +z to the left.
        bool flipped = MathF.Abs(Transform.EulerAngles.Y - 270f) < 45f;
        float along = world.Z / PitchLayout.HalfLength * (flipped ? -1 : 1);
        float across = world.X / PitchLayout.HalfWidth * (flipped ? 1 : -1);
        return new Vector2(r.X + r.Width * (0.5f + along * 0.5f), r.Y + r.Height * (0.5f + across * 0.5f));
    }

    private void DrawDot(Gui gui, SceneObject o, Color color, float size)
    {
        float s = size * Runtime.Ui.Scale;
        var p = ToScreen(o.Transform.Position);
        gui.DrawRect(new Rect(p.X - s / 2, p.Y - s / 2, s, s), color, s / 2);
    }
}
