using System.Numerics;
using Brivanta.Game.Players;
using Brivanta.Platform;

namespace Brivanta.Tests.Game.Match;

/// <summary>
/// Stamina is regained every frame and spent by the ball carrier in every UI pass: a frame runs a layout and a
/// repaint pass, and one more for each input event.
/// </summary>
public class StaminaTests
{
    private const float Frame = 1 / 60f;

    /// <summary>
    /// The user's player 8 with the ball in open play, nobody else able to take it, the stick held and turning a
    /// full circle every 2π seconds so that he runs round in a small ring near the centre spot.
    /// </summary>
    private sealed class Carrier
    {
        private float _angle;

        public Carrier()
        {
            Match = new MatchGame();
            Match.OpenPlay();
            Player = Match.Local(8);
            Player.Transform.Position = new Vector3(0, Player.Transform.Position.Y, -6);
            Player.timeToBeSelectable = -1;
            Match.KeepActive(Player);
            Match.Ball.owner = Player.Object;
            Step(30);
        }

        public MatchGame Match { get; }

        public Player_Script Player { get; }

        public void Step(int frames = 1)
        {
            for (int i = 0; i < frames; i++)
            {
                // Nobody else may take the ball (a line crossed would make a player selectable again).
                foreach (var p in Match.FieldPlayers)
                    if (p != Player) p.timeToBeSelectable = 10;
                Steer();
                Match.Step();
            }
        }

        private void Steer()
        {
            _angle += Frame;
            Match.Backend.LeftStick = new Vector2(MathF.Cos(_angle), MathF.Sin(_angle));
        }
    }

    [Theory]
    [InlineData("no input event: two passes", 0, 2)]
    [InlineData("a key pressed: three passes", 1, 3)]
    [InlineData("a key pressed and three characters typed: six passes", 4, 6)]
    public void A_running_carrier_spends_one_and_a_half_a_second_in_each_ui_pass_of_the_frame(string name, int events, int passes)
    {
        var run = new Carrier();
        run.Player.stamina = 40;
        if (events > 0) run.Match.Backend.Tap(Key.Home);
        if (events > 1) run.Match.Backend.Type(new string('x', events - 1));
        run.Step();
        float expected = 40 + (Player_Script.StaminaRegain - Player_Script.StaminaSpend * passes) * Frame;
        Assert.True(MathF.Abs(run.Player.stamina - expected) < 1e-4f, $"{name}: {run.Player.stamina}, not {expected}");
    }

    [Fact]
    public void Only_the_carrier_on_the_move_spends_stamina()
    {
        var run = new Carrier();
        var other = run.Match.Local(2);
        run.Player.stamina = other.stamina = 40;
        run.Step();
        Assert.Equal(40 + Player_Script.StaminaRegain * Frame, other.stamina, 4);

        // Standing with the ball ("rest" plays while the stick is let go) costs nothing.
        run.Match.Backend.LeftStick = Vector2.Zero;
        run.Match.Step(2);
        run.Player.stamina = 40;
        run.Match.Step();
        Assert.Equal(40 + Player_Script.StaminaRegain * Frame, run.Player.stamina, 4);
    }

    [Fact]
    public void A_long_run_with_the_ball_tires_the_carrier_to_half_speed()
    {
        var run = new Carrier();
        var ball = run.Match.Ball;
        run.Player.stamina = Player_Script.StaminaHigh;
        float stepAtFirst = StepLength(run);

        // Two passes a frame spend 3 a second against 2 regained: one a second net, so 64 falls below 32 inside 35 s.
        run.Step(60 * 35);
        Assert.Equal(run.Player.Object, ball.owner);
        Assert.True(run.Player.stamina < 32, $"stamina {run.Player.stamina}");
        Assert.Equal(Player_Script.STAMINA_MIN, run.Player.SpeedFactor);
        Assert.Equal(stepAtFirst / 2, StepLength(run), 3);

        // Let go of the stick, he stands and gets his breath back.
        run.Match.Backend.LeftStick = Vector2.Zero;
        run.Match.Step(60 * 20);
        Assert.Equal(Player_Script.StaminaHigh, run.Player.stamina);
    }

    private static float StepLength(Carrier run)
    {
        var before = run.Player.Transform.Position;
        run.Step();
        return Vector3.Distance(before, run.Player.Transform.Position);
    }
}
