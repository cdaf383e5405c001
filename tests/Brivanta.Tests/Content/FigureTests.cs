/*
 * Checks the built player and keeper figures by measuring them: their bones, meshes and kit
 * regions, and where hands, feet, head and hips are at chosen moments of each clip. Build makes a
 * figure inside a TestRuntime, Show freezes it at one point of a clip, and the helpers at the end
 * turn the pose into heights, swings and bend angles. The Clips table feeds the tests that run
 * over many clips. Positions are read after a runtime step, with Y up, Z ahead of the figure and X
 * to its right.
 */
using System.Numerics;
using Brivanta.Game.Content.Art;
using Brivanta.Game.Content.Figures;
using Brivanta.Game.Content.Stadium;
using Brivanta.Platform;

namespace Brivanta.Tests.Content;

public class FigureTests
{
    /// <summary>
    /// Expected height of the standing figure; the checks allow 0.03 either way.
    /// </summary>
    private const float Tall = 1.15f;

    /// <summary>
    /// The expected wrap of each clip. The table is compared with the constants of FigureClips, so
    /// a constant added there needs a row here, and its wrap then decides whether the loop test or
    /// the played-once test takes it.
    /// </summary>
    public static TheoryData<string, WrapMode> Clips => new()
    {
        { FigureClips.Rest, WrapMode.Loop },
        { FigureClips.Running, WrapMode.Loop },
        { FigureClips.RunningBall, WrapMode.Loop },
        { FigureClips.Starting, WrapMode.Once },
        { FigureClips.StartingBall, WrapMode.Once },
        { FigureClips.Pass, WrapMode.Once },
        { FigureClips.Shoot, WrapMode.Once },
        { FigureClips.Tackle, WrapMode.Once },
        { FigureClips.Turn, WrapMode.Once },
        { FigureClips.JumpBackwards, WrapMode.Once },
        { FigureClips.Fight, WrapMode.Once },
        { FigureClips.ThrowIn, WrapMode.Once },
        { FigureClips.Backwards, WrapMode.Once },
        { FigureClips.CornerKick, WrapMode.Once },
        { FigureClips.KeeperRest, WrapMode.Loop },
        { FigureClips.KeeperClearLeftUp, WrapMode.Once },
        { FigureClips.KeeperClearRightUp, WrapMode.Once },
        { FigureClips.KeeperClearLeftDown, WrapMode.Once },
        { FigureClips.KeeperClearRightDown, WrapMode.Once },
        { FigureClips.KeeperGetBallFront, WrapMode.Once },
        { FigureClips.KeeperCatchBall, WrapMode.Once },
        { FigureClips.KeeperThrowOut, WrapMode.Once },
    };

    public static TheoryData<string> ClipNames => [.. Clips.Select(row => (string)row[0])];

    /// <summary>
    /// Filtered from Clips rather than listed again, so a clip whose wrap changes moves to the
    /// other test by itself.
    /// </summary>
    public static TheoryData<string> OnceClips =>
        [.. Clips.Where(row => (WrapMode)row[1] == WrapMode.Once).Select(row => (string)row[0])];

    public static TheoryData<string> LoopClips =>
        [.. Clips.Where(row => (WrapMode)row[1] == WrapMode.Loop).Select(row => (string)row[0])];

    [Theory]
    [MemberData(nameof(Clips))]
    public void Field_players_and_keepers_carry_every_clip_with_its_wrap(string clip, WrapMode wrap)
    {
        var (_, player) = Build();
        var (_, keeper) = Build(keeper: true);

        Assert.Equal(wrap, player.Animation[clip].Wrap);
        Assert.Equal(wrap, keeper.Animation[clip].Wrap);
        // Two figures built apart must refer to the same clip object, so an edit to a clip through
        // one figure would reach the other.
        Assert.Same(player.Animation[clip].Clip, keeper.Animation[clip].Clip);
    }

