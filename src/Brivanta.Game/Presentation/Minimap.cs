using System.Numerics;
using Brivanta.Game.Content.Stadium;
using Brivanta.Game.Players;
using Brivanta.Platform;

namespace Brivanta.Game.Presentation;

/// <summary>
/// A small top view of the pitch: it shows the markers that fly over every person and the ball (each person's
/// marker carries his team's shield). Its object's rotation is that of a camera looking straight down on the
/// pitch: its right and up directions are the minimap's right and top, set so that the minimap reads the way the
/// match camera looks; the referee turns it at half time. It draws while the game is held too (the match under a
/// replay's end still shows its markers). With more than one person, each person's footballer is ringed in his
/// colour.
/// </summary>
public sealed class Minimap : UiElement, IGui, IRunsWhileHeld
{
    /// <summary>The renderer layer of the markers.</summary>
    public int markerLayer { get; init; }

    /// <summary>The people at the machine, who steer whom.</summary>
    public Steering[] people { get; init; } = [];

    private const float PersonRing = 24f, PersonRingWidth = 3f;

    private const float Icon = 15f, BallDot = 7f;

    private readonly List<MeshRenderer> _markers = [];

    /// <summary>Draws the markers over the pitch picture the canvas drew (immediate-mode passes come after the canvas).</summary>
    public void OnGui(Gui gui)
    {
        if (!Object.ActiveInHierarchy || !gui.Paints) return;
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
        if (people.Length < 2) return;
        foreach (var person in people)
        {
            if (!person.present || person.lastCandidatePlayer is not { } player) continue;
            var p = ToScreen(player.Transform.Position);
            float s = PersonRing * scale;
            gui.DrawRect(new Rect(p.X - s / 2, p.Y - s / 2, s, s), Color.Transparent, s / 2, PersonRingWidth * scale, person.Colour);
        }
    }

    private void FindMarkers()
    {
        foreach (var renderer in Runtime.Scene.FindComponents<MeshRenderer>())
            if (renderer.Layer == markerLayer && renderer.Object.ActiveSelf) _markers.Add(renderer);
    }

    /// <summary>
    /// Where a world point lies on the minimap, in window pixels. A point off the pitch (a ball out of play) is
    /// held at the edge, so that every marker stays inside the frame.
    /// </summary>
    public Vector2 ToScreen(Vector3 world)
    {
        var r = ScreenRect;
        Vector3 right = Transform.Right, up = Transform.Up;
        float across = Math.Clamp(Vector3.Dot(world, right) / HalfExtent(right), -1f, 1f);
        float upwards = Math.Clamp(Vector3.Dot(world, up) / HalfExtent(up), -1f, 1f);
        float inset = Icon * Runtime.Ui.Scale / 2;
        return new Vector2(
            Math.Clamp(r.X + r.Width * (0.5f + across * 0.5f), r.X + inset, r.Right - inset),
            Math.Clamp(r.Y + r.Height * (0.5f - upwards * 0.5f), r.Y + inset, r.Bottom - inset));
    }

    /// <summary>How far the pitch reaches from the centre spot along a direction in the grass.</summary>
    private static float HalfExtent(Vector3 direction) =>
        MathF.Abs(direction.X) * PitchLayout.HalfWidth + MathF.Abs(direction.Z) * PitchLayout.HalfLength;
}
