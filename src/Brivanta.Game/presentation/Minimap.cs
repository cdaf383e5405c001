using System.Numerics;
using Brivanta.Game.Content;
using Brivanta.Platform;

namespace Brivanta.Game.Presentation;

/// <summary>
/// A small top view of the pitch: it shows the markers that fly over every person and the ball (each person's
/// marker carries his team's shield). Its object's heading picks which way the pitch lies on screen, so that it
/// matches the camera's side; the referee turns it at half time.
/// </summary>
public sealed class Minimap : UiElement, IGui
{
    /// <summary>The renderer layer of the markers.</summary>
    public int markerLayer;

    private const float Icon = 15f, BallDot = 7f;

    private readonly List<MeshRenderer> _markers = [];

    /// <summary>Draws the markers over the pitch picture the canvas drew (immediate-mode passes come after the canvas).</summary>
    public void OnGui(Gui gui)
    {
        if (!Object.ActiveInHierarchy) return;
        if (_markers.Count == 0) FindMarkers();
        float scale = Runtime.Ui.Scale;
        foreach (var marker in _markers)
        {
            if (!marker.Object.ActiveInHierarchy) continue;
            var p = ToScreen(marker.Transform.Position);
            var material = marker.Material!;
            if (material.MainTexture is { } shield)
            {
                float s = Icon * scale;
                gui.DrawTexture(new Rect(p.X - s / 2, p.Y - s / 2, s, s), shield);
            }
            else
            {
                float s = BallDot * scale;
                gui.DrawRect(new Rect(p.X - s / 2, p.Y - s / 2, s, s), Color.White, s / 2);
            }
        }
    }

    private void FindMarkers()
    {
        foreach (var renderer in Runtime.Scene.FindComponents<MeshRenderer>())
            if (renderer.Layer == markerLayer && renderer.Object.ActiveSelf) _markers.Add(renderer);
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
}