    [Fact]
    public void The_clip_set_is_exactly_the_named_clips()
    {
        // IsLiteral picks the constants only; a static readonly name would not be seen. Both sides
        // are sorted because the comparison goes by position, and a clip added twice would fail
        // too.
        var named = typeof(FigureClips).GetFields().Where(f => f.IsLiteral).Select(f => (string)f.GetRawConstantValue()!);
        var (_, player) = Build();
        Assert.Equal(named.Order(), player.Animation.States.Select(s => s.Name).Order());
        Assert.Equal(named.Order(), Clips.Select(row => (string)row[0]).Order());
    }

    [Fact]
    public void Bone_names_are_unique_and_every_clip_poses_only_bones_of_the_figure()
    {
        var (_, figure) = Build();
        var names = Descendants(figure.Root).Select(o => o.Name).ToList();

        // Curves refer to their bone by name, so a repeated name would leave it open which bone a
        // curve moves.
        Assert.Equal(names.Count, names.Distinct().Count());
        // The root is not among the names, so a curve that posed the root would fail the check
        // below.
        Assert.DoesNotContain(figure.Root.Name, names);
        foreach (var state in figure.Animation.States)
            Assert.All(state.Clip.Curves, curve => Assert.Contains(curve.Bone, names));
        // The hand point must hang from the right forearm and the head point from the head, or the
        // positions measured in the clip tests would not follow those limbs.
        Assert.Equal(figure.ArmRightLower, figure.HandBone.Parent);
        Assert.Equal(figure.Head, figure.HeadPoint.Parent);
        Assert.Equal(figure.Root, figure.Hips.Parent);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_part_wears_the_one_kit_material_and_is_batched(bool keeper)
    {
        var kit = new Material("kit");
        var (_, figure) = Build(keeper, kit);

        // Counts the objects below the root that carry a renderer; bones without one are left out.
        Assert.Equal(14, Renderers(figure).Count());
        Assert.All(Renderers(figure), r => Assert.Same(kit, r.Material));
        Assert.All(Renderers(figure), r => Assert.True(r.Batched, r.Object.Name));
        Assert.All(Renderers(figure), r => Assert.InRange(r.Mesh!.VertexCount, 8, 64));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Hands_are_skin_for_field_players_and_gloves_for_keepers(bool keeper)
    {
        var (_, figure) = Build(keeper);
        var forearm = figure.ArmRightLower.GetComponent<MeshRenderer>()!.Mesh!;
        var region = KitLayout.ToUv(keeper ? KitLayout.Gloves : KitLayout.Skin);
        const float Edge = 1e-4f;

        // A limb's mesh hangs down from its joint along negative Y, so the vertices more than 0.17
        // below the elbow are the hand, and their texture coordinates tell which kit region
        // colours it.
        var hand = Enumerable.Range(0, forearm.VertexCount)
            .Where(i => forearm.VertexSpan[i].Y < -0.17f)
            .Select(i => forearm.Uvs[i]).ToList();

        // Needed because Assert.All passes on an empty list: a shorter forearm would otherwise
        // make the test check nothing.
        Assert.NotEmpty(hand);
        Assert.All(hand, uv => Assert.InRange(uv.X, region.U0 - Edge, region.U1 + Edge));
        Assert.All(hand, uv => Assert.InRange(uv.Y, region.V0 - Edge, region.V1 + Edge));
    }

    [Fact]
    public void Every_face_is_wound_to_show_its_outside_and_lit_by_its_own_normal()
    {
        var (_, figure) = Build(keeper: true);
        // Parts may share a mesh, and one look at it is enough.
        foreach (var mesh in Renderers(figure).Select(r => r.Mesh!).Distinct())
        {
            var v = mesh.VertexSpan;
            var n = mesh.NormalSpan;
            var t = mesh.Triangles;
            for (int i = 0; i < t.Length; i += 3)
            {
                // The cross product of two edges gives the side the winding shows. Its dot product
                // with the stored normal must pass 0.99, which allows about 8 degrees between
                // them.
                var face = Vector3.Normalize(Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]));
                Assert.True(Vector3.Dot(face, n[t[i]]) > 0.99f, $"{mesh.Name} triangle {i / 3}");
                // The outside is away from the part's middle line, which runs along its bone.
                var centre = (v[t[i]] + v[t[i + 1]] + v[t[i + 2]]) / 3;
                // A side face is compared with the direction from the middle line out to its
                // centre, at the same height. A face that looks mostly up or down is an end cap,
                // and only has to point away from the middle height: a cap above it must face up.
                var fromAxis = MathF.Abs(face.Y) < 0.7f
                    ? centre - new Vector3(0, centre.Y, ZMiddle(mesh, centre.Y))
                    : new Vector3(0, centre.Y - YMiddle(mesh), 0);
                Assert.True(Vector3.Dot(face, fromAxis) > 0, $"{mesh.Name} triangle {i / 3} faces in");
            }
        }
    }

