/*
 * Drives penalty kicks through a headless game and checks what each pointer movement does to the
 * ball. Most tests put the shootout in its shooting turn, feed mouse, key or touch input frame by
 * frame, then read the sampled ends, the factors fx, fy and fz and the ball's velocity. Two
 * theories call the arithmetic of SwipeShot directly, so a wrong number shows there without a
 * scene. Input arrives with y counted from the top and is stored from the bottom: on a 720 pixel
 * screen, 650 becomes 70. A kick comes only with the release, so a test has to step a frame after
 * the button goes up.
 */
using System.Numerics;
using Brivanta.Game.Match;
using Brivanta.Game.Shootout;
using Brivanta.Platform;

namespace Brivanta.Tests.Game.Shootout;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other. The last test here
/// counts allocated bytes, which is why the class belongs to the collection named for that.
/// </summary>
[Collection(AllocationCounting.Name)]
public sealed class SwipeTests
{
    /// <summary>
    /// The ball rests before a kick, so its velocity times its mass is the impulse it was given.
    /// Read it soon after the release, before the flight has changed the velocity.
    /// </summary>
    private static Vector3 Impulse(ShootoutGame s) => s.Ball.Velocity * s.Ball.Mass;

    /// <summary>
    /// Two thirds of each side, with the fraction dropped: 1001 gives 667.33, so 667, and 601 gives
    /// 400.67, so 400. A result of 0 is raised to 1, as the height 0 shows, because the swipe
    /// arithmetic divides by these measures.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 853, 480)]
    [InlineData(1001, 601, 667, 400)]
    [InlineData(2, 2, 1, 1)]
    [InlineData(1, 0, 1, 1)]
    public void The_screen_is_measured_in_whole_pixels_two_thirds_across_and_up(int width, int height, int dw, int dh) =>
        Assert.Equal((dw, dh), SwipeShot.Measures(width, height));

    /// <summary>
    /// Sideways is dx × 4 / 853 × 50, so 1280 pixels give 300.12. Upwards is dy × 6.5 / 480 × 10,
    /// so 240 pixels give 32.5. Forward is power × 7 × 60, where power is 1.5 less the seconds and
    /// not below 0: half a second gives 1 and 420, a quarter gives 1.25 and 525, and 1.5 or 2.5
    /// seconds give 0.
    /// </summary>
    [Theory]
    // dx, dy, seconds: the three impulse parts as the swipe's arithmetic gives them on a 1280 × 720 screen.
    [InlineData(1280, 0, 0.5f, 300.12, 0, 420)]
    [InlineData(400, 0, 0.25f, 93.79, 0, 525)]
    [InlineData(-200, 240, 0.5f, -46.89, 32.5, 420)]
    [InlineData(0, 480, 1.5f, 0, 65, 0)]
    [InlineData(0, 480, 2.5f, 0, 65, 0)]
    public void A_swipe_aims_sideways_lifts_upwards_and_drives_harder_the_quicker_it_is(float dx, float dy, float seconds, double side, double up, double forward)
    {
        // The start at (100, 50) is arbitrary; the expected values depend only on the differences
        // dx and dy.
        var impulse = SwipeShot.Impulse(SwipeShot.Factors(new(100, 50, 0), new(100 + dx, 50 + dy, 0), SwipeShot.Power(seconds), 1280, 720));
        Assert.Equal(side, impulse.X, 0.01);
        Assert.Equal(up, impulse.Y, 0.01);
        Assert.Equal(forward, impulse.Z, 0.01);
    }

