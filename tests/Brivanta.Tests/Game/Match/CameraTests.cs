/*
 * Checks the match camera in two respects: how its field of view follows the active player, and
 * where it may stand. The first test moves the player far away and back and watches the view frame
 * by frame; the second pins the ball near an edge and looks at the camera once it has settled. The
 * limits come from constants of Camera_Script.
 */
using System.Numerics;
using Brivanta.Game.Content.Stadium;
using Brivanta.Game.Presentation;
using Brivanta.Platform;

namespace Brivanta.Tests.Game.Match;

public class CameraTests
{
    /// <summary>
    /// Run with short and long frames, because the view moves by a step proportional to the frame
    /// time and a long step could jump past its window.
    /// </summary>
    [Theory]
    [InlineData(1 / 60f)]
    [InlineData(0.1f)]
    public void The_view_widens_while_the_active_player_is_off_screen_and_narrows_back_into_its_window(float frame)
    {
        var match = new MatchGame();
        var view = match.Referee.GetComponent<Camera>()!;
        float normal = view.FieldOfView;
        Assert.InRange(normal, Camera_Script.NormalViewLow, Camera_Script.NormalViewHigh);
        var player = match.Local(0);
        match.Ball.First.inputPlayer = player.Object;
        // Far behind the goal line, so the player can't come into view while the view widens.
        player.Transform.Position = new Vector3(0, 0, 70);

        float widest = normal;
        for (float t = 0; t < 4; t += frame)
        {
            match.Runtime.Frame(frame);
            // The view may stand still but never turn back, which also rules out flickering around
            // the limit.
            Assert.True(view.FieldOfView >= widest, $"view {view.FieldOfView}");
            widest = view.FieldOfView;
        }
        // It stops at the first frame that reaches 80 or more, so it may end one step past.
        float step = frame * match.CameraScript.speed;
        Assert.InRange(widest, Camera_Script.WidestView, Camera_Script.WidestView + step);

        // Back near the centre spot, well in view, so the view has reason to narrow.
        player.Transform.Position = match.Referee.center!.Position with { Y = 0, Z = 2 };
        float last = widest;
        for (float t = 0; t < 8; t += frame)
        {
            match.Runtime.Frame(frame);
            // Strictly above the lower edge: narrowing has to stop inside the window, even with
            // steps of 0.1 s.
            Assert.True(view.FieldOfView <= last && view.FieldOfView > Camera_Script.NormalViewLow, $"view {view.FieldOfView}");
            last = view.FieldOfView;
        }
        Assert.InRange(last, Camera_Script.NormalViewLow, Camera_Script.NormalViewHigh);
        Assert.True(match.CameraScript.viewOK);
    }

    /// <summary>
    /// Ball and offset together point beyond the limits: −19 − 20 = −39 across in the first row,
    /// −31 − 20 = −51 along in the last.
    /// </summary>
    [Theory]
    [InlineData(-19f, 0f, -20f, 3f, 0f)]
    [InlineData(19f, 10f, 20f, 3f, 5f)]
    [InlineData(0f, -31f, 0f, 5f, -20f)]
    public void A_view_of_play_near_a_line_keeps_the_camera_over_the_grass_clear_of_the_stands(float x, float z, float ox, float oy, float oz)
    {
        var match = new MatchGame();
        match.OpenPlay();
        match.CameraScript.targetOffsetPos = new Vector3(ox, oy, oz);
        match.PlaceBall(new Vector3(x, PitchLayout.BallRadius, z));
        // Kinematic, so neither physics nor a kick's force moves the ball during the six seconds
        // the camera gets to settle.
        match.Ball.Body.IsKinematic = true;
        match.Step(60 * 6);
        var camera = match.Referee.Transform.Position;
        Assert.InRange(MathF.Abs(camera.X), 0, Camera_Script.ReachAcross + 0.01f);
        Assert.InRange(MathF.Abs(camera.Z), 0, Camera_Script.ReachAlong + 0.01f);
        // The camera keeps the height of its offset, so it is held back sideways and not lifted
        // over the stands.
        Assert.InRange(camera.Y, oy - 0.5f, oy + 0.5f);
    }
}