    [Fact]
    public void A_standing_figure_is_about_one_point_one_five_tall_with_its_feet_on_the_ground()
    {
        var (runtime, figure) = Build();
        Show(runtime, figure, FigureClips.Rest, 0);

        var (low, high) = HeightRange(figure);
        // Right minus left, so the range also proves that the right arm is on the positive X side.
        var shoulders = figure.ArmRightUpper.Transform.Position.X - figure.ArmLeftUpper.Transform.Position.X;

        Assert.InRange(low, -0.005f, 0.01f);
        Assert.InRange(high, Tall - 0.03f, Tall + 0.03f);
        Assert.InRange(figure.HeadPoint.Transform.Position.Y, Tall - 0.03f, Tall + 0.03f);
        Assert.InRange(shoulders, 0.24f, 0.34f);
    }

    [Fact]
    public void Running_swings_the_legs_against_each_other_and_each_arm_against_its_leg()
    {
        var (runtime, figure) = Build();
        figure.Animation.Play(FigureClips.Running);
        figure.Animation[FigureClips.Running].Speed = 1.2f;
        float legs = 0, rightSides = 0, leftSides = 0, reachBack = 0, reachAhead = 0;
        float lowestHigh = float.MinValue, lowestLow = float.MaxValue;
        for (int frame = 0; frame < 40; frame++)
        {
            runtime.Step();
            // The lengths reach down to the knee and to the elbow, so each value is how far that
            // joint is ahead of the hip or shoulder, negative when behind.
            float right = Swing(figure.LegRightUpper, -0.24f), left = Swing(figure.LegLeftUpper, -0.24f);
            // A product is negative when the two are on opposite sides: 0.1 ahead and 0.08 behind
            // add -0.008. Summing over the run lets the few frames near the crossing go either
            // way.
            legs += right * left;
            rightSides += right * Swing(figure.ArmRightUpper, -0.18f);
            leftSides += left * Swing(figure.ArmLeftUpper, -0.18f);
            (reachBack, reachAhead) = (MathF.Min(reachBack, right), MathF.Max(reachAhead, right));
            // The lowest point of the whole body in this frame. Over the run it must touch the
            // ground without sinking in, and at some moment rise between 0.01 and 0.08 above it.
            float lowest = HeightRange(figure).Low;
            (lowestLow, lowestHigh) = (MathF.Min(lowestLow, lowest), MathF.Max(lowestHigh, lowest));
        }

        Assert.True(legs < 0, "the thighs should swing opposite ways");
        Assert.True(rightSides < 0 && leftSides < 0, "each arm should swing against the leg on its side");
        Assert.True(reachAhead > 0.1f && reachBack < -0.08f, $"right knee swings {reachBack}..{reachAhead}");
        Assert.InRange(lowestLow, -0.01f, 0.01f);
        Assert.InRange(lowestHigh, 0.01f, 0.08f);
    }