    /// <summary>
    /// The pointer does not move at all here, yet the end is stored one pixel right of and above
    /// the start. That pixel is the whole aim: 4 / 853 sideways and 6.5 / 480 upwards.
    /// </summary>
    [Fact]
    public void A_tap_of_a_tenth_of_a_second_kicks_almost_straight_and_flat_with_588_forward()
    {
        var s = new ShootoutGame().Shooting();
        s.Backend.MoveMouse(new(640, 600));
        s.Backend.SetMouseButton(true);
        s.Runtime.Frame(0.1f);
        s.Backend.SetMouseButton(false);
        s.Runtime.Frame(0.1f);
        Assert.Equal(s.Tm.touchStart + new Vector3(1, 1, 0), s.Tm.touchEnd);
        Assert.Equal(4f / 853, s.Tm.fx, 1e-6);
        Assert.Equal(6.5f / 480, s.Tm.fy, 1e-6);
        // Only the frame with the button down counts as swipe time: the power is 1.5 − 0.1 = 1.4,
        // times 7 is 9.8, and times 60 is the forward impulse of 588.
        Assert.Equal(9.8f, s.Tm.fz, 1e-4);
        Assert.Equal(588, Impulse(s).Z, 0.5);
        Assert.True(s.Tm.doInputCalled);
    }

    /// <summary>
    /// Twelve frames take 0.2 seconds, so the power is 1.3 and the forward part 1.3 × 7 × 60 = 546.
    /// The drag goes 160 pixels right and 240 up, for about 37.5 sideways and 32.5 upwards. The
    /// sample count is back at 0 once the release has been handled.
    /// </summary>
    [Fact]
    public void A_swipe_samples_the_pointer_bottom_up_and_kicks_once_it_is_released()
    {
        var s = new ShootoutGame().Shooting();
        s.Drag(new Vector2(600, 650), new Vector2(760, 410), 12);
        Assert.Equal(new Vector3(600, 70, 0), s.Tm.touchStart);
        Assert.Equal(new Vector3(760, 310, 0), s.Tm.touchEnd);
        Assert.Equal(0, s.Tm.count);
        Assert.Equal(new Vector3(160 * 4f / 853 * 50, 240 * 6.5f / 480 * 10, SwipeShot.Power(12 / 60f) * 7 * 60), Impulse(s), new Vector3Comparer(0.5f));
        s.Drag(new Vector2(600, 650), new Vector2(600, 300), 5);
        Assert.Equal(new Vector3(600, 70, 0), s.Tm.touchStart);
    }

    /// <summary>
    /// The border case between an upward and a downward swipe: with no difference in height the
    /// kick still happens, with fy at exactly 0.
    /// </summary>
    [Fact]
    public void A_level_swipe_kicks_without_lift()
    {
        var s = new ShootoutGame().Shooting();
        s.Drag(new Vector2(400, 500), new Vector2(700, 500), 8);
        Assert.True(s.Tm.doInputCalled);
        Assert.Equal(0, s.Tm.fy);
        Assert.True(Impulse(s).X > 0);
    }

    /// <summary>
    /// The line is drawn from the samples whether or not the swipe kicks, so its object exists even
    /// though the ball has not moved. A refused swipe must leave the turn open, which the upward
    /// swipe after it proves.
    /// </summary>
    [Fact]
    public void A_downward_swipe_draws_its_line_kicks_nothing_and_the_next_swipe_counts()
    {
        var s = new ShootoutGame().Shooting();
        s.Drag(new Vector2(640, 300), new Vector2(640, 600), 10);
        Assert.False(s.Tm.doInputCalled);
        Assert.Equal(Vector3.Zero, s.Ball.Velocity);
        Assert.Equal(1, s.Game.Count("LineRenderer"));
        s.Drag(new Vector2(640, 600), new Vector2(640, 300), 10);
        Assert.True(s.Tm.doInputCalled);
        Assert.True(s.Ball.Velocity.Z > 0);
    }

