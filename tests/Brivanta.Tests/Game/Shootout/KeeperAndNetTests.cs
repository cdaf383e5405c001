/*
 * Checks how the shootout's keeper answers a ball, how entering a goal volume becomes a result,
 * and how the net bulges. Most tests call Shooting() on a new ShootoutGame, which removes the
 * computer's kick rig, and then set the ball's motion or place by hand. Many also call the trigger
 * or collision handlers directly, so the outcome depends on one known input instead of on a
 * simulated flight. The keeper's state, the counters on Gs and the banner are then read back. The
 * dive's angle and the net's push are also tested without a shootout, on bare vectors and a
 * three-vertex mesh.
 */
using System.Numerics;
using Brivanta.Game.Content.Figures;
using Brivanta.Game.Players;
using Brivanta.Game.Rules;
using Brivanta.Game.Shootout;
using Brivanta.Platform;
using static Brivanta.Game.Players.GoalKeeper_Script.GoalKeeper_State;

namespace Brivanta.Tests.Game.Shootout;

public sealed class KeeperAndNetTests
{
    /// <summary>The ball's velocity at <paramref name="degrees"/> from the keeper's facing, on the level.</summary>
    private static Vector3 At(Vector3 forward, float degrees, float speed)
    {
        // Turning about the vertical axis keeps the ball level, and its speed is the one given as
        // long as forward has length one. At 0 it flies the way the keeper faces, at 180 straight
        // back past him.
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Rotations.Rad(degrees));
        return Vector3.Transform(forward, turn) * speed;
    }

    /// <summary>
    /// The rows close in on two limits. By the keeper's measure 91° comes out at 90.53 and makes
    /// him dive while 89.98 does not, and a speed of 5 is still too slow where 5.1 is enough.
    /// </summary>
    [Theory]
    // The angle is measured with 57, not 57.3, degrees to the radian: a ball at 90.45° comes out at 89.98.
    [InlineData(180f, 20f, true)]
    [InlineData(91f, 20f, true)]
    [InlineData(90.45f, 20f, false)]
    [InlineData(60f, 20f, false)]
    [InlineData(180f, 5f, false)]
    [InlineData(180f, 5.1f, true)]
    public void A_ball_makes_the_keeper_dive_when_it_comes_back_at_his_goal_fast_enough(float degrees, float speed, bool dives)
    {
        var forward = Vector3.UnitZ;
        Assert.Equal(dives, GoalKeeperDive.Comes(forward, At(forward, degrees, speed)));
        Assert.Equal(MathF.PI * 57, GoalKeeperDive.Angle(forward, -forward), 1e-3);
        // A ball at rest has no direction, so its angle has to come out as 0 and not as NaN.
        Assert.Equal(0, GoalKeeperDive.Angle(forward, Vector3.Zero));
    }

    /// <summary>
    /// Name and tag are both needed, since the high and the low volume each exist with a left and a
    /// right tag. First throws when no child matches, so a renamed volume fails here.
    /// </summary>
    private static (ShootoutGame Shootout, SceneObject Volume) Volume(string name, string tag)
    {
        var s = new ShootoutGame().Shooting();
        var volume = s.Keeper.Object.Children.First(c => c.Name == name && c.Tag == tag);
        return (s, volume);
    }

    [Theory]
    [InlineData("DiveHigh", GoalKeeperDive.LeftTag, JUMP_LEFT, FigureClips.KeeperClearLeftUp, "Left")]
    [InlineData("DiveHigh", GoalKeeperDive.RightTag, JUMP_RIGHT, FigureClips.KeeperClearRightUp, "Right")]
    [InlineData("DiveLow", GoalKeeperDive.LeftTag, JUMP_LEFT_DOWN, FigureClips.KeeperClearLeftDown, "det 179.")]
    [InlineData("DiveLow", GoalKeeperDive.RightTag, JUMP_RIGHT_DOWN, FigureClips.KeeperClearRightDown, "det 179.")]
    public void Each_dive_volume_sends_the_keeper_its_way_and_notes_it(string name, string tag, GoalKeeper_Script.GoalKeeper_State dive, string clip, string logged)
    {
        var (s, volume) = Volume(name, tag);
        s.Ball.Velocity = -s.Keeper.Transform.Forward * 25;
        s.Step();
        // The null-conditional calls let one body serve both heights: DiveHigh carries
        // PorteroPenaltiJump and DiveLow carries PorteroPenaltiJump_Down.
        volume.GetComponent<PorteroPenaltiJump>()?.OnTriggerEnter(s.BallCollider);
        volume.GetComponent<PorteroPenaltiJump_Down>()?.OnTriggerEnter(s.BallCollider);
        Assert.Equal(dive, s.Keeper.state);
        Assert.True(s.Keeper.Animation.IsPlaying(clip));
        Assert.StartsWith(logged, s.Runtime.Log.Lines[^1]);
    }

    [Fact]
    public void A_slow_ball_makes_no_dive_but_the_low_volume_still_notes_it()
    {
        var (s, volume) = Volume("DiveLow", GoalKeeperDive.LeftTag);
        s.Ball.Velocity = -s.Keeper.Transform.Forward * 4;
        volume.GetRequiredComponent<PorteroPenaltiJump_Down>().OnTriggerEnter(s.BallCollider);
        Assert.NotEqual(JUMP_LEFT_DOWN, s.Keeper.state);
        // The direction alone would allow a dive, as straight back measures π × 57 = 179.07, so it
        // is the speed of 4 that prevents it. The pattern also takes 3.99… because the length of a
        // float vector may round just below 4.
        Assert.Matches(@"^det 179\.07\d* speed (4|3\.99\d*)$", s.Runtime.Log.Lines[^1]);
    }

    [Fact]
    public void A_ball_entering_the_low_volume_after_the_high_one_turns_the_dive_low()
    {
        var s = new ShootoutGame().Shooting();
        var volumes = s.Keeper.Object.Children.Where(c => c.Tag == GoalKeeperDive.LeftTag).ToList();
        s.Ball.Velocity = -s.Keeper.Transform.Forward * 25;
        volumes.Single(v => v.Name == "DiveHigh").GetRequiredComponent<PorteroPenaltiJump>().OnTriggerEnter(s.BallCollider);
        s.Step(5);
        volumes.Single(v => v.Name == "DiveLow").GetRequiredComponent<PorteroPenaltiJump_Down>().OnTriggerEnter(s.BallCollider);
        Assert.Equal(JUMP_LEFT_DOWN, s.Keeper.state);
        Assert.True(s.Keeper.Animation.IsPlaying(FigureClips.KeeperClearLeftDown));
        // The capsule's direction is part of the dive: 0 here in the low one, and 1 again in the
        // next test once a dive has ended.
        Assert.Equal(0, s.Keeper.capsuleCollider!.Direction);
    }

    [Fact]
    public void A_dive_carries_the_keeper_sideways_early_on_and_then_he_runs_at_the_ball_again()
    {
        var (s, volume) = Volume("DiveHigh", GoalKeeperDive.RightTag);
        var from = s.Keeper.Transform.Position;
        s.Ball.Velocity = -s.Keeper.Transform.Forward * 25;
        volume.GetRequiredComponent<PorteroPenaltiJump>().OnTriggerEnter(s.BallCollider);
        // The dive was chosen from the velocity at the moment of the trigger, so the ball can be
        // stopped now without changing it, and does not fly on while the keeper's path is
        // measured.
        s.Ball.Velocity = Vector3.Zero;
        s.StepUntil(() => s.Keeper.state != JUMP_RIGHT);
        float moved = Vector3.Dot(s.Keeper.Transform.Position - from, s.Keeper.Transform.Right);
        // 45 % of a one-second clip at 7 a second, at the keeper's pace.
        Assert.Equal(0.45f * PorteroPenalti.HighDive * s.Keeper.velocidad, moved, 0.25);
        Assert.Equal(STOLE_BALL, s.Keeper.state);
        Assert.Equal(1, s.Keeper.capsuleCollider!.Direction);
    }

    [Fact]
    public void A_ball_the_keeper_turned_away_out_of_his_reach_is_left_and_he_goes_back_to_his_line()
    {
        var s = new ShootoutGame().Shooting();
        var home = s.Keeper.initial_Position;
        // Back up the pitch, far beyond his reach (towards the camera), as a parry sends it.
        s.Ball.Transform.Position = home + s.Keeper.Transform.Forward * (PorteroPenalti.ReactionDistance * 2);
        s.Ball.IsKinematic = true;
        s.Keeper.Transform.Position = home + s.Keeper.Transform.Right * 2;
        s.Keeper.state = STOLE_BALL;
        float nearest = float.MaxValue;
        int frames = s.StepUntil(() =>
        {
            // The distance is taken on each frame because a look at the end alone would miss a run
            // at the ball and back. He starts 2 to the side of home with the ball twice
            // ReactionDistance ahead, so going home never brings him within reach of it.
            nearest = MathF.Min(nearest, Vector3.Distance(s.Keeper.Transform.Position, s.Ball.Transform.Position));
            return s.Keeper.state == RESTING;
        }, 120);
        Assert.Equal(home, s.Keeper.Transform.Position);
        Assert.True(nearest > PorteroPenalti.ReactionDistance, "he never ran at it");
        s.Step(30);
        Assert.Equal((RESTING, home), (s.Keeper.state, s.Keeper.Transform.Position));
    }

    [Fact]
    public void The_keeper_rests_while_the_ball_lies_ten_away_and_runs_at_it_nearer()
    {
        var s = new ShootoutGame().Shooting();
        s.Step(30);
        Assert.Equal(RESTING, s.Keeper.state);
        Assert.True(Vector3.Distance(s.Keeper.Transform.Position, s.Ball.Transform.Position) >= PorteroPenalti.ReactionDistance);
        s.Ball.Transform.Position += new Vector3(0, 0, 0.5f);
        s.Step(2);
        Assert.Equal(STOLE_BALL, s.Keeper.state);
        s.Keeper.state = GO_ORIGIN;
        s.Step();
        // The comparison is exact, so a single step in GO_ORIGIN must put him on his starting
        // point and not merely nearer to it.
        Assert.Equal(s.Keeper.initial_Position, s.Keeper.Transform.Position);
    }

    [Fact]
    public void A_ball_touching_the_keeper_on_his_feet_is_caught_and_held_until_he_is_sent_back()
    {
        var s = new ShootoutGame().Shooting();
        var hit = new Collision(s.BallCollider, s.Keeper.Transform.Position, Vector3.UnitZ, Vector3.Zero, 1);
        s.Ball.Transform.Position = s.Keeper.Transform.Position + new Vector3(0, 1, -0.4f);
        s.Keeper.OnCollisionStay(hit);
        Assert.Equal(GET_BALL_DOWN, s.Keeper.state);
        s.StepUntil(() => s.Keeper.state == UP_WITH_BALL);
        s.StepUntil(() => s.Ball.IsKinematic);
        Assert.Equal(s.Keeper.hand_bone!.Position, s.Ball.Transform.Position);
        s.Keeper.state = JUMP_LEFT;
        // The same contact that made him catch the ball on his feet must leave the state alone in
        // a dive, or a touch in mid-air would cut the dive short.
        s.Keeper.OnCollisionStay(hit);
        Assert.Equal(JUMP_LEFT, s.Keeper.state);
    }

    [Fact]
    public void A_goal_shows_its_banner_marks_a_check_and_puts_the_keeper_back_to_rest()
    {
        var s = new ShootoutGame().Shooting();
        s.Keeper.state = JUMP_LEFT;
        s.Gs.trigger1!.OnTriggerEnter(s.BallCollider);
        Assert.Equal(RESTING, s.Keeper.state);
        Assert.Equal(s.Word("goal"), s.KickBanner.Text);
        // contUser counts the user's kicks and tanteoUser his goals: a goal raises both, while a
        // miss gives (1, 0).
        Assert.Equal((1, 1), (s.Gs.contUser, s.Gs.tanteoUser));
        Assert.Equal(s.Gs.check, s.Gs.golesUser[0].Sprite);
        Assert.True(s.Tm.golOfuera);
    }

    [Fact]
    public void A_miss_then_the_goal_half_a_second_later_is_one_kick_a_miss()
    {
        var s = new ShootoutGame().Shooting();
        s.Gs.trigger2!.OnTriggerEnter(s.BallCollider);
        s.Step(30);
        s.Gs.trigger1!.OnTriggerEnter(s.BallCollider);
        Assert.Equal((1, 0), (s.Gs.contUser, s.Gs.tanteoUser));
        Assert.Equal(s.Word("out"), s.KickBanner.Text);
        s.StepSeconds(2.5f);
        Assert.False(s.Shot.panelGoal!.ActiveSelf);
    }

    [Fact]
    public void Two_volumes_in_one_step_make_one_result()
    {
        var s = new ShootoutGame().Shooting();
        s.Gs.trigger1!.OnTriggerEnter(s.BallCollider);
        // No frame runs between the two triggers, and the first report stands. The test above has
        // the opposite order, so neither a goal nor a miss takes precedence by its kind.
        s.Gs.trigger2!.OnTriggerEnter(s.BallCollider);
        Assert.Equal((1, 1), (s.Gs.contUser, s.Gs.tanteoUser));
        Assert.Equal(s.Word("goal"), s.KickBanner.Text);
    }

    [Fact]
    public void A_real_shot_into_the_corner_is_a_goal_and_the_net_bulges_and_keeps_its_shape()
    {
        var s = new ShootoutGame().Shooting();
        s.Keeper.Object.SetActive(false);
        var net = s.Gs.trigger1!.red!;
        var rest = s.Gs.trigger1.arrayOriginalVertices;
        s.Ball.Velocity = new Vector3(12, 3.5f, 30);
        s.StepUntil(() => s.Gs.contUser == 1, 120);
        Assert.Equal(1, s.Gs.tanteoUser);
        s.Step(20);
        Assert.NotEqual(rest, net.Mesh!.Vertices);
        var bulged = net.Mesh.Vertices;
        // With the ball back on its spot nothing presses on the net any more, and the vertices
        // must stay as they were pushed, without springing back.
        s.Ball.Transform.Position = s.Gs.posIniBall;
        s.Step(5);
        Assert.Equal(bulged, net.Mesh.Vertices);
    }

    [Fact]
    public void The_net_gives_way_only_within_three_units_and_only_where_the_ball_is_behind_it()
    {
        var runtime = new TestRuntime(rt =>
        {
            // Seen from a ball at the origin, the vertices lie 3 below, 2.9 below and 1 above,
            // with normals pointing up. The first is exactly at the limit and stays. The second
            // has the ball on the side its normal points to and rises by 2.9 / 3, from -2.9 to
            // about -1.933. The third has the ball on its other side and stays.
            var mesh = new Mesh("net", [new(0, -3, 0), new(0, -2.9f, 0), new(0, 1, 0)], [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY],
                new Vector2[3], [0, 1, 2]);
            rt.Scene.Create("Net").AddComponent(new MeshRenderer { Mesh = mesh });
        }).Runtime;
        var renderer = runtime.Scene.Find("Net")!.GetRequiredComponent<MeshRenderer>();
        var net = new NetBulge(renderer);
        net.Push(Vector3.Zero);
        var v = renderer.Mesh!.Vertices;
        Assert.Equal(new Vector3(0, -3, 0), v[0]);
        Assert.Equal(new Vector3(0, -2.9f + 2.9f / 3.0f, 0), v[1], new Near());
        Assert.Equal(new Vector3(0, 1, 0), v[2]);
    }

    private sealed class Near : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;

        /// <summary>
        /// Equal values must have equal hashes, and vectors within the tolerance can differ in
        /// their bits, so a constant is the simple hash that keeps this rule.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