    [Theory]
    [InlineData(FigureClips.Pass, 0.15f)]
    [InlineData(FigureClips.Shoot, 0.2f)]
    [InlineData(FigureClips.CornerKick, 0.5f)]
    public void The_right_foot_strikes_the_ball_at_the_release_point(string clip, float release)
    {
        var (runtime, figure) = Build();
        // Fifty-one even samples from 0 to 1, with the release point added at the end so that Last
        // is the pose at exactly that time, even where it falls between samples.
        var track = Enumerable.Range(0, 51).Select(i => i / 50f).Append(release)
            .Select(t => (Time: t, Foot: Show(runtime, figure, clip, t).FootRight.Transform.Position))
            .ToList();
        var atRelease = track.Last().Foot;
        float furthest = track.Max(p => p.Foot.Z);
        // Looks only at samples more than 0.1 before the release: for 0.15 those at 0, 0.02 and
        // 0.04.
        float before = track.Where(p => p.Time < release - 0.1f).Min(p => p.Foot.Z);

        // At the release the foot must be within 0.1 of the furthest it gets in the whole clip, so
        // the ball leaves near full stretch.
        Assert.True(furthest - atRelease.Z < 0.1f, $"foot at {atRelease.Z}, furthest {furthest}");
        Assert.True(atRelease.Z > 0.15f && atRelease.Y < 0.2f, $"foot at {atRelease}");
        Assert.True(before < 0, "the leg is drawn back before the strike");
    }

    [Fact]
    public void The_thrower_aims_with_the_ball_held_over_his_head()
    {
        var (runtime, figure) = Build();
        // Show wants a fraction of the clip, so the moment 0.1 is divided by the clip's length:
        // with a length of 2 it becomes 0.05.
        Show(runtime, figure, FigureClips.ThrowIn, 0.1f / figure.Animation[FigureClips.ThrowIn].Length);
        var ball = figure.HandBone.Transform.Position;
        var head = figure.HeadPoint.Transform.Position;

        Assert.True(ball.Y > head.Y + 0.1f, $"held at {ball}, head top {head}");
        Assert.InRange(ball.X, -0.05f, 0.05f);
    }

    [Theory]
    [InlineData(FigureClips.ThrowIn, 0.5f)]
    [InlineData(FigureClips.KeeperThrowOut, 0.65f)]
    public void A_throw_lets_the_ball_go_above_the_head_moving_forward(string clip, float release)
    {
        var (runtime, figure) = Build(keeper: clip.StartsWith("goalkeeper", StringComparison.Ordinal));
        // Show poses the same figure again each time, so this position has to be taken before the
        // next call; the head below is then read in the release pose.
        var justBefore = Show(runtime, figure, clip, release - 0.03f).HandBone.Transform.Position;
        var atRelease = Show(runtime, figure, clip, release).HandBone.Transform.Position;
        var head = figure.HeadPoint.Transform.Position;

        Assert.True(atRelease.Y > head.Y, $"released at {atRelease}, head top {head}");
        Assert.True(atRelease.Z > head.Z, "in front of the head");
        Assert.True(atRelease.Z > justBefore.Z + 0.02f, "the ball is moving forward as it leaves");
    }

    /// <summary>
    /// The catching clips are checked at their end and the throw at its start, so the ball is in
    /// the same place when one follows the other.
    /// </summary>
    [Theory]
    [InlineData(FigureClips.KeeperCatchBall, 1f)]
    [InlineData(FigureClips.KeeperGetBallFront, 1f)]
    [InlineData(FigureClips.KeeperThrowOut, 0f)]
    public void The_keeper_holds_the_ball_in_front_of_his_chest(string clip, float at)
    {
        var (runtime, keeper) = Build(keeper: true);
        var ball = Show(runtime, keeper, clip, at).HandBone.Transform.Position;
        var chest = keeper.Chest.Transform.Position;

        Assert.InRange(ball.X, -0.05f, 0.05f);
        Assert.InRange(ball.Y, chest.Y - 0.1f, chest.Y + 0.17f);
        // The ball is as big as the keeper's chest is deep and more; it rests just clear of the shirt.
        Assert.InRange(ball.Z, PitchLayout.BallRadius + 0.07f, PitchLayout.BallRadius + 0.2f);
    }