    /// <summary>
    /// Nine samples give nine points, all at one depth from the camera: the near clip distance plus
    /// LineDepth. Projecting the first point back to the screen must return the pointer's place,
    /// with y turned round. The line is still there after 0.45 seconds and gone after 0.55.
    /// </summary>
    [Fact]
    public void The_swipe_line_runs_through_the_samples_just_in_front_of_the_camera_for_half_a_second()
    {
        var s = new ShootoutGame().Shooting();
        s.Drag(new Vector2(500, 600), new Vector2(800, 200), 9);
        var line = s.Runtime.Scene.Find("LineRenderer")!;
        Assert.Same(s.Tm.Object, line.Parent);
        var drawn = line.GetRequiredComponent<LineRenderer>();
        Assert.Equal(9, drawn.Points.Count);
        Assert.Equal((TouchMonitorMio.LineWidth, TouchMonitorMio.LineColor), (drawn.Width, drawn.Color));
        var camera = s.Runtime.Scene.MainCamera!;
        foreach (var p in drawn.Points)
            Assert.Equal(camera.NearClip + TouchMonitorMio.LineDepth, camera.WorldToScreenPoint(p).Z, 1e-3);
        var first = camera.WorldToScreenPoint(drawn.Points[0]);
        Assert.Equal(500, first.X, 0.01);
        Assert.Equal(720 - 600, first.Y, 0.01);
        s.StepSeconds(0.45f);
        Assert.Equal(1, s.Game.Count("LineRenderer"));
        s.StepSeconds(0.1f);
        Assert.Equal(0, s.Game.Count("LineRenderer"));
    }

    [Fact]
    public void A_swipe_of_more_than_a_hundred_samples_keeps_its_first_hundred_and_its_whole_length_of_time()
    {
        var s = new ShootoutGame().Shooting();
        var points = Enumerable.Range(0, 150).Select(i => new Vector2(300 + 2 * i, 650 - 3 * i)).ToArray();
        s.Drag(points);
        // The hundredth sample has index 99: x is 300 + 198 = 498, and y is 650 − 297 = 353 from
        // the top, stored as 367.
        Assert.Equal(new Vector3(300 + 2 * 99, 720 - (650 - 3 * 99), 0), s.Tm.touchEnd);
        // Despite its name, flickTime holds the power and not the seconds. 150 frames are 2.5
        // seconds, which leaves a power of 0 and so no forward drive.
        Assert.Equal(SwipeShot.Power(150 / 60f), s.Tm.flickTime, 1e-3);
        Assert.Equal(0, s.Tm.fz);
    }

    /// <summary>
    /// Three swipes, one after another: refused in parando, taken in tirando, and refused again
    /// since the ball has been kicked. The first two go straight up; the last goes 260 pixels
    /// sideways, so a second kick would show in the ball's X.
    /// </summary>
    [Fact]
    public void No_swipe_counts_in_the_saving_turn_nor_after_the_kick()
    {
        var s = new ShootoutGame().Shooting();
        s.Gs.state = Penaltis.InGameState.parando;
        s.Drag(new Vector2(640, 600), new Vector2(640, 300), 6);
        Assert.False(s.Tm.doInputCalled);
        s.Gs.state = Penaltis.InGameState.tirando;
        s.Drag(new Vector2(640, 600), new Vector2(640, 300), 6);
        var kicked = s.Ball.Velocity;
        s.Drag(new Vector2(640, 600), new Vector2(900, 100), 6);
        Assert.Equal(kicked.X, s.Ball.Velocity.X, 1e-3);
    }

    /// <summary>
    /// The button goes down while the turn is not yet the user's and stays down. The single step
    /// after enabling takes the first sample at 650, stored as 70; the drag then starts at 640 with
    /// the button still held, so a restarted swipe would have given 80 instead.
    /// </summary>
    [Fact]
    public void A_finger_already_down_when_the_turn_begins_is_swiped_from_then_on()
    {
        var s = new ShootoutGame().WithoutKicks();
        s.Backend.MoveMouse(new(640, 650));
        s.Backend.SetMouseButton(true);
        s.Step(5);
        s.Gs.state = Penaltis.InGameState.tirando;
        s.Tm.Enabled = true;
        s.Step();
        s.Drag(new Vector2(640, 640), new Vector2(640, 400), 6);
        Assert.True(s.Tm.doInputCalled);
        Assert.Equal(new Vector3(640, 720 - 650, 0), s.Tm.touchStart);
    }

