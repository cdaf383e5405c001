using System.Numerics;
using Brivanta.Game.Presentation;
using Brivanta.Platform;

namespace Brivanta.Tests.Game.Match;

public class CameraTests
{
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
        match.Ball.inputPlayer = player.Object;
        player.Transform.Position = new Vector3(0, 0, 70);

        float widest = normal;
        for (float t = 0; t < 4; t += frame)
        {
            match.Runtime.Frame(frame);
            Assert.True(view.FieldOfView >= widest, $"view {view.FieldOfView}");
            widest = view.FieldOfView;
        }
        // It stops at the first frame that reaches 80 or more, so it may end one step past.
        float step = frame * match.CameraScript.speed;
        Assert.InRange(widest, Camera_Script.WidestView, Camera_Script.WidestView + step);

        player.Transform.Position = match.Referee.center!.Position with { Y = 0, Z = 2 };
        float last = widest;
        for (float t = 0; t < 8; t += frame)
        {
            match.Runtime.Frame(frame);
            Assert.True(view.FieldOfView <= last && view.FieldOfView > Camera_Script.NormalViewLow, $"view {view.FieldOfView}");
            last = view.FieldOfView;
        }
        Assert.InRange(last, Camera_Script.NormalViewLow, Camera_Script.NormalViewHigh);
        Assert.True(match.CameraScript.viewOK);
    }
}