    /// <summary>
    /// Multiplying X by the side, -1 for left and 1 for right, lets one set of limits serve both: a
    /// head 0.5 to the left of the hips gives -0.5 * -1 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(FigureClips.KeeperClearLeftUp, -1)]
    [InlineData(FigureClips.KeeperClearRightUp, 1)]
    [InlineData(FigureClips.KeeperClearLeftDown, -1)]
    [InlineData(FigureClips.KeeperClearRightDown, 1)]
    public void A_dive_lays_the_keeper_out_towards_its_side_and_lands_him_on_the_grass(string clip, int side)
    {
        var (runtime, keeper) = Build(keeper: true);
        // Hip height is taken at 0.3, before the figure is posed again at 0.35 for the reach; it
        // is what tells a high dive from a low one below.
        float flight = Show(runtime, keeper, clip, 0.3f).Hips.Transform.Position.Y;
        Show(runtime, keeper, clip, 0.35f);
        var head = keeper.HeadPoint.Transform.Position;
        var hips = keeper.Hips.Transform.Position;
        // Takes the hand that reaches less far, so both arms have to be stretched towards the
        // side.
        float reach = new[] { keeper.ArmLeftLower, keeper.ArmRightLower }
            .Min(forearm => forearm.Transform.TransformPoint(new Vector3(0, -0.2f, 0)).X * side);

        Assert.True((head.X - hips.X) * side > 0.4f, $"head {head}, hips {hips}");
        Assert.True(MathF.Abs(head.Y - hips.Y) < 0.25f, "the body lies out level");
        Assert.True(reach > 0.6f, $"hands reach out to {reach}");
        Assert.True(clip.EndsWith("_up", StringComparison.Ordinal) ? flight > 0.6f : flight < 0.45f, $"hips at {flight} in flight");
        // By 0.6 the dive is over: the lowest point is on the ground and the hips are low.
        Show(runtime, keeper, clip, 0.6f);
        Assert.InRange(HeightRange(keeper).Low, -0.01f, 0.01f);
        Assert.True(keeper.Hips.Transform.Position.Y < 0.25f, "lying on the grass");
    }

    [Theory]
    [MemberData(nameof(LoopClips))]
    public void A_loop_joins_its_end_to_its_start(string clip)
    {
        var (runtime, figure) = Build();
        var start = Snapshot(Show(runtime, figure, clip, 0));
        // Stops just short of 1, since a looping clip can wrap there to 0 and would be compared
        // with its own start.
        var end = Snapshot(Show(runtime, figure, clip, 0.999f));

        Assert.All(start.Zip(end), pair => Assert.True(Vector3.Distance(pair.First, pair.Second) < 0.01f));
    }

    [Theory]
    [MemberData(nameof(OnceClips))]
    public void A_clip_played_once_ends_on_its_feet_with_its_limbs_in_reach(string clip)
    {
        var (runtime, figure) = Build();
        // The end pose is checked by itself first, then 21 points from 0 to 1 in steps of 0.05.
        Show(runtime, figure, clip, 1);

        Assert.True(figure.HeadPoint.Transform.Position.Y > 1f, "standing again at the end");
        for (int i = 0; i <= 20; i++)
        {
            Show(runtime, figure, clip, i / 20f);
            // The upper limit leaves room for clips that take the body off the ground; the lower
            // one keeps it from sinking into the grass.
            Assert.InRange(HeightRange(figure).Low, -0.01f, 0.6f);
            // The small negative limit allows a nearly straight joint but not a knee or elbow
            // folded the wrong way.
            Assert.All(new[] { figure.LegLeftLower, figure.LegRightLower, figure.ArmLeftLower, figure.ArmRightLower },
                joint => Assert.InRange(Bend(joint), -5f, 155f));
        }
    }

    /// <summary>
    /// The figure is assigned inside the scene callback, so the return relies on TestRuntime having
    /// run it by the time its constructor ends. The runtime is handed back too, because poses
    /// change only when it is stepped.
    /// </summary>
    private static (TestRuntime, Figure) Build(bool keeper = false, Material? kit = null)
    {
        Figure? figure = null;
        var runtime = new TestRuntime(rt =>
            figure = FigureBuilder.Build(rt.Scene, keeper ? "keeper" : "player", kit ?? new Material("kit"), keeper: keeper));
        return (runtime, figure!);
    }