    /// <summary>
    /// A drag of 100 frames lasts 1.67 seconds, so the power is 0 and the ball gets no forward
    /// drive to reach the goal with. The result then comes from the two-second limit: nothing is
    /// counted after 1.95 seconds, and one kick after 2.05.
    /// </summary>
    [Fact]
    public void Two_seconds_after_a_kick_that_reached_no_volume_the_banner_says_saved_and_a_failed_kick_is_counted()
    {
        var s = new ShootoutGame().Shooting();
        s.Drag(new Vector2(640, 650), new Vector2(660, 600), 100);
        Assert.True(s.Tm.doInputCalled);
        s.StepSeconds(1.95f);
        Assert.Equal(0, s.Gs.contUser);
        s.StepSeconds(0.1f);
        Assert.Equal(1, s.Gs.contUser);
        Assert.Equal(s.Gs.nocheck, s.Gs.golesUser[0].Sprite);
        Assert.Equal(s.Word("saved"), s.KickBanner.Text);
        Assert.True(s.Shot.panelGoal!.ActiveSelf);
        s.StepSeconds(1.2f);
        // The ball is reported in the goal after the kick already has its result. The counts must
        // stay at one kick and no goals.
        s.Gs.trigger1!.OnTriggerEnter(s.BallCollider);
        Assert.Equal((1, 0), (s.Gs.contUser, s.Gs.tanteoUser));
    }

    // What a person may do to the swipe that the game must take calmly: one result at most, a finite kick.
    public static TheoryData<string> Mishaps => ["control", "outside", "second finger", "resize"];

    /// <summary>
    /// Each case plays one swipe its own way, then shares the checks after the switch. The control
    /// case returns early because it must not kick at all.
    /// </summary>
    [Theory]
    [MemberData(nameof(Mishaps))]
    public void A_swipe_survives_what_the_player_does_to_it(string mishap)
    {
        var s = new ShootoutGame().Shooting();
        var start = new Vector2(640, 650);
        var end = new Vector2(900, 380);
        switch (mishap)
        {
            case "control":
                // Pressed on the pause button and dragged off it: the button's, and no kick; nor does it pause.
                s.Drag(new Vector2(1220, 50), new Vector2(700, 400), 8);
                Assert.False(s.Tm.doInputCalled);
                Assert.False(s.Gs.pause);
                return;
            case "outside":
                s.Drag(start, new Vector2(1600, -300), 8);
                // The pointer leaves at the right and over the top, and its last sample is held to
                // the screen's edges: 1600 becomes 1280, and −300, which is 1020 from the bottom,
                // becomes 720.
                Assert.Equal(new Vector3(1280, 720, 0), s.Tm.touchEnd);
                break;
            case "second finger":
                // The frames are stepped by hand so that another touch can come in between: it
                // begins at frame 3 and is there until frame 5, far from the mouse. Neither the
                // end of the swipe nor its sideways factor may show a trace of it.
                for (int i = 0; i < 8; i++)
                {
                    s.Backend.MoveMouse(Vector2.Lerp(start, end, i / 7f));
                    s.Backend.SetMouseButton(true);
                    if (i is > 2 and < 6) s.Backend.AddTouch(new Touch(7, new Vector2(100, 100), i == 3 ? TouchPhase.Began : TouchPhase.Moved));
                    s.Step();
                }
                s.Backend.SetMouseButton(false);
                s.Step();
                Assert.Equal(new Vector3(900, 720 - 380, 0), s.Tm.touchEnd);
                Assert.Equal(260 * 4f / 853, s.Tm.fx, 1e-5);
                break;
            case "resize":
                for (int i = 0; i < 8; i++)
                {
                    s.Backend.MoveMouse(Vector2.Lerp(start, end, i / 7f));
                    s.Backend.SetMouseButton(true);
                    s.Step();
                }
                s.Backend.ScreenSize = (640, 360);
                s.Backend.SetMouseButton(false);
                s.Step();
                // Measured against the window as it is at release: two thirds of 640 is 426.
                Assert.Equal(260 * 4f / 426, s.Tm.fx, 1e-5);
                break;
        }
        Assert.True(s.Tm.doInputCalled);
        var v = s.Ball.Velocity;
        Assert.True(float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z));
        // Four seconds outlast the two-second limit, so the kick has its result by now, whatever
        // it was. The count shows that it came exactly once.
        s.StepSeconds(4f);
        Assert.Equal(1, s.Gs.contUser);
    }

    [Fact]
    public void Without_a_mouse_space_starts_the_swipe_at_the_ball_draws_it_while_held_and_the_keys_move_it()
    {
        var s = new ShootoutGame().Shooting();
        // The ball's place on the screen has to be read before the swipe, because the kick moves
        // the ball.
        var ball = s.Runtime.Scene.MainCamera!.WorldToScreenPoint(s.Ball.Transform.Position);
        var trail = s.Runtime.Scene.FindComponent<PadPointer>()!.Object.GetComponentInChildren<LineRenderer>()!;
        s.Backend.Hold(Key.Space);
        s.Backend.Hold(Key.Up);
        s.Backend.Hold(Key.Right);
        // One point is drawn for each held frame. Fifteen frames are a quarter of a second, which
        // leaves power for a forward drive, while Up and Right supply the lift and the side.
        s.Step(15);
        Assert.Equal(15, trail.Points.Count);
        s.Backend.Release(Key.Space);
        s.Backend.Release(Key.Up);
        s.Backend.Release(Key.Right);
        s.Step();
        Assert.True(s.Tm.doInputCalled);
        Assert.Empty(trail.Points);
        Assert.Equal(new Vector3(ball.X, ball.Y, 0), s.Tm.touchStart, new Vector3Comparer(1));
        Assert.True(s.Tm.fx > 0 && s.Tm.fy > 0 && s.Tm.fz > 0);
    }

    [Fact]
    public void While_a_swipe_is_drawn_the_aim_line_runs_from_the_ball_on_the_kick_it_would_give_and_goes_with_the_release()
    {
        var s = new ShootoutGame().Shooting();
        var line = s.Runtime.Scene.FindComponent<AimLine>()!.line!;
        var goal = s.Gs.trigger1!.Transform.Position.Z;
        Assert.Empty(line.Points);
        s.Backend.MoveMouse(new Vector2(640, 650));
        s.Backend.SetMouseButton(true);
        s.Step();
        // The drag goes right by 25 pixels a step, so the line's end must lie right of 0 at the
        // first step and further right at each one after.
        float endStraight = 0;
        for (int i = 1; i <= 8; i++)
        {
            s.Backend.MoveMouse(new Vector2(640 + i * 25, 650 - i * 40));
            s.Step();
            Assert.Equal(s.Ball.Transform.Position, line.Points[0]);
            // Drawn on: wider the further the drag goes sideways.
            Assert.True(line.Points[^1].X > endStraight, $"step {i}");
            endStraight = line.Points[^1].X;
        }
        Assert.True(line.Points[^1].Z >= goal - 0.01f || line.Points[^1].Y < s.Ball.Transform.Position.Y, "it reaches the goal or comes down");
        // Taken before the release, since it is compared with the factors the kick then uses.
        Assert.True(s.Tm.Aiming(out var aimed));
        s.Backend.SetMouseButton(false);
        s.Step();
        // The kick takes the factors the line showed, its power a frame's wearing-off less.
        Assert.Equal((aimed.X, aimed.Y), (s.Tm.fx, s.Tm.fy));
        Assert.InRange(aimed.Z - s.Tm.fz, 0, SwipeShot.PowerFactor / 60f + 1e-4f);
        Assert.Empty(line.Points);

        // A downward drag would kick nothing: no line for it.
        var again = new ShootoutGame().Shooting();
        again.Backend.MoveMouse(new Vector2(640, 300));
        again.Backend.SetMouseButton(true);
        again.Step();
        again.Backend.MoveMouse(new Vector2(640, 500));
        again.Step();
        Assert.Empty(again.Runtime.Scene.FindComponent<AimLine>()!.line!.Points);
    }

    /// <summary>
    /// Follows the help texts over one change of turn. The game opens in the saving turn;
    /// ResultGuard is let pass before the result is given, and TurnChange after it, before the
    /// shooting turn is expected.
    /// </summary>
    [Fact]
    public void The_saving_turn_says_what_moves_the_gloves_until_the_first_kick_has_its_result_and_the_shooting_turn_how_aim_works()
    {
        var s = new ShootoutGame();
        Assert.True(s.Gs.panelComoParar!.ActiveSelf);
        Assert.Contains("Move the mouse, the arrow keys or the left stick to move the gloves", s.Game.ShownTexts);
        s.StepSeconds(Penaltis.ResultGuard);
        s.Gs.HanTirado(false);
        s.Step();
        Assert.False(s.Gs.panelComoParar.ActiveSelf);
        s.StepSeconds(Penaltis.TurnChange + 0.1f);
        Assert.Equal(Penaltis.InGameState.tirando, s.Gs.state);
        Assert.Contains("sideways", s.Gs.swipe!.Text);
    }

    /// <summary>
    /// The count is also 0 after a finished swipe, so it is the pair of checks that shows nothing
    /// was sampled: no kick came of an upward drag, and no samples are left.
    /// </summary>
    [Fact]
    public void Nothing_is_sampled_under_the_pause_panel()
    {
        var s = new ShootoutGame().Shooting();
        s.Gs.PulsaPausa();
        s.Drag(new Vector2(640, 650), new Vector2(640, 300), 8);
        Assert.False(s.Tm.doInputCalled);
        Assert.Equal(0, s.Tm.count);
    }

    [Fact]
    public void Sampling_a_swipe_allocates_nothing()
    {
        var s = new ShootoutGame().Shooting();
        // A downward swipe first, which kicks nothing: the swipe's code has run once.
        s.Drag(new Vector2(640, 640), new Vector2(640, 650), 3);
        // One second outlasts the half second for which the warm-up swipe's line is shown, so its
        // removal does not fall into the measured frames.
        s.StepSeconds(1f);
        s.Backend.SetMouseButton(true);
        int y = 650;
        void Sample(int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                s.Backend.MoveMouse(new(640, y--));
                s.Step();
            }
        }
        // Twenty frames that are not measured, so that the start of this swipe is not counted
        // either.
        Sample(20);
        // Three stretches of the same swipe: whatever the runtime does once in a while (loading a type, moving a
        // method to optimised code) falls in one of them at most; an allocation of the sampling falls in all.
        var bytes = new long[3];
        for (int w = 0; w < bytes.Length; w++)
        {
            // Counts this thread's allocations only, so work on other threads does not disturb the
            // figure. Sample has to run on the same thread, as it does here.
            long before = GC.GetAllocatedBytesForCurrentThread();
            Sample(20);
            bytes[w] = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Assert.Equal(0, bytes.Min());
        // Proves that sampling went on while the bytes were counted: 20 frames and three times 20
        // make 80, still under the hundred samples a swipe keeps.
        Assert.Equal(80, s.Tm.count);
    }

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Equality within a tolerance cannot be matched by a hash of the values, since two equal
        /// vectors could hash differently. One constant for all keeps the rule that equal values
        /// have equal hashes.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