    /// <summary>Poses the figure at <paramref name="normalized"/> of <paramref name="clip"/>.</summary>
    private static Figure Show(TestRuntime runtime, Figure figure, string clip, float normalized)
    {
        figure.Animation.PlayFromStart(clip);
        var state = figure.Animation[clip];
        // With speed 0 the step applies the pose without moving on from the requested time. The
        // clip has to be started first, so that the time set here is not lost to the restart.
        state.Speed = 0;
        state.NormalizedTime = normalized;
        runtime.Step();
        return figure;
    }

    /// <summary>
    /// Each parent comes before its children and the root itself is left out.
    /// </summary>
    private static IEnumerable<SceneObject> Descendants(SceneObject root) =>
        root.Children.SelectMany(child => Descendants(child).Prepend(child));

    /// <summary>
    /// OfType drops the nulls of objects that have no renderer.
    /// </summary>
    private static IEnumerable<MeshRenderer> Renderers(Figure figure) =>
        Descendants(figure.Root).Select(o => o.GetComponent<MeshRenderer>()).OfType<MeshRenderer>();

    /// <summary>
    /// Takes every vertex to world space, so it measures the posed body rather than the joints:
    /// bent feet and outstretched hands count.
    /// </summary>
    private static (float Low, float High) HeightRange(Figure figure)
    {
        float low = float.MaxValue, high = float.MinValue;
        foreach (var r in Renderers(figure))
            foreach (var v in r.Mesh!.VertexSpan)
            {
                float y = r.Transform.TransformPoint(v).Y;
                (low, high) = (MathF.Min(low, y), MathF.Max(high, y));
            }
        return (low, high);
    }

    /// <summary>
    /// The order depends only on the tree, so two snapshots of one figure can be paired bone by
    /// bone.
    /// </summary>
    private static Vector3[] Snapshot(Figure figure) =>
        [.. Descendants(figure.Root).Select(o => o.Transform.Position)];

    /// <summary>How far ahead of its joint the far end of a limb (<paramref name="length"/> down it) is.</summary>
    private static float Swing(SceneObject limb, float length) =>
        limb.Transform.TransformPoint(new Vector3(0, length, 0)).Z - limb.Transform.Position.Z;

    /// <summary>Degrees a knee or elbow folds: knees fold back, elbows forward, so both come out positive.</summary>
    private static float Bend(SceneObject lower)
    {
        // The direction of the lower limb as its parent sees it, which takes out the swing of the
        // whole limb. A straight limb gives (0, -1, 0) and 0 degrees; one folded back at a right
        // angle gives (0, 0, -1) and 90. An elbow folded forward comes out as -90, so arms change
        // sign.
        var along = lower.Parent!.Transform.InverseTransformDirection(lower.Transform.TransformDirection(-Vector3.UnitY));
        float degrees = Rotations.Deg(MathF.Atan2(-along.Z, -along.Y));
        return lower.Name.StartsWith("leg", StringComparison.Ordinal) ? degrees : -degrees;
    }

    private static float YMiddle(Mesh mesh)
    {
        // Halfway between the lowest and highest vertex, not their average, so a section with more
        // vertices does not pull it.
        var ys = Enumerable.Range(0, mesh.VertexCount).Select(i => mesh.VertexSpan[i].Y).ToList();
        return (ys.Max() + ys.Min()) / 2;
    }

    /// <summary>The middle of a part's section at height <paramref name="y"/> (parts lean their sections forward or back).</summary>
    private static float ZMiddle(Mesh mesh, float y)
    {
        // Uses the eight vertices closest in height, as a face's centre often lies between two
        // sections; Z from 0.02 to 0.06 gives 0.04.
        var near = Enumerable.Range(0, mesh.VertexCount).Select(i => mesh.VertexSpan[i])
            .OrderBy(v => MathF.Abs(v.Y - y)).Take(8).ToList();
        return (near.Max(v => v.Z) + near.Min(v => v.Z)) / 2;
    }
}
